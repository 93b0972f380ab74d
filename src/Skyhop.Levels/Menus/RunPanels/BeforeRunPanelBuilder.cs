/*
 * Builds the fast-buy panel once, hidden, and returns it for its owner to open and close. Build
 * makes the card and two slot frames, adds the BeforeRunPanel component, then calls Tile for each
 * item in FastBuyStock and hands the tiles back to the panel. From then on BeforeRunPanel does the
 * work: Open shows the root and names the location, Refresh moves tiles between frames and fills
 * in the held counts, and a tile's button calls Buy.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.FastBuy;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Items;

namespace Skyhop.Levels.Menus.RunPanels;

/// <summary>
/// Builds the fast-buy panel: a card with the location's name, two slot frames side by side (each item's
/// tile stands in its slot's frame), Back and Start under them, and a message line under the card.
/// </summary>
public static class BeforeRunPanelBuilder
{
    private static readonly Vec2 TileSize = new(250f, 250f);
    /// <summary>
    /// Leaves a border of 8 round a tile: 266 square. Two frames and their gap of 14 take 546 of
    /// the row's 600.
    /// </summary>
    private static readonly Vec2 FrameSize = TileSize + new Vec2(16f, 16f);
    /// <summary>
    /// The width is the card's 640 less its padding of 20 a side. The zero height is a blank that
    /// each row replaces with its own.
    /// </summary>
    private static readonly Vec2 RowSize = new(600f, 0f);

    /// <summary>
    /// The two callbacks are only attached to the buttons; closing the panel or starting the run is
    /// left to them.
    /// </summary>
    public static BeforeRunPanel Build(SceneObject parent, AppAnalyticsManager analytics, Action start, Action back)
    {
        SceneObject root = UiWidgets.Stretched(parent, "Before Run");
        root.GetComponent<UIRect>()!.Order = 200;
        UiWidgets.Panel(root, UiStyle.Veil, 0f);
        root.AddComponent(new FadeIn());
        SceneObject column = UiWidgets.Element(root, "Column", UIAnchor.Center, Vec2.Zero, new Vec2(640f, 0f));
        column.AddComponent(new UIStack { Spacing = 12f, Align = LayoutAlign.Center, FitContent = true });
        SceneObject card = UiWidgets.Element(column, "Card", Vec2.Zero, Vec2.Zero, new Vec2(640f, 0f));
        UiWidgets.Card(card);
        // The card is created with no height and fitted to its rows: 44 + 60 + 266 + 72 = 442,
        // plus three gaps of 14 and padding of 12 and 22, gives 518.
        card.AddComponent(new UIStack { Spacing = 14f, Align = LayoutAlign.Center, FitContent = true, Padding = new UIPadding(20f, 12f, 20f, 22f) });
        SceneObject heading = UiWidgets.Element(card, "Heading", Vec2.Zero, Vec2.Zero, RowSize with { Y = 44f });
        Labels.Localized(heading, "fastbuy.title", UiStyle.SmallText, UiStyle.Ink);
        SceneObject title = UiWidgets.Element(card, "Title", Vec2.Zero, Vec2.Zero, RowSize with { Y = 60f });
        UIText titleText = UiWidgets.Label(title, "", UiStyle.TitleText, UiStyle.Ink);

        SceneObject slots = UiWidgets.Element(card, "Slots", Vec2.Zero, Vec2.Zero, RowSize with { Y = FrameSize.Y });
        slots.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 14f, Align = LayoutAlign.Center, Justify = LayoutAlign.Center });
        // ToArray fixes the two frames as single objects, since they are used three times: as the
        // first home of the tiles, as the panel's Slots and as AnimOpenButton, which Refresh hides
        // before the items are chosen.
        SceneObject[] frames = Enumerable.Range(1, 2).Select(i =>
        {
            SceneObject frame = UiWidgets.Element(slots, $"Slot {i}", Vec2.Zero, Vec2.Zero, FrameSize);
            frame.AddComponent(new UIPanel { Color = new Color(1f, 0.85f, 0.3f, 0.55f), Roundness = 0.3f, Outline = new Color(1f, 0.7f, 0.1f) });
            return frame;
        }).ToArray();
        // Shown alone, when the location's mode has no slots.
        SceneObject none = UiWidgets.Element(slots, "No Items", Vec2.Zero, Vec2.Zero, new Vec2(560f, 60f));

        // Added before the tiles because their buy buttons capture it. Its Tiles, FastBuy, NoItems
        // and Message are filled in afterwards, so it must not be refreshed until Build is done.
        var panel = root.AddComponent(new BeforeRunPanel { Analytics = analytics, Title = titleText, Slots = frames });
        // All tiles start in the first frame; Refresh moves each to the frame of its slot, and
        // leaves it where it is when its slot number is 2 or more.
        ItemTile[] tiles = FastBuyStock.Items.Select(item => Tile(frames[0], item, panel)).ToArray();
        panel.Tiles = tiles;
        panel.FastBuy = card.AddComponent(new ActivFastBuyItems { Items = tiles.Select(t => t.Object).ToArray(), AnimOpenButton = frames });
        panel.NoItems = Labels.Localized(none, "fastbuy.none", UiStyle.BodyText, UiStyle.Ink);

        SceneObject buttons = UiWidgets.Element(card, "Buttons", Vec2.Zero, Vec2.Zero, RowSize with { Y = 72f });
        buttons.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 60f, Align = LayoutAlign.Center, Justify = LayoutAlign.Center });
        Labels.Button(buttons, "Leave Panel", "select.back", ButtonKind.Stop, Vec2.Zero, Vec2.Zero, back, new Vec2(240f, 72f));
        Labels.Button(buttons, "Start", "fastbuy.start", ButtonKind.Go, Vec2.Zero, Vec2.Zero, start, new Vec2(240f, 72f));

        // The message comes and goes in room of its own, so the card above it stays where it is.
        SceneObject room = UiWidgets.Element(column, "Message Room", Vec2.Zero, Vec2.Zero, new Vec2(520f, 56f));
        SceneObject message = UiWidgets.Stretched(room, "Message");
        UIPanel shade = UiWidgets.Panel(message);
        panel.Message = message.AddComponent(new Toast { Panel = shade, Text = UiWidgets.Label(message, "", UiStyle.BodyText) });
        // Hidden last, once everything is in place; Open switches the same object on again, so
        // nothing is rebuilt between runs.
        root.SetActive(false);
        return panel;
    }

    // A tile standing in a slot's frame: its icon over its name over how many are held over its buy button.
    private static ItemTile Tile(SceneObject frame, FastBuyItem item, BeforeRunPanel panel)
    {
        SceneObject tile = UiWidgets.Element(frame, $"Item {item.Index}", UIAnchor.Center, Vec2.Zero, TileSize);
        tile.AddComponent(new UIPanel { Color = Color.White, Roundness = 0.25f, Outline = UiStyle.PaperEdge });
        // Side padding of 7 leaves 236, the width of the name and held lines. The column needs 72
        // + 40 + 32 + 60, three gaps of 4 and padding of 24, so 240 of the tile's 250.
        tile.AddComponent(new UIStack { Spacing = 4f, Align = LayoutAlign.Center, Padding = new UIPadding(7f, 12f, 7f, 12f) });
        UiWidgets.Element(tile, "Icon", Vec2.Zero, Vec2.Zero, new Vec2(72f, 72f)).AddComponent(new UIImage { Icon = item.Icon, Color = UiStyle.Ink });
        Labels.Localized(UiWidgets.Element(tile, "Name", Vec2.Zero, Vec2.Zero, new Vec2(236f, 40f)), item.NameKey, UiStyle.SmallText, UiStyle.Ink);
        SceneObject held = UiWidgets.Element(tile, "Held", Vec2.Zero, Vec2.Zero, new Vec2(236f, 32f));
        // Empty until Refresh writes the count; for the Surprise item it stays empty.
        UIText heldText = UiWidgets.Label(held, "", UiStyle.SmallText * 0.85f, UiStyle.Ink);
        // The label is the price at build time and isn't refreshed. The press sends the item's
        // index, and Buy may hand over a different item from the one pressed.
        UIButton buy = UiWidgets.Button(tile, $"Buy {item.Index}", item.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), ButtonKind.Calm,
            Vec2.Zero, Vec2.Zero, () => panel.Buy(item.Index), new Vec2(170f, 60f));
        UiWidgets.Element(buy.Object, "Coin", UIAnchor.Left, new Vec2(10f, 0f), new Vec2(36f, 36f), UIAnchor.Left).AddComponent(new UIImage { Icon = "coin" });
        return tile.AddComponent(new ItemTile { Item = item.Index, Held = heldText, BuyButton = buy });
    }
}
