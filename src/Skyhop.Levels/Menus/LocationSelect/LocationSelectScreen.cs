using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Building.Adverts;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus.RunPanels;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// The location select, a screen over the hub: a card for every location of <see cref="LocationTable"/>
/// (picture, name, best result or what opens it, Play or Unlock), the balances, Back, the banner, and the
/// fast-buy panel that comes before a run.
/// </summary>
public static class LocationSelectScreen
{
    public const string Name = "LocationSelect";

    private static readonly Vec2 CardSize = new(282f, 232f);

    public static void Build(Scene scene)
    {
        // Opened on its own (a scripted run, a screenshot) it brings the save owner the hub would have made.
        if (TotalSave.Instance(scene.World) is null)
        {
            scene.CreateObject("Save").AddComponent(new TotalSave());
        }
        SceneObject root = UiWidgets.Screen(scene, "Location Select", order: 500);
        UiWidgets.Panel(root, new Engine.Rendering.Color(0.35f, 0.55f, 0.9f, 1f), 0f);
        SceneObject title = UiWidgets.Element(root, "Title", new Vec2(0.5f, 0f), new Vec2(0f, 24f), new Vec2(560f, 64f));
        Labels.Localized(title, "select.title", UiStyle.TitleText);
        BalanceView.Build(root);

        SceneObject flowObject = scene.CreateObject("Select Flow");
        var ads = flowObject.AddComponent(new ADS_Controller());
        flowObject.AddComponent(new BannerRule { Ads = ads, Show = true });
        var analytics = flowObject.AddComponent(new AppAnalyticsManager());
        var builds = flowObject.AddComponent(new ExtraBuyBuildManager { extraBuyBuilds = LocationTable.Builds() });
        var offer = flowObject.AddComponent(new RewardedOffer { Ads = ads, Analytics = analytics });
        LocationSelectFlow? flow = null;
        Labels.Button(root, "Back", "select.back", ButtonKind.Calm, Vec2.Zero, new Vec2(UiStyle.Margin + 100f, UiStyle.Margin + 32f), () => flow!.Close(), new Vec2(200f, 64f));

        SceneObject grid = UiWidgets.Element(root, "Cards", new Vec2(0.5f, 0f), new Vec2(0f, 172f), new Vec2(4 * CardSize.X + 3 * 12f, 2 * CardSize.Y + 12f));
        grid.AddComponent(new UIGridLayout { CellSize = CardSize, Spacing = new Vec2(12f, 12f), ColumnCount = 4 });
        List<LocationCard> cards = LocationTable.Entries.Select(entry => Card(grid, entry, () => flow!)).ToList();

        BeforeRunPanel panel = BeforeRunPanelBuilder.Build(root, analytics, () => flow!.StartRun(flow.Panel!.Entry!), () => flow!.BackToCards());
        SceneObject message = UiWidgets.Element(root, "Message", new Vec2(0.5f, 1f), new Vec2(0f, -70f), new Vec2(560f, 56f));
        var toast = message.AddComponent(new Toast { Panel = UiWidgets.Panel(message), Text = UiWidgets.Label(message, "", UiStyle.BodyText) });
        message.GetComponent<UIRect>()!.Order = 300;
        flow = flowObject.AddComponent(new LocationSelectFlow { Builds = builds, Analytics = analytics, Offer = offer, Panel = panel, Message = toast, Cards = cards });
    }

    private static LocationCard Card(SceneObject grid, LocationEntry entry, Func<LocationSelectFlow> flow)
    {
        SceneObject o = UiWidgets.Element(grid, "Card " + entry.Scene, Vec2.Zero, Vec2.Zero, CardSize);
        UiWidgets.Card(o);
        if (entry.OpenIndex == 0)
        {
            o.AddComponent(new StartHerePulse());
        }
        SceneObject picture = UiWidgets.Element(o, "Picture", new Vec2(0.5f, 0f), new Vec2(0f, 10f), new Vec2(CardSize.X - 20f, 90f));
        picture.AddComponent(new UIPanel { Color = entry.Colour, Roundness = 0.25f });
        // Left of the middle, between the lock (top left) and the price badge (top right), so neither covers it.
        UiWidgets.Element(picture, "Icon", new Vec2(0.3f, 0.5f), Vec2.Zero, new Vec2(60f, 60f)).AddComponent(new UIImage { Icon = entry.Icon });
        SceneObject lockIcon = UiWidgets.Element(picture, "Lock", new Vec2(0f, 0f), new Vec2(8f, 8f), new Vec2(44f, 44f));
        lockIcon.AddComponent(new UIImage { Icon = "lock" });
        SceneObject price = UiWidgets.Element(picture, "Price", new Vec2(1f, 0f), new Vec2(-8f, 8f), new Vec2(120f, 40f));
        UiWidgets.Panel(price);
        UIImage priceIcon = UiWidgets.Element(price, "Currency", new Vec2(0f, 0.5f), new Vec2(6f, 0f), new Vec2(30f, 30f), new Vec2(0f, 0.5f)).AddComponent(new UIImage { Icon = "coin" });
        UIText priceText = UiWidgets.Label(UiWidgets.Element(price, "Amount", new Vec2(1f, 0.5f), new Vec2(-10f, 0f), new Vec2(76f, 40f)), "0", UiStyle.SmallText, alignment: TextAlignment.Right);

        Labels.Localized(UiWidgets.Element(o, "Name", new Vec2(0.5f, 0f), new Vec2(0f, 102f), new Vec2(CardSize.X - 20f, 40f)), entry.TitleKey, UiStyle.HeadingText * 0.85f, UiStyle.Ink);
        UIText status = UiWidgets.Label(UiWidgets.Element(o, "Status", new Vec2(0.5f, 0f), new Vec2(0f, 140f), new Vec2(CardSize.X - 16f, 30f)), "", UiStyle.SmallText * 0.8f, UiStyle.Ink);

        Vec2 bottom = new(0f, -36f);
        UIButton play = Labels.Button(o, "Play " + entry.Scene, "select.play", ButtonKind.Go, new Vec2(0.5f, 1f), bottom, () => flow().Choose(entry), new Vec2(220f, 60f));
        UIButton buy = Labels.Button(o, "Unlock " + entry.Scene, "select.unlock", ButtonKind.Calm, new Vec2(0.5f, 1f), new Vec2(-46f, bottom.Y), () => flow().Buy(), new Vec2(170f, 60f));
        UIButton advert = UiWidgets.Button(o, "Advert " + entry.Scene, "", ButtonKind.Plain, new Vec2(0.5f, 1f), new Vec2(92f, bottom.Y), () => flow().UnlockByAdvert(), new Vec2(80f, 60f));
        UiWidgets.Element(advert.Object, "Video", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(40f, 40f)).AddComponent(new UIImage { Icon = "video", Color = UiStyle.Ink });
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
