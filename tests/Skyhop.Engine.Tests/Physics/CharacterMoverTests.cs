/*
 * Checks how a character mover falls, walks, slides, climbs, blocks and reports what it touches,
 * against real collision geometry. A test builds its own headless world, puts down ground and
 * obstacles, and lets a Walker drive its mover for a number of fixed ticks before reading the feet
 * position, the grounded flag and the recorded hits. A tick is 0.02 s, so an expected distance is
 * walk speed times ticks times 0.02. Where only later moves matter, the walker's Grounded or Hits
 * list is cleared after the mover has settled. The zero-move tests call Move directly, between
 * ticks, so its effect is seen alone.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// Unit of the tolerances, in metres: feet at rest may float up to two skins above a surface,
    /// and a blocked capsule may stop two or three skins short of a wall.
    /// </summary>
    private const float Skin = 0.01f;

    [Fact]
    public void Falls_lands_on_the_ground_and_is_grounded()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(new Vec3(0f, 3f, 0f));

        // Ten ticks are 0.2 s, in which a free fall covers only about 0.2 m of the 3 m, so the
        // mover must still be in the air.
        world.AdvanceFixedTicks(10);
        Assert.False(walker.Mover.IsGrounded);
        Assert.True(walker.Feet.Y < 3f);

        // a 3 m fall takes about 0.8 s
        world.AdvanceFixedTicks(60);
        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
    }

    [Fact]
    public void A_small_push_down_every_tick_keeps_a_walking_mover_grounded_on_every_tick()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(new Vec3(0f, 0.5f, 0f));
        world.AdvanceFixedTicks(30);
        // The ticks of the 0.5 m drop were recorded as not grounded, so they are dropped before
        // the walk is judged.
        walker.Grounded.Clear();

        walker.Walk = new Vec3(4f, 0f, 3f);
        world.AdvanceFixedTicks(100);

        Assert.All(walker.Grounded, Assert.True);
        Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
        // 100 ticks are 2 s: 4 m/s gives 8 m along x and 3 m/s gives 6 m along z, so the downward
        // push must cost no walking distance.
        Assert.InRange(walker.Feet.X, 7.9f, 8.1f);
        Assert.InRange(walker.Feet.Z, 5.9f, 6.1f);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Box("Wall", new Vec3(3f, 2f, 0f), new Vec3(2f, 4f, 40f));
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 3f));

        world.AdvanceFixedTicks(100);

        // the wall face is at x = 2: the capsule stays a radius short of it and keeps the sideways part of the walk
        Assert.InRange(walker.Feet.X, 2f - 0.5f - 3f * Skin, 2f - 0.5f);
        // The sideways 3 m/s would cover 6 m in 2 s; the lower bound lets sliding lose up to half
        // a metre.
        Assert.InRange(walker.Feet.Z, 5.5f, 6.01f);
        Assert.True(walker.Mover.IsGrounded);
    }

    // slope in degrees, whether a mover with the default 45° limit walks up it
    [Theory]
    [InlineData(20f, true)]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(50f, false)]
    [InlineData(60f, false)]
    [InlineData(75f, false)]
    public void Walks_up_a_ramp_only_within_its_slope_limit(float degrees, bool climbs)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Ramp(degrees, foot: 2f);
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        // On the flat this walk would cover 9 m, 7 m beyond the ramp's foot, so a mover that stays
        // below x = 2 was stopped by the slope.
        world.AdvanceFixedTicks(150);

        float slope = MathF.Tan(degrees * VectorMath.DegreesToRadians);
        if (climbs)
        {
            // resting on the slope, the lowest point of the capsule is a little above the ramp face below its axis
            float radius = walker.Mover.Radius;
            float cos = MathF.Cos(degrees * VectorMath.DegreesToRadians);
            // The centre of the bottom cap lies radius / cos above the face, measured straight up,
            // and the feet a radius below that centre. At 30° with a radius of 0.5 this adds 0.5 /
            // 0.866 - 0.5, about 0.077 m, to the height of the face under the axis.
            float expected = (walker.Feet.X - 2f) * slope + radius / cos - radius;
            Assert.True(walker.Feet.Y > 1f, $"climbed only to {walker.Feet.Y}");
            Assert.InRange(walker.Feet.Y, expected - 0.03f, expected + 0.03f);
            Assert.True(walker.Mover.IsGrounded);
        }
        else
        {
            // The round bottom may ride up a few centimetres where it meets the ramp, but the
            // mover must not gain height by pressing on.
            Assert.InRange(walker.Feet.Y, -Skin, 0.05f);
            Assert.True(walker.Feet.X < 2f, $"reached x = {walker.Feet.X}");
        }
    }

    // step height, whether the default 0.3 m step offset takes the mover onto it
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.45f, false)]
    [InlineData(1f, false)]
    public void Steps_onto_a_ledge_no_higher_than_its_step_offset(float height, bool climbs)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        // The box is 4 m long around x = 4, so its front face is at x = 2, and its centre at half
        // its height puts the top at exactly the tested height.
        world.Box("Step", new Vec3(4f, height / 2f, 0f), new Vec3(4f, height, 10f));
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        world.AdvanceFixedTicks(100);

        if (climbs)
        {
            Assert.InRange(walker.Feet.Y, height, height + 2f * Skin);
            // An unhindered walk covers 6 m; climbing may cost up to 1 m of it, and the feet must
            // still be on top, which ends at x = 6.
            Assert.InRange(walker.Feet.X, 5f, 6.01f);
            Assert.True(walker.Mover.IsGrounded);
        }
        else
        {
            Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
            // A ledge that is too high acts as a wall: the axis stops a radius short of the face
            // at x = 2.
            Assert.InRange(walker.Feet.X, 2f - 0.5f - 3f * Skin, 2f - 0.5f);
        }
    }

    [Fact]
    public void Reports_each_collider_it_touches_with_its_tag_point_and_normal()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider wall = world.Box("Wall", new Vec3(3f, 2f, 0f), new Vec3(2f, 4f, 40f), tag: "Wall");
        // Stands 10 m off in the other direction, to show that hits come from touching and not
        // from merely being in the world.
        world.Box("Elsewhere", new Vec3(-10f, 1f, 0f), new Vec3(1f, 2f, 1f), tag: "Far");
        Walker walker = world.Walker(Vec3.Zero, new Vec3(3f, 0f, 0f));

        world.AdvanceFixedTicks(60);

        MoverHit wallHit = walker.Hits.First(h => h.Collider == wall);
        Assert.Equal("Wall", wallHit.Object.Tag);
        Assert.Equal(2f, wallHit.Point.X, 0.02f);
        // The normal points from the wall towards the mover, against its walk along +x.
        Assert.Equal(-1f, wallHit.Normal.X, 0.01f);
        // The direction is not purely along x, because a tick's move also holds the push down onto
        // the ground.
        Assert.True(wallHit.MoveDirection.X > 0.8f);
        Assert.Contains(walker.Hits, h => h.Object.Tag == "Ground" && h.Normal.Y > 0.99f);
        Assert.DoesNotContain(walker.Hits, h => h.Object.Tag == "Far");
    }

    [Fact]
    public void Reports_a_touched_collider_once_per_move_and_again_on_every_move_that_presses_it()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        BoxCollider wall = world.Box("Wall", new Vec3(3f, 2f, 0f), new Vec3(2f, 4f, 40f), tag: "Wall");
        // The capsule meets the wall at about x = 1.5 and walks 0.06 m a tick, so from 1.4 it is
        // pressing the wall within the five ticks before the hits are cleared.
        Walker walker = world.Walker(new Vec3(1.4f, 0f, 0f), new Vec3(3f, 0f, 0f));
        world.AdvanceFixedTicks(5);
        walker.Hits.Clear();

        world.AdvanceFixedTicks(10);

        // Ten moves must give exactly ten hits for each surface: a collider reported twice in a
        // move would raise the count, and a pressed one left out would lower it.
        Assert.Equal(10, walker.Hits.Count(h => h.Collider == wall));
        Assert.Equal(10, walker.Hits.Count(h => h.Object.Tag == "Ground"));
    }

    // where the mover stands before the zero move: resting on the ground, or falling high above it
    [Theory]
    [InlineData(0.5f)]
    [InlineData(20f)]
    public void A_zero_move_touches_nothing_and_reports_not_grounded(float startHeight)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(new Vec3(0f, startHeight, 0f));
        // In 0.4 s the drop from 0.5 m has ended on the ground, while the one from 20 m has fallen
        // less than a metre and is still under way.
        world.AdvanceFixedTicks(20);
        walker.Hits.Clear();
        Vec3 before = walker.Feet;

        walker.Mover.Move(Vec3.Zero);

        Assert.False(walker.Mover.IsGrounded);
        Assert.Empty(walker.Hits);
        // Exact equality is meant: with nothing overlapping the capsule, a zero move must not
        // shift it at all.
        Assert.Equal(before, walker.Feet);
    }

    [Fact]
    public void After_a_zero_move_on_the_ground_the_next_walking_move_is_grounded_again()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(new Vec3(0f, 0.5f, 0f));
        world.AdvanceFixedTicks(30);
        Assert.True(walker.Mover.IsGrounded);
        walker.Hits.Clear();

        walker.Mover.Move(Vec3.Zero);
        // The flag describes the latest move only, so a move that touched nothing clears it even
        // though the mover has not left the ground.
        Assert.False(walker.Mover.IsGrounded);

        // a tick's walk with the ground-hold push, as the character moves every tick
        float dt = world.Time.FixedDeltaTime;
        walker.Mover.Move(new Vec3(4f, walker.GroundHold, 0f) * dt);

        Assert.True(walker.Mover.IsGrounded);
        Assert.Contains(walker.Hits, h => h.Object.Tag == "Ground");
        Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
        // One tick at 4 m/s is 4 * 0.02 = 0.08 m.
        Assert.InRange(walker.Feet.X, 0.079f, 0.081f);
    }

    [Fact]
    public void A_zero_move_pushes_the_mover_out_of_a_box_that_moved_into_it_without_reporting_it()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker walker = world.Walker(new Vec3(0f, 0f, 0f));
        world.AdvanceFixedTicks(10);
        walker.Hits.Clear();
        // a wall whose face at x = 0.4 cuts 0.1 m into the capsule
        world.Box("Wall", new Vec3(1.4f, 2f, 0f), new Vec3(2f, 4f, 4f));

        // No tick runs after the wall is added, so this call alone has to find the overlap and
        // resolve it.
        walker.Mover.Move(Vec3.Zero);

        // With the face at 0.4 and a radius of 0.5 the axis has to go back to x = -0.1 or up to
        // two skins further.
        Assert.InRange(walker.Feet.X, 0.4f - 0.5f - 2f * Skin, 0.4f - 0.5f);
        Assert.False(walker.Mover.IsGrounded);
        Assert.Empty(walker.Hits);
    }

    [Fact]
    public void Two_movers_walking_at_each_other_block_each_other()
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        Walker left = world.Walker(new Vec3(-3f, 0f, 0f), new Vec3(4f, 0f, 0f), "Left");
        Walker right = world.Walker(new Vec3(3f, 0f, 0f), new Vec3(-4f, 0f, 0f), "Right");

        for (int tick = 0; tick < 150; tick++)
        {
            // Stepping one tick at a time catches an overlap that lasts a single tick. The
            // capsules start 6 m apart and close at 8 m/s, so they meet after about 31 ticks and
            // press on each other for the rest.
            world.AdvanceFixedTicks(1);
            // Both capsules stand upright, so the horizontal distance between their axes decides:
            // it may not fall below the two radii, 1 m, by more than 0.02.
            float gap = Vec2.Distance(new Vec2(left.Feet.X, left.Feet.Z), new Vec2(right.Feet.X, right.Feet.Z));
            Assert.True(gap >= 1f - 0.02f, $"capsules overlap by {1f - gap} at tick {tick}");
        }
        // Guards against the two having swapped sides, which the distance alone would not show
        // once they were apart again.
        Assert.True(left.Feet.X < right.Feet.X);
        // A mover is itself a collider, so another mover's hit names it directly.
        Assert.Contains(left.Hits, h => h.Collider == right.Mover);
    }
}
