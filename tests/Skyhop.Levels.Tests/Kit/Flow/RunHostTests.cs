using System.Reflection;
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Flow;
using Skyhop.Engine.Testing;
using Skyhop.Game.Monetisation.Ads;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Football;
using Skyhop.Levels.Island;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tower;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Island;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>
/// Every kind of location runs in the one host: a timed course, a race, a match and the tycoon, each way in
/// and out of it (the finish or goal, Hub, Restart, Quit, the window closed) saved by the host once, with the
/// coins of the visit kept and the way out reported under the location's own finish event.
/// </summary>
public sealed class RunHostTests
{
    private const int Picked = 3;

    // the location, the way out -> the result of the last level event, the host's saves on the way
    public static TheoryData<string, string, string, int> Ways => new()
    {
        { PracticeScene.Name, "finish", "finish", 1 },
        { PracticeScene.Name, "pause Hub", "leave", 1 },
        { PracticeScene.Name, "pause Restart", "leave", 1 },
        { PracticeScene.Name, "pause Quit", "game_closed", 1 },
        { PracticeScene.Name, "window closed", "game_closed", 1 },
        { PierScene.Name, "finish", "finish", 1 },
        { PierScene.Name, "pause Hub", "leave", 1 },
        { PierScene.Name, "pause Restart", "leave", 1 },
        { PierScene.Name, "pause Quit", "game_closed", 1 },
        { PierScene.Name, "window closed", "game_closed", 1 },
        { FootballScene.Name, "finish", "draw", 1 },
        { FootballScene.Name, "pause Hub", "leave", 1 },
        { FootballScene.Name, "pause Restart", "leave", 1 },
        { FootballScene.Name, "pause Quit", "game_closed", 1 },
        { FootballScene.Name, "window closed", "game_closed", 1 },
        // On the island each of the two purchases of its goal saves once (the second by the goal's finish), and so does leaving from its card.
        { IslandScene.Name, "finish", "leave", 3 },
        { IslandScene.Name, "pause Hub", "leave", 1 },
        { IslandScene.Name, "pause Quit", "game_closed", 1 },
        { IslandScene.Name, "window closed", "game_closed", 1 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_location_kind_leaves_through_the_host_saved_once_with_its_coins_kept(string scene, string way, string lastResult, int saves)
    {
        using var c = new Location(scene);
        TotalSave.Instance(c.World)!.SaveData();
        c.SkipCountdown();
        LocationRun run = c.Run;
        Assert.Equal(RunState.Running, run.State);
        IslandFlow? island = c.World.FindObjectOfType<IslandFlow>();
        for (int i = 0; i < Picked; i++)
        {
            if (island is not null)
            {
                island.CollectCoin(1);
            }
            else
            {
                run.CollectCoin(1);
            }
        }
        int savesBefore = run.Saves;
        string finishEvent = run.Settings.FinishEvent.ToString();

        if (way == "finish")
        {
            ReachTheEnd(c, run, island);
            c.Press("Hub");
        }
        else
        {
            c.Leave(way);
        }
        int balance = TotalSave.Instance(c.World)!.saveData.LTotalCoin;
        c.World.Shutdown();

        Assert.True(run.HasLeft);
        Assert.Equal(saves, run.Saves - savesBefore);
        if (island is null)
        {
            Assert.Equal(Picked + (way == "finish" ? run.Settings.FinishCoins : 0), c.FromFile().LTotalCoin);
        }
        else
        {
            // The island's coins go straight into the balance; every coin of the visit is in the file.
            Assert.True(island.VisitCoins >= Picked);
            Assert.Equal(balance, c.FromFile().LTotalCoin);
        }
        AnalyticsEvent last = AnalyticsSdk.For(c.World).Events.Last(e => e.Name == finishEvent && e["result"] is not null);
        Assert.Equal(lastResult, last["result"]);
        Assert.Equal(run.Settings.LevelNumber, last["level_number"]);
    }

    [Fact]
    public void The_islands_visit_starts_without_a_count_and_its_pause_panel_has_no_restart()
    {
        using var c = new Location(IslandScene.Name);
        Assert.Equal(RunState.Running, c.Run.State);
        // No count and no "Go!": the hint on arrival, then the goal.
        GameTexts texts = GameTexts.For(c.World);
        var shown = new List<string>();
        for (int i = 0; i < 60 * 16; i++)
        {
            if (c.Run.Messages!.Text is { Length: > 0 } text && (shown.Count == 0 || shown[^1] != text))
            {
                shown.Add(text);
            }
            c.World.Step(Location.Frame);
        }
        Assert.Equal(texts.Get("island.hint"), shown[0]);
        Assert.Contains(texts.Get("island.goal"), shown);
        Assert.DoesNotContain(texts.Get("run.go"), shown);
        Assert.DoesNotContain("3", shown);
        c.Press("Pause Button");
        Assert.True(c.Run.IsPaused);
        Assert.Null(new ScriptedRun(c.World).FindButton("Restart"));
        Assert.NotNull(new ScriptedRun(c.World).FindButton("Hub"));
    }

    [Fact]
    public void The_islands_adverts_analytics_and_saving_are_the_hosts()
    {
        using var c = new Location(IslandScene.Name);
        LocationRun run = c.Run;
        Assert.Same(run, c.World.FindObjectOfType<IslandFlow>()!.Run);
        Assert.Same(run.Analytics, Assert.Single(c.World.FindObjectsOfType<AppAnalyticsManager>()));
        Assert.Same(run.Tracking, Assert.Single(c.World.FindObjectsOfType<SecondaryAnalyticsSetup>()));
        Assert.Same(run.Offer!.Ads, Assert.Single(c.World.FindObjectsOfType<ADS_Controller>()));
        Assert.False(typeof(IPauseOwner).IsAssignableFrom(typeof(IslandFlow)));

        // The island's rules keep no advert controller, analytics sender, save owner or state table of their own.
        Type[] plumbing = [typeof(ADS_Controller), typeof(AppAnalyticsManager), typeof(SecondaryAnalyticsSetup), typeof(TotalSave)];
        foreach (Type type in typeof(IslandScene).Assembly.GetTypes().Where(t => t.Namespace == typeof(IslandScene).Namespace))
        {
            foreach (FieldInfo field in type.GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                Assert.DoesNotContain(field.FieldType, (IEnumerable<Type>)plumbing);
                Assert.False(field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(TransitionTable<,>),
                    $"{type.Name}.{field.Name} is a state table of the island's own");
            }
        }
    }

    [Fact]
    public void An_advert_for_a_build_holds_the_world_through_the_host_and_the_pause_waits_for_it()
    {
        using var v = new IslandVisit();
        LocationRun run = v.Run;
        var pilot = IslandScripts.HireAndOpenByAdvert(v);
        (bool Held, bool Playing, RunState AfterPause)? during = null;
        int savesBefore = 0;
        pilot.Observer = () =>
        {
            if (during is null && IslandScripts.Advert(v) is not null)
            {
                bool held = run.AdvertOnScreen && v.World.Time.TimeScale == 0f;
                bool playing = v.Flow.Playing;
                run.Pause();
                during = (held, playing, run.State);
                savesBefore = run.Saves;
            }
        };
        Assert.True(pilot.Run(maxFrames: 60 * 90), pilot.CurrentStep);

        Assert.Equal((true, false, RunState.Running), during);
        Assert.False(run.AdvertOnScreen);
        Assert.Equal(1f, v.World.Time.TimeScale);
        Assert.True(v.Record.PlotOpened(1));
        // The build met the goal: the goal's finish saved it, once.
        Assert.Equal(savesBefore + 1, run.Saves);
        string[] steps = AnalyticsSdk.For(v.World).Events.Where(e => e.Name.StartsWith("video_ads", StringComparison.Ordinal))
            .Select(e => $"{e.Name}:{e["ad_type"]}:{e["result"]}").ToArray();
        Assert.Equal(["video_ads_available:rewarded:success", "video_ads_started:rewarded:start", "video_ads_watch:rewarded:watched"], steps);
    }

    // the location -> the start of its result card's line and of its coins line, from its rules or the run's own
    [Theory]
    [InlineData("Practice", "Time: 00:", "Coins: +")]
    [InlineData("Pier", "You win!", "Coins: +")]
    [InlineData("Football", "A draw, 0 : 0", "Coins: +10")]
    [InlineData("Tower", "Time: 00:00:", "Coins: +")]
    [InlineData("Island", "Income: +", "Coins: +")]
    public void The_result_card_shows_the_line_of_the_locations_rules(string scene, string result, string coins)
    {
        using var c = new Location(scene);
        c.SkipCountdown();
        c.World.AdvanceSeconds(0.5f, Location.Frame);
        ReachTheEnd(c, c.Run, c.World.FindObjectOfType<IslandFlow>());

        FinishScreen card = c.Run.FinishScreen!;
        Assert.True(card.Object.ActiveInScene);
        Assert.StartsWith(result, card.Result!.Text);
        Assert.StartsWith(coins, card.Coins!.Text);
        if (scene == "Tower")
        {
            // The first climb is the record, told once, on the card's record line and not in its title.
            Assert.DoesNotContain("New record!", card.Result.Text);
            Assert.Equal("New record!", c.World.FindObjectOfType<RunResultPanel>()!.RecordLine!.Text);
        }
        if (scene == "Island")
        {
            Assert.Equal($"Coins: +{c.World.FindObjectOfType<IslandFlow>()!.VisitCoins}", card.Coins.Text);
        }
    }

    [Fact]
    public void Stay_in_a_run_that_ends_at_its_finish_changes_nothing_and_is_logged()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.Run.Finish();
        c.Run.Stay();
        Assert.Equal(RunState.Finished, c.Run.State);
        Assert.Single(c.World.Log.Messages(LogLevel.Warning), m => m.Contains("Stay", StringComparison.Ordinal));
    }

    private static void ReachTheEnd(Location c, LocationRun run, IslandFlow? island)
    {
        if (island is not null)
        {
            // The tycoon's goal: a build opened and a worker hired.
            island.Record.Coins += 500;
            island.BuyBuild();
            island.HireWorker(1);
        }
        else if (c.World.FindObjectOfType<TowerFlow>() is { } tower)
        {
            tower.ReachTop();
        }
        else if (c.World.FindObjectOfType<FootballMatch>() is { } match)
        {
            // The match's own rule ends the run: the clock runs out at 0:0.
            match.ClockLeft = 0.001f;
            c.World.Step(Location.Frame);
        }
        else
        {
            run.Finish();
        }
        Assert.Equal(RunState.Finished, run.State);
        c.World.Step(Location.Frame);
    }
}
