using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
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
        CounterView coins = HudWidgets.Counter(root, "Coin Balance", "coin", 0);
        CounterView crystals = HudWidgets.Counter(root, "Crystal Balance", "crystal", 1);
        MenuFrame.BindBalances(UIBinding.For(root), root.Scene!.World, coins, crystals);
        return root.AddComponent(new BalanceView { Coins = coins, Crystals = crystals });
    }
}
