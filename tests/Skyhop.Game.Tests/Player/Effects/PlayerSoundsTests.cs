using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Game.Tests.Player.Effects;

public sealed class PlayerSoundsTests
{
    private sealed class SoundFixture : IDisposable
    {
        public SoundFixture(bool jetpack = false)
        {
            Player = new PlayerFixture(floor: true, configure: c => c.CanUsedJatpack = jetpack);
            Dash = Player.Character.AddComponent(new PlayerDashMovement { controller = Player.Controller });
            Sounds = Player.Character.AddComponent(new PlayerSounds { player = Player.Controller, dash = Dash });
            Player.Land();
            Player.Tick(5);
        }

        public PlayerFixture Player { get; }

        public PlayerDashMovement Dash { get; }

        public PlayerSounds Sounds { get; }

        public AudioEvents Audio => Player.World.Audio;

        public int Count(string name) => Audio.Recent.Count(e => e.Name == name);

        public void Press(string button)
        {
            Player.Input.SetButton(button, true);
            Player.Tick();
            Player.Input.SetButton(button, false);
        }

        public void Dispose() => Player.Dispose();
    }

    [Fact]
    public void A_jump_blips_once_where_the_character_stands_and_its_landing_thuds_once()
    {
        using var f = new SoundFixture();
        Assert.Equal(0, f.Count(SoundNames.Land));

        f.Press(InputNames.Jump);
        f.Player.Tick(3);
        SoundEvent jump = Assert.Single(f.Audio.Recent, e => e.Name == SoundNames.Jump);
        Assert.NotNull(jump.Position);
        Assert.Equal(0, f.Count(SoundNames.Land));

        // a standing jump is back on the floor well within two seconds
        f.Player.Tick(100);
        Assert.True(f.Player.Controller.isGrounded);
        Assert.Equal(1, f.Count(SoundNames.Land));
        Assert.Equal(0, f.Count(SoundNames.Footstep));
    }

    // stick -> footsteps in 3 s of running at 8 m/s top speed with a 1.7 m stride (the first after half a stride)
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 7)]
    [InlineData(1f, 14)]
    public void Footsteps_come_as_often_as_the_run_speed_covers_a_stride(float stick, int expected)
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, stick);

        f.Player.Tick(150);

        Assert.InRange(f.Count(SoundNames.Footstep), expected - 1, expected + 1);
    }

    [Fact]
    public void A_dash_speeds_the_footsteps_up_but_never_past_one_every_0_15_seconds()
    {
        using var f = new SoundFixture();
        var steps = new List<long>();
        f.Audio.Played += e =>
        {
            if (e.Name == SoundNames.Footstep)
            {
                steps.Add(f.Player.World.Time.FixedTickCount);
            }
        };
        f.Player.Input.SetAxis(InputNames.Vertical, 1f);
        f.Player.Tick(50);
        int walking = steps.Count;

        // the 56 m/s burst would cover a stride every tick
        f.Press(InputNames.Dash);
        f.Player.Tick(29);

        int dashing = steps.Count - walking;
        Assert.InRange(dashing, walking * 29 / 50 + 1, 29 / 7 + 1);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 7, $"steps at ticks {pair.First} and {pair.Second}"));
    }

    [Fact]
    public void The_jetpack_hisses_while_it_flies_and_falls_silent_when_the_button_is_let_go()
    {
        using var f = new SoundFixture(jetpack: true);
        f.Player.Input.SetButton(InputNames.Jump, true);

        // the jetpack starts 0.34 s after the press, then flies while the button is held
        f.Player.Tick(25);
        Assert.True(f.Player.Controller.isUsingJetpack);
        LoopingSound hiss = Assert.Single(f.Audio.Loops);
        Assert.Equal(SoundNames.Jetpack, hiss.Name);
        Assert.Equal(f.Player.Character.Position, hiss.Position);

        f.Player.Input.SetButton(InputNames.Jump, false);
        f.Player.Tick(2);
        Assert.Empty(f.Audio.Loops);
    }

    [Fact]
    public void A_character_taken_away_mid_flight_leaves_no_hiss_behind()
    {
        using var f = new SoundFixture(jetpack: true);
        f.Player.Input.SetButton(InputNames.Jump, true);
        f.Player.Tick(25);
        Assert.NotEmpty(f.Audio.Loops);

        f.Player.World.Destroy(f.Player.Character);
        f.Player.Tick();

        Assert.Empty(f.Audio.Loops);
    }

    [Fact]
    public void A_dash_whooshes_once()
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, 1f);
        f.Player.Tick();

        f.Press(InputNames.Dash);
        f.Press(InputNames.Dash);

        Assert.Equal(1, f.Count(SoundNames.Dash));
    }

    [Fact]
    public void Switched_off_sounds_neither_blip_nor_whoosh()
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, 1f);
        f.Player.Tick();
        f.Sounds.Enabled = false;

        f.Press(InputNames.Dash);
        f.Press(InputNames.Jump);
        f.Player.Tick(3);

        Assert.Equal((0, 0), (f.Count(SoundNames.Dash), f.Count(SoundNames.Jump)));
    }

    // Starting to run, the first footstep comes after half a stride (0.85 m at 8 m/s); after a landing, after a whole one.
    [Fact]
    public void The_first_step_of_a_run_comes_after_half_a_stride_and_the_first_after_a_landing_after_a_whole_one()
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, 1f);
        int ticks = 0;
        while (f.Count(SoundNames.Footstep) == 0 && ticks < 100)
        {
            f.Player.Tick();
            ticks++;
        }

        f.Press(InputNames.Jump);
        for (int i = 0; i < 200 && f.Count(SoundNames.Land) == 0; i++)
        {
            f.Player.Tick();
        }
        int steps = f.Count(SoundNames.Footstep);
        int afterLanding = 0;
        while (f.Count(SoundNames.Footstep) == steps && afterLanding < 100)
        {
            f.Player.Tick();
            afterLanding++;
        }

        // 0.85 m at 8 m/s takes six ticks; 1.7 m takes ten more after the landing tick.
        Assert.Equal((6, 10), (ticks, afterLanding));
    }

    // Below 0.5 m/s of ground speed (a sixteenth of the stick) the feet are quiet.
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.1f, true)]
    public void Footsteps_are_quiet_below_half_a_metre_a_second(float stick, bool heard)
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, stick);

        f.Player.Tick(300);

        Assert.Equal(heard, f.Count(SoundNames.Footstep) > 0);
    }

    // At 8 m/s a tick covers 0.16 m: what a stride's last tick runs past its end counts toward the next stride.
    [Fact]
    public void A_stride_overrun_counts_toward_the_next_stride()
    {
        using var f = new SoundFixture();
        f.Player.Input.SetAxis(InputNames.Vertical, 1f);

        f.Player.Tick(300);

        // 48 m: the first step after 0.85 m, then one every 1.7 m; dropping the overrun would give 27.
        Assert.Equal(28, f.Count(SoundNames.Footstep));
    }

    // Drops from these heights spend 7 and 8 frames of 0.02 s in the air, either side of 0.15 s.
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 1)]
    public void Only_a_fall_of_0_15_seconds_or_more_thuds(float height, int thuds)
    {
        using var player = new PlayerFixture(floor: true);
        player.Character.Position = new Vec3(0f, height, 0f);
        player.Character.AddComponent(new PlayerSounds { player = player.Controller });

        player.Tick(40);

        Assert.True(player.Controller.isGrounded);
        Assert.Equal(thuds, player.World.Audio.Recent.Count(e => e.Name == SoundNames.Land));
    }
}
