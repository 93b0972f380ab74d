using System.Text;
using Raylib_cs;
using Skyhop.Desktop.Ui;

namespace Skyhop.Desktop.Tests.Ui;

/// <summary>
/// How wide the UI font draws a text, measured as the window measures it but from the font file's glyph
/// advances alone, so it needs no window.
/// </summary>
internal sealed unsafe class FontMetrics
{
    private readonly Dictionary<int, float> advances = new();

    private FontMetrics(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        int[] codepoints = UiFont.Codepoints();
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, file.Length, UiFont.BaseSize, points, codepoints.Length, FontType.Default);
            Assert.True(glyphs != null, $"no glyphs read from {path}");
            for (int i = 0; i < codepoints.Length; i++)
            {
                advances[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The system's UI font, or null where none is installed (the window then uses Raylib's own).</summary>
    public static FontMetrics? Find() => FontFinder.Find() is { } path ? new FontMetrics(path) : null;

    /// <summary>The size of <paramref name="text"/> on one line at <paramref name="size"/> pixels.</summary>
    public Vec2 Measure(string text, float size)
    {
        float scale = size / UiFont.BaseSize;
        float width = 0f;
        int letters = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            width += advances.TryGetValue(rune.Value, out float advance) ? advance : advances['?'];
            letters++;
        }
        return new Vec2(width * scale + Math.Max(0, letters - 1) * size * UiFont.LetterSpacing, size);
    }
}
