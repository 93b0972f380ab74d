/*
 * Checks how LanguageDetector turns the device's language name into one of two answers, Russian or
 * English. Each test sets the language on the world's device first and then attaches a detector
 * through Create, because the choice is made once and then kept. The cases feed in raw names,
 * names derived from cultures, and a change made after the choice.
 */
using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Device;
using Skyhop.Engine.Testing;
using Skyhop.Game.UI.Language;

namespace Skyhop.Game.Tests.UI.Language;

public sealed class LanguageDetectorTests
{
    private static LanguageDetector Create(World world) =>
        world.Scenes.ActiveScene.CreateObject("Language").AddComponent(new LanguageDetector());

    // The device's language name, what the graphs read: only an exact "Russian" is Russian.
    [Theory]
    [InlineData("Russian", "Russian")]
    [InlineData("English", "English")]
    [InlineData("Ukrainian", "English")]
    [InlineData("German", "English")]
    [InlineData("russian", "English")]
    [InlineData("Rusyn", "English")]
    [InlineData("Russian ", "English")]
    [InlineData("Unknown", "English")]
    [InlineData("", "English")]
    public void Language_is_Russian_only_for_a_device_set_to_Russian(string system, string language)
    {
        using World world = HeadlessWorld.Create();
        // Must come before Create, or the detector could decide from the world's default language.
        world.Device.SystemLanguage = system;

        Assert.Equal(language, Create(world).Language);
    }

    // The device's culture as the program reads it, what the graphs read.
    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("ru", "Russian")]
    [InlineData("en-GB", "English")]
    [InlineData("uk-UA", "English")]
    [InlineData("de-DE", "English")]
    public void A_device_culture_is_read_by_its_language_name(string culture, string language)
    {
        using World world = HeadlessWorld.Create();
        // LanguageName reduces a culture to a plain language name, so "ru" and "ru-RU" must both
        // come out as the exact "Russian" the detector looks for.
        world.Device.SystemLanguage = DeviceInfo.LanguageName(CultureInfo.GetCultureInfo(culture));

        Assert.Equal(language, Create(world).Language);
    }

    [Fact]
    public void The_language_is_decided_once_and_a_later_device_change_goes_unnoticed()
    {
        using World world = HeadlessWorld.Create();
        world.Device.SystemLanguage = "Russian";
        LanguageDetector detector = Create(world);
        // A frame runs before the device changes, so the choice has been made by then.
        world.Step(0.02f);

        world.Device.SystemLanguage = "English";
        world.AdvanceFrames(3, 0.02f);

        Assert.Equal("Russian", detector.Language);
    }
}
