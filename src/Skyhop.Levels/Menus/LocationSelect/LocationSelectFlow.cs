/*
 * Runs the location select screen from the save record and the list of builds. Refresh asks the
 * builds manager for the next shut build, learns through an event whether one is on offer, and
 * then shows each card accordingly. Buying and watching an advert both end in Unlock, which opens
 * the location, saves and refreshes, so the next build comes on offer. The transition table guards
 * the steps: a call that does not fit the present state is dropped.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Flow;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Adverts;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus.RunPanels;

using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// The location select as a small state machine: Browsing the cards → WatchingAdvert (an unlock for an
/// advert) and back; Browsing → BeforeRun (the fast-buy panel of an open location) → Starting, or back.
/// The next build comes from <see cref="ExtraBuyBuildManager.GetParametrs"/> for the first build still
/// shut; buying takes its price in its currency, or grants it for a watched advert, and saves at once.
/// </summary>
public sealed class LocationSelectFlow : Component
{
    /// <summary>
    /// Starting has no way out, so once a run is loading a second start or a step back is refused.
    /// </summary>
    [NotCopied]
    private readonly TransitionTable<SelectState, SelectTrigger> transitions = new(SelectState.Browsing)
    {
        { SelectState.Browsing, SelectTrigger.AdvertAsked, SelectState.WatchingAdvert },
        { SelectState.WatchingAdvert, SelectTrigger.AdvertOver, SelectState.Browsing },
        { SelectState.Browsing, SelectTrigger.Chosen, SelectState.BeforeRun },
        { SelectState.BeforeRun, SelectTrigger.PanelClosed, SelectState.Browsing },
        { SelectState.BeforeRun, SelectTrigger.Start, SelectState.Starting },
    };

    public ExtraBuyBuildManager? Builds;
    public AppAnalyticsManager? Analytics;
    public RewardedOffer? Offer;
    public BeforeRunPanel? Panel;
    public Toast? Message;
    public List<LocationCard> Cards = new();

    /// <summary>
    /// True once the builds manager has answered since the last Refresh. The manager's curr_ fields
    /// are taken as an offer only while this is set.
    /// </summary>
    private bool offerOpen;

    public SelectState State => transitions.State;

    /// <summary>An open location's Play: the fast-buy panel before its run.</summary>
    public void Choose(LocationDescriptor entry)
    {
        // Fire stands last because it changes the state: were it tried first, a shut location
        // would leave the flow in BeforeRun with no panel open.
        if (Save is not { } save || !LocationUnlocks.IsOpen(entry, save.saveData, Builds!.extraBuyBuilds) || !Fire(SelectTrigger.Chosen))
        {
            return;
        }
        Panel?.Open(entry);
    }

    public void BackToCards()
    {
        if (Fire(SelectTrigger.PanelClosed))
        {
            Panel?.Close();
        }
    }

    /// <summary>Loads the chosen location's run.</summary>
    public void StartRun(LocationDescriptor entry)
    {
        if (!Fire(SelectTrigger.Start))
        {
            return;
        }
        // The entry comes from the caller, as Choose keeps none.
        Analytics?.GameEventParametrs_1(nameGameEvent.start_mode, "mode", entry.Scene);
        World.Scenes.Load(entry.Scene);
    }

    /// <summary>Buys the build on offer with its currency.</summary>
    public void Buy()
    {
        // The state is checked but not moved, since a purchase begins and ends within this call.
        if (State != SelectState.Browsing || Save is not { } save || Builds is not { } b || !offerOpen)
        {
            return;
        }
        if (!LocationUnlocks.TryPay(save.saveData, b.curr_price, b.curr_currency))
        {
            Say(GameTexts.For(World).Get("select.poor"));
            return;
        }
        // Reported before Unlock, whose Refresh asks for the next build and so may replace the
        // curr_ values read here.
        Analytics?.GameEventParametrs_2(nameGameEvent.shop_buy, "item", b.curr_analyticsPlacement, "price", $"{b.curr_price} {b.curr_currency}");
        Unlock(save, b.curr_openLocationId);
    }

    /// <summary>Opens the build on offer for a rewarded advert watched to the end, where the build allows it.</summary>
    public void UnlockByAdvert()
    {
        // As in Choose, the trigger is fired only after the other checks pass, so a build that
        // allows no advert leaves the state at Browsing.
        if (Builds is not { curr_ads: true } b || !offerOpen || Offer is null || !Fire(SelectTrigger.AdvertAsked))
        {
            return;
        }
        // Copied now because the curr_ fields may describe another build by the time the advert
        // ends.
        int opens = b.curr_openLocationId;
        // The callback only unlocks; the return to Browsing comes separately, through OnOver.
        Offer.Offer(b.curr_analyticsPlacement, () =>
        {
            if (Save is { } save)
            {
                Unlock(save, opens);
            }
        });
    }

    /// <summary>Asks for the next build and shows every card as it stands.</summary>
    public void Refresh()
    {
        if (Save is not { } save || Builds is null)
        {
            return;
        }
        // Cleared before asking, because Offered sets it during the answer; clearing it afterwards
        // would lose the offer. With no answer it stays false and no card shows as next to buy.
        offerOpen = false;
        Builds.GetParametrs(LocationUnlocks.NextBuild(save.saveData, Builds.extraBuyBuilds));
        GameTexts texts = GameTexts.For(World);
        foreach (LocationCard card in Cards)
        {
            // Each card must have its Entry set before the first Refresh.
            ShowCard(card, card.Entry!, save.saveData, texts);
        }
    }

    protected override void Awake()
    {
        // Subscribed here so the listener is in place before Start asks for the first build.
        Builds?.OnGetParam.AddListener(Offered);
        Offer?.OnOver.AddListener(AdvertOver);
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        Builds?.OnGetParam.RemoveListener(Offered);
        Offer?.OnOver.RemoveListener(AdvertOver);
    }

    /// <summary>
    /// Looked up at each use and possibly null, so callers check it before going on.
    /// </summary>
    private TotalSave? Save => TotalSave.Instance(World);

    private void Offered() => offerOpen = true;

    private void AdvertOver() => Fire(SelectTrigger.AdvertOver);

    private void Unlock(TotalSave save, int openIndex)
    {
        // The flag is set before Refresh, which looks for the first build still shut; otherwise
        // the same build would be offered again. An index with no location in the table skips the
        // message but is still saved.
        LocationUnlocks.Open(save.saveData, openIndex);
        save.SaveData();
        if (LocationTable.ByOpenIndex(openIndex) is { } entry)
        {
            GameTexts texts = GameTexts.For(World);
            Say(texts.Format("select.opened", texts.Get(entry.TitleKey)));
        }
        Refresh();
    }

    /// <summary>
    /// The first matching case wins: a scene that is not registered shows as coming soon even if
    /// the save has it open, and Later is what remains.
    /// </summary>
    private void ShowCard(LocationCard card, LocationDescriptor entry, DataSave save, GameTexts texts)
    {
        List<ExtraBuyBuild> builds = Builds!.extraBuyBuilds;
        // Gives -1 for a location no build opens; it then gets price 0 and the coin icon.
        int position = builds.FindIndex(b => b.openLocationId == entry.OpenIndex);
        ExtraBuyBuild? build = position >= 0 ? builds[position] : null;
        string icon = build?.currency == CurrencyType.Crystal ? "crystal" : "coin";
        int price = build?.price ?? 0;
        if (!World.Scenes.IsRegistered(entry.Scene))
        {
            card.Show(CardState.ComingSoon, texts.Get("select.coming"), price, icon, advert: false);
        }
        else if (LocationUnlocks.IsOpen(entry, save, builds))
        {
            card.Show(CardState.Open, RunRecords.Describe(texts, entry.Result, RunRecords.Best(save, entry)), price, icon, advert: false);
        }
        else if (offerOpen && Builds.curr_openLocationId == entry.OpenIndex)
        {
            // Price and currency come from the manager's offer, not the list. The currency is a
            // string there, hence the comparison by name.
            card.Show(CardState.NextToBuy, "", Builds.curr_price, Builds.curr_currency == nameof(CurrencyType.Crystal) ? "crystal" : "coin", Builds.curr_ads);
        }
        else
        {
            // Names the location of the build just before: position 2 looks at builds[1]. The
            // first build, or a location without one, has none before it and gets an empty name.
            string before = position > 0 && LocationTable.ByOpenIndex(builds[position - 1].openLocationId) is { } previous
                ? texts.Get(previous.TitleKey)
                : "";
            card.Show(CardState.Later, texts.Format("select.after", before), price, icon, advert: false);
        }
    }

    private void Say(string text) => Message?.Show(text, 2f);

    private bool Fire(SelectTrigger trigger) => transitions.Fire(trigger, Log);

    /// <summary>Back to the hub.</summary>
    public void Close()
    {
        // Leaving works only while browsing, not during an advert, with the panel open or while a
        // run loads.
        if (State == SelectState.Browsing)
        {
            ScreenNavigator.For(World).Back();
        }
    }
}
