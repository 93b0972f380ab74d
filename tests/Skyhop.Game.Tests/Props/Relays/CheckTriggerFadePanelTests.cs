/*
 * Checks that a trigger volume reports characters entering and leaving, and ignores other moving
 * bodies. Panel builds the volume in a RelayRig and records the fixed tick of each OnState and
 * OnExit call; the tests then move something through it and compare those ticks with the times
 * expected from its speed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Props.Relays;

namespace Skyhop.Game.Tests.Props.Relays;

public sealed class CheckTriggerFadePanelTests
{
    /// <summary>A 2 m trigger cube centred 5 m along x, counting its hooks by fixed tick.</summary>
    private sealed class Panel
    {
        public Panel(RelayRig rig)
        {
            SceneObject volume = rig.Box("Fade panel", "Untagged", new Vec3(5f, 1f, 0f), new Vec3(2f, 2f, 2f), trigger: true);
            var panel = volume.AddComponent(new CheckTriggerFadePanel());
            panel.OnState.AddListener(() => Entered.Add(rig.World.Time.FixedTickCount));
            panel.OnExit.AddListener(() => Left.Add(rig.World.Time.FixedTickCount));
        }

        public List<long> Entered { get; } = new();

        public List<long> Left { get; } = new();
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Bot")]
    [InlineData("Untagged")]
    public void Any_character_walking_through_fires_OnState_going_in_and_OnExit_coming_out(string tag)
    {
        using var rig = new RelayRig();
        var panel = new Panel(rig);
        // 5 m/s from the origin: the 1 m wide capsule meets the cube after 0.7 s (35 ticks) and is clear of it after 1.3 s (65 ticks).
        rig.Character("Runner", tag, Vec3.Zero, new Vec3(5f, 0f, 0f));
        // Tick 45 lies between the expected entry at 35 and exit at 65, so OnState has fired and
        // OnExit has not.
        rig.Tick(45);
        long entered = Assert.Single(panel.Entered);
        Assert.Empty(panel.Left);
        rig.Tick(30);
        long left = Assert.Single(panel.Left);
        // Two ticks of slack either side allow for contact being noticed slightly early or late.
        Assert.InRange(entered, 33, 37);
        Assert.InRange(left, 63, 67);
    }

    [Fact]
    public void A_ball_rolling_through_fires_nothing()
    {
        using var rig = new RelayRig();
        var panel = new Panel(rig);
        SceneObject ball = rig.Scene.CreateObject("Ball");
        ball.Position = new Vec3(0f, 1f, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        ball.AddComponent(new PhysicsBody { UseGravity = false, Velocity = new Vec3(5f, 0f, 0f) });
        rig.Tick(80);
        // At 5 m/s, 80 ticks cover 8 m. Passing 7 m proves the ball cleared the cube, whose far
        // face is at 6 m, so the empty lists are not due to it falling short.
        Assert.True(ball.Position.X > 7f);
        Assert.Empty(panel.Entered);
        Assert.Empty(panel.Left);
    }
}
