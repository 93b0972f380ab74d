/*
 * Checks the title that PlaceText gives for a finishing place, in English and Russian.
 */
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Texts;

/// <summary>
/// The English ending follows the last digit unless the last two are 11 to 13: 21 gives 21st and
/// 101 gives 101st, but 111 gives 111th. First place gets a victory text instead of a number.
/// </summary>
public sealed class PlaceTextTests
{
    // place, language -> the finish card's title
    [Theory]
    [InlineData(1, "English", "You win!")]
    [InlineData(2, "English", "2nd place")]
    [InlineData(3, "English", "3rd place")]
    [InlineData(4, "English", "4th place")]
    [InlineData(11, "English", "11th place")]
    [InlineData(12, "English", "12th place")]
    [InlineData(13, "English", "13th place")]
    [InlineData(14, "English", "14th place")]
    [InlineData(23, "English", "23rd place")]
    [InlineData(101, "English", "101st place")]
    [InlineData(111, "English", "111th place")]
    [InlineData(21, "English", "21st place")]
    [InlineData(22, "English", "22nd place")]
    [InlineData(1, "Russian", "Победа!")]
    [InlineData(3, "Russian", "3-е место")]
    [InlineData(12, "Russian", "12-е место")]
    public void A_place_reads_as_a_title(int place, string language, string expected)
    {
        // The level is loaded only for its world, from which GameTexts takes the language.
        using var c = new Location(Skyhop.Levels.Practice.PracticeScene.Name, language: language);

        Assert.Equal(expected, PlaceText.Of(GameTexts.For(c.World), place));
    }
}
