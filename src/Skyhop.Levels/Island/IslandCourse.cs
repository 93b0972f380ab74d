using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Island;

/// <summary>
/// The island's course file read by the names it uses: a round island centred on the origin (four turned ground
/// squares), the store in the middle and four plots around it, each turned to face the store (a plot's local +z
/// points at the store). The pads and the pickup row are plot-local marks; the drop row is along the way from the
/// store to a plot.
/// </summary>
public sealed class IslandCourse(Course course)
{
    // Read once: a worker's spots and the income are worked out from the plots on every purchase, and the
    // ground squares give the island's size more than once as it is built.
    private readonly CoursePiece[] plots = course.Named("Plot ").ToArray();
    private readonly CoursePiece storeBox = course.Piece("Store");
    private readonly CoursePiece[] ground = course.Named("Ground ").ToArray();

    public Course Course => course;

    /// <summary>The ground squares, each turned by its heading: together as round as the sand drawn over them.</summary>
    public IReadOnlyList<CoursePiece> Ground => ground;

    public float Radius => ground[0].Size.X * 0.5f;

    /// <summary>The sea's surface, a little under the sand.</summary>
    public float SeaLevel => course.FloorTop;

    /// <summary>The character steps off the pier here, facing the store.</summary>
    public CoursePiece Start => course.Piece("Player Start");

    public CourseDeck Pier => course["Pier"];

    /// <summary>The store's box; <see cref="Store"/> is the middle of its foot.</summary>
    public CoursePiece StoreBox => storeBox;

    public Vec3 Store => StoreBox.At - new Vec3(0f, StoreBox.Size.Y * 0.5f, 0f);

    /// <summary>How far from the store's centre workers set their crates down, toward their plot.</summary>
    public float DropDistance => course.Piece("Drop Row").At.Z;

    /// <summary>The plots by building: lumber camp, fruit farm, quarry, fishing dock.</summary>
    public IReadOnlyList<CoursePiece> Plots => plots;

    public int PlotCount => plots.Length;

    /// <summary>The two purchase pads at the front of a plot (plot-local): hire or pay on the left, level up or advert on the right.</summary>
    public Vec3 LeftPad => course.Piece("Hire Pad").At;

    public Vec3 RightPad => course.Piece("Level Pad").At;

    /// <summary>
    /// The pads of an extra build on the closed plot (plot-local): pay on the left, advert on the right. They
    /// stand inside the yard, clear of the hire and level pads, which a purchase would otherwise wake under
    /// the character's feet.
    /// </summary>
    public Vec3 BuildBuyPad => course.Piece("Build Buy Pad").At;

    public Vec3 BuildAdvertPad => course.Piece("Build Advert Pad").At;

    /// <summary>The beach coins: an arc along the south shore, either side of the pier.</summary>
    public Vec3[] BeachCoins => course.Named("Beach Coin ").Select(m => m.At).ToArray();

    /// <summary>Palms along the shore, clear of the paths between the plots and the store.</summary>
    public IEnumerable<Vec3> Palms => course.Named("Palm ").Select(m => m.At);

    /// <summary>Where workers pick crates up, plot-local: a row in front of the pile, five to a row.</summary>
    public Vec3 PickupSlot(int worker) => course.Piece("Pickup Row").At + new Vec3(worker % 5 * 1f, 0f, worker / 5 * 0.9f);

    /// <summary>Where a worker sets its crate down at the store: a row across the path from its plot.</summary>
    public Vec3 DropSlot(int building, int worker)
    {
        Vec3 toPlot = Vec3.Normalize(Plots[building].At - Store);
        Vec3 across = new(-toPlot.Z, 0f, toPlot.X);
        float side = (worker % 5 - 2) * 0.9f;
        return Store + toPlot * (DropDistance + worker / 5 * 0.9f) + across * side;
    }

    /// <summary>The yaw that turns a plot's +z toward the store.</summary>
    public float PlotYaw(int building)
    {
        Vec3 toStore = Store - Plots[building].At;
        return MathF.Atan2(toStore.X, toStore.Z) * VectorMath.RadiansToDegrees;
    }

    /// <summary>A plot-local point in the world.</summary>
    public Vec3 PlotPoint(int building, Vec3 local) =>
        Plots[building].At + Vec3.Transform(local, Rotation.FromYaw(PlotYaw(building)));
}
