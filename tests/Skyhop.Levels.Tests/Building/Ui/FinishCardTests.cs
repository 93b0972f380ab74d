/*
 * Finishes the practice location twice in one world and reads the texts the finish banner shows,
 * so the second, slower result is judged against the record the first one left.
 */
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Building.Scripting;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Building.Ui;

/// <summary>The finish card: its title is the result, and "New record!" shows once, only for a record.</summary>
public sealed class FinishCardTests
{
    private static string[] FinishAfter(Location c, float seconds)
    {
        c.SkipCountdown();
        c.World.AdvanceSeconds(seconds, Location.Frame);
        c.Run.Finish();
        c.World.Step(Location.Frame);
        // Texts that are inactive in the scene are dropped, so a hidden record line does not count
        // as said. The callers take index 0 as the title.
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

        // 5.5 seconds must read 00:05: the title cuts the fraction off, where rounding would give
        // 00:06.
        Assert.Equal("Time: 00:05", second[0]);
        Assert.DoesNotContain(second, t => t.Contains("New record!", StringComparison.Ordinal));
    }
}
