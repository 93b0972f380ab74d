using Skyhop.Engine.Core;

namespace Skyhop.Platform.Ads;

/// <summary>
/// The texts of the advert window, handed in by the game in the player's language (English until then).
/// <see cref="RewardIn"/> takes the seconds left as {0}. One per world.
/// </summary>
public sealed class AdvertTexts
{
    public string Title { get; set; } = "Advertisement\nTap to learn more";

    public string RewardIn { get; set; } = "Reward in {0}";

    public string RewardEarned { get; set; } = "Reward earned";

    /// <summary>The label of a banner, taken when the banner is made.</summary>
    public string Banner { get; set; } = "Advertisement";

    public static AdvertTexts For(World world) => world.Services.Get(() => new AdvertTexts());
}
