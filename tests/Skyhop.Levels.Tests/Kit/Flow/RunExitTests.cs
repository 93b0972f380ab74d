using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>Every way out of a run keeps the coins picked up in it, counted and saved once.</summary>
public sealed class RunExitTests
{
    private const int Picked = 3;

    // the way out -> whether the finish reward comes on top
    public static TheoryData<string, bool> WaysOut => new()
    {
        { "finish", true },
        { "pause Hub", false },
        { "pause Restart", false },
        { "pause Quit", false },
        { "window closed", false },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_coins_of_a_run_are_in_the_saved_balance_once_whichever_way_the_player_leaves(string way, bool finished)
    {
        using var c = new Location(PracticeScene.Name);
        TotalSave.Instance(c.World)!.SaveData();
        c.SkipCountdown();
        for (int i = 0; i < Picked; i++)
        {
            c.Run.CollectCoin(1);
        }

        if (way == "finish")
        {
            c.Run.Finish();
            c.World.Step(Location.Frame);
            c.Press("Hub");
        }
        else
        {
            c.Leave(way);
        }
        // The program ends after every way out: nothing is counted twice on the way.
        c.World.Shutdown();

        int expected = Picked + (finished ? PracticeScene.Settings.FinishCoins : 0);
        Assert.Equal(expected, c.FromFile().LTotalCoin);
        // One save: the file it replaced still holds the balance from before the run.
        SavedValues before = new SaveFile(c.World.Device.DataDirectory).ReadBackup();
        Assert.Equal(0, before.InFileOrder.Single(v => v.Key == "LTotalCoin").Value);
    }

    [Fact]
    public void Coins_kept_on_leaving_count_toward_todays_coin_task()
    {
        using var c = new Location(PracticeScene.Name);
        var slots = new DailyTaskSlots(TotalSave.Instance(c.World)!.saveData);
        slots.SetTaskId(0, 5);
        c.SkipCountdown();
        c.Run.CollectCoin(1);
        c.Run.CollectCoin(1);

        c.Press("Pause Button");
        c.Press("Hub");

        Assert.Equal(2, new DailyTaskSlots(c.FromFile()).Progress(0));
    }
}
