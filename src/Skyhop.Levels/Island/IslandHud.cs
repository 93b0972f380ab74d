using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Island;

/// <summary>The island's HUD beside the run's band: balances top right (the run's coin counter shows the balance) with the income and the workers under them, and messages.</summary>
public sealed class IslandHud : Component
{
    public CounterView? Coins;
    public CounterView? Crystals;
    public UIText? Income;
    public UIText? Workers;
    /// <summary>The HUD's one place for the goal, hints and messages.</summary>
    public MessageChannel? Messages;

    public float MessageSeconds = 2.2f;

    /// <summary>Builds the island's part of the HUD on <paramref name="kit"/>'s root, under the band of <paramref name="run"/>.</summary>
    public static IslandHud Build(LevelKit kit, LocationRun run)
    {
        SceneObject root = kit.Hud;
        SceneObject income = Hud.At(root, "Income", HudSpot.TopRight, new Vec2(220f, 96f), new Vec2(0f, 2 * 76f));
        UiWidgets.Panel(income);
        SceneObject rate = UiWidgets.Element(income, "Rate", new Vec2(0.5f, 0f), new Vec2(0f, 6f), new Vec2(210f, 44f));
        SceneObject staff = UiWidgets.Element(income, "Staff", new Vec2(0.5f, 0f), new Vec2(0f, 48f), new Vec2(210f, 40f));
        return kit.Flow.AddComponent(new IslandHud
        {
            Coins = run.CoinCounter,
            Crystals = HudWidgets.Counter(root, "Crystals", "crystal", 1),
            Income = UiWidgets.Label(rate, "", UiStyle.BodyText),
            Workers = UiWidgets.Label(staff, "", UiStyle.SmallText),
            Messages = kit.Messages,
        });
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
