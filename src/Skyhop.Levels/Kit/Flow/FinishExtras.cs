using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Items;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// Sets up what every run has besides the kit's flow: its advert controller (no banner during a run), the
/// run's rewarded offer (the finish screen's doubling, a location's own offers) and interstitial break, the
/// second analytics, and the fast-buy items.
/// </summary>
public static class FinishExtras
{
    private const float ExtrasHeight = 250f;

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

    /// <summary>
    /// A card beside the result card, the two side by side in the middle of the veil: the best result, the
    /// double-for-an-advert button and a message line, one under another.
    /// </summary>
    public static void Build(RunResultPanel panel, SceneObject finish, UIText coinsLine)
    {
        SceneObject result = finish.FindChild("Card")!;
        SceneObject cards = UiWidgets.Element(finish, "Cards", UIAnchor.Center, Vec2.Zero, new Vec2(0f, Math.Max(result.GetComponent<UIRect>()!.SizeDelta.Y, ExtrasHeight)));
        var row = cards.AddComponent(new UIStack { Axis = LayoutAxis.Horizontal, Spacing = 16f, Align = LayoutAlign.Center, FitContent = true });
        result.SetParent(cards);
        SceneObject card = UiWidgets.Element(cards, "Extras", Vec2.Zero, Vec2.Zero, new Vec2(260f, ExtrasHeight));
        UiWidgets.Card(card);
        card.AddComponent(new UIStack { Spacing = 14f, Align = LayoutAlign.Center, Padding = new UIPadding(10f, 16f, 10f, 14f) });
        SceneObject record = UiWidgets.Element(card, "Record", Vec2.Zero, Vec2.Zero, new Vec2(240f, 56f));
        panel.RecordLine = UiWidgets.Label(record, "", UiStyle.SmallText, UiStyle.Ink);
        panel.DoubleButton = Labels.Button(card, "Double", "after.double", ButtonKind.Go, Vec2.Zero, Vec2.Zero, panel.Double, new Vec2(240f, 84f));
        // At body size the offer fits the button in either language, on two lines if it needs them.
        panel.DoubleButton.Object.GetComponent<UIText>()!.FontSize = UiStyle.BodyText;
        // The message comes and goes in room of its own, so the lines above it stay where they are.
        SceneObject room = UiWidgets.Element(card, "Message Room", Vec2.Zero, Vec2.Zero, new Vec2(240f, 48f));
        SceneObject message = UiWidgets.Stretched(room, "Message");
        UIPanel shade = UiWidgets.Panel(message);
        UIText text = UiWidgets.Label(message, "", UiStyle.SmallText * 0.85f);
        panel.Message = message.AddComponent(new Toast { Panel = shade, Text = text });
        panel.CoinsLine = coinsLine;
        // In place before the card is first shown, as the result card is.
        row.Arrange(UiStyle.ReferenceScreen);
    }

    /// <summary>One more card in the result card's row, after the extras (a race's place, for one not ranked by it).</summary>
    public static SceneObject CardBeside(SceneObject finish, string name, Vec2 size)
    {
        SceneObject cards = finish.FindChild("Cards")!;
        SceneObject card = UiWidgets.Element(cards, name, Vec2.Zero, Vec2.Zero, size);
        UiWidgets.Card(card);
        cards.GetComponent<UIStack>()!.Arrange(UiStyle.ReferenceScreen);
        return card;
    }
}
