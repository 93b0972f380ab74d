namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>The states of the location select.</summary>
public enum SelectState
{
    /// <summary>The cards, waiting for a choice.</summary>
    Browsing,

    /// <summary>A rewarded advert for an unlock is on screen.</summary>
    WatchingAdvert,

    /// <summary>The fast-buy panel of the chosen location.</summary>
    BeforeRun,

    /// <summary>The run is loading.</summary>
    Starting,
}
