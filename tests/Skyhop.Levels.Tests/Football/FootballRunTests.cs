/*
 * Plays whole matches on the headless pitch and checks what a finished or interrupted match leaves
 * behind: score, banners, lamps, coins, saved balance, analytics and sounds. Each test builds its
 * own Pitch, so no match state passes between tests. The player is either driven by the script
 * from Pitch.Play or left standing after KickOff, and the test then reads the match, the run and
 * the scene objects. Listeners have to be attached before the match is run, because they only
 * collect what happens after that.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Football;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Football;

public sealed class FootballRunTests
{
    /// <summary>
    /// A cap of 4500 steps per match, so a match that never ends makes an assertion fail instead of
    /// looping on.
    /// </summary>
    private const int MatchFrames = 60 * 75;

    [Fact]
    public void A_scripted_match_scores_goals_wins_and_saves_the_reward()
    {
        using var pitch = new Pitch();
        // Read before the match is played, because finishing it adds the earnings to this same
        // balance.
        int before = TotalSave.Instance(pitch.World)!.saveData.LTotalCoin;
        int goalsSeen = 0;
        // Counted apart from the score, so the check below proves OnGoal fires once per goal for
        // either side: 3:1 needs four calls.
        pitch.Match.OnGoal.AddListener(() => goalsSeen++);

        bool done = pitch.Play(() => pitch.Run.Finished).Run(MatchFrames);

        FootballMatch match = pitch.Match;
        Assert.True(done, $"the match was still on at {match.PlayerGoals}:{match.BotGoals}, {match.ClockLeft:F1} s left");
        Assert.Equal(MatchState.FullTime, match.State);
        Assert.Equal(MatchOutcome.Win, match.Outcome);
        Assert.True(match.PlayerGoals > match.BotGoals);
        Assert.Equal(match.PlayerGoals + match.BotGoals, goalsSeen);
        // The run's score takes the player's goals only; bot goals don't reduce it.
        Assert.Equal(match.PlayerGoals, pitch.Run.Score);
        // The winning reward on top of the coins picked up, added to the saved balance.
        Assert.Equal(pitch.Run.Coins + 25, pitch.Run.CoinsEarned);
        // CoinsEarned already holds the pickups and the reward. With 4 coins picked up it is 29,
        // and the balance grows by 29, not by 54.
        Assert.Equal(before + pitch.Run.CoinsEarned, TotalSave.Instance(pitch.World)!.saveData.LTotalCoin);
        string[] lines = pitch.Location.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text).ToArray();
        Assert.Contains($"You win! {match.PlayerGoals} : {match.BotGoals}", lines);
        Assert.Contains($"Coins: +{pitch.Run.CoinsEarned}", lines);
        // Taking the last event also requires that nothing is logged after the finish event.
        AnalyticsEvent finish = AnalyticsSdk.For(pitch.World).Events[^1];
        Assert.Equal("level_finish_football", finish.Name);
        Assert.Equal("3", finish["level_number"]);
        Assert.Equal("win", finish["result"]);
    }

    [Fact]
    public void The_board_and_the_HUD_show_each_goal_as_it_goes_in()
    {
        using var pitch = new Pitch();
        var seen = new List<string>();
        // The board is read inside the goal callback, so its text has to be up to date by the time
        // this listener runs.
        pitch.Match.OnGoal.AddListener(() => seen.Add(pitch.Location.Find("Score Board").GetComponentInChildren<UIText>()!.Text));

        // Play stops as soon as the player has one goal, while the goal is still being cheered.
        // The 1 : 0 below also needs the bots not to have scored first, which rests on the pitch's
        // default seed.
        Assert.True(pitch.Play(() => pitch.Match.PlayerGoals == 1).Run(MatchFrames));

        Assert.Equal("You 1 : 0 Bots", seen[^1]);
        Assert.Equal(MatchState.GoalScored, pitch.Match.State);
        Assert.Equal(Team.Player, pitch.Match.LastScorer);
        // The left row of lamps is the player's: one lit.
        var lamps = pitch.Location.Find("Stadium Board").GetComponentsInChildren<Skyhop.Engine.Rendering.ShapeRenderer>()
            .Where(s => s.Object.Name == "Lamp").ToArray();
        // Compares the lamps in the order the board returns them, so reordering them under the
        // board breaks this even if the picture looks the same.
        Assert.Equal(new[] { true, false, false, false, false, false }, lamps.Select(l => l.Color == FootballLook.LampOn));
        // While the goal is cheered the bots stand, then the ball is back on the spot.
        Assert.All(pitch.World.FindObjectsOfType<OpponentTactics>(), bot => Assert.False(bot.Mover!.isActive));
        pitch.Location.StepWhile(() => pitch.Match.State == MatchState.GoalScored);
        Assert.Equal(MatchState.Playing, pitch.Match.State);
        Assert.Equal(FootballScene.BallRadius, pitch.Ball.Position.Y, 0.05f);
        // Height was checked just above, so this measures only the distance on the ground from the
        // centre spot.
        Assert.True(new Vec2(pitch.Ball.Position.X, pitch.Ball.Position.Z).Length() < 0.5f);
    }

    [Fact]
    public void The_same_script_ends_the_same_way_for_a_seed()
    {
        (Vec3 Player, Vec3 Ball, Vec3 Striker, Vec3 Keeper, int PlayerGoals, int BotGoals, float Clock) End()
        {
            // Both calls use the default seed and a fresh pitch. The tuples are compared without
            // tolerance, so any unseeded randomness or state carried over from the first match
            // shows up as a difference.
            using var pitch = new Pitch();
            pitch.Play(() => pitch.Match.ClockLeft < 30f).Run(MatchFrames);
            return (pitch.Location.Player.Object.Position, pitch.Ball.Position, pitch.Striker.Position, pitch.Keeper.Position,
                pitch.Match.PlayerGoals, pitch.Match.BotGoals, pitch.Match.ClockLeft);
        }
        Assert.Equal(End(), End());
    }

    [Fact]
    public void A_player_who_never_touches_the_ball_loses_to_the_striker_with_the_smallest_reward()
    {
        using var pitch = new Pitch();
        pitch.KickOff();

        // Ends at full time or at the frame cap, whichever is first, so Finished still has to be
        // asserted afterwards.
        pitch.Location.StepWhile(() => !pitch.Run.Finished, MatchFrames);

        FootballMatch match = pitch.Match;
        Assert.True(pitch.Run.Finished);
        Assert.Equal(0, match.PlayerGoals);
        Assert.True(match.BotGoals > 0, "the striker never scored");
        Assert.Equal(MatchOutcome.Loss, match.Outcome);
        // Exactly the loss reward: a player who stands still has picked up no coins to add to it.
        Assert.Equal(3, pitch.Run.CoinsEarned);
        Assert.Contains($"You lose 0 : {match.BotGoals}", pitch.Location.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text));
        Assert.Equal("lose", AnalyticsSdk.For(pitch.World).Events[^1]["result"]);
    }

    [Fact]
    public void The_pitch_plays_its_own_music_and_sounds_kicks_goals_and_the_final_whistle()
    {
        using var pitch = new Pitch();
        var heard = new List<string>();
        pitch.World.Audio.Played += e => heard.Add(e.Name);

        Assert.True(pitch.Play(() => pitch.Run.Finished).Run(MatchFrames));

        Assert.Equal(MusicNames.Football, pitch.World.Audio.MusicTrack);
        Assert.Contains(SoundNames.Land, heard);
        // Goals and respawn checkpoints share one sound, so the checkpoints reached are taken off:
        // 3 goals and 1 checkpoint give 4 sounds. A bot goal playing it would break the equality.
        Assert.Equal(pitch.Match.PlayerGoals, heard.Count(n => n == SoundNames.Checkpoint) - pitch.Location.Respawn.CheckpointsReached);
        // Single fails on no match as well as on two, so the finish sound must play exactly once.
        Assert.Equal(SoundNames.Finish, Assert.Single(heard, n => n == SoundNames.Finish));
    }
}
