using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.Physics;

/// <summary>The mover beyond flat walking: pressed into walls, in the air at a ledge, over drops, on steep slopes, creeping down.</summary>
public sealed class CharacterMoverEdgeTests
{
    private const float Skin = 0.01f;

    /// <summary>A bare mover with its feet at <paramref name="feet"/>, moved only by the test; optionally without its fast path.</summary>
    private static CharacterMover Mover(World world, Vec3 feet, bool fastPath = true)
    {
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Character");
        character.Position = feet;
        CharacterMover mover = character.AddComponent<CharacterMover>();
        mover.Solver!.FastPath = fastPath;
        return mover;
    }

    // The walk asked for against a wall whose face is at x = 2; the velocity the move reports once it presses the wall.
    [Theory]
    [InlineData(3f, 0f, 0f, 0f)]     // head-on: nothing happens, and nothing is reported
    [InlineData(3f, 3f, 0f, 3f)]     // at 45°: only the part along the wall is left
    [InlineData(-3f, 2f, -3f, 2f)]   // walking away: the whole walk
    public void The_velocity_of_a_move_is_the_move_that_happened_not_the_one_asked_for(float walkX, float walkZ, float expectedX, float expectedZ)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Box("Wall", new Vec3(3f, 2f, 0f), new Vec3(2f, 4f, 40f));
        Walker walker = world.Walker(new Vec3(1.45f, 0f, 0f), new Vec3(walkX, 0f, walkZ));
        world.AdvanceFixedTicks(10);
        Vec3 before = walker.Feet;

        world.AdvanceFixedTicks(1);

        Vec3 velocity = walker.Mover.Velocity;
        Assert.Equal(expectedX, velocity.X, 0.05f);
        Assert.Equal(0f, velocity.Y, 0.05f);
        Assert.Equal(expectedZ, velocity.Z, 0.05f);
        Vec3 covered = (walker.Feet - before) / world.Time.FixedDeltaTime;
        Assert.Equal(covered.X, velocity.X, 1e-3f);
        Assert.Equal(covered.Y, velocity.Y, 1e-3f);
        Assert.Equal(covered.Z, velocity.Z, 1e-3f);
    }

    // A mover in the air beside a 0.25 m ledge (face at x = 2), its feet 0.05 m up, moving 0.1 m toward it and
    // the given amount up or down. A falling mover steps up as a grounded one does: past the point where the
    // edge stops a plain slide, and onto the top over the next moves. One rising or moving level stops at the edge.
    [Theory]
    [InlineData(-0.05f, true, true)]
    [InlineData(-0.05f, true, false)]
    [InlineData(0.05f, false, true)]
    [InlineData(0.05f, false, false)]
    [InlineData(0f, false, true)]
    [InlineData(0f, false, false)]
    public void A_falling_mover_steps_onto_a_ledge_and_a_rising_one_does_not(float vertical, bool stepsUp, bool fastPath)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Box("Ledge", new Vec3(4f, 0.125f, 0f), new Vec3(4f, 0.25f, 10f));
        CharacterMover mover = Mover(world, new Vec3(1.55f, 0.05f, 0f), fastPath);
        world.AdvanceFixedTicks(1);

        mover.Move(new Vec3(0.1f, vertical, 0f));

        Vec3 feet = mover.Object.Position;
        if (!stepsUp)
        {
            // The lower sphere meets the top edge when its centre is 0.4 m short of the face.
            Assert.InRange(feet.X, 1.6f - 2f * Skin, 1.6f);
            Assert.True(feet.Y < 0.25f);
            return;
        }
        Assert.Equal(1.65f, feet.X, 1e-3f);
        Assert.True(mover.IsGrounded);
        for (int i = 0; i < 10; i++)
        {
            mover.Move(new Vec3(0.1f, vertical, 0f));
        }
        Assert.True(mover.Object.Position.X > 2.5f, $"stopped at x = {mover.Object.Position.X}");
        Assert.InRange(mover.Object.Position.Y, 0.25f, 0.25f + 2f * Skin);
        Assert.True(mover.IsGrounded);
    }

    // Height of the platform the mover walks off onto the ground (the step offset is 0.3 m), and the walking speed:
    // the faster the walk, the less the capsule rolls down the edge and the more of the drop one snap must cover.
    [Theory]
    [InlineData(0.1f, 3f, true)]
    [InlineData(0.25f, 3f, true)]
    [InlineData(0.28f, 9f, true)]
    [InlineData(0.5f, 3f, false)]
    [InlineData(1f, 3f, false)]
    public void Walking_off_a_drop_lower_than_the_step_offset_stays_grounded_and_a_higher_one_does_not(float drop, float speed, bool staysGrounded)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Box("Platform", new Vec3(-3f, drop / 2f, 0f), new Vec3(10f, drop, 10f));
        Walker walker = world.Walker(new Vec3(0f, drop, 0f));
        world.AdvanceFixedTicks(10);
        Assert.True(walker.Mover.IsGrounded);
        walker.Grounded.Clear();

        walker.Walk = new Vec3(speed, 0f, 0f);
        int ticks = (int)MathF.Ceiling(3.6f / speed / world.Time.FixedDeltaTime);
        world.AdvanceFixedTicks(ticks);

        Assert.Equal(staysGrounded, walker.Grounded.All(g => g));
        Assert.True(walker.Mover.IsGrounded);
        Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
        // the whole walk, and a few centimetres more where rolling off the edge pushes the capsule outward
        float walked = speed * ticks * world.Time.FixedDeltaTime;
        Assert.InRange(walker.Feet.X, walked - 0.01f, walked + 0.1f);
    }

    // Height of the drop; a grounded mover moving 1.2 m in one go clears the edge and must snap the whole way down.
    [Theory]
    [InlineData(0.28f, true)]
    [InlineData(0.35f, false)]
    public void One_move_clean_off_a_drop_snaps_down_it_only_within_the_step_offset(float drop, bool snaps)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Box("Platform", new Vec3(-3f, drop / 2f, 0f), new Vec3(10f, drop, 10f));
        CharacterMover mover = Mover(world, new Vec3(1.4f, drop + Skin, 0f));
        world.AdvanceFixedTicks(1);
        mover.Move(new Vec3(0f, -0.01f, 0f));
        Assert.True(mover.IsGrounded);

        mover.Move(new Vec3(1.2f, 0f, 0f));

        Assert.Equal(snaps, mover.IsGrounded);
        Assert.Equal(2.6f, mover.Object.Position.X, 1e-3f);
        if (snaps)
        {
            Assert.InRange(mover.Object.Position.Y, 0f, 2f * Skin);
        }
        else
        {
            Assert.Equal(drop + Skin, mover.Object.Position.Y, 1e-3f);
        }
    }

    // Slope in degrees of the ramp (rising along +x from x = 2) the mover is dropped onto at x = 4.
    [Theory]
    [InlineData(30f, false)]
    [InlineData(40f, false)]
    [InlineData(55f, true)]
    [InlineData(60f, true)]
    [InlineData(70f, true)]
    public void A_mover_dropped_onto_a_slope_steeper_than_its_limit_slides_off_it(float degrees, bool slidesOff)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        world.Ramp(degrees, foot: 2f);
        float surface = 2f * MathF.Tan(degrees * VectorMath.DegreesToRadians);
        Walker walker = world.Walker(new Vec3(4f, surface + 1f, 0f));

        world.AdvanceFixedTicks(400);

        if (slidesOff)
        {
            Assert.InRange(walker.Feet.Y, 0f, 2f * Skin);
            Assert.True(walker.Feet.X < 2f, $"still at x = {walker.Feet.X}");
        }
        else
        {
            Assert.Equal(4f, walker.Feet.X, 0.05f);
            Assert.True(walker.Feet.Y > surface - 0.05f, $"slid down to y = {walker.Feet.Y}");
        }
        Assert.True(walker.Mover.IsGrounded);
    }

    // Length of each of many small moves straight down onto flat ground, with and without the fast path.
    [Theory]
    [InlineData(1e-4f, true)]
    [InlineData(1e-4f, false)]
    [InlineData(0.003f, true)]
    [InlineData(0.003f, false)]
    [InlineData(0.009f, true)]
    [InlineData(0.009f, false)]
    [InlineData(0.04f, true)]
    [InlineData(0.04f, false)]
    public void Small_moves_down_never_eat_into_the_skin(float step, bool fastPath)
    {
        using World world = HeadlessWorld.Create();
        world.Ground();
        CharacterMover mover = Mover(world, new Vec3(0f, 0.02f, 0f), fastPath);
        world.AdvanceFixedTicks(1);

        // 200 moves cover at least 0.02 m: enough to close the 0.01 m gap above the skin.
        for (int i = 0; i < 200; i++)
        {
            mover.Move(new Vec3(0f, -step, 0f));
            float feet = mover.Object.Position.Y;
            Assert.True(feet >= Skin - 1e-3f, $"feet at {feet} after {i + 1} moves");
        }
        Assert.InRange(mover.Object.Position.Y, Skin - 1e-3f, Skin + 1e-3f);
        Assert.True(mover.IsGrounded);
    }
}
