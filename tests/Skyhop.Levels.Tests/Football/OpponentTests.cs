using Skyhop.Engine.Animation;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Levels.Football;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Football;

public sealed class OpponentTests
{
    [Fact]
    public void The_bots_stand_through_the_countdown_then_the_striker_runs_a_computed_path_to_the_ball()
    {
        using var pitch = new Pitch();
        var striker = pitch.Striker.GetComponent<BotFloorMovement>()!;
        pitch.World.AdvanceSeconds(2.5f, Location.Frame);
        Assert.False(striker.isActive);
        Assert.Equal(FootballScene.Course().StrikerStart.At, pitch.Striker.Position);

        pitch.KickOff();
        pitch.World.AdvanceFrames(3, Location.Frame);
        Assert.True(striker.isActive);
        Assert.NotNull(striker.path);
        Assert.False(striker.path!.Error);
        AnimParams rig = pitch.Striker.GetComponentInChildren<AnimParams>()!;
        Assert.True(rig.GetBool(BotAnimControl.Run));
        Assert.Equal(4.6f, rig.GetFloat("SpeedMove"), 0.01f);

        // From 6 m away at 4.6 m/s it reaches the ball within two seconds, and pushes it toward the player's goal.
        pitch.Location.StepWhile(() => Vec3.Distance(pitch.Striker.Position, pitch.Ball.Position) > 1.2f, 120);
        Assert.True(Vec3.Distance(pitch.Striker.Position, pitch.Ball.Position) <= 1.2f);
        pitch.World.AdvanceSeconds(1f, Location.Frame);
        Assert.True(pitch.Ball.Position.Z < -1f, $"the ball is at {pitch.Ball.Position}");
    }

    [Fact]
    public void The_striker_walks_round_obstacles_on_its_path()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        // The striker beside the bots' goal, the ball in front of it: the way there goes round the side net, not through it.
        pitch.Ball.Position = new Vec3(0f, 0.5f, 20f);
        pitch.Striker.Position = new Vec3(-6f, 0f, 24.5f);
        // The next path request comes on the bot's beat.
        pitch.World.AdvanceSeconds(0.5f, Location.Frame);

        var path = pitch.Striker.GetComponent<BotFloorMovement>()!.path!;
        Assert.False(path.Error);
        Assert.Contains(path.Points, p => p.X < -FootballScene.Course().GoalHalfWidth && p.Z < FootballScene.Course().GoalLine);
    }

    [Fact]
    public void The_keeper_keeps_to_its_goal_while_the_ball_is_far_and_clears_it_when_it_comes_near()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        // The striker is taken out, so only the keeper plays.
        pitch.Striker.SetActive(false);
        pitch.Ball.Position = new Vec3(-8f, 0.5f, 0f);
        pitch.World.AdvanceSeconds(3f, Location.Frame);
        Vec3 goal = new(0f, 0f, FootballScene.Course().GoalLine);
        Assert.Equal(2.5f, Vec3.Distance(new Vec3(pitch.Keeper.Position.X, 0f, pitch.Keeper.Position.Z), goal), 0.7f);
        Assert.True(pitch.Keeper.Position.X < -0.3f, "the keeper stays on the ball's side of the goal");

        pitch.Ball.Position = new Vec3(1f, 0.5f, 17f);
        pitch.BallBody.Velocity = Vec3.Zero;
        pitch.World.AdvanceSeconds(3f, Location.Frame);
        Assert.True(pitch.Ball.Position.Z < 15f, $"the keeper left the ball at {pitch.Ball.Position}");
    }
}
