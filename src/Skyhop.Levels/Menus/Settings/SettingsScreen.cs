using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// The settings: look sensitivity, auto-recentre, view distance and the volumes on the left; language,
/// fullscreen and keys on the right. Every press changes the setting at once and saves it; each value on
/// screen is bound to the setting it shows.
/// </summary>
public static class SettingsScreen
{
    public const string Name = "Settings";

    private const float RowHeight = 96f;

    private const float RowSpacing = 10f;

    /// <summary>The two columns' room in the card: under the title row, clear of the card's edges.</summary>
    private static readonly UIPadding ColumnsRoom = new(36f, 120f, 35f, 40f);

    private static readonly Vec2 StepButton = new(64f, 64f);
    private static readonly Vec2 StepValue = new(120f, 64f);
    private static readonly Vec2 SwitchButton = new(224f, 64f);

    public static void Build(Scene scene)
    {
        TotalSave.Ensure(scene);
        SceneObject card = MenuFrame.Build(scene, "Settings Screen", "settings.title");
        SceneObject columns = card.CreateChild("Columns");
        columns.AddComponent(new UIRect()).Inset(ColumnsRoom);
        columns.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 39f, Align = LayoutAlign.Stretch });
        Column(columns, "Left", SettingRows.Left);
        Column(columns, "Right", SettingRows.Right);
    }

    private static void Column(SceneObject columns, string name, IReadOnlyList<SettingRow> rows)
    {
        SceneObject column = columns.CreateChild(name);
        column.AddComponent(new UIRect());
        column.AddComponent(new UILayoutItem { Grow = 1f });
        column.AddComponent(new UIStack { Spacing = RowSpacing, Align = LayoutAlign.Stretch });
        // A longer column packs its rows closer, so the last stays on the card.
        float room = MenuFrame.CardSize.Y - ColumnsRoom.Vertical;
        float height = MathF.Min(RowHeight, (room - RowSpacing * (rows.Count - 1)) / rows.Count);
        foreach (SettingRow row in rows)
        {
            Line(column, row, height);
        }
    }

    // A line: its label taking what the buttons leave, then − value + for a stepper or one switch.
    private static void Line(SceneObject column, SettingRow row, float height)
    {
        SceneObject line = UiWidgets.Element(column, row.Name, Vec2.Zero, Vec2.Zero, new Vec2(0f, height));
        line.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.3f });
        line.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 6f, Align = LayoutAlign.Center, Padding = new UIPadding(22f, 0f, 17f, 0f) });
        SceneObject label = UiWidgets.Element(line, "Label", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        label.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        Labels.Localized(label, row.LabelKey, UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
        GameSettings settings = GameSettings.For(column.Scene!.World);
        GameTexts texts = GameTexts.For(column.Scene!.World);
        UIBinding bindings = UIBinding.For(line);
        Bindable<string> value = bindings.Watch(() => row.Value(settings, texts));
        if (row.Step is { } step)
        {
            UiWidgets.Button(line, row.Name + " Down", "-", ButtonKind.Calm, Vec2.Zero, Vec2.Zero, () => step(settings, -1), StepButton);
            SceneObject shown = UiWidgets.Element(line, "Value", Vec2.Zero, Vec2.Zero, StepValue);
            bindings.Text(UiWidgets.Label(shown, "", UiStyle.BodyText, UiStyle.Ink), value);
            UiWidgets.Button(line, row.Name + " Up", "+", ButtonKind.Calm, Vec2.Zero, Vec2.Zero, () => step(settings, 1), StepButton);
        }
        else if (row.Press is { } press)
        {
            UIButton button = UiWidgets.Button(line, row.Name + " Switch", "", ButtonKind.Calm, Vec2.Zero, Vec2.Zero, () => press(settings), SwitchButton);
            bindings.Text(button.Object.GetComponent<UIText>()!, value);
        }
    }
}
