using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>What the build that opens a location costs, and whether a rewarded advert may open it instead.</summary>
public sealed record UnlockPrice(int Price, CurrencyType Currency, bool Advert);
