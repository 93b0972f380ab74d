using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Practice;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// Every location in the order the player opens them, and the builds that open them one after another.
/// Practice is open from the start; each build opens the next location for its price, some for an advert.
/// </summary>
public static class LocationTable
{
    public static readonly LocationEntry[] Entries =
    [
        new(PracticeScene.Name, "location.practice", "jump", Palette.Sky, 0, 1, ResultKind.Time),
        new("Parkour", "location.parkour", "dash", Palette.Coral, 1, 1, ResultKind.Place),
        new("Tower", "location.tower", "clock", Palette.Lilac, 2, 3, ResultKind.Time),
        new("Lava", "location.lava", "fuel", Palette.Hot, 3, 1, ResultKind.Time),
        new("Waves", "location.waves", "waves", Palette.Water, 4, 2, ResultKind.Place),
        new("Football", "location.football", "ball", Palette.Mint, 5, 0, ResultKind.Score),
        new(PierScene.Name, "location.pier", "pier", Palette.Lemon, 6, 4, ResultKind.Place),
        new("Island", "location.island", "coin", Palette.Gold, 7, 0, ResultKind.Score),
    ];

    /// <summary>The builds in buying order: (opens, price, currency, may be opened by an advert).</summary>
    private static readonly (int Opens, int Price, CurrencyType Currency, bool Advert)[] BuildRows =
    [
        (1, 100, CurrencyType.Coin, true),
        (2, 250, CurrencyType.Coin, false),
        (3, 400, CurrencyType.Coin, true),
        (4, 600, CurrencyType.Coin, false),
        (5, 5, CurrencyType.Crystal, true),
        (6, 900, CurrencyType.Coin, false),
        (7, 10, CurrencyType.Crystal, true),
    ];

    /// <summary>A fresh list of the builds for an <see cref="ExtraBuyBuildManager"/>.</summary>
    public static List<ExtraBuyBuild> Builds() => BuildRows.Select((row, i) => new ExtraBuyBuild
    {
        openLocationId = row.Opens,
        price = row.Price,
        currency = row.Currency,
        ads = row.Advert,
        ID_ADS = i,
        analyticsPlacement = "unlock_" + Entries.First(e => e.OpenIndex == row.Opens).Scene.ToLowerInvariant(),
    }).ToList();

    /// <summary>The entry of <paramref name="scene"/>, or null for a scene that is not a location.</summary>
    public static LocationEntry? Of(string scene) => Entries.FirstOrDefault(e => e.Scene == scene);

    public static LocationEntry? ByOpenIndex(int openIndex) => Entries.FirstOrDefault(e => e.OpenIndex == openIndex);
}
