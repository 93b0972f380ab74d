using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>Texts from the table on screen: a label that follows the player's language.</summary>
public static class Labels
{
    /// <summary>The table's text of <paramref name="key"/> over <paramref name="o"/>'s rectangle, kept in the current language.</summary>
    public static UIText Localized(SceneObject o, string key, float size = UiStyle.BodyText, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        UIText text = UiWidgets.Label(o, Text(o, key), size, color, alignment);
        o.AddComponent(new LocalizedText { Key = key });
        return text;
    }

    /// <summary>A button whose label is the table's text of <paramref name="key"/>.</summary>
    public static UIButton Button(SceneObject parent, string name, string key, ButtonKind kind, Vec2 anchor, Vec2 position, Action click, Vec2? size = null)
    {
        UIButton button = UiWidgets.Button(parent, name, Text(parent, key), kind, anchor, position, click, size);
        button.Object.AddComponent(new LocalizedText { Key = key });
        return button;
    }

    /// <summary>The text of <paramref name="key"/> in the language of the world <paramref name="o"/> is built in.</summary>
    public static string Text(SceneObject o, string key) =>
        o.Scene is { } scene ? GameTexts.For(scene.World).Get(key) : TextTable.Get(key, Language.English);
}
