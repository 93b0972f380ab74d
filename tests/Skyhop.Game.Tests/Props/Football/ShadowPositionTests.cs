using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Football;

namespace Skyhop.Game.Tests.Props.Football;

public sealed class ShadowPositionTests
{
    /// <summary>A ball with a collider, its shadow (scale 2 × 1 × 2, turned 30°), and a 1 m high box 2 m wide under x = 0.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(Action<ShadowPosition>? configure = null)
        {
            World = HeadlessWorld.Create();
            Scene scene = World.Scenes.ActiveScene;
            SceneObject step = scene.CreateObject("Step");
            step.Position = new Vec3(0f, 0.5f, 0f);
            step.AddComponent(new BoxCollider { Size = new Vec3(2f, 1f, 2f) });
            Target = scene.CreateObject("Ball");
            Target.AddComponent(new SphereCollider { Radius = 0.5f });
            ShadowObject = scene.CreateObject("Shadow");
            ShadowObject.LocalScale = new Vec3(2f, 1f, 2f);
            ShadowObject.Yaw = 30f;
            Shadow = ShadowObject.AddComponent(new ShadowPosition { targetObject = Target });
            configure?.Invoke(Shadow);
        }

        public World World { get; }

        public SceneObject Target { get; }

        public SceneObject ShadowObject { get; }

        public ShadowPosition Shadow { get; }

        public Vec3 ShadowAfterTickWithBallAt(Vec3 ball)
        {
            Target.Position = ball;
            World.AdvanceFixedTicks(1);
            return ShadowObject.Position;
        }

        public void Dispose() => World.Dispose();
    }

    // ball position, shadow position
    [Theory]
    [InlineData(3f, 4f, -2f, 3f, 0.03f, -2f)]
    [InlineData(0f, 5f, 0f, 0f, 0.03f, 0f)]
    [InlineData(-1f, -2f, 7f, -1f, 0.03f, 7f)]
    public void The_shadow_sits_under_the_ball_at_the_fixed_height_whatever_is_below(float bx, float by, float bz, float x, float y, float z)
    {
        using var rig = new Rig();
        Vec3 at = rig.ShadowAfterTickWithBallAt(new Vec3(bx, by, bz));
        Assert.Equal(new Vec3(x, y, z), at);
        Assert.Equal(new Vec3(2f, 1f, 2f), rig.ShadowObject.LocalScale);
        Assert.Equal(30f, rig.ShadowObject.Yaw, 3);
    }

    [Fact]
    public void A_cleared_positionActive_or_no_target_leaves_the_shadow_where_it_was()
    {
        using var rig = new Rig();
        rig.ShadowAfterTickWithBallAt(new Vec3(3f, 2f, 3f));
        rig.Shadow.positionActive = false;
        Assert.Equal(new Vec3(3f, 0.03f, 3f), rig.ShadowAfterTickWithBallAt(new Vec3(-5f, 2f, -5f)));
        rig.Shadow.positionActive = true;
        rig.Shadow.targetObject = null;
        Assert.Equal(new Vec3(3f, 0.03f, 3f), rig.ShadowAfterTickWithBallAt(new Vec3(-5f, 2f, -5f)));
    }

    // ball position, height of the shadow when it follows the ground: on the step's top (1 m) while over it,
    // at the fixed height beside it or when the ball has sunk into the step
    [Theory]
    [InlineData(0.5f, 3f, 0.5f, 1.03f)]
    [InlineData(0.99f, 1.5f, -0.99f, 1.03f)]
    [InlineData(1.5f, 3f, 0f, 0.03f)]
    [InlineData(0f, 0.8f, 0f, 0.03f)]
    public void Following_the_ground_puts_the_shadow_on_the_surface_below_the_ball(float bx, float by, float bz, float y)
    {
        using var rig = new Rig(s => s.followGround = true);
        Vec3 at = rig.ShadowAfterTickWithBallAt(new Vec3(bx, by, bz));
        Assert.Equal(bx, at.X);
        Assert.Equal(y, at.Y, 4);
        Assert.Equal(bz, at.Z);
    }

    [Fact]
    public void Following_the_ground_ignores_triggers_and_the_shadows_own_colliders()
    {
        using var rig = new Rig(s => s.followGround = true);
        SceneObject zone = rig.World.Scenes.ActiveScene.CreateObject("Zone");
        zone.Position = new Vec3(5f, 1f, 0f);
        zone.AddComponent(new BoxCollider { Size = new Vec3(2f, 2f, 2f), IsTrigger = true });
        // A static collider stays where it was enabled: give the shadow one right under the ball's path.
        rig.ShadowObject.Position = new Vec3(5f, 0f, 0f);
        rig.ShadowObject.AddComponent(new BoxCollider { Size = new Vec3(1f, 0.01f, 1f) });
        Assert.Equal(0.03f, rig.ShadowAfterTickWithBallAt(new Vec3(5f, 4f, 0f)).Y, 4);
    }

    // height of the ball above the shadow, the shadow's scale factor with half size at 2 m
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0.5f)]
    [InlineData(6f, 0.25f)]
    [InlineData(-1f, 1f)]
    public void With_a_half_size_height_the_shadow_shrinks_as_the_ball_rises(float rise, float factor)
    {
        using var rig = new Rig(s => s.halfSizeHeight = 2f);
        rig.ShadowAfterTickWithBallAt(new Vec3(4f, 0.03f + rise, 0f));
        Assert.Equal(new Vec3(2f, 1f, 2f) * factor, rig.ShadowObject.LocalScale);
    }
}
