namespace Skyhop.Levels.Kit.Adverts;

/// <summary>
/// A rewarded advert offered for something (an unlock, doubled coins, a build): the reward comes only when
/// the advert was watched to its end; none is shown before one is loaded.
/// </summary>
public sealed class RewardedOffer : AdvertShow
{
    protected override AdvertKind Kind => AdvertKind.Rewarded;

    /// <summary>Shows a rewarded advert; <paramref name="onReward"/> runs once it has been watched to the end.</summary>
    public void Offer(string placementName, Action onReward) => Show(placementName, onReward, null);
}
