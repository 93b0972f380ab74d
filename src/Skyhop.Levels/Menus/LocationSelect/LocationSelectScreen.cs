/*
 * Builds the location select screen in one pass and wires its parts together. Build lays out the
 * root with its title, balances, Back button and card grid, puts the ads, analytics, builds and
 * offer components on a separate flow object, and calls Card once for each entry of LocationTable.
 * The LocationSelectFlow is added last because it is handed the cards, the fast-buy panel and the
 * toast. Buttons made before it reach it through closures that look it up when pressed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus.RunPanels;

using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// The location select, a screen over the hub: a card for every location of <see cref="LocationTable"/>
/// (picture, name, best result or what opens it, Play or Unlock), the balances, Back, the banner, and the
/// fast-buy panel that comes before a run.
/// </summary>
public static class LocationSelectScreen
{
    public const string Name = "LocationSelect";

    /// <summary>
    /// The height is exactly what Card stacks up: rows of 80, 32, 42 and 56 make 210, three gaps of
    /// 2 make 216, and padding of 8 above and below makes 232. A taller row needs a taller card.
    /// </summary>
    private static readonly Vec2 CardSize = new(282f, 232f);

    public static void Build(Scene scene)
    {
        // Opened on its own (a scripted run, a screenshot) it brings the save owner the hub would have made.
        TotalSave.Ensure(scene);
        SceneObject root = UiWidgets.Screen(scene, "Location Select", order: 500);
        UiWidgets.Panel(root, new Engine.Rendering.Color(0.35f, 0.55f, 0.9f, 1f), 0f);
        root.AddComponent(new FadeIn());
        SceneObject title = UiWidgets.Element(root, "Title", new Vec2(0.5f, 0f), new Vec2(0f, 24f), new Vec2(560f, 64f));
        Labels.Localized(title, "select.title", UiStyle.TitleText);
        BalanceView.Build(root);

        SceneObject flowObject = scene.CreateObject("Select Flow");
        // One ads controller serves both the banner rule and the rewarded offer; likewise the
        // analytics manager below is shared by the offer, the panel and the flow.
        var ads = flowObject.AddComponent(new ADS_Controller());
        flowObject.AddComponent(new BannerRule { Ads = ads, Show = true });
        var analytics = flowObject.AddComponent(new AppAnalyticsManager());
        var builds = flowObject.AddComponent(new ExtraBuyBuildManager { extraBuyBuilds = LocationTable.Builds() });
        var offer = flowObject.AddComponent(new RewardedOffer { Ads = ads, Analytics = analytics });
        // Declared empty so that the lambdas below can capture the variable. They read it on a
        // press, by which time the end of Build has filled it; calling one while Build still runs
        // would fail on null.
        LocationSelectFlow? flow = null;
        Labels.Button(root, "Back", "select.back", ButtonKind.Calm, Vec2.Zero, new Vec2(UiStyle.Margin + 100f, UiStyle.Margin + 32f), () => flow!.Close(), new Vec2(200f, 64f));

        // Room for four columns and two rows: 4 × 282 + 3 × 12 = 1164 wide and 2 × 232 + 12 = 476
        // high. A ninth card would start a third row, outside this area.
        SceneObject grid = UiWidgets.Element(root, "Cards", new Vec2(0.5f, 0f), new Vec2(0f, 172f), new Vec2(4 * CardSize.X + 3 * 12f, 2 * CardSize.Y + 12f));
        grid.AddComponent(new UIGridLayout { CellSize = CardSize, Spacing = new Vec2(12f, 12f), ColumnCount = 4 });
        grid.AddComponent(new SlideIn());
        // ToList builds the cards here, once and in table order; a lazy query would build them
        // only when read, and again at each reading.
        List<LocationCard> cards = LocationTable.Entries.Select(entry => Card(grid, entry, () => flow!)).ToList();

        // Start reads the panel's Entry at the press, so it runs the location last given to Open;
        // before the first Open there is none.
        BeforeRunPanel panel = BeforeRunPanelBuilder.Build(root, analytics, () => flow!.StartRun(flow.Panel!.Entry!), () => flow!.BackToCards());
        SceneObject message = UiWidgets.Element(root, "Message", new Vec2(0.5f, 1f), new Vec2(0f, -70f), new Vec2(560f, 56f));
        var toast = message.AddComponent(new Toast { Panel = UiWidgets.Panel(message), Text = UiWidgets.Label(message, "", UiStyle.BodyText) });
        // Higher than the fast-buy panel's order of 200, so a message is drawn over its veil.
        message.GetComponent<UIRect>()!.Order = 300;
        flow = flowObject.AddComponent(new LocationSelectFlow { Builds = builds, Analytics = analytics, Offer = offer, Panel = panel, Message = toast, Cards = cards });
    }

    /// <summary>
    /// Creates every part a card may need, with lock, price and all three buttons; which of them
    /// show is not decided here, so LocationCard is given references to them.
    /// </summary>
    private static LocationCard Card(SceneObject grid, LocationDescriptor entry, Func<LocationSelectFlow> flow)
    {
        SceneObject o = UiWidgets.Element(grid, "Card " + entry.Scene, Vec2.Zero, Vec2.Zero, CardSize);
        UiWidgets.Card(o);
        if (entry.OpenIndex == 0)
        {
            o.AddComponent(new StartHerePulse());
        }
        o.AddComponent(new UIStack { Spacing = 2f, Padding = new UIPadding(10f, 8f, 10f, 8f), Align = LayoutAlign.Stretch });

        // The picture: the lock at its left and the price at its right on a shut card, the icon centred in what they leave.
        SceneObject picture = UiWidgets.Element(o, "Picture", Vec2.Zero, Vec2.Zero, new Vec2(0f, 80f));
        picture.AddComponent(new UIPanel { Color = entry.Colour, Roundness = 0.25f });
        picture.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 8f, Padding = UIPadding.Symmetric(8f, 8f), Align = LayoutAlign.Start });
        SceneObject lockIcon = UiWidgets.Element(picture, "Lock", Vec2.Zero, Vec2.Zero, new Vec2(44f, 44f));
        lockIcon.AddComponent(new UIImage { Icon = "lock" });
        // Takes the width left over. The card's 282 less its padding and the picture's is 246;
        // lock, price and two gaps use 44 + 110 + 16 = 170, leaving 76 for the 64 wide icon.
        SceneObject iconRoom = UiWidgets.Element(picture, "Icon Room", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        iconRoom.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        UiWidgets.Element(iconRoom, "Icon", UIAnchor.Center, Vec2.Zero, new Vec2(64f, 64f)).AddComponent(new UIImage { Icon = entry.Icon });
        SceneObject price = UiWidgets.Element(picture, "Price", Vec2.Zero, Vec2.Zero, new Vec2(110f, 40f));
        UiWidgets.Panel(price);
        price.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 4f, Padding = new UIPadding(6f, 0f, 10f, 0f), Align = LayoutAlign.Center });
        UIImage priceIcon = UiWidgets.Element(price, "Currency", Vec2.Zero, Vec2.Zero, new Vec2(30f, 30f)).AddComponent(new UIImage { Icon = "coin" });
        SceneObject amount = UiWidgets.Element(price, "Amount", Vec2.Zero, Vec2.Zero, Vec2.Zero);
        amount.AddComponent(new UILayoutItem { Grow = 1f, Align = LayoutAlign.Stretch });
        UIText priceText = UiWidgets.Label(amount, "0", UiStyle.SmallText, alignment: TextAlignment.Right);

        Labels.Localized(UiWidgets.Element(o, "Name", Vec2.Zero, Vec2.Zero, new Vec2(0f, 32f)), entry.TitleKey, UiStyle.HeadingText * 0.85f, UiStyle.Ink);
        // Room for two lines: what opens a shut card can take them in Russian.
        UIText status = UiWidgets.Label(UiWidgets.Element(o, "Status", Vec2.Zero, Vec2.Zero, new Vec2(0f, 42f)), "", UiStyle.SmallText * 0.8f, UiStyle.Ink);

        // Play alone on an open card; Unlock beside the advert button on the one on sale.
        SceneObject buttons = UiWidgets.Element(o, "Buttons", Vec2.Zero, Vec2.Zero, new Vec2(0f, 56f));
        buttons.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 12f, Justify = LayoutAlign.Center, Align = LayoutAlign.Stretch });
        // Play passes its own entry to the flow, while Unlock and the advert button pass nothing:
        // which location they open is up to the flow, not the card pressed.
        UIButton play = Labels.Button(buttons, "Play " + entry.Scene, "select.play", ButtonKind.Go, Vec2.Zero, Vec2.Zero, () => flow().Choose(entry), new Vec2(220f, 56f));
        // Unlock, the gap and the advert button fill the row exactly: 170 + 12 + 80 = 262, the
        // card's width less its padding of 10 a side.
        UIButton buy = Labels.Button(buttons, "Unlock " + entry.Scene, "select.unlock", ButtonKind.Calm, Vec2.Zero, Vec2.Zero, () => flow().Buy(), new Vec2(170f, 56f));
        UIButton advert = UiWidgets.Button(buttons, "Advert " + entry.Scene, "", ButtonKind.Plain, Vec2.Zero, Vec2.Zero, () => flow().UnlockByAdvert(), new Vec2(80f, 56f));
        UiWidgets.Element(advert.Object, "Video", UIAnchor.Center, Vec2.Zero, new Vec2(40f, 40f)).AddComponent(new UIImage { Icon = "video", Color = UiStyle.Ink });
        return o.AddComponent(new LocationCard
        {
            Entry = entry,
            Status = status,
            Lock = lockIcon,
            Price = price,
            PriceText = priceText,
            PriceIcon = priceIcon,
            PlayButton = play,
            BuyButton = buy,
            AdvertButton = advert,
        });
    }
}
