/*
 * Checks how the jetpack starts, burns fuel, thrusts and stops while the character has no floor
 * under it. Airborne builds a player with the jetpack allowed, records each OnJetPack event in a
 * list and runs one tick; the tests then work the Jump button or set controller fields, tick, and
 * read velocity, fuel and the flight flag. The order of ticks matters, since the tick that starts
 * a flight burns no fuel and the following ones do.
 */
namespace Skyhop.Game.Tests.Player.Controller;

/// <summary>Jetpack flight in the air (no floor).</summary>
public sealed class JetpackAirTests
{
    /// <summary>
    /// The list is built as a local because a lambda can't capture an out parameter. Both names
    /// refer to the same list, so events raised after the return still show up in hooks.
    /// </summary>
    private static PlayerFixture Airborne(out List<string> hooks)
    {
        var f = new PlayerFixture(configure: c => c.CanUsedJatpack = true);
        var calls = new List<string>();
        f.Controller.OnJetPack.AddListener(() => calls.Add("OnJetPack"));
        hooks = calls;
        f.Tick();
        return f;
    }

    [Fact]
    public void A_full_tank_lasts_50_ticks_of_flight_with_the_defaults()
    {
        using var f = Airborne(out var hooks);
        // The press in the air starts the flight in the same frame.
        f.Input.SetButton("Jump", true);
        f.Tick();
        Assert.True(f.Controller.isUsingJetpack);
        Assert.Equal(new[] { "OnJetPack" }, hooks);

        int flying = 0;
        // Each flying tick after the starting one burns 2 of the 100 in the tank, which gives 50.
        // The flight ends on the tick after the tank runs dry.
        while (f.Controller.isUsingJetpack && flying < 200)
        {
            f.Tick();
            if (f.Controller.isUsingJetpack)
            {
                flying++;
            }
        }
        Assert.Equal(50, flying);
        Assert.Equal(0f, f.Controller.jetpackCurrentFuel);
        Assert.Equal(0f, f.Controller.jetpackNormalFuel);
    }

    [Fact]
    public void Flight_climbs_to_the_cap_and_holds_it_while_the_fuel_gauge_drops()
    {
        using var f = Airborne(out _);
        f.Input.SetButton("Jump", true);
        f.Tick();
        f.Tick(10);
        Assert.Equal(2f, f.Controller.velocity.Y);
        // Ten burning ticks at 2 each leave 80 of 100.
        Assert.Equal(0.8f, f.Controller.jetpackNormalFuel, 4);
    }

    // Vertical velocity when a flying tick begins, and after it.
    [Theory]
    [InlineData(10f, 8.65f)]
    [InlineData(2.5f, 1.15f)]
    [InlineData(2f, 2f)]
    [InlineData(1f, 2f)]
    [InlineData(-1.8f, 0f)]
    public void Thrust_brakes_above_the_cap_and_climbs_below_it(float before, float after)
    {
        using var f = Airborne(out _);
        f.Input.SetButton("Jump", true);
        // Setting the flag skips the starting tick, so this single tick already thrusts and burns
        // 2. Above the cap of 2 it takes off 0.75 * 1.8 = 1.35, even past the cap (2.5 becomes
        // 1.15). Below the cap it adds 1.8 and stops at 2 (1 becomes 2, -1.8 becomes 0).
        f.Controller.isUsingJetpack = true;
        f.Controller.velocity.Y = before;
        f.Tick();
        Assert.Equal(after, f.Controller.velocity.Y, 4);
        Assert.Equal(98f, f.Controller.jetpackCurrentFuel, 4);
    }

    [Fact]
    public void A_tap_starts_a_flight_that_ends_on_the_next_tick_without_gravity_on_it()
    {
        using var f = Airborne(out var hooks);
        f.Input.Tap("Jump");
        f.Tick();
        Assert.True(f.Controller.isUsingJetpack);
        float vy = f.Controller.velocity.Y;

        f.Tick();
        Assert.False(f.Controller.isUsingJetpack);
        Assert.Equal(vy, f.Controller.velocity.Y);
        Assert.Single(hooks);

        // Gravity is back one tick later and takes 0.9 off the vertical velocity.
        f.Tick();
        Assert.Equal(vy - 0.9f, f.Controller.velocity.Y, 4);
    }

    [Fact]
    public void A_press_in_the_air_after_a_flight_starts_a_new_one_at_once()
    {
        using var f = Airborne(out var hooks);
        f.Input.SetButton("Jump", true);
        f.Tick(5);
        f.Input.SetButton("Jump", false);
        f.Tick();
        Assert.False(f.Controller.isUsingJetpack);
        f.Input.SetButton("Jump", true);
        f.Tick();
        Assert.True(f.Controller.isUsingJetpack);
        Assert.Equal(2, hooks.Count);
    }

    [Fact]
    public void A_press_with_an_empty_tank_starts_nothing()
    {
        using var f = Airborne(out var hooks);
        f.Controller.jetpackCurrentFuel = 0f;
        f.Input.SetButton("Jump", true);
        f.Tick(3);
        Assert.False(f.Controller.isUsingJetpack);
        Assert.Empty(hooks);
    }

    [Fact]
    public void Without_CanUsedJatpack_a_press_schedules_nothing()
    {
        using var f = new PlayerFixture();
        f.Tick();
        f.Input.SetButton("Jump", true);
        f.Tick(3);
        Assert.False(f.Controller.isUsingJetpack);
    }

    [Fact]
    public void Holding_Jump_while_climbing_in_the_air_keeps_the_thrust_acting_after_the_damping()
    {
        using var f = Airborne(out _);
        f.Input.SetButton("Jump", true);
        f.Tick();
        f.Controller.CanClimb = true;
        f.Controller.velocity.Y = 1f;
        f.Tick();
        // Damping leaves 0.84, then the thrust adds 1.8 up to the cap.
        Assert.True(f.Controller.isUsingJetpack);
        Assert.Equal(2f, f.Controller.velocity.Y, 4);
    }

    [Fact]
    public void While_climbing_the_thrust_brakes_from_the_already_damped_velocity()
    {
        using var f = Airborne(out _);
        f.Input.SetButton("Jump", true);
        f.Tick();
        f.Controller.CanClimb = true;
        // 3 stays above the cap after damping by 0.84. Braking first would give (3 - 1.35) * 0.84
        // = 1.386, so the result tells the two orders apart.
        f.Controller.velocity.Y = 3f;
        f.Tick();
        // Damped to 2.52 first, still above the cap: 2.52 - 0.75 * 1.8.
        Assert.Equal(1.17f, f.Controller.velocity.Y, 4);
    }

    [Fact]
    public void ActivateJetpack_does_not_look_at_the_button()
    {
        using var f = Airborne(out var hooks);
        f.Controller.ActivateJetpack();
        // The second call finds the flight already running and raises no second OnJetPack.
        f.Controller.ActivateJetpack();
        Assert.True(f.Controller.isUsingJetpack);
        Assert.Single(hooks);
    }

    [Fact]
    public void The_fuel_gauge_reads_full_at_most_when_the_tank_holds_more_than_its_size()
    {
        using var f = Airborne(out _);
        // The first tick only starts the flight and the second burns 2, leaving 148. As a share of
        // 100 that would read 1.48, so the gauge is held at 1.
        f.Controller.jetpackCurrentFuel = 150f;
        f.Input.SetButton("Jump", true);
        f.Tick(2);
        Assert.True(f.Controller.isUsingJetpack);
        Assert.Equal(148f, f.Controller.jetpackCurrentFuel, 4);
        Assert.Equal(1f, f.Controller.jetpackNormalFuel);
    }
}
