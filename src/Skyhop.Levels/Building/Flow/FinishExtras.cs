using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Adverts;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Ui;
using Skyhop.Levels.Building.Items;

namespace Skyhop.Levels.Building.Flow;

/// <summary>
/// Sets up what every run has besides the kit's flow: its advert controller (no banner during a run), the
/// run's rewarded offer (the finish screen's doubling, a location's own offers) and interstitial break, the
/// second analytics, and the fast-buy items.
/// </summary>
public static class FinishExtras
{
    /// <summary>The result panel of <paramref name="run"/>, on the kit's flow object; build the finish card's extras with <see cref="Build"/>.</summary>
    public static RunResultPanel Attach(LevelKit kit, LocationRun run, AppAnalyticsManager analytics, int fastBuyMode)
    {
        SceneObject flow = kit.Flow;
        var ads = flow.AddComponent(new ADS_Controller());
        flow.AddComponent(new BannerRule { Ads = ads, Show = false });
        var offer = flow.AddComponent(new RewardedOffer { Ads = ads, Analytics = analytics });
        var pause = flow.AddComponent(new InterstitialBreak { Ads = ads, Analytics = analytics });
        var secondary = flow.AddComponent(new SecondaryAnalyticsSetup());
        run.Adverts = [offer, pause];
        run.Tracking = secondary;
        if (kit.Player is { } player)
        {
            flow.AddComponent(new RunItems
            {
                Run = run,
                Player = player,
                Respawn = kit.Respawn,
                Held = kit.Items,
                Mode = fastBuyMode,
            });
        }
        return flow.AddComponent(new RunResultPanel { Run = run, Offer = offer, Break = pause, Secondary = secondary });
    }

    /// <summary>A card beside the result card: the best result, the double-for-an-advert button and a message line.</summary>
    public static void Build(RunResultPanel panel, SceneObject finish, UIText coinsLine)
    {
        SceneObject card = UiWidgets.Element(finish, "Extras", new Vec2(0.5f, 0.5f), new Vec2(375f, 0f), new Vec2(260f, 250f), new Vec2(0.5f, 0.5f));
        UiWidgets.Card(card);
        SceneObject record = UiWidgets.Element(card, "Record", new Vec2(0.5f, 0f), new Vec2(0f, 16f), new Vec2(240f, 56f));
        panel.RecordLine = UiWidgets.Label(record, "", UiStyle.SmallText, UiStyle.Ink);
        panel.DoubleButton = Labels.Button(card, "Double", "after.double", ButtonKind.Go, new Vec2(0.5f, 0.5f), new Vec2(0f, 10f), panel.Double, new Vec2(230f, 70f));
        // At body size the offer fits the button in either language, on two lines if it needs them.
        panel.DoubleButton.Object.GetComponent<UIText>()!.FontSize = UiStyle.BodyText;
        SceneObject message = UiWidgets.Element(card, "Message", new Vec2(0.5f, 1f), new Vec2(0f, -14f), new Vec2(240f, 48f));
        UIPanel shade = UiWidgets.Panel(message);
        UIText text = UiWidgets.Label(message, "", UiStyle.SmallText * 0.85f);
        panel.Message = message.AddComponent(new Toast { Panel = shade, Text = text });
        panel.CoinsLine = coinsLine;
    }
}
