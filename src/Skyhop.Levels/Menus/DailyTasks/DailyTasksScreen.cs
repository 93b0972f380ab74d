/*
 * Builds the daily tasks screen out of code: one card carries the view, the flow and the
 * components the flow works with, and a child object holds a row per task slot. The widgets start
 * with empty texts; the flow fills them by calling the view's Refresh. Control runs the other way
 * through the Claim buttons, which hand their slot number to the flow. A row's place in the view's
 * list is its slot number, so both sides depend on the rows being added in order.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Progress.WorldTime;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>The daily tasks: a card per slot with the task, a progress bar, its reward and a Claim button, under a line saying whose date counts.</summary>
public static class DailyTasksScreen
{
    public const string Name = "DailyTasks";

    /// <summary>
    /// Exactly what a row's contents need: 14 padding, 56 description, 14 spacing, 52 progress line
    /// and 14 padding make 150. Change one of these and this must follow.
    /// </summary>
    private const float RowHeight = 150f;

    /// <summary>The rows' room in the card: under the date notice, clear of the card's sides.</summary>
    private static readonly UIPadding RowsRoom = new(36f, 150f, 36f, 0f);

    public static void Build(Scene scene)
    {
        // Comes first because the flow looks the save up when it starts, and without one it makes
        // no board and the rows stay empty.
        TotalSave.Ensure(scene);
        SceneObject card = MenuFrame.Build(scene, "Daily Tasks Screen", "tasks.title");
        MenuFrame.Balances(card);
        var view = card.AddComponent(new DailyTasksView());
        // Starts at 92 and is 44 high, so it ends at 136, 14 above the rows' top inset of 150.
        SceneObject notice = MenuFrame.Place(card, "Notice", new Vec2(36f, 92f), new Vec2(1150f, 44f));
        view.Notice = UiWidgets.Label(notice, "", UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
        // The initializer runs before the outer AddComponent, so the clock, generator and
        // analytics are on the card before the flow is.
        var flow = card.AddComponent(new DailyTasksFlow
        {
            Clock = card.AddComponent(new WorldDateTime()),
            Generator = card.AddComponent(new DailyTaskGenerator()),
            Analytics = card.AddComponent(new AppAnalyticsManager()),
            View = view,
        });
        SceneObject rows = card.CreateChild("Rows");
        rows.AddComponent(new UIRect()).Inset(RowsRoom);
        rows.AddComponent(new UIStack { Spacing = 14f, Align = LayoutAlign.Stretch });
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            // Appended in slot order, as the view reads row i from slot i.
            view.Rows.Add(Row(rows, flow, slot));
        }
    }

    // A row: the task over its bar and count, taking what the reward and the Claim button leave.
    private static TaskRow Row(SceneObject rows, DailyTasksFlow flow, int slot)
    {
        SceneObject row = UiWidgets.Element(rows, $"Task {slot + 1}", Vec2.Zero, Vec2.Zero, new Vec2(0f, RowHeight));
        row.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.2f });
        row.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 12f, Align = LayoutAlign.Center, Padding = new UIPadding(28f, 14f, 15f, 14f) });
        SceneObject task = UiWidgets.Element(row, "Task", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        task.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        task.AddComponent(new UIStack { Spacing = 14f, Align = LayoutAlign.Stretch });
        SceneObject description = UiWidgets.Element(task, "Description", Vec2.Zero, Vec2.Zero, new Vec2(0f, 56f));
        UIText text = UiWidgets.Label(description, "", UiStyle.HeadingText, UiStyle.Ink, TextAlignment.Left);
        SceneObject line = UiWidgets.Element(task, "Progress Line", Vec2.Zero, Vec2.Zero, new Vec2(0f, 52f));
        line.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 18f, Align = LayoutAlign.Center });
        SceneObject frame = UiWidgets.Element(line, "Progress Bar", Vec2.Zero, Vec2.Zero, new Vec2(520f, 44f));
        UIProgressBar bar = UiWidgets.ProgressBar(frame);
        SceneObject count = UiWidgets.Element(line, "Progress", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        // The bar has a fixed width of 520; the count grows into the rest of the line.
        count.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        UIText progress = UiWidgets.Label(count, "", UiStyle.BodyText, UiStyle.Ink, TextAlignment.Left);
        SceneObject reward = UiWidgets.Element(row, "Reward Line", Vec2.Zero, Vec2.Zero, new Vec2(0f, 56f));
        // The width is given as 0 and fitted to the content: 56 icon, 6 spacing and 110 amount
        // make 172.
        reward.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 6f, Align = LayoutAlign.Center, FitContent = true });
        UIImage rewardIcon = UiWidgets.Element(reward, "Reward Icon", Vec2.Zero, Vec2.Zero, new Vec2(56f, 56f)).AddComponent(new UIImage { Icon = "coin" });
        SceneObject amount = UiWidgets.Element(reward, "Reward", Vec2.Zero, Vec2.Zero, new Vec2(110f, 56f));
        UIText rewardText = UiWidgets.Label(amount, "", UiStyle.HeadingText, UiStyle.Ink, TextAlignment.Left);
        // Names count from 1 but the flow gets the slot from 0, so "Claim 1" claims slot 0. The
        // lambda captures this call's own parameter, not the loop variable the calls share.
        UIButton claim = UiWidgets.Button(row, $"Claim {slot + 1}", "", ButtonKind.Go, Vec2.Zero, Vec2.Zero, () => flow.Claim(slot), new Vec2(190f, 68f));
        // Four of the arguments are UIText, so the compiler would not notice two of them swapped.
        // The row object goes in last so the view can hide it whole.
        return new TaskRow(text, bar, progress, rewardIcon, rewardText, claim, claim.Object.GetComponent<UIText>()!, row);
    }
}
