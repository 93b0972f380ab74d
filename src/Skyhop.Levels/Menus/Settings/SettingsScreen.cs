using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// The settings: look sensitivity, auto-recentre, view distance and the volumes on the left; language,
/// fullscreen and keys on the right. Every press changes the setting at once and saves it.
/// </summary>
public static class SettingsScreen
{
    public const string Name = "Settings";

    private const float RowHeight = 96f;

    public static void Build(Scene scene)
    {
        if (TotalSave.Instance(scene.World) is null)
        {
            scene.CreateObject("Save").AddComponent(new TotalSave());
        }
        SceneObject card = MenuFrame.Build(scene, "Settings Screen", "settings.title");
        var view = card.AddComponent(new SettingsView());
        Column(card, view, SettingRows.Left, 36f);
        Column(card, view, SettingRows.Right, 630f);
    }

    private static void Column(SceneObject card, SettingsView view, IReadOnlyList<SettingRow> rows, float x)
    {
        // A longer column packs its rows closer, so the last stays on the card.
        float pitch = MathF.Min(RowHeight + 10f, (MenuFrame.CardSize.Y - 140f) / rows.Count);
        float height = pitch - 10f;
        for (int i = 0; i < rows.Count; i++)
        {
            SettingRow row = rows[i];
            SceneObject line = MenuFrame.Place(card, row.Name, new Vec2(x, 120f + i * pitch), new Vec2(555f, height));
            line.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.3f });
            SceneObject label = MenuFrame.Place(line, "Label", new Vec2(22f, 0f), new Vec2(250f, height));
            Labels.Localized(label, row.LabelKey, UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
            if (row.Step is { } step)
            {
                UiWidgets.Button(line, row.Name + " Down", "-", ButtonKind.Calm, new Vec2(0f, 0.5f), new Vec2(310f, 0f), () => step(GameSettings.For(card.World!), -1), new Vec2(64f, 64f));
                UiWidgets.Button(line, row.Name + " Up", "+", ButtonKind.Calm, new Vec2(1f, 0.5f), new Vec2(-50f, 0f), () => step(GameSettings.For(card.World!), 1), new Vec2(64f, 64f));
                SceneObject value = UiWidgets.Element(line, "Value", new Vec2(0f, 0.5f), new Vec2(407f, 0f), new Vec2(120f, 64f), new Vec2(0.5f, 0.5f));
                view.Values.Add((row, UiWidgets.Label(value, "", UiStyle.BodyText, UiStyle.Ink)));
            }
            else if (row.Press is { } press)
            {
                UIButton button = UiWidgets.Button(line, row.Name + " Switch", "", ButtonKind.Calm, new Vec2(1f, 0.5f), new Vec2(-130f, 0f), () => press(GameSettings.For(card.World!)), new Vec2(224f, 64f));
                view.Values.Add((row, button.Object.GetComponent<UIText>()!));
            }
        }
    }
}
