using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Tests.Football;

/// <summary>The finish card's record line after a match: a goal count is cheered as a record only when there is one to beat.</summary>
public sealed class FootballRecordTests
{
    // goals each side at full time; whether the card cheers a new record, and its line
    [Theory]
    [InlineData(0, 3, false, "Best score: 0 · this run: 0")]
    [InlineData(0, 0, false, "Best score: 0 · this run: 0")]
    [InlineData(1, 3, true, "New record!")]
    [InlineData(3, 1, true, "New record!")]
    public void A_first_match_is_a_record_only_with_a_goal_scored(int playerGoals, int botGoals, bool record, string line)
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        pitch.Match.PlayerGoals = playerGoals;
        pitch.Match.BotGoals = botGoals;
        pitch.Match.ClockLeft = 0.001f;
        pitch.World.AdvanceSeconds(0.1f, Fixtures.Location.Frame);

        RunResultPanel panel = pitch.World.FindObjectOfType<RunResultPanel>()!;
        Assert.True(pitch.Run.Finished);
        Assert.Equal(record, panel.NewRecord);
        Assert.Equal(line, panel.RecordLine!.Text);
    }
}
