namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>What moves the location select from one state to the next.</summary>
public enum SelectTrigger
{
    /// <summary><see cref="LocationSelectFlow.UnlockByAdvert"/>, from a card's advert button.</summary>
    AdvertAsked,

    /// <summary>The rewarded offer's <c>OnOver</c> hook: the advert closed or none could show.</summary>
    AdvertOver,

    /// <summary><see cref="LocationSelectFlow.Choose"/>, from an open card's Play button.</summary>
    Chosen,

    /// <summary><see cref="LocationSelectFlow.BackToCards"/>, from the fast-buy panel.</summary>
    PanelClosed,

    /// <summary><see cref="LocationSelectFlow.StartRun"/>, from the fast-buy panel's Start button.</summary>
    Start,
}
