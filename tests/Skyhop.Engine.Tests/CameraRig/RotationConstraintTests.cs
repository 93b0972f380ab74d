/*
 * Checks how RotationConstraint sets its object's yaw from weighted sources. Each test builds a
 * headless world, attaches the constraint to a follower, runs a single 0.02 s step and reads the
 * follower's yaw. Sources have to be added before the step, because the yaw is read right after
 * it.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;

namespace Skyhop.Engine.Tests.CameraRig;

public sealed class RotationConstraintTests
{
    // Yaws and weights of two sources, the blended yaw.
    [Theory]
    [InlineData(40f, 1f, 0f, 0f, 40f)]
    [InlineData(0f, 1f, 90f, 1f, 45f)]
    [InlineData(0f, 1f, 90f, 3f, 67.5f)]
    [InlineData(350f, 1f, 10f, 1f, 0f)]
    public void The_object_turns_with_the_weighted_rotations_of_its_sources(float yawA, float weightA, float yawB, float weightB, float expected)
    {
        using World world = HeadlessWorld.Create();
        Scene scene = world.Scenes.ActiveScene;
        SceneObject a = scene.CreateObject("A");
        SceneObject b = scene.CreateObject("B");
        a.Yaw = yawA;
        b.Yaw = yawB;
        SceneObject follower = scene.CreateObject("Follower");
        var constraint = follower.AddComponent(new RotationConstraint());
        constraint.AddSource(new ConstraintSource(a, weightA));
        constraint.AddSource(new ConstraintSource(b, weightB));
        world.Step(0.02f);
        // Yaw wraps at 360, so the gap is measured the short way round: a result of 359.99 against
        // an expected 0 gives 359.99, and 360 minus that is 0.01, which passes.
        float delta = MathF.Abs(follower.Yaw - expected) % 360f;
        Assert.True(Math.Min(delta, 360f - delta) < 0.1f, $"yaw {follower.Yaw}");
    }

    [Fact]
    public void Without_weighted_sources_the_object_keeps_its_rotation()
    {
        using World world = HeadlessWorld.Create();
        SceneObject follower = world.Scenes.ActiveScene.CreateObject("Follower");
        follower.Yaw = 33f;
        var constraint = follower.AddComponent(new RotationConstraint());
        // A source without an object still carries weight 1 here; it must not count as a yaw of 0
        // and pull the follower away from 33.
        constraint.AddSource(new ConstraintSource(null, 1f));
        world.Step(0.02f);
        Assert.Equal(33f, follower.Yaw, 3);
    }
}
