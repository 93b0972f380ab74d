using Raylib_cs;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// The UI's font: a system font with Latin and Cyrillic letters rasterised large with mipmaps so it stays
/// crisp at any size, or Raylib's own font when none is found.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>The size glyphs are rasterised and measured at.</summary>
    internal const int BaseSize = 64;

    /// <summary>Room between letters of the system font, a share of the text size.</summary>
    internal const float LetterSpacing = 0.02f;

    private readonly bool owned;

    public UiFont()
    {
        string? path = FontFinder.Find();
        if (path is not null)
        {
            int[] codepoints = Codepoints();
            Font loaded = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (loaded.Texture.Id != 0 && loaded.GlyphCount > 0)
            {
                Raylib.GenTextureMipmaps(ref loaded.Texture);
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Trilinear);
                Font = loaded;
                owned = true;
                Source = path;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
        Source = "Raylib";
    }

    public Font Font { get; }

    /// <summary>Where the font came from, for the log.</summary>
    public string Source { get; }

    public float Spacing(float size) => owned ? size * LetterSpacing : size / 10f;

    public Vec2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    public void Draw(string text, Vec2 position, float size, Raylib_cs.Color color) =>
        Raylib.DrawTextEx(Font, text, position, size, Spacing(size), color);

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    /// <summary>The letters the font is rasterised with: Latin, Latin-1, Cyrillic and the marks the texts use (dashes, quotes, arrows).</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        list.AddRange(Enumerable.Range(32, 95));
        list.AddRange(Enumerable.Range(160, 96));
        list.AddRange(Enumerable.Range(0x400, 0x60));
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20BD, 0x2116, 0x2190, 0x2192, 0x2605, 0x00D7]);
        return list.ToArray();
    }
}
