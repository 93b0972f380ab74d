/*
 * Tests a ray against a unit box centred on the origin, reaching 0.5 along each axis. One set of
 * rows expects a distance and an entry normal, the other expects no hit.
 */
using Skyhop.Desktop.Rendering;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class BoxRayTests
{
    // origin, direction -> hit distance and entry face normal
    [Theory]
    [InlineData(0f, 3f, 0f, 0f, -1f, 0f, 2.5f, 0f, 1f, 0f)]
    [InlineData(0.4f, 1f, -0.4f, 0f, -1f, 0f, 0.5f, 0f, 1f, 0f)]
    [InlineData(-2f, 0f, 0f, 1f, 0f, 0f, 1.5f, -1f, 0f, 0f)]
    [InlineData(0f, 0f, 5f, 0f, 0f, -2f, 2.25f, 0f, 0f, 1f)]
    public void A_ray_enters_the_unit_box_through_the_face_it_meets_first(float ox, float oy, float oz, float dx, float dy, float dz, float t, float nx, float ny, float nz)
    {
        Assert.True(BoxRay.TryHit(new Vec3(ox, oy, oz), new Vec3(dx, dy, dz), out float hit, out Vec3 normal));

        // The distance counts lengths of the direction, which need not be a unit vector: from z =
        // 5 along -2 it is 4.5 / 2 = 2.25.
        Assert.Equal(t, hit, 4);
        Assert.Equal(new Vec3(nx, ny, nz), normal);
    }

    // origin, direction
    [Theory]
    [InlineData(0.6f, 3f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(2f, 2f, 0f, 1f, -1f, 0f)]
    public void A_ray_that_passes_beside_starts_below_or_starts_inside_does_not_hit(float ox, float oy, float oz, float dx, float dy, float dz)
    {
        // In the last row x starts at 2 and grows, so the ray never reaches the box.
        Assert.False(BoxRay.TryHit(new Vec3(ox, oy, oz), new Vec3(dx, dy, dz), out _, out _));
    }
}
