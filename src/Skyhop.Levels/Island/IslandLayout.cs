using Skyhop.Engine.Core;

namespace Skyhop.Levels.Island;

/// <summary>
/// Where the island's pieces stand: a round island centred on the origin with the store in the middle and
/// four plots around it, each turned to face the store (a plot's local +z points at the store).
/// </summary>
public static class IslandLayout
{
    public const float Radius = 26f;

    /// <summary>The sea's surface, a little under the sand.</summary>
    public const float SeaLevel = -0.7f;

    /// <summary>The character steps off the pier here, facing the store.</summary>
    public static readonly Vec3 Start = new(0f, 0f, -19f);

    public static readonly Vec3 PierCentre = new(0f, 0f, -23f);
    public const float PierTop = 0.25f;

    public static readonly Vec3 Store = Vec3.Zero;
    public static readonly Vec3 StoreSize = new(6f, 3.2f, 5f);

    /// <summary>How far from the store's centre workers set their crates down, toward their plot.</summary>
    public const float DropDistance = 4.6f;

    /// <summary>The plots' centres, by building: lumber camp, fruit farm, quarry, fishing dock.</summary>
    public static readonly Vec3[] Plots =
    [
        new(-14f, 0f, -2f),
        new(14f, 0f, -2f),
        new(-10f, 0f, 13f),
        new(10f, 0f, 13f),
    ];

    public const float PlotSize = 7f;

    /// <summary>The two purchase pads at the front of a plot (plot-local): hire or pay on the left, level up or advert on the right.</summary>
    public static readonly Vec3 LeftPad = new(-1.7f, 0f, 5.2f);
    public static readonly Vec3 RightPad = new(1.7f, 0f, 5.2f);

    /// <summary>
    /// The pads of an extra build on the closed plot (plot-local): pay on the left, advert on the right. They
    /// stand inside the yard, clear of the hire and level pads, which a purchase would otherwise wake under
    /// the character's feet.
    /// </summary>
    public static readonly Vec3 BuildBuyPad = new(-1.7f, 0f, 0.6f);
    public static readonly Vec3 BuildAdvertPad = new(1.7f, 0f, 0.6f);

    /// <summary>Where workers pick crates up, plot-local: a row in front of the pile, five to a row.</summary>
    public static Vec3 PickupSlot(int worker) => new(-2f + worker % 5 * 1f, 0f, 2.2f + worker / 5 * 0.9f);

    /// <summary>Where a worker sets its crate down at the store: a row across the path from its plot.</summary>
    public static Vec3 DropSlot(int building, int worker)
    {
        Vec3 toPlot = Vec3.Normalize(Plots[building] - Store);
        Vec3 across = new(-toPlot.Z, 0f, toPlot.X);
        float side = (worker % 5 - 2) * 0.9f;
        return Store + toPlot * (DropDistance + worker / 5 * 0.9f) + across * side;
    }

    /// <summary>The yaw that turns a plot's +z toward the store.</summary>
    public static float PlotYaw(int building)
    {
        Vec3 toStore = Store - Plots[building];
        return MathF.Atan2(toStore.X, toStore.Z) * VectorMath.RadiansToDegrees;
    }

    /// <summary>The beach coins: an arc along the south shore, either side of the pier.</summary>
    public static Vec3 BeachCoin(int index, int count)
    {
        float angle = (200f + 140f * index / (count - 1)) * VectorMath.DegreesToRadians;
        return new Vec3(MathF.Cos(angle) * 17f, 1f, MathF.Sin(angle) * 17f);
    }

    public const int BeachCoins = 10;

    /// <summary>Palms along the shore, clear of the paths between the plots and the store.</summary>
    public static readonly Vec3[] Palms =
    [
        new(-21f, 0f, -10f), new(-7f, 0f, -22f), new(7f, 0f, -22f), new(21f, 0f, -10f),
        new(-23f, 0f, 6f), new(23f, 0f, 6f), new(-17f, 0f, 19f), new(17f, 0f, 19f), new(0f, 0f, 24f),
    ];
}
