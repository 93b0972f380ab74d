/*
 * Checks the SpringBoard component by letting the fixture's character stand in its trigger and
 * reading where the character ends up. On each step inside, the board displaces a character tagged
 * "Player" by bounceForce metres along the normalised bounceDirection and leaves the controller's
 * velocity alone. Build returns the player fixture together with the board, and the caller must
 * dispose the fixture, whose world holds both.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Game.Player.Platforms;

namespace Skyhop.Game.Tests.Player.Platforms;

public sealed class SpringBoardPropTests
{
    private static (PlayerFixture Player, SpringBoard Board) Build(Action<SpringBoard>? configure = null)
    {
        var f = new PlayerFixture(floor: true);
        SceneObject pad = f.Scene.CreateObject("SpringBoard");
        // Centred at 0.5 with a height of 1, the volume reaches from the floor surface at 0 up to
        // 1, so the character starts inside it.
        pad.Position = new Vec3(0f, 0.5f, 0f);
        pad.AddComponent(new BoxCollider { Size = new Vec3(2f, 1f, 2f), IsTrigger = true });
        var board = pad.AddComponent(new SpringBoard());
        configure?.Invoke(board);
        return (f, board);
    }

    [Fact]
    public void With_the_defaults_the_board_throws_the_character_10_metres_up_in_one_step_and_leaves_its_velocity_alone()
    {
        var (f, board) = Build();
        using (f)
        {
            f.Tick();
            Assert.Same(f.Mover, board.playerController);
            // The range around 10 leaves room for the tick's own small moves, such as the ground
            // hold.
            Assert.InRange(f.Character.Position.Y, 9.7f, 10.05f);
            // Straight up: nothing sideways.
            Assert.InRange(f.Character.Position.X, -0.01f, 0.01f);
            Assert.InRange(f.Character.Position.Z, -0.01f, 0.01f);
            float vy = f.Controller.velocity.Y;
            f.Tick();
            // Out of the volume now: it falls under gravity from its own velocity.
            Assert.Equal(vy - 0.9f, f.Controller.velocity.Y, 4);
        }
    }

    [Fact]
    public void The_push_repeats_on_every_step_inside_and_ignores_untagged_colliders()
    {
        var (f, _) = Build(b =>
        {
            // The length of 3 does not scale the push, which stays at 0.5 m per step, so three
            // steps lift the character by 1.5 m at most.
            b.bounceDirection = new Vec3(0f, 3f, 0f);
            b.bounceForce = 0.5f;
        });
        using (f)
        {
            f.Character.Tag = "Untagged";
            f.Tick(3);
            Assert.InRange(f.Character.Position.Y, -0.01f, 0.02f);
            f.Character.Tag = "Player";
            f.Tick(3);
            // Each push outweighs the 0.2 m ground hold of the tick.
            Assert.InRange(f.Character.Position.Y, 0.5f, 1.5f);
        }
    }

    [Fact]
    public void A_bounce_direction_too_short_to_normalise_gives_no_displacement()
    {
        // With no usable heading the default force has nothing to act along, and the character
        // stays on the floor.
        var (f, _) = Build(b => b.bounceDirection = new Vec3(0f, 1e-6f, 0f));
        using (f)
        {
            f.Tick(3);
            Assert.InRange(f.Character.Position.Y, -0.01f, 0.02f);
        }
    }

    [Theory]
    [InlineData("Player", 1)]
    [InlineData("Untagged", 0)]
    public void OnBounce_fires_once_when_the_player_steps_on_not_for_each_step_inside_nor_for_others(string tag, int bounces)
    {
        var (f, board) = Build(b =>
        {
            b.bounceDirection = new Vec3(0f, 3f, 0f);
            // A push of 0.05 m is weaker than the 0.2 m ground hold, so the character stays in the
            // volume for the four steps and does not enter it a second time.
            b.bounceForce = 0.05f;
        });
        using (f)
        {
            int fired = 0;
            board.OnBounce.AddListener(() => fired++);
            f.Character.Tag = tag;
            f.Tick(4);
            Assert.InRange(f.Character.Position.Y, -0.01f, 0.5f);
            Assert.Equal(bounces, fired);
        }
    }
}
