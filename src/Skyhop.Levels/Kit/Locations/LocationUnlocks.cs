using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>What is open, which build comes next, and paying for it, read from and written to the save record.</summary>
public static class LocationUnlocks
{
    /// <summary>Open when its flag is set, or when no build opens it (the first location).</summary>
    public static bool IsOpen(LocationDescriptor location, DataSave save, IReadOnlyList<ExtraBuyBuild> builds) =>
        !builds.Any(b => b.openLocationId == location.OpenIndex) || Flag(save, location.OpenIndex);

    /// <summary>
    /// The builds that open the listed locations with a price, in the order of <paramref name="locations"/>:
    /// each opens its location's flag; its advert placement is named after the scene.
    /// </summary>
    public static List<ExtraBuyBuild> Builds(IEnumerable<LocationDescriptor> locations) => locations
        .Where(l => l.Listed && l.Unlock is not null)
        .Select((l, i) => new ExtraBuyBuild
        {
            openLocationId = l.OpenIndex,
            price = l.Unlock!.Price,
            currency = l.Unlock.Currency,
            ads = l.Unlock.Advert,
            ID_ADS = i,
            analyticsPlacement = "unlock_" + l.Scene.ToLowerInvariant(),
        })
        .ToList();

    /// <summary>The position of the first build whose location is still shut; the list's length when all are open.</summary>
    public static int NextBuild(DataSave save, IReadOnlyList<ExtraBuyBuild> builds)
    {
        for (int i = 0; i < builds.Count; i++)
        {
            if (!Flag(save, builds[i].openLocationId))
            {
                return i;
            }
        }
        return builds.Count;
    }

    /// <summary>The balance of <paramref name="currency"/> ("Coin" or "Crystal").</summary>
    public static int Balance(DataSave save, string currency) =>
        currency == nameof(CurrencyType.Crystal) ? save.LTotalCristal : save.LTotalCoin;

    /// <summary>Takes <paramref name="price"/> in <paramref name="currency"/> when the balance covers it; false and nothing taken otherwise.</summary>
    public static bool TryPay(DataSave save, int price, string currency)
    {
        if (price < 0 || Balance(save, currency) < price)
        {
            return false;
        }
        if (currency == nameof(CurrencyType.Crystal))
        {
            save.LTotalCristal -= price;
        }
        else
        {
            save.LTotalCoin -= price;
        }
        return true;
    }

    /// <summary>Sets the location's flag; an index outside a record read from an older file is left alone.</summary>
    public static bool Open(DataSave save, int openIndex)
    {
        if (openIndex < 0 || openIndex >= save.LOpenLocation.Length)
        {
            return false;
        }
        save.LOpenLocation[openIndex] = true;
        return true;
    }

    private static bool Flag(DataSave save, int index) => index >= 0 && index < save.LOpenLocation.Length && save.LOpenLocation[index];
}
