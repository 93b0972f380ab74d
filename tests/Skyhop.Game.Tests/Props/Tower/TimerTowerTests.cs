/*
 * Checks a run timer that counts fixed ticks, shows the time as minutes, seconds and hundredths,
 * and stores whole hundredths when stopped. Rig wires a TimerTower to two text elements and counts
 * OnFinish calls. The tests drive it through StartTimer, PauseTimer and StopTimer, advancing the
 * world between calls, since time only builds up while ticks run.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Props.Tower;

namespace Skyhop.Game.Tests.Props.Tower;

public sealed class TimerTowerTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// With withTexts false the two elements still exist in the scene but are not given to the
        /// timer, so a test can show they stay untouched.
        /// </summary>
        public Rig(float fixedStep = 0.02f, bool withTexts = true)
        {
            World = HeadlessWorld.Create(fixedStep: fixedStep);
            Scene scene = World.Scenes.ActiveScene;
            // The placeholder text reveals whether the timer has written to an element.
            Running = scene.CreateObject("Timer text").AddComponent(new UIText { Text = "designer" });
            Best = scene.CreateObject("Best text").AddComponent(new UIText { Text = "designer" });
            Timer = scene.CreateObject("Timer").AddComponent(new TimerTower
            {
                timerText = withTexts ? Running : null,
                bestTimerText = withTexts ? Best : null,
            });
            Timer.OnFinish.AddListener(() => Finishes++);
        }

        public World World { get; }

        public UIText Running { get; }

        public UIText Best { get; }

        public TimerTower Timer { get; }

        public int Finishes { get; private set; }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The dashes replace the placeholder without StartTimer being called, and 20 ticks add nothing
    /// to the time.
    /// </summary>
    [Fact]
    public void The_running_text_starts_empty_and_nothing_counts_before_StartTimer()
    {
        using var rig = new Rig();
        rig.World.AdvanceFixedTicks(20);
        Assert.Equal("--:--:--", rig.Running.Text);
        Assert.Equal(0f, rig.Timer.ConvertTimelB());
    }

    // fixed step, ticks run, running text at the last tick, stored hundredths
    [Theory]
    // one second of 0.02 s ticks is one second, not 0.99
    [InlineData(0.02f, 50, "00:01:00", 100)]
    [InlineData(0.02f, 1, "00:00:02", 2)]
    [InlineData(0.02f, 2999, "00:59:98", 5998)]
    [InlineData(0.02f, 3000, "01:00:00", 6000)]
    [InlineData(0.02f, 3301, "01:06:02", 6602)]
    [InlineData(0.0654321f, 1000, "01:05:43", 6543)]
    // the seconds field never reads 60
    [InlineData(0.059999f, 1000, "00:59:99", 5999)]
    public void A_run_shows_minutes_seconds_and_hundredths_and_stores_whole_hundredths(float step, int ticks, string text, int hundredths)
    {
        using var rig = new Rig(step);
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(ticks);
        rig.Timer.StopTimer();
        Assert.Equal(text, rig.Running.Text);
        // Hundredths are cut, not rounded: 1000 ticks of 0.059999 s make 59.999 s, stored as 5999
        // and shown as 00:59:99, where rounding would give 6000.
        Assert.Equal(hundredths, rig.Timer.timeRun);
        Assert.Equal(1, rig.Finishes);
    }

    [Fact]
    public void Stopping_leaves_the_running_text_and_a_second_stop_stores_and_fires_again()
    {
        using var rig = new Rig();
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(50);
        rig.Timer.StopTimer();
        rig.World.AdvanceFixedTicks(50);
        Assert.Equal("00:01:00", rig.Running.Text);
        // Clearing the stored value first makes the later 100 proof that the second stop wrote it
        // again from the kept time.
        rig.Timer.timeRun = 0;
        rig.Timer.StopTimer();
        Assert.Equal(100, rig.Timer.timeRun);
        Assert.Equal(2, rig.Finishes);
        // ConvertTimelB answers in seconds, so 100 hundredths read as 1.
        Assert.Equal(1f, rig.Timer.ConvertTimelB());
    }

    [Fact]
    public void A_pause_stops_the_count_and_StartTimer_resumes_from_the_paused_time()
    {
        using var rig = new Rig();
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(25);
        rig.Timer.PauseTimer();
        rig.World.AdvanceFixedTicks(100);
        Assert.Equal("00:00:50", rig.Running.Text);
        Assert.Equal(0, rig.Finishes);
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(25);
        // 25 ticks before the pause and 25 after make 1 s; the 100 paused ticks would have added 2
        // s.
        Assert.Equal("00:01:00", rig.Running.Text);
        // A stop does not reset: the next run goes on from there.
        rig.Timer.StopTimer();
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(50);
        Assert.Equal("00:02:00", rig.Running.Text);
    }

    // best time in hundredths, its text
    [Theory]
    [InlineData(0, "--:--:--")]
    [InlineData(6543, "01:05:43")]
    [InlineData(600000, "100:00:00")]
    [InlineData(53, "00:00:53")]
    [InlineData(100, "00:01:00")]
    [InlineData(5999, "00:59:99")]
    [InlineData(1, "00:00:01")]
    [InlineData(99, "00:00:99")]
    [InlineData(29, "00:00:29")]
    public void The_best_time_reads_as_minutes_seconds_and_hundredths(int hundredths, string text)
    {
        using var rig = new Rig();
        rig.Timer.SetBestTimeRun(hundredths);
        // 6543 splits into 65 s and 43 hundredths, hence 01:05:43. Minutes are not wrapped into
        // hours: 600000 is 6000 s, which reads as 100 minutes.
        Assert.Equal(text, rig.Best.Text);
        // No tick has run here, so the running text still holds its placeholder; setting the best
        // time does not touch it.
        Assert.Equal("designer", rig.Running.Text);
    }

    [Fact]
    public void Without_text_elements_the_timer_still_counts_stores_and_fires()
    {
        using var rig = new Rig(withTexts: false);
        rig.Timer.StartTimer();
        rig.World.AdvanceFixedTicks(10);
        rig.Timer.UpdateTimerText();
        rig.Timer.SetBestTimeRun(6543);
        rig.Timer.StopTimer();
        // Ten ticks of 0.02 s are 0.2 s, or 20 hundredths, counted with no element to show them.
        Assert.Equal(20, rig.Timer.timeRun);
        Assert.Equal(1, rig.Finishes);
        Assert.Equal("designer", rig.Running.Text);
        Assert.Equal("designer", rig.Best.Text);
        Assert.Empty(rig.World.Log.Entries);
    }
}
