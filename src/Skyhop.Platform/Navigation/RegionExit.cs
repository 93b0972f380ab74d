namespace Skyhop.Platform.Navigation;

/// <summary>
/// A way out of a region into <see cref="Target"/>. Across a portal, a walker passes first between the centres of the
/// region's own edge cells from <see cref="Left"/> to <see cref="Right"/> (as seen walking out), then between the
/// centres of the cells they face, from <see cref="FarLeft"/> to <see cref="FarRight"/>. Over an off-mesh link it
/// takes off at <see cref="Left"/> and lands at <see cref="Right"/>.
/// </summary>
internal readonly record struct RegionExit(int Target, Vec3 Left, Vec3 Right, Vec3 FarLeft, Vec3 FarRight, bool IsLink)
{
    /// <summary>Where the walker crosses from one region into the other, halfway between the two rows of centres.</summary>
    public Vec3 MiddleLeft => (Left + FarLeft) * 0.5f;

    public Vec3 MiddleRight => (Right + FarRight) * 0.5f;
}
