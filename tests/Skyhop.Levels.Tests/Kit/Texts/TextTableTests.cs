/*
 * Checks the bilingual text table and how its texts reach the screen. Some tests read TextTable
 * directly, key by key; others go through GameTexts, which holds the language of one world, and
 * look at the UIText components of a loaded scene. The three patterns are shared helpers that tell
 * which alphabet a text is written in and which placeholders it carries.
 */
using System.Text.RegularExpressions;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Sandbox;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Ads;

namespace Skyhop.Levels.Tests.Kit.Texts;

public sealed partial class TextTableTests
{
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Ё and ё are listed apart because they lie outside the а-я and А-Я ranges in Unicode.
    /// </summary>
    [GeneratedRegex("[а-яА-ЯёЁ]")]
    private static partial Regex Cyrillic();

    /// <summary>
    /// Capitals are left out on purpose of the check: WASD does not match, while an untranslated
    /// Space does, through its small letters.
    /// </summary>
    [GeneratedRegex("[a-z]")]
    private static partial Regex LatinLowercase();

    [Fact]
    public void Every_text_is_written_in_both_languages_with_the_same_placeholders()
    {
        foreach (string key in TextTable.Keys)
        {
            string russian = TextTable.Get(key, Language.Russian);
            string english = TextTable.Get(key, Language.English);
            Assert.False(string.IsNullOrWhiteSpace(russian), key);
            Assert.False(string.IsNullOrWhiteSpace(english), key);
            // Sorting lets a translation put its placeholders in another order, but each must
            // occur equally often: {0} and {1} match {1} and {0}, while a second {0} in one
            // language fails.
            Assert.Equal(Placeholder().Matches(english).Select(m => m.Value).Order(), Placeholder().Matches(russian).Select(m => m.Value).Order());
            Assert.DoesNotMatch(Cyrillic(), english);
            // Every Russian entry needs at least one Cyrillic letter, so a text made only of
            // digits, signs or Latin letters cannot be added to the table as it is.
            Assert.Matches(Cyrillic(), russian);
        }
    }

    // device language -> the language the player reads
    [Theory]
    [InlineData("Russian", Language.Russian)]
    [InlineData("Ukrainian", Language.English)]
    [InlineData("German", Language.English)]
    [InlineData("English", Language.English)]
    [InlineData("Unknown", Language.English)]
    public void The_language_is_chosen_from_the_device_at_start(string device, Language expected)
    {
        using World world = HeadlessWorld.Create();
        // Set before GameTexts is first asked for, because the language is picked from the device
        // at the start.
        world.Device.SystemLanguage = device;

        Assert.Equal(expected, GameTexts.For(world).Language);
    }

    [Fact]
    public void An_unknown_key_reads_as_itself_so_the_gap_shows()
    {
        Assert.Equal("no.such.text", TextTable.Get("no.such.text", Language.Russian));
    }

    [Fact]
    public void Switching_the_language_rewrites_the_texts_on_screen_and_the_advert_window()
    {
        using var c = new Location(PracticeScene.Name);
        // The same component is read before and after the switch, so the text has to change in
        // place. The advert texts are fetched anew each time, with {0} still unfilled.
        UIText title = c.Find("Title").GetComponent<UIText>()!;
        Assert.Equal("Practice", title.Text);
        Assert.Equal("Reward in {0}", AdvertTexts.For(c.World).RewardIn);

        GameTexts.For(c.World).Language = Language.Russian;
        // The texts on screen get one frame to follow the new language.
        c.World.Step(Location.Frame);

        Assert.Equal("Тренировка", title.Text);
        Assert.Equal("Награда через {0}", AdvertTexts.For(c.World).RewardIn);
    }

    // One language per screen: every text a scene shows, at its start and on its hidden screens, is in the player's language.
    [Theory]
    [InlineData(PracticeScene.Name, "Russian")]
    [InlineData(PracticeScene.Name, "English")]
    [InlineData(SandboxScene.Name, "Russian")]
    [InlineData(SandboxScene.Name, "English")]
    [InlineData(ShopScreen.Name, "Russian")]
    [InlineData(ShopScreen.Name, "English")]
    [InlineData(DailyTasksScreen.Name, "Russian")]
    [InlineData(DailyTasksScreen.Name, "English")]
    [InlineData(SettingsScreen.Name, "Russian")]
    [InlineData(SettingsScreen.Name, "English")]
    public void A_scene_shows_every_text_in_one_language(string scene, string device)
    {
        using var c = new Location(scene, language: device);
        c.World.Step(Location.Frame);

        // There is no filter on active objects, which brings in the hidden screens. Objects
        // without a UIText and empty texts drop out.
        string[] texts = c.World.Scenes.Loaded.SelectMany(s => s.AllObjects())
            .Select(o => o.GetComponent<UIText>()).OfType<UIText>()
            .Select(t => t.Text).Where(t => t.Length > 0).ToArray();

        // Without this, a scene that yielded no texts would pass the loop unchecked.
        Assert.NotEmpty(texts);
        foreach (string text in texts)
        {
            if (device == "Russian")
            {
                // Key names such as WASD may stay Latin; words may not.
                Assert.False(LatinLowercase().IsMatch(text), text);
            }
            else
            {
                Assert.False(Cyrillic().IsMatch(text), text);
            }
        }
    }
}
