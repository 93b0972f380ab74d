using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.FastBuy;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Building.Items;

namespace Skyhop.Levels.Menus.RunPanels;

/// <summary>Builds the fast-buy panel: a card with the location's name, two slot frames, the six item tiles, Start and Back.</summary>
public static class BeforeRunPanelBuilder
{
    private static readonly Vec2 TileSize = new(250f, 250f);
    private static readonly Vec2[] Slots = [new(-140f, -10f), new(140f, -10f)];

    public static BeforeRunPanel Build(SceneObject parent, AppAnalyticsManager analytics, Action start, Action back)
    {
        SceneObject root = UiWidgets.Stretched(parent, "Before Run");
        root.GetComponent<UIRect>()!.Order = 200;
        UiWidgets.Panel(root, UiStyle.Veil, 0f);
        SceneObject card = UiWidgets.Element(root, "Card", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(640f, 560f));
        UiWidgets.Card(card);
        SceneObject heading = UiWidgets.Element(card, "Heading", new Vec2(0.5f, 0f), new Vec2(0f, 12f), new Vec2(600f, 44f));
        Labels.Localized(heading, "fastbuy.title", UiStyle.SmallText, UiStyle.Ink);
        SceneObject title = UiWidgets.Element(card, "Title", new Vec2(0.5f, 0f), new Vec2(0f, 50f), new Vec2(600f, 60f));
        UIText titleText = UiWidgets.Label(title, "", UiStyle.TitleText, UiStyle.Ink);

        SceneObject[] frames = Slots.Select((at, i) =>
        {
            SceneObject frame = UiWidgets.Element(card, $"Slot {i + 1}", new Vec2(0.5f, 0.5f), at, TileSize + new Vec2(16f, 16f), new Vec2(0.5f, 0.5f));
            frame.AddComponent(new UIPanel { Color = new Color(1f, 0.85f, 0.3f, 0.55f), Roundness = 0.3f, Outline = new Color(1f, 0.7f, 0.1f) });
            return frame;
        }).ToArray();

        var panel = root.AddComponent(new BeforeRunPanel { Analytics = analytics, Title = titleText, SlotPositions = Slots });
        ItemTile[] tiles = FastBuyStock.Items.Select(item => Tile(card, item, panel)).ToArray();
        panel.Tiles = tiles;
        panel.FastBuy = card.AddComponent(new ActivFastBuyItems { Items = tiles.Select(t => t.Object).ToArray(), AnimOpenButton = frames });

        SceneObject none = UiWidgets.Element(card, "No Items", new Vec2(0.5f, 0.5f), new Vec2(0f, -10f), new Vec2(560f, 60f));
        panel.NoItems = Labels.Localized(none, "fastbuy.none", UiStyle.BodyText, UiStyle.Ink);
        Labels.Button(card, "Leave Panel", "select.back", ButtonKind.Stop, new Vec2(0.5f, 1f), new Vec2(-150f, -54f), back, new Vec2(240f, 72f));
        Labels.Button(card, "Start", "fastbuy.start", ButtonKind.Go, new Vec2(0.5f, 1f), new Vec2(150f, -54f), start, new Vec2(240f, 72f));

        SceneObject message = UiWidgets.Element(root, "Message", new Vec2(0.5f, 0.5f), new Vec2(0f, 320f), new Vec2(520f, 56f));
        UIPanel shade = UiWidgets.Panel(message);
        panel.Message = message.AddComponent(new Toast { Panel = shade, Text = UiWidgets.Label(message, "", UiStyle.BodyText) });
        root.SetActive(false);
        return panel;
    }

    private static ItemTile Tile(SceneObject card, FastBuyItem item, BeforeRunPanel panel)
    {
        SceneObject tile = UiWidgets.Element(card, $"Item {item.Index}", new Vec2(0.5f, 0.5f), Vec2.Zero, TileSize, new Vec2(0.5f, 0.5f));
        tile.GetComponent<UIRect>()!.Order = 1;
        tile.AddComponent(new UIPanel { Color = Color.White, Roundness = 0.25f, Outline = UiStyle.PaperEdge });
        UiWidgets.Element(tile, "Icon", new Vec2(0.5f, 0f), new Vec2(0f, 12f), new Vec2(72f, 72f)).AddComponent(new UIImage { Icon = item.Icon, Color = UiStyle.Ink });
        Labels.Localized(UiWidgets.Element(tile, "Name", new Vec2(0.5f, 0f), new Vec2(0f, 88f), new Vec2(236f, 40f)), item.NameKey, UiStyle.SmallText, UiStyle.Ink);
        SceneObject held = UiWidgets.Element(tile, "Held", new Vec2(0.5f, 0f), new Vec2(0f, 128f), new Vec2(236f, 32f));
        UIText heldText = UiWidgets.Label(held, "", UiStyle.SmallText * 0.85f, UiStyle.Ink);
        UIButton buy = UiWidgets.Button(tile, $"Buy {item.Index}", item.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), ButtonKind.Calm,
            new Vec2(0.5f, 1f), new Vec2(14f, -42f), () => panel.Buy(item.Index), new Vec2(170f, 60f));
        UiWidgets.Element(buy.Object, "Coin", new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(36f, 36f), new Vec2(0f, 0.5f)).AddComponent(new UIImage { Icon = "coin" });
        return tile.AddComponent(new ItemTile { Item = item.Index, Held = heldText, BuyButton = buy });
    }
}
