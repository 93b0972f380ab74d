using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

/// <summary>The finish card: its title is the result, and "New record!" shows once, only for a record.</summary>
public sealed class FinishCardTests
{
    private static string[] FinishAfter(Location c, float seconds)
    {
        c.SkipCountdown();
        c.World.AdvanceSeconds(seconds, Location.Frame);
        c.Run.Finish();
        c.World.Step(Location.Frame);
        return c.Find("Finish Banner").GetComponentsInChildren<UIText>().Where(t => t.Object.ActiveInScene).Select(t => t.Text).ToArray();
    }

    [Fact]
    public void A_first_finish_is_a_record_said_once_and_a_slower_one_after_it_is_not()
    {
        using var c = new Location(PracticeScene.Name);
        string[] first = FinishAfter(c, 2.5f);
        Assert.Equal("Time: 00:02", first[0]);
        Assert.Single(first, t => t.Contains("New record!", StringComparison.Ordinal));

        Assert.True(new ScriptedRun(c.World).Then("retry", p => p.Press("run.retry")).Run(10));
        c.World.Step(Location.Frame);
        string[] second = FinishAfter(c, 5.5f);

        Assert.Equal("Time: 00:05", second[0]);
        Assert.DoesNotContain(second, t => t.Contains("New record!", StringComparison.Ordinal));
        // The slower run is told how far off the best it was.
        Assert.Contains("Best: 00:02 · 3.0 s slower", second);
    }

    // result kind, this run, the best -> the record line of a run that set no record
    [Theory]
    [InlineData(ResultKind.Time, 42.5f, 40f, "Best: 00:40 · 2.5 s slower")]
    [InlineData(ResultKind.Place, 3f, 1f, "Best place: 1 · this run: 3")]
    [InlineData(ResultKind.Score, 2f, 5f, "Best score: 5 · this run: 2")]
    public void A_run_without_a_record_is_compared_with_the_best(ResultKind kind, float result, float best, string expected)
    {
        using var c = new Location(PracticeScene.Name);

        Assert.Equal(expected, RunRecords.Compare(GameTexts.For(c.World), kind, result, best));
    }
}
