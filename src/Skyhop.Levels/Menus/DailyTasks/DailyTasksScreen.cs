using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.DailyTasks;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Progress.WorldTime;
using Skyhop.Levels.Building.Progress;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>The daily tasks: a card per slot with the task, a progress bar, its reward and a Claim button, under a line saying whose date counts.</summary>
public static class DailyTasksScreen
{
    public const string Name = "DailyTasks";

    private const float RowHeight = 150f;

    public static void Build(Scene scene)
    {
        TotalSave.Ensure(scene);
        SceneObject card = MenuFrame.Build(scene, "Daily Tasks Screen", "tasks.title");
        var view = card.AddComponent(new DailyTasksView
        {
            Coins = MenuFrame.Balance(card, "Coins", "coin", 540f),
            Crystals = MenuFrame.Balance(card, "Crystals", "crystal", 760f),
        });
        SceneObject notice = MenuFrame.Place(card, "Notice", new Vec2(36f, 92f), new Vec2(1150f, 44f));
        view.Notice = UiWidgets.Label(notice, "", UiStyle.SmallText, UiStyle.Ink, TextAlignment.Left);
        var flow = card.AddComponent(new DailyTasksFlow
        {
            Clock = card.AddComponent(new WorldDateTime()),
            Generator = card.AddComponent(new DailyTaskGenerator()),
            Analytics = card.AddComponent(new AppAnalyticsManager()),
            View = view,
        });
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            view.Rows.Add(Row(card, flow, slot));
        }
    }

    private static TaskRow Row(SceneObject card, DailyTasksFlow flow, int slot)
    {
        SceneObject row = MenuFrame.Place(card, $"Task {slot + 1}", new Vec2(36f, 150f + slot * (RowHeight + 14f)), new Vec2(1148f, RowHeight));
        row.AddComponent(new UIPanel { Color = new Color(0.85f, 0.92f, 1f), Roundness = 0.2f });
        SceneObject description = MenuFrame.Place(row, "Description", new Vec2(28f, 14f), new Vec2(720f, 56f));
        UIText text = UiWidgets.Label(description, "", UiStyle.HeadingText, UiStyle.Ink, TextAlignment.Left);
        SceneObject frame = MenuFrame.Place(row, "Progress Bar", new Vec2(28f, 84f), new Vec2(520f, 44f));
        UIProgressBar bar = UiWidgets.ProgressBar(frame);
        SceneObject count = MenuFrame.Place(row, "Progress", new Vec2(566f, 80f), new Vec2(220f, 52f));
        UIText progress = UiWidgets.Label(count, "", UiStyle.BodyText, UiStyle.Ink, TextAlignment.Left);
        SceneObject icon = MenuFrame.Place(row, "Reward Icon", new Vec2(760f, 46f), new Vec2(56f, 56f));
        UIImage rewardIcon = icon.AddComponent(new UIImage { Icon = "coin" });
        SceneObject amount = MenuFrame.Place(row, "Reward", new Vec2(822f, 46f), new Vec2(110f, 56f));
        UIText reward = UiWidgets.Label(amount, "", UiStyle.HeadingText, UiStyle.Ink, TextAlignment.Left);
        UIButton claim = UiWidgets.Button(row, $"Claim {slot + 1}", "", ButtonKind.Go, new Vec2(1f, 0.5f), new Vec2(-110f, 0f), () => flow.Claim(slot), new Vec2(190f, 68f));
        return new TaskRow(text, bar, progress, rewardIcon, reward, claim, claim.Object.GetComponent<UIText>()!);
    }
}
