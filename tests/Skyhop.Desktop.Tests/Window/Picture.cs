using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>A saved frame read back for checking, sampled on a grid of pixels.</summary>
internal sealed class Picture
{
    private const int Stride = 4;

    private Picture(int width, int height, Color[] samples)
    {
        Width = width;
        Height = height;
        Samples = samples;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every fourth pixel of every fourth row.</summary>
    public Color[] Samples { get; }

    public static Picture Load(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            var samples = new List<Color>();
            for (int y = 0; y < image.Height; y += Stride)
            {
                for (int x = 0; x < image.Width; x += Stride)
                {
                    samples.Add(Raylib.GetImageColor(image, x, y));
                }
            }
            return new Picture(image.Width, image.Height, samples.ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColours => Samples.Select(c => (c.R, c.G, c.B)).Distinct().Count();

    /// <summary>The share of sampled pixels that differ noticeably from the other picture's.</summary>
    public double DifferenceFrom(Picture other) =>
        Samples.Zip(other.Samples).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 24)
        / (double)Samples.Length;

    /// <summary>How many sampled pixels match <paramref name="test"/> in the left and in the right half.</summary>
    public (int Left, int Right) CountByHalf(Func<Color, bool> test)
    {
        int columns = (Width + Stride - 1) / Stride;
        int left = 0, right = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            if (test(Samples[i]))
            {
                if (i % columns * Stride < Width / 2)
                {
                    left++;
                }
                else
                {
                    right++;
                }
            }
        }
        return (left, right);
    }

    /// <summary>How many sampled pixels inside the given rectangle match <paramref name="test"/>.</summary>
    public int CountIn(int x, int y, int width, int height, Func<Color, bool> test)
    {
        int columns = (Width + Stride - 1) / Stride;
        int count = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            int sx = i % columns * Stride;
            int sy = i / columns * Stride;
            if (sx >= x && sx < x + width && sy >= y && sy < y + height && test(Samples[i]))
            {
                count++;
            }
        }
        return count;
    }
}
