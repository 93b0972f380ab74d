/*
 * Walks a capsule-shaped character into and past boxes and another character, and checks after
 * every fixed tick that it has not sunk into them. The overlap is worked out here from positions
 * alone, independently of the physics queries. Checking each tick matters because a brief overlap
 * could be gone by the end of the walk. Final checks on position or footing make sure the
 * character did move, climb or stop as expected.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class CharacterMoverCornerTests
{
    // height of a 1 m box lower than the capsule's straight section, sideways offset of the walk from its centre
    // line, its turn about the vertical; whether the mover ends up standing on it
    [Theory]
    [InlineData(0.15f, 0f, 0f, true)]
    [InlineData(0.3f, 0.4f, 0f, true)]
    [InlineData(0.45f, 0f, 0f, false)]
    [InlineData(0.45f, 0.9f, 0f, false)]
    [InlineData(0.45f, 0.4f, 30f, false)]
    [InlineData(0.45f, 1.2f, 45f, false)]
    public void Never_enters_a_low_box_it_walks_into_or_past_its_corner(float height, float offset, float yaw, bool standsOnIt)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider box = world.Box("Kerb", new Vec3(3f, height / 2f, 0f), new Vec3(1f, height, 1f));
        // The box is turned while disabled, so it is enabled again with its final rotation.
        box.Enabled = false;
        box.Object.Yaw = yaw;
        box.Enabled = true;
        Walker walker = world.Walker(new Vec3(0f, 0f, offset), new Vec3(1.5f, 0f, 0f));
        bool stoodOnIt = false;

        for (int tick = 0; tick < 100; tick++)
        {
            world.AdvanceFixedTicks(1);
            // Centre of the capsule's lower sphere, one radius above the feet. The boxes are lower
            // than 0.5 m, so this is the point of the capsule's axis nearest to them.
            Vec3 sphere = walker.Feet + new Vec3(0f, 0.5f, 0f);
            // The conjugate undoes the box's rotation, so the clamp below can treat the box as
            // aligned with the axes.
            Vec3 local = Vec3.Transform(sphere - box.Object.Position, System.Numerics.Quaternion.Conjugate(box.Object.Rotation));
            Vec3 nearest = Vec3.Clamp(local, new Vec3(-0.5f, -height / 2f, -0.5f), new Vec3(0.5f, height / 2f, 0.5f));
            // For a 0.45 m box and feet at (2, 0, 0), local is (-1, 0.275, 0) and nearest is
            // (-0.5, 0.225, 0), about 0.502 m apart: just clear. A centre inside the box gives 0.
            float clearance = Vec3.Distance(local, nearest);
            Assert.True(clearance >= 0.5f - 0.005f, $"capsule {0.5f - clearance} m into the box at tick {tick}");
            // Remembered from any tick. Feet on the ground do not count, as even the 0.15 m box
            // needs them above 0.1 m.
            stoodOnIt |= walker.Mover.IsGrounded && walker.Feet.Y > height - 0.05f;
        }
        Assert.Equal(standsOnIt, stoodOnIt);
    }

    // sideways offset of a walk past a mover standing still: head-on, glancing, and clear of it
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0.9f, true)]
    [InlineData(1.2f, true)]
    public void Never_enters_a_standing_mover_it_walks_into_or_past(float offset, bool getsPast)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker standing = world.Walker(new Vec3(3f, 0f, 0f), name: "Standing");
        Walker walker = world.Walker(new Vec3(0f, 0f, offset), new Vec3(3f, 0f, 0f));

        for (int tick = 0; tick < 150; tick++)
        {
            world.AdvanceFixedTicks(1);
            // Both capsules are upright with a 0.5 m radius, so they touch when their axes are 1 m
            // apart seen from above.
            float gap = Vec2.Distance(new Vec2(walker.Feet.X, walker.Feet.Z), new Vec2(standing.Feet.X, standing.Feet.Z));
            Assert.True(gap >= 1f - 0.005f, $"capsules overlap by {1f - gap} at tick {tick}");
        }
        Assert.Equal(getsPast, walker.Feet.X > 4f);
        // The standing mover must not be pushed along.
        Assert.Equal(3f, standing.Feet.X, 0.001f);
    }


    // sideways offset of the walk from a 1 m box's centre line, and the box's turn about the vertical in degrees
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.75f, 0f)]
    [InlineData(0.85f, 0f)]
    [InlineData(0.95f, 0f)]
    [InlineData(1.3f, 0f)]
    [InlineData(1.45f, 0f)]
    [InlineData(0.3f, 30f)]
    [InlineData(1.1f, 45f)]
    [InlineData(-0.8f, 60f)]
    public void Never_enters_a_box_it_walks_into_or_past_its_corner(float offset, float yaw)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider box = world.Box("Pillar", new Vec3(3f, 1f, 0f), new Vec3(1f, 2f, 1f));
        box.Enabled = false;
        box.Object.Yaw = yaw;
        box.Enabled = true;
        Walker walker = world.Walker(new Vec3(0f, 0f, offset), new Vec3(3f, 0f, 0f));

        for (int tick = 0; tick < 100; tick++)
        {
            world.AdvanceFixedTicks(1);
            Vec3 local = Vec3.Transform(walker.Feet - box.Object.Position, System.Numerics.Quaternion.Conjugate(box.Object.Rotation));
            var nearest = new Vec2(Math.Clamp(local.X, -0.5f, 0.5f), Math.Clamp(local.Z, -0.5f, 0.5f));
            // Height is left out: the pillar is 2 m tall and turned only about the vertical, so
            // the distance from above decides.
            float clearance = Vec2.Distance(new Vec2(local.X, local.Z), nearest);
            Assert.True(clearance >= 0.5f - 0.005f, $"capsule {0.5f - clearance} m into the box at tick {tick}");
        }
        // Without this, a mover that never left its start would pass. Head-on, the capsule stops
        // near x = 2, one radius before the face at 2.5.
        Assert.True(walker.Feet.X > 1.9f, $"stopped at x = {walker.Feet.X}");
    }
}
