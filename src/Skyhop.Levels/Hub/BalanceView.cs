using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus;

namespace Skyhop.Levels.Hub;

/// <summary>The coin and crystal balances of the save record, bound to their counters so a menu shows them whoever changes them.</summary>
public sealed class BalanceView : Component
{
    public CounterView? Coins;
    public CounterView? Crystals;

    /// <summary>The two counters in the top right corner of <paramref name="root"/>.</summary>
    public static BalanceView Build(SceneObject root)
    {
        World world = root.Scene!.World;
        CounterView coins = HudWidgets.Counter(root, "Coin Balance", "coin", 0);
        CounterView crystals = HudWidgets.Counter(root, "Crystal Balance", "crystal", 1);
        coins.RollTime = crystals.RollTime = MenuFrame.BalanceRollTime;
        // The record's fields cannot tell when they change, so the balances are watched.
        UIBinding bindings = UIBinding.For(root);
        coins.Bind(bindings.Watch(() => TotalSave.Instance(world)?.saveData.LTotalCoin ?? 0));
        crystals.Bind(bindings.Watch(() => TotalSave.Instance(world)?.saveData.LTotalCristal ?? 0));
        return root.AddComponent(new BalanceView { Coins = coins, Crystals = crystals });
    }
}
