/*
 * Drives PlayerDashMovement through simulated ticks and checks its burst, its cooldown and the
 * states that block it. DashFixture builds a player with the dash and one trail, holds the stick
 * forward and runs a tick; the tests then call Press and read the state after a chosen number of
 * ticks. Ticks are 0.02 s long, so the 0.6 s burst and the 1 s cooldown turn into tick counts.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Game.Tests.Player.Controller;

public sealed class DashTests
{
    private sealed class DashFixture : IDisposable
    {
        /// <summary>
        /// configure runs after the defaults, so a test can replace the trail or the curve, and
        /// before the first tick. The stick is pushed forward because a dash press without stick
        /// input does nothing.
        /// </summary>
        public DashFixture(Action<PlayerDashMovement>? configure = null)
        {
            Player = new PlayerFixture();
            Trail = Player.Character.AddComponent(new TrailEmitter());
            Dash = Player.Character.AddComponent(new PlayerDashMovement { controller = Player.Controller });
            Dash.dashEffect.trailEffect = new List<TrailEmitter> { Trail };
            // The raised speed holds for the whole burst.
            Dash.speedCurve = FloatCurve.Constant(0f);
            configure?.Invoke(Dash);
            Dash.OnDash.AddListener(() => Dashes++);
            Player.Input.SetAxis("Vertical", 1f);
            Player.Tick();
        }

        public PlayerFixture Player { get; }

        public PlayerDashMovement Dash { get; }

        public TrailEmitter Trail { get; }

        public int Dashes { get; private set; }

        /// <summary>
        /// The controller's speed setting, which the dash overwrites and restores, not a measured
        /// velocity: 8 normally and 8 * 7 = 56 in a burst.
        /// </summary>
        public float Speed => Player.Controller.moveSpeed;

        /// <summary>
        /// Holds the button for exactly one tick. The release takes effect with the next tick the
        /// test runs.
        /// </summary>
        public void Press()
        {
            Player.Input.SetButton("Dash", true);
            Player.Tick();
            Player.Input.SetButton("Dash", false);
        }

        public void Dispose() => Player.Dispose();
    }

    [Fact]
    public void A_dash_raises_the_ground_speed_sevenfold_for_about_0_6_seconds_then_cools_down_for_1_second()
    {
        using var f = new DashFixture();
        f.Press();
        Assert.Equal(56f, f.Speed);
        Assert.True(f.Dash.isDashing);
        Assert.True(f.Trail.Emitting);
        Assert.Equal(1, f.Dashes);

        // 25 ticks in, the burst still runs; 35 ticks in, it is over and the cooldown holds.
        f.Player.Tick(24);
        Assert.Equal(56f, f.Speed);
        f.Player.Tick(10);
        Assert.Equal(8f, f.Speed);
        Assert.False(f.Dash.isDashing);
        Assert.False(f.Trail.Emitting);
        Assert.True(f.Dash.cooldown);

        f.Press();
        Assert.Equal(1, f.Dashes);
        f.Player.Tick(50);
        Assert.False(f.Dash.cooldown);
        f.Press();
        Assert.Equal(2, f.Dashes);
    }

    [Fact]
    public void The_default_burst_shows_the_raised_speed_on_31_ticks_and_the_cooldown_then_holds_50_more()
    {
        using var f = new DashFixture();
        f.Press();
        // Thirty 0.02 s steps summed in float fall a hair short of 0.6 s, so the burst gets a 31st pass.
        int raised = 0;
        // The press has already run the first burst tick, so the loop counts that one before it
        // ticks again. The limits of 100 and 200 end the two loops if the speed or the cooldown
        // never changes.
        while (f.Speed == 56f && raised < 100)
        {
            raised++;
            f.Player.Tick();
        }
        int cooling = 0;
        while (f.Dash.cooldown && cooling < 200)
        {
            f.Player.Tick();
            cooling++;
        }
        Assert.Equal((31, 50), (raised, cooling));
    }

    [Fact]
    public void The_speed_falls_back_along_the_curve()
    {
        using var f = new DashFixture(d => d.speedCurve = FloatCurve.Linear(0f, 0f, 1f, 1f));
        f.Press();
        var speeds = new List<float> { f.Speed };
        // With the press this takes 29 samples, all inside the 31-tick burst. A straight fall from
        // 56 to 8 over 0.6 s stands at 56 - 48 * 0.56 / 0.6 = 11.2 on the last one, just under the
        // limit of 12.
        for (int i = 0; i < 28; i++)
        {
            f.Player.Tick();
            speeds.Add(f.Speed);
        }
        Assert.All(speeds, s => Assert.InRange(s, 8f, 56f));
        Assert.Equal(speeds.OrderByDescending(s => s), speeds);
        Assert.True(speeds[^1] < 12f);
    }

    [Fact]
    public void Releasing_the_stick_cuts_the_dash_short()
    {
        using var f = new DashFixture();
        f.Press();
        f.Player.Tick(5);
        f.Player.Input.SetAxis("Vertical", 0f);
        f.Player.Tick();
        Assert.Equal(8f, f.Speed);
        Assert.False(f.Dash.isDashing);
        Assert.False(f.Trail.Emitting);
        Assert.True(f.Dash.cooldown);
    }

    [Fact]
    public void A_zero_timeDash_raises_and_restores_the_speed_within_the_tick()
    {
        using var f = new DashFixture(d => d.timeDash = 0f);
        // Starts as false, so the test also fails if OnDash never fires. The listener reads the
        // speed at the moment of the event, which comes before the raise.
        bool speedNotYetRaised = false;
        f.Dash.OnDash.AddListener(() => speedNotYetRaised = f.Player.Controller.moveSpeed == 8f);
        f.Press();
        Assert.Equal(1, f.Dashes);
        Assert.True(speedNotYetRaised);
        Assert.Equal(8f, f.Speed);
        Assert.False(f.Dash.isDashing);
        Assert.False(f.Trail.Emitting);
        Assert.True(f.Dash.cooldown);
    }

    /// <summary>
    /// Attribute arguments can't hold delegates, so the theory passes a key and looks up the
    /// blocking action here.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerFixture, PlayerDashMovement>> Blocks = new()
    {
        ["climbing"] = (p, _) => p.Controller.CanClimb = true,
        ["standing still"] = (p, _) => p.Input.SetAxis("Vertical", 0f),
        ["CanDash off"] = (_, d) => d.CanDash = false,
        ["cooling down"] = (_, d) => d.cooldown = true,
    };

    [Theory]
    [InlineData("climbing")]
    [InlineData("standing still")]
    [InlineData("CanDash off")]
    [InlineData("cooling down")]
    public void A_dash_press_does_nothing_when_blocked(string situation)
    {
        using var f = new DashFixture();
        Blocks[situation](f.Player, f.Dash);
        f.Player.Tick();
        f.Press();
        Assert.Equal(0, f.Dashes);
        Assert.Equal(8f, f.Speed);
    }

    [Fact]
    public void A_dash_without_trails_still_runs()
    {
        using var f = new DashFixture(d => d.dashEffect.trailEffect = null);
        f.Press();
        Assert.Equal(56f, f.Speed);
        f.Player.Tick(40);
        Assert.Equal(8f, f.Speed);
    }
}
