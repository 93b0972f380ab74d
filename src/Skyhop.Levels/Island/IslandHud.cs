using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Texts;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Island;

/// <summary>The island's HUD: balances top right with the income and the workers under them, the goal, messages, and the pause and goal cards.</summary>
public sealed class IslandHud : Component
{
    public CounterView? Coins;
    public CounterView? Crystals;
    public UIText? Income;
    public UIText? Workers;
    /// <summary>The HUD's one place for the goal, hints and messages.</summary>
    public MessageChannel? Messages;
    public SceneObject? PausePanel;
    public SceneObject? GoalPanel;
    public UIText[] GoalLines = [];

    public float MessageSeconds = 2.2f;

    /// <summary>Builds the HUD on <paramref name="kit"/>'s root, its buttons working <paramref name="flow"/>.</summary>
    public static IslandHud Build(LevelKit kit, IslandFlow flow)
    {
        SceneObject root = kit.Hud;
        HudWidgets.Title(root, "island.title");
        HudWidgets.PauseButton(root, flow.Pause);
        SceneObject income = Hud.At(root, "Income", HudSpot.TopRight, new Vec2(220f, 96f), new Vec2(0f, 2 * 76f));
        UiWidgets.Panel(income);
        SceneObject rate = UiWidgets.Element(income, "Rate", new Vec2(0.5f, 0f), new Vec2(0f, 6f), new Vec2(210f, 44f));
        SceneObject staff = UiWidgets.Element(income, "Staff", new Vec2(0.5f, 0f), new Vec2(0f, 48f), new Vec2(210f, 40f));
        var hud = kit.Flow.AddComponent(new IslandHud
        {
            Coins = HudWidgets.Counter(root, "Coins", "coin", 0),
            Crystals = HudWidgets.Counter(root, "Crystals", "crystal", 1),
            Income = UiWidgets.Label(rate, "", UiStyle.BodyText),
            Workers = UiWidgets.Label(staff, "", UiStyle.SmallText),
            Messages = kit.Messages,
        });
        hud.PausePanel = Building.Ui.PausePanel.Build(kit.RunScreens, flow.Resume, null, flow.Hub, flow.Quit).Object;
        (hud.GoalPanel, hud.GoalLines) = Dialogs.Build(root, "Goal Banner", "island.goal_done", 2,
            new DialogButton("Stay", "island.stay", ButtonKind.Go, flow.Stay),
            new DialogButton("Hub", "run.hub", ButtonKind.Stop, flow.Hub));
        return hud;
    }

    public void ShowBalances(int coins, int crystals)
    {
        Coins?.Show(coins);
        Crystals?.Show(crystals);
    }

    public void ShowIncome(int perMinute, int workers)
    {
        GameTexts texts = GameTexts.For(World);
        if (Income is not null)
        {
            Income.Text = texts.Format("island.income", CounterView.Format(perMinute));
        }
        if (Workers is not null)
        {
            Workers.Text = texts.Format("island.workers", workers);
        }
    }

    /// <summary>A short message in the message channel, at once, from the text table.</summary>
    public void Say(string key, params object[] values) =>
        Messages?.Now(GameTexts.For(World).Format(key, values), MessageSeconds);
}
