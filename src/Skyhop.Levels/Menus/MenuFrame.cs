using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Screens;

namespace Skyhop.Levels.Menus;

/// <summary>
/// What every menu screen stands in: an opaque backdrop over whatever is behind it (nothing of the hub's
/// title or buttons shows through, and the pointer cannot reach them), a big card with the screen's title
/// at the top left and a Back button at the top right, which slides up into its place as the screen fades in.
/// </summary>
public static class MenuFrame
{
    /// <summary>Menu screens draw over the HUD and its dialogs.</summary>
    public const int ScreenOrder = 200;

    public static readonly Vec2 CardSize = new(1220f, 680f);

    /// <summary>The top row's room in the card: the title at its left, then the balances, then Back.</summary>
    private static readonly UIPadding TopRowRoom = new(32f, 18f, 20f, 596f);

    /// <summary>The backdrop behind a menu's card: a calm sky blue, fully opaque.</summary>
    public static readonly Color Backdrop = new(0.72f, 0.84f, 0.97f, 1f);

    /// <summary>Seconds a balance takes to count from the old amount to the new one.</summary>
    public const float BalanceRollTime = 0.5f;

    /// <summary>The screen's card; its contents are laid out in <see cref="CardSize"/> pixels from its top left.</summary>
    public static SceneObject Build(Scene scene, string name, string titleKey)
    {
        SceneObject root = UiWidgets.Screen(scene, name, ScreenOrder);
        UiWidgets.Panel(root, Backdrop, 0f);
        root.AddComponent(new FadeIn());
        SceneObject card = UiWidgets.Element(root, "Card", new Vec2(0.5f, 0.5f), Vec2.Zero, CardSize);
        UiWidgets.Card(card);
        card.AddComponent(new SlideIn());
        SceneObject top = card.CreateChild("Top Row");
        top.AddComponent(new UIRect()).Inset(TopRowRoom);
        top.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 20f, Align = LayoutAlign.Center });
        SceneObject title = UiWidgets.Element(top, "Title", Vec2.Zero, Vec2.Zero, new Vec2(0f, 64f));
        title.AddComponent(new UILayoutItem { Grow = 1f });
        Labels.Localized(title, titleKey, UiStyle.TitleText, UiStyle.Ink, TextAlignment.Left);
        SceneObject balances = UiWidgets.Element(top, "Balances", Vec2.Zero, Vec2.Zero, new Vec2(0f, 60f));
        balances.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 20f, FitContent = true });
        Labels.Button(top, "Back", "menu.back", ButtonKind.Stop, Vec2.Zero, Vec2.Zero, () => Close(scene.World), new Vec2(220f, 64f));
        return card;
    }

    /// <summary>Closes the screen on top; a screen opened on its own (the program's --scene) goes to the hub instead.</summary>
    public static void Close(World world)
    {
        if (!ScreenNavigator.For(world).Back() && world.Scenes.IsRegistered("Hub"))
        {
            world.Scenes.Load("Hub");
        }
    }

    /// <summary>
    /// The coin and crystal balances in the card's top row, bound to the save record: its fields cannot tell
    /// when they change, so they are watched, and the balances follow a purchase or a reward by themselves.
    /// </summary>
    public static void Balances(SceneObject card)
    {
        SceneObject balances = card.FindChild("Top Row")!.FindChild("Balances")!;
        BindBalances(UIBinding.For(balances), card.Scene!.World, Balance(balances, "Coins", "coin"), Balance(balances, "Crystals", "crystal"));
    }

    /// <summary>Binds a coin and a crystal counter to the save record's balances, rolling to each new amount.</summary>
    public static void BindBalances(UIBinding bindings, World world, CounterView coins, CounterView crystals)
    {
        coins.RollTime = crystals.RollTime = BalanceRollTime;
        coins.Bind(bindings.Watch(() => TotalSave.Instance(world)?.saveData.LTotalCoin ?? 0));
        crystals.Bind(bindings.Watch(() => TotalSave.Instance(world)?.saveData.LTotalCristal ?? 0));
    }

    /// <summary>A balance in the card's top row, after those added before it.</summary>
    private static CounterView Balance(SceneObject balances, string name, string icon)
    {
        SceneObject panel = UiWidgets.Element(balances, name, Vec2.Zero, Vec2.Zero, new Vec2(200f, 60f));
        UiWidgets.Panel(panel, UiStyle.Shade);
        UiWidgets.Element(panel, "Icon", new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(44f, 44f), new Vec2(0f, 0.5f)).AddComponent(new UIImage { Icon = icon });
        SceneObject amount = UiWidgets.Element(panel, "Amount", new Vec2(1f, 0.5f), new Vec2(-14f, 0f), new Vec2(130f, 60f), new Vec2(1f, 0.5f));
        var counter = panel.AddComponent(new CounterView
        {
            Amount = UiWidgets.Label(amount, "0", UiStyle.HeadingText * 0.85f, alignment: TextAlignment.Right),
        });
        counter.Jump(0);
        return counter;
    }

    /// <summary>A plain element of the card, placed by its top left corner.</summary>
    public static SceneObject Place(SceneObject card, string name, Vec2 topLeft, Vec2 size) =>
        UiWidgets.Element(card, name, Vec2.Zero, topLeft, size, Vec2.Zero);
}
