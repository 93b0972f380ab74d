/*
 * Checks that the area round the bots' goal can't trap the player and that the ball stays findable
 * when the player covers it. The tests place the player, and where needed the ball, directly after
 * KickOff, then let a script or plain world steps run and look at where things end up. Positions
 * are derived from the football course, so they follow the goal and boards if those move. The
 * marker is tested twice: through its Hides geometry with given points, and live with the camera
 * rig placing the camera.
 */
using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Football;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Football;

public sealed class GoalSafetyTests
{
    /// <summary>
    /// Static fields initialise in the order they are written, so Course has to stay above the
    /// three values read from it.
    /// </summary>
    private static readonly FootballCourse Course = FootballScene.Course();
    private static readonly float GoalLine = Course.GoalLine;
    private static readonly float GoalHalfWidth = Course.GoalHalfWidth;
    private static readonly Vec2 BoardHalf = Course.BoardHalf;

    // spots in and round the bots' goal: at which post (0 the middle), how far out from it, and how far behind its line
    [Theory]
    [InlineData(0f, 0f, 1.6f)]
    [InlineData(1f, -0.5f, 1.6f)]
    [InlineData(-1f, 0.5f, 0.3f)]
    [InlineData(1f, 0.7f, 2.8f)]
    [InlineData(-1f, -0.7f, 2.8f)]
    public void A_player_in_or_beside_the_goal_gets_back_to_the_pitch_by_running_for_the_centre(float post, float outward, float behind)
    {
        // The offset is added along x and not mirrored by the post. At post 1, -0.5 is inside the
        // goal and 0.7 outside; at post -1, 0.5 is inside and -0.7 outside.
        float x = post * GoalHalfWidth + outward;
        float z = GoalLine + behind;
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Location.Player.Object.Position = new Vec3(x, 0.05f, z);
        // The goal counts as left only 4 units in front of its line, so a player caught on a post
        // or the net runs out the 360 steps and Run returns false.
        bool back = new ScriptedRun(pitch.World, pitch.Location.Player)
            .Then("for the centre", p => p.Chase(() => new Vec3(0f, 0f, 12f), () => pitch.Location.Player.Object.Position.Z < GoalLine - 4f))
            .Run(60 * 6);
        Assert.True(back, $"stuck at {pitch.Location.Player.Object.Position}");
    }

    [Fact]
    public void Nothing_is_left_between_the_back_net_and_the_end_boards()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        // run along the end boards from beside the goal toward behind it
        pitch.Location.Player.Object.Position = new Vec3(GoalHalfWidth + 2f, 0.05f, BoardHalf.Y - 0.8f);
        // The result is ignored on purpose: the target lies behind the goal and the run is
        // expected not to get there. Only the final x tells whether the player slipped past the
        // post.
        new ScriptedRun(pitch.World, pitch.Location.Player)
            .Then("behind the goal", p => p.RunTo(new Vec3(0f, 0f, BoardHalf.Y - 0.8f)))
            .Run(60 * 3);
        Assert.True(pitch.Location.Player.Object.Position.X > GoalHalfWidth, $"got behind the goal to {pitch.Location.Player.Object.Position}");
    }

    [Fact]
    public void The_ball_shows_a_marker_while_the_player_hides_it_from_the_camera()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        var marker = pitch.World.FindObjectOfType<HiddenBallMarker>()!;
        SceneObject player = pitch.Location.Player.Object;
        pitch.BallBody.Velocity = Vec3.Zero;
        pitch.Ball.Position = new Vec3(0f, FootballScene.BallRadius, 0f);
        // the player standing between the camera and the ball, facing it, the ball just beyond its feet
        player.Position = new Vec3(0f, 0.01f, -0.9f);
        pitch.World.MainCamera!.Object.Position = new Vec3(0f, 2f, -6f);
        Assert.True(marker.Hides(new Vec3(0f, 2f, -6f), pitch.Ball.Position, player.Position));
        // From x = 4 the line of sight to the ball is at x = 0.6 when it passes the player's z of
        // -0.9 (4 × 0.9 / 6), so it clears the player standing at x = 0.
        Assert.False(marker.Hides(new Vec3(4f, 2f, -6f), pitch.Ball.Position, player.Position));

        // With the player off to the side, the marker gets half a second to update itself before
        // its state is read.
        player.Position = new Vec3(-6f, 0.01f, -8f);
        pitch.World.AdvanceSeconds(0.5f, Location.Frame);
        Assert.False(marker.BallHidden);
        Assert.False(marker.Marker!.ActiveSelf);
    }

    [Fact]
    public void The_marker_floats_over_the_ball_when_the_player_stands_in_front_of_it()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        var marker = pitch.World.FindObjectOfType<HiddenBallMarker>()!;
        var rig = pitch.World.FindObjectOfType<Skyhop.Engine.CameraRig.OrbitCameraRig>()!;
        rig.VerticalAxis.Value = 0f;
        bool seen = false;
        // Ball and player are put back before each step, since physics and bots may move them,
        // while the camera is left to the rig. The loop stops at the first frame that reports the
        // ball hidden, or after 60.
        for (int frame = 0; frame < 60 && !seen; frame++)
        {
            pitch.BallBody.Velocity = Vec3.Zero;
            pitch.Ball.Position = new Vec3(0f, FootballScene.BallRadius, 0.9f);
            pitch.Location.Player.Object.Position = new Vec3(0f, 0.01f, 0f);
            pitch.Location.Player.Object.Yaw = 0f;
            pitch.World.Step(Location.Frame);
            seen = marker.BallHidden;
        }
        Assert.True(seen, $"camera at {pitch.World.MainCamera!.Object.Position}");
        Assert.True(marker.Marker!.ActiveSelf);
        // World height, well above the ball, which was set down at its own radius.
        Assert.True(marker.Marker.Position.Y > 2.5f);
    }
}
