using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>Places a UI text in its rectangle: wrapped at word breaks to the width, centred vertically, aligned left, centre or right, with a soft drop shadow for contrast.</summary>
internal sealed class TextLayout
{
    private readonly UiFont font;
    private readonly List<string> lines = new();

    public TextLayout(UiFont font)
    {
        this.font = font;
    }

    /// <summary>Draws <paramref name="label"/> at its font size times <paramref name="scale"/> (the tree's shrink on a small screen).</summary>
    public void Draw(UIText label, ScreenRect rect, float scale, float opacity = 1f)
    {
        float size = Math.Max(1f, label.FontSize * scale);
        Wrap(lines, label.Text, size, rect.Width, font.Measure);
        float lineHeight = size * 1.15f;
        float y = rect.Y + (rect.Height - lineHeight * lines.Count) / 2f + (lineHeight - size) / 2f;
        Raylib_cs.Color shadow = UiPaint.TextShadow(label, opacity);
        Raylib_cs.Color color = UiPaint.Text(label, opacity);
        float drop = Math.Max(1f, size * 0.06f);
        foreach (string line in lines)
        {
            float width = font.Measure(line, size).X;
            float x = label.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            font.Draw(line, new Vec2(x, y + drop), size, shadow);
            font.Draw(line, new Vec2(x, y), size, color);
            y += lineHeight;
        }
    }

    /// <summary>Breaks <paramref name="text"/> into <paramref name="lines"/> at spaces so each fits <paramref name="width"/> as <paramref name="measure"/> reads it (a word too long stays whole).</summary>
    internal static void Wrap(List<string> lines, string text, float size, float width, Func<string, float, Vec2> measure)
    {
        lines.Clear();
        foreach (string paragraph in text.Split('\n'))
        {
            string current = "";
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && width > 0f && measure(candidate, size).X > width)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }
            lines.Add(current);
        }
    }
}
