/*
 * Drives matches to chosen scores by calling GoalScored directly, then checks everything the
 * result decides. Each test kicks off, stands the bots still so that they add no goals of their
 * own, and hands out goals one at a time while the match is in play. A match ends either on the
 * goal that reaches the limit or when the clock runs out, and the tests cover both ways. The order
 * matters: StandBots comes after KickOff, because the bots' movers are off during the countdown
 * and switched on for play.
 */
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Football;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Football;

/// <summary>Every way a match ends: the outcome, its reward, the card's line, the analytics result and the lost flag.</summary>
public sealed class MatchOutcomeTests
{
    [Theory]
    [InlineData(3, 0, MatchOutcome.Win, 25, "You win! 3 : 0", "win")]
    [InlineData(3, 2, MatchOutcome.Win, 25, "You win! 3 : 2", "win")]
    [InlineData(1, 0, MatchOutcome.Win, 25, "You win! 1 : 0", "win")]
    [InlineData(0, 0, MatchOutcome.Draw, 10, "A draw, 0 : 0", "draw")]
    [InlineData(2, 2, MatchOutcome.Draw, 10, "A draw, 2 : 2", "draw")]
    [InlineData(1, 2, MatchOutcome.Loss, 3, "You lose 1 : 2", "lose")]
    [InlineData(0, 3, MatchOutcome.Loss, 3, "You lose 0 : 3", "lose")]
    public void A_match_ends_with_its_outcomes_reward_line_and_result(int playerGoals, int botGoals, MatchOutcome outcome, int reward, string line, string result)
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        StandBots(pitch);
        // The goals go in the order that keeps both sides short of three until the last one.
        var goals = new List<Team>();
        // For 3 : 2 this gives player, bots, player, bots, player; for 1 : 2 it gives player,
        // bots, bots.
        for (int i = 0; i < Math.Max(playerGoals, botGoals); i++)
        {
            if (i < playerGoals)
            {
                goals.Add(Team.Player);
            }
            if (i < botGoals)
            {
                goals.Add(Team.Bots);
            }
        }
        foreach (Team scorer in goals)
        {
            // The previous goal leaves the match in its cheering state, so each new one waits
            // until play has resumed.
            pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
            pitch.Match.GoalScored(scorer);
        }
        // After the last goal the match either resumes or is over. Without the Finished check, a
        // match already at full time would keep stepping, since it doesn't return to Playing.
        pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing && !pitch.Run.Finished);
        // True for 3 : 0, 3 : 2 and 0 : 3, which end on a goal; the other rows have to be ended by
        // the clock.
        bool early = Math.Max(playerGoals, botGoals) >= FootballScene.GoalsToWin;
        Assert.Equal(early, pitch.Run.Finished);
        // For an early finish the reward may already be in this balance, so it serves as a
        // starting point only for matches that are still running.
        int coinsBefore = TotalSave.Instance(pitch.World)!.saveData.LTotalCoin;
        if (!early)
        {
            Assert.Equal(MatchState.Playing, pitch.Match.State);
            // Cuts the clock to half a second instead of playing the match out; the 120 steps
            // below are the cap for it to expire.
            pitch.Match.ClockLeft = 0.5f;
            pitch.Location.StepWhile(() => !pitch.Run.Finished, 120);
        }

        Assert.True(pitch.Run.Finished);
        Assert.Equal(MatchState.FullTime, pitch.Match.State);
        Assert.Equal(outcome, pitch.Match.Outcome);
        Assert.Equal((playerGoals, botGoals), (pitch.Match.PlayerGoals, pitch.Match.BotGoals));
        Assert.Equal(playerGoals, pitch.Run.Score);
        Assert.Equal(pitch.Run.Coins + reward, pitch.Run.CoinsEarned);
        if (!early)
        {
            Assert.Equal(coinsBefore + pitch.Run.CoinsEarned, TotalSave.Instance(pitch.World)!.saveData.LTotalCoin);
        }
        // Only a loss sets the flag; a draw counts as not lost.
        Assert.Equal(outcome == MatchOutcome.Loss, pitch.Run.Lost);
        Assert.Contains(line, pitch.Location.Find("Finish Banner").GetComponentsInChildren<UIText>().Select(t => t.Text));
        // Searched by name, so events logged after the finish don't disturb the check.
        AnalyticsEvent finish = AnalyticsSdk.For(pitch.World).Events.Last(e => e.Name == "level_finish_football");
        Assert.Equal(result, finish["result"]);
    }

    [Fact]
    public void Two_goals_each_is_not_yet_the_end_and_the_third_for_either_side_is()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        StandBots(pitch);
        // Alternating goals reach 2 : 2, one short of the end for both sides.
        foreach (Team scorer in new[] { Team.Player, Team.Bots, Team.Player, Team.Bots })
        {
            pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing);
            pitch.Match.GoalScored(scorer);
        }
        pitch.Location.StepWhile(() => pitch.Match.State != MatchState.Playing, 600);
        Assert.Equal(MatchState.Playing, pitch.Match.State);
        Assert.False(pitch.Run.Finished);

        // Needs no wait first, since the match was just shown to be in play.
        pitch.Match.GoalScored(Team.Bots);
        pitch.Location.StepWhile(() => !pitch.Run.Finished, 600);
        Assert.Equal(MatchOutcome.Loss, pitch.Match.Outcome);
        // Plenty of time left proves that the third goal ended the match and not the clock.
        Assert.True(pitch.Match.ClockLeft > 30f);
    }

    /// <summary>
    /// Turns off both the tactics and the mover of each bot, so the score comes only from the goals
    /// the test hands out.
    /// </summary>
    private static void StandBots(Pitch pitch)
    {
        foreach (OpponentTactics bot in pitch.World.FindObjectsOfType<OpponentTactics>())
        {
            bot.Enabled = false;
            bot.Mover!.isActive = false;
        }
    }
}
