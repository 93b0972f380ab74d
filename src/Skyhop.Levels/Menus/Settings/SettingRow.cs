using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// One line of the settings screen: its label, how its value reads, and what its buttons do: a stepper
/// has − and + (<see cref="Step"/>), a switch one button that changes it (<see cref="Press"/>).
/// </summary>
public sealed record SettingRow(string Name, string LabelKey, Func<GameSettings, GameTexts, string> Value, Action<GameSettings, int>? Step = null, Action<GameSettings>? Press = null);
