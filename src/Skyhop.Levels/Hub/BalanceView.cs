using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Levels.Hub;

/// <summary>The coin and crystal balances of the save record, kept up to date on a menu whoever changes them.</summary>
public sealed class BalanceView : Component
{
    public CounterView? Coins;
    public CounterView? Crystals;

    /// <summary>The two counters in the top right corner of <paramref name="root"/>.</summary>
    public static BalanceView Build(SceneObject root)
    {
        var view = root.AddComponent(new BalanceView
        {
            Coins = HudWidgets.Counter(root, "Coin Balance", "coin", 0),
            Crystals = HudWidgets.Counter(root, "Crystal Balance", "crystal", 1),
        });
        return view;
    }

    protected override void LateFrameTick()
    {
        if (TotalSave.Instance(World) is not { } save)
        {
            return;
        }
        Show(Coins, save.saveData.LTotalCoin);
        Show(Crystals, save.saveData.LTotalCristal);
    }

    private static void Show(CounterView? counter, int value)
    {
        if (counter is not null && counter.Value != value)
        {
            counter.Show(value);
        }
    }
}
