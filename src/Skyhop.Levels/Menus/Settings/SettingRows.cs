/*
 * Lists the rows of the settings screen as data, so a setting is added here without touching
 * layout code. SettingsScreen walks both lists in order, binds each Value to a label and gives a
 * row − and + buttons when it has Step, or else one button when it has Press. The delegates take
 * the settings as an argument, so these shared lists hold nothing of any world.
 */
using System.Globalization;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>The settings screen's lines, in two columns: the camera and sound, then the language, the window and the keys.</summary>
public static class SettingRows
{
    /// <summary>
    /// The view distance is cut to whole metres, not rounded, so 59.9 would read 59.
    /// </summary>
    public static IReadOnlyList<SettingRow> Left { get; } =
    [
        new("Sensitivity", "settings.sensitivity", (s, _) => s.Sensitivity.ToString("0.00", CultureInfo.InvariantCulture), Step: (s, d) => s.StepSensitivity(d)),
        new("Recenter", "settings.recenter", (s, t) => OnOff(s.AutoRecenter, t), Press: s => s.ToggleAutoRecenter()),
        new("Shake", "settings.shake", (s, t) => OnOff(s.ScreenShake, t), Press: s => s.ToggleScreenShake()),
        new("View Distance", "settings.view_distance", (s, t) => t.Format("settings.metres", (int)s.ViewDistance), Step: (s, d) => s.StepViewDistance(d)),
        new("Sound", "settings.sound", (s, _) => Percent(s.SoundVolume), Step: (s, d) => s.StepSoundVolume(d)),
        new("Music", "settings.music", (s, _) => Percent(s.MusicVolume), Step: (s, d) => s.StepMusicVolume(d)),
    ];

    /// <summary>
    /// The language's value comes from the texts themselves, so it follows the language in use.
    /// </summary>
    public static IReadOnlyList<SettingRow> Right { get; } =
    [
        new("Language", "settings.language", (_, t) => t.Get("settings.language.name"), Press: s => s.ToggleLanguage()),
        new("Fullscreen", "settings.fullscreen", (s, t) => OnOff(s.Fullscreen, t), Press: s => s.ToggleFullscreen()),
        new("Move Keys", "settings.keys.move", (s, t) => KeyNames.Of(s.Keys.Move, t), Press: s => s.NextKeys(KeyAction.Move)),
        new("Jump Key", "settings.keys.jump", (s, t) => KeyNames.Of(s.Keys.Jump, t), Press: s => s.NextKeys(KeyAction.Jump)),
        new("Dash Key", "settings.keys.dash", (s, t) => KeyNames.Of(s.Keys.Dash, t), Press: s => s.NextKeys(KeyAction.Dash)),
    ];

    private static string OnOff(bool on, GameTexts texts) => texts.Get(on ? "settings.on" : "settings.off");

    /// <summary>
    /// Rounded before the cast, so a volume left at 0.6999999 by float steps reads 70% and not 69%.
    /// </summary>
    private static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
