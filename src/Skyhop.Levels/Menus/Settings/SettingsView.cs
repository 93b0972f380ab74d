using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Building.Texts;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>Keeps every line's value on the settings screen as the settings now stand.</summary>
public sealed class SettingsView : Component
{
    public List<(SettingRow Row, UIText Value)> Values = new();

    protected override void LateFrameTick()
    {
        GameSettings settings = GameSettings.For(World);
        GameTexts texts = GameTexts.For(World);
        foreach ((SettingRow row, UIText value) in Values)
        {
            value.Text = row.Value(settings, texts);
        }
    }
}
