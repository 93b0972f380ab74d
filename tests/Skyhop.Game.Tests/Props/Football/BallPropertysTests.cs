/*
 * Checks that BallPropertys.SetBallProperties copies one variant from its list onto the separately
 * wired parts of a ball: renderer, body, scale and bounce script. Rig wires these targets to one
 * component and gives it three variants, and the tests pick one by index and read the targets
 * back. Most results are read straight after the call; only the collider's new bounds need another
 * physics tick. Errors come from the world's log, which is new for each rig.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Props.Football;

namespace Skyhop.Game.Tests.Props.Football;

public sealed class BallPropertysTests
{
    /// <summary>
    /// The starting colour, unlike either of Beach's, so that a kept colour can be told from an
    /// applied one.
    /// </summary>
    private static readonly Color Leather = new(0.6f, 0.3f, 0.1f);

    /// <summary>
    /// The fully filled variant: its values differ from the rig's starting ones, so each copied
    /// value shows. It is shared by the tests and must not be changed by them.
    /// </summary>
    private static readonly BallSetting Beach = new()
    {
        Scale = new Vec3(2f, 2f, 2f),
        mesh = ShapeKind.Sphere,
        materials = [new Color(1f, 0.8f, 0f), Color.Black],
        phisicMaterial = new PhysicsMaterial { Friction = 0.1f, Bounciness = 0.9f },
        Drag = 0.1f,
        centrMass = new Vec3(0f, -0.2f, 0f),
        forseHor = 4f,
        forseVert = 12f,
    };

    /// <summary>A ball whose shape, renderer, collider, body and bounce are all wired to one properties component.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// With withScript false the Ball component still sits on the object but is not assigned,
        /// so a test can check that its forces stay untouched.
        /// </summary>
        public Rig(bool withScript = true)
        {
            World = HeadlessWorld.Create();
            BallObject = World.Scenes.ActiveScene.CreateObject("Ball");
            BallObject.Position = new Vec3(0f, 3f, 0f);
            Renderer = BallObject.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Color = Leather });
            Collider = BallObject.AddComponent(new SphereCollider { Radius = 0.5f });
            Body = BallObject.AddComponent(new PhysicsBody { LinearDrag = 0.7f, UseGravity = false });
            Script = BallObject.AddComponent(new Ball());
            Properties = BallObject.AddComponent(new BallPropertys
            {
                Ball = BallObject,
                meshFilter = Renderer,
                meshRenderer = Renderer,
                sphereCollider = Collider,
                rb = Body,
                ballScript = withScript ? Script : null,
                Propertys = [new BallSetting(), Beach, new BallSetting { materials = [], mesh = null }],
            });
        }

        public World World { get; }

        public SceneObject BallObject { get; }

        public ShapeRenderer Renderer { get; }

        public SphereCollider Collider { get; }

        public PhysicsBody Body { get; }

        public Ball Script { get; }

        public BallPropertys Properties { get; }

        public IReadOnlyList<string> Errors => World.Log.Messages(LogLevel.Error);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_variant_sets_shape_colour_surface_drag_centre_of_mass_size_and_bounce_forces()
    {
        using var rig = new Rig();
        // One tick first, so the variant is applied to a ball that the physics has already
        // stepped.
        rig.World.AdvanceFixedTicks(1);
        rig.Properties.SetBallProperties(1);
        Assert.Equal(ShapeKind.Sphere, rig.Renderer.Shape);
        Assert.True(rig.Renderer.Enabled);
        // Beach lists two colours; the renderer has one, and it takes the first.
        Assert.Equal(new Color(1f, 0.8f, 0f), rig.Renderer.Color);
        Assert.Equal(Beach.phisicMaterial, rig.Body.Material);
        Assert.Equal(0.1f, rig.Body.LinearDrag);
        Assert.Equal(new Vec3(0f, -0.2f, 0f), rig.Body.CenterOfMass);
        Assert.Equal(new Vec3(2f, 2f, 2f), rig.BallObject.LocalScale);
        Assert.Equal(4f, rig.Script.horizontalBounceForce);
        Assert.Equal(12f, rig.Script.verticalBounceForce);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_bigger_variant_collides_at_its_new_size()
    {
        using var rig = new Rig();
        rig.World.AdvanceFixedTicks(1);
        // The diameter at radius 0.5 and scale 1; doubling the scale must give 2 below.
        Assert.Equal(1f, rig.Collider.WorldBounds.Size.X, 3);
        // Only the size changes: nothing else makes the physics rebuild the ball's shape.
        rig.Properties.Propertys.Add(new BallSetting { Scale = new Vec3(2f, 2f, 2f) });
        // The rig starts with indexes 0 to 2, so the variant just added is 3.
        rig.Properties.SetBallProperties(3);
        rig.World.AdvanceFixedTicks(1);
        Assert.Equal(2f, rig.Collider.WorldBounds.Size.X, 3);
    }

    [Fact]
    public void A_variant_without_a_surface_puts_the_default_surface_back_after_one_with_its_own()
    {
        using var rig = new Rig();
        rig.Properties.SetBallProperties(1);
        Assert.Equal(Beach.phisicMaterial, rig.Body.Material);

        // Variant 2 sets no surface, so Beach's friction and bounciness must not linger on the
        // body.
        rig.Properties.SetBallProperties(2);

        Assert.Equal(new PhysicsMaterial(), rig.Body.Material);
    }

    [Fact]
    public void A_variant_without_colours_keeps_the_old_ones_and_one_without_a_shape_hides_the_ball_until_a_shaped_one()
    {
        using var rig = new Rig();
        rig.Properties.SetBallProperties(2);
        Assert.Equal(Leather, rig.Renderer.Color);
        Assert.False(rig.Renderer.Enabled);
        // The unset surface is the default one.
        Assert.Equal(new PhysicsMaterial(), rig.Body.Material);
        // Beach has a shape, so applying it must also switch the renderer back on.
        rig.Properties.SetBallProperties(1);
        Assert.True(rig.Renderer.Enabled);
    }

    /// <summary>
    /// The valid indexes are 0 to 2, so -1 and 3 are the nearest misses on each side, and the int
    /// limits are the farthest.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void An_index_outside_the_variants_logs_Invalid_index_and_changes_nothing(int index)
    {
        using var rig = new Rig();
        rig.Properties.SetBallProperties(index);
        // Comparing the whole list also proves that the error is logged just once.
        Assert.Equal(["Invalid index!"], rig.Errors);
        Assert.Equal(ShapeKind.Box, rig.Renderer.Shape);
        Assert.Equal(Leather, rig.Renderer.Color);
        Assert.Equal(0.7f, rig.Body.LinearDrag);
        Assert.Equal(Vec3.One, rig.BallObject.LocalScale);
        Assert.Equal(10f, rig.Script.horizontalBounceForce);
    }

    [Fact]
    public void Without_variants_every_index_is_invalid()
    {
        using var rig = new Rig();
        rig.Properties.Propertys.Clear();
        rig.Properties.SetBallProperties(0);
        Assert.Equal(["Invalid index!"], rig.Errors);
    }

    [Fact]
    public void Without_the_ball_script_the_other_targets_still_change_and_the_error_is_logged()
    {
        using var rig = new Rig(withScript: false);
        rig.Properties.SetBallProperties(1);
        // The missing script is reported but does not stop the call: drag and size below still
        // come from Beach.
        Assert.Equal(["Ball script is not assigned!"], rig.Errors);
        Assert.Equal(0.1f, rig.Body.LinearDrag);
        Assert.Equal(new Vec3(2f, 2f, 2f), rig.BallObject.LocalScale);
        // The unassigned Ball on the same object keeps its default of 10, so the script is not
        // looked up on the object.
        Assert.Equal(10f, rig.Script.horizontalBounceForce);
    }

    [Fact]
    public void Unset_targets_other_than_the_script_are_skipped_without_a_word()
    {
        using World world = HeadlessWorld.Create();
        // Never added to an object: receiving the forces needs only the reference. The ball,
        // renderer, collider and body references stay unset, although Beach has values for them.
        var script = new Ball();
        var properties = world.Scenes.ActiveScene.CreateObject("Switcher").AddComponent(new BallPropertys
        {
            ballScript = script,
            Propertys = [Beach],
        });
        properties.SetBallProperties(0);
        Assert.Empty(world.Log.Messages(LogLevel.Error));
        Assert.Equal(4f, script.horizontalBounceForce);
    }
}
