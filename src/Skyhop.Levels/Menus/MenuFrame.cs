using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Building.Screens;

namespace Skyhop.Levels.Menus;

/// <summary>
/// What every menu screen stands in: an opaque backdrop over whatever is behind it (nothing of the hub's
/// title or buttons shows through, and the pointer cannot reach them), a big card with the screen's title
/// at the top left and a Back button at the top right.
/// </summary>
public static class MenuFrame
{
    /// <summary>Menu screens draw over the HUD and its dialogs.</summary>
    public const int ScreenOrder = 200;

    public static readonly Vec2 CardSize = new(1220f, 680f);

    /// <summary>The backdrop behind a menu's card: a calm sky blue, fully opaque.</summary>
    public static readonly Color Backdrop = new(0.72f, 0.84f, 0.97f, 1f);

    /// <summary>The screen's card; its contents are laid out in <see cref="CardSize"/> pixels from its top left.</summary>
    public static SceneObject Build(Scene scene, string name, string titleKey)
    {
        SceneObject root = UiWidgets.Screen(scene, name, ScreenOrder);
        UiWidgets.Panel(root, Backdrop, 0f);
        SceneObject card = UiWidgets.Element(root, "Card", new Vec2(0.5f, 0.5f), Vec2.Zero, CardSize);
        UiWidgets.Card(card);
        SceneObject title = UiWidgets.Element(card, "Title", Vec2.Zero, new Vec2(32f, 18f), new Vec2(520f, 64f));
        Labels.Localized(title, titleKey, UiStyle.TitleText, UiStyle.Ink, TextAlignment.Left);
        Labels.Button(card, "Back", "menu.back", ButtonKind.Stop, new Vec2(1f, 0f), new Vec2(-130f, 52f), () => Close(scene.World), new Vec2(220f, 64f));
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

    /// <summary>A balance in the card's top row (coins, crystals) at <paramref name="x"/> from the left.</summary>
    public static CounterView Balance(SceneObject card, string name, string icon, float x)
    {
        SceneObject panel = Place(card, name, new Vec2(x, 20f), new Vec2(200f, 60f));
        UiWidgets.Panel(panel, UiStyle.Shade);
        UiWidgets.Element(panel, "Icon", new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(44f, 44f), new Vec2(0f, 0.5f)).AddComponent(new UIImage { Icon = icon });
        SceneObject amount = UiWidgets.Element(panel, "Amount", new Vec2(1f, 0.5f), new Vec2(-14f, 0f), new Vec2(130f, 60f), new Vec2(1f, 0.5f));
        var counter = panel.AddComponent(new CounterView { Amount = UiWidgets.Label(amount, "0", UiStyle.HeadingText * 0.85f, alignment: TextAlignment.Right) });
        counter.Show(0);
        return counter;
    }

    /// <summary>A plain element of the card, placed by its top left corner.</summary>
    public static SceneObject Place(SceneObject card, string name, Vec2 topLeft, Vec2 size) =>
        UiWidgets.Element(card, name, Vec2.Zero, topLeft, size, Vec2.Zero);
}
