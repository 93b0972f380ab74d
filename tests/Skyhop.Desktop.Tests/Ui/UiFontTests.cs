using Skyhop.Desktop.Ui;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Desktop.Tests.Ui;

public sealed class UiFontTests
{
    // Each language of the text table: a letter the font lacks would show as a box (quotes in a dialog, say).
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    public void The_font_has_every_letter_the_texts_use(Language language)
    {
        var letters = new HashSet<int>(UiFont.Codepoints());

        string[] missing = TextTable.Keys
            .SelectMany(key => TextTable.Get(key, language).EnumerateRunes().Where(r => r.Value >= 32 && !letters.Contains(r.Value)).Select(r => $"{key}: U+{r.Value:X4}"))
            .Distinct().ToArray();

        Assert.Empty(missing);
    }
}
