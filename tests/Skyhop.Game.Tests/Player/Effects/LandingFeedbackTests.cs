/*
 * Checks what the player sees on jumping, landing and running: puffs of dust from LandingFeedback
 * and the squash and stretch of the figure from SquashStretch. Fixture puts both components on a
 * player standing on a floor and lets it settle; tests then jump, run or drop the character and
 * tick until the effect is due. The tests about hard and short falls build their own player
 * instead, because they need it to start in the air. Loops that wait for a landing carry a tick
 * limit, so a landing that never comes fails an assertion instead of hanging.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Player.Effects;

namespace Skyhop.Game.Tests.Player.Effects;

public sealed class LandingFeedbackTests
{
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// The emitter's own rate is zero, so dust comes only from LandingFeedback. Land and the 30
        /// ticks settle the figure before a test starts, and this first touchdown is not counted:
        /// Landings is still 0 afterwards.
        /// </summary>
        public Fixture()
        {
            Player = new PlayerFixture(floor: true);
            Dust = Player.Character.CreateChild("Dust").AddComponent(new ParticleEmitter { RateOverTime = 0f });
            Squash = Player.Character.AddComponent(new SquashStretch { Player = Player.Controller, Figure = Player.Models });
            Feedback = Player.Character.AddComponent(new LandingFeedback { Player = Player.Controller, Dust = Dust, Squash = Squash });
            Player.Land();
            Player.Tick(30);
        }

        public PlayerFixture Player { get; }
        public ParticleEmitter Dust { get; }
        public SquashStretch Squash { get; }
        public LandingFeedback Feedback { get; }

        public void Jump()
        {
            Player.Input.SetButton(InputNames.Jump, true);
            Player.Tick();
            Player.Input.SetButton(InputNames.Jump, false);
        }

        public void Dispose() => Player.Dispose();
    }

    [Fact]
    public void A_landing_puffs_dust_at_the_feet_and_squashes_the_figure_which_springs_back()
    {
        using var f = new Fixture();
        Assert.Equal(0, f.Feedback.Landings);
        Assert.Empty(f.Dust.Particles);

        f.Jump();
        float tallest = 0f;
        // Stops on the landing tick itself, while the burst is fresh and the squash has not yet
        // sprung back.
        for (int i = 0; i < 200 && (f.Feedback.Landings == 0); i++)
        {
            f.Player.Tick();
            tallest = MathF.Max(tallest, f.Player.Models.LocalScale.Y);
        }

        Assert.Equal(1, f.Feedback.Landings);
        Assert.True(f.Dust.Particles.Count >= f.Feedback.MinPuffs, $"{f.Dust.Particles.Count} puffs");
        Assert.All(f.Dust.Particles, p => Assert.True(p.Position.Y < 0.5f, $"a puff at {p.Position}"));
        Assert.True(tallest > 1.02f, $"stretched to {tallest} in the air");
        Assert.True(f.Squash.Squash > 0.1f);
        Vec3 squashed = f.Player.Models.LocalScale;
        // A height of 0.95 spread evenly over two widths makes each about 1.026, so the two limits
        // fit one squash that keeps its volume.
        Assert.True(squashed.Y < 0.95f && squashed.X > 1.02f, $"scale {squashed}");
        // the volume is kept: wider as it is lower
        Assert.Equal(1f, squashed.X * squashed.Y * squashed.Z, 0.02f);

        // half a second on, standing still, the figure is upright again
        f.Player.Tick(30);
        Assert.Equal(1f, f.Player.Models.LocalScale.Y, 0.01f);
        Assert.Equal(1, f.Feedback.Landings);
    }

    [Fact]
    public void A_jump_crouches_the_figure_in_its_first_frames_then_stretches_it_up()
    {
        using var f = new Fixture();
        Assert.Equal(1f, f.Player.Models.LocalScale.Y, 0.001f);

        f.Jump();
        // The crouch may already show on the press tick, so that height is the starting minimum.
        // It plays while the body is leaving the ground, which is why isGrounded is already false
        // below.
        float lowest = f.Player.Models.LocalScale.Y;
        for (int i = 0; i < 3; i++)
        {
            f.Player.Tick();
            lowest = MathF.Min(lowest, f.Player.Models.LocalScale.Y);
        }
        Assert.True(lowest < 0.93f, $"crouched only to {lowest}");
        Assert.False(f.Player.Controller.isGrounded);

        f.Player.Tick(6);
        Assert.True(f.Player.Models.LocalScale.Y > 1f, $"still crouched at {f.Player.Models.LocalScale.Y} a tenth of a second into the jump");
    }

    [Fact]
    public void The_crouch_does_not_change_the_jump_itself()
    {
        // Plays the same input on a fresh player each time, so the only difference between two
        // calls is the SquashStretch component.
        float[] Heights(bool squash)
        {
            using var player = new PlayerFixture(floor: true);
            if (squash)
            {
                player.Character.AddComponent(new SquashStretch { Player = player.Controller, Figure = player.Models });
            }
            player.Land();
            player.Tick(30);
            player.Input.SetButton(InputNames.Jump, true);
            player.Tick();
            player.Input.SetButton(InputNames.Jump, false);
            var heights = new float[60];
            for (int i = 0; i < heights.Length; i++)
            {
                player.Tick();
                heights[i] = player.Character.Position.Y;
            }
            return heights;
        }

        float[] plain = Heights(squash: false);
        // Two flat runs would match as well, so the rise is checked first. The comparison after it
        // has no tolerance: a difference in any of the 60 heights fails.
        Assert.True(plain.Max() > 0.5f, "the jump never rose");
        Assert.Equal(plain, Heights(squash: true));
    }

    [Fact]
    public void Running_kicks_up_dust_and_standing_still_does_not()
    {
        using var f = new Fixture();
        f.Player.Tick(60);
        Assert.Empty(f.Dust.Particles);

        f.Player.Input.SetAxis(InputNames.Vertical, 1f);
        f.Player.Tick(60);
        Assert.NotEmpty(f.Dust.Particles);
        Assert.Equal(0, f.Feedback.Landings);
    }

    [Fact]
    public void A_landing_bursts_8_puffs_and_1_2_more_per_metre_a_second_of_its_speed()
    {
        using var f = new Fixture();
        f.Jump();
        for (int i = 0; i < 200 && f.Feedback.Landings == 0; i++)
        {
            f.Player.Tick();
        }

        float speed = f.Feedback.LastLandingSpeed;
        Assert.InRange(speed, 3f, 20f);
        // The cast drops the fraction: 9 m/s gives 10.8, so 8 + 10 = 18 puffs. The count is taken
        // on the landing tick, and a jump without the stick adds no running dust.
        Assert.Equal(8 + (int)(speed * 1.2f), f.Dust.Particles.Count);
    }

    [Fact]
    public void A_hard_landing_bursts_at_most_28_puffs()
    {
        using var player = new PlayerFixture(floor: true);
        // The drop must land faster than 20 m/s, where the rule without a limit would give at
        // least 8 + 24 = 32 puffs. Squash is left unset here, so the burst works without it.
        player.Character.Position = new Vec3(0f, 12f, 0f);
        ParticleEmitter dust = player.Character.CreateChild("Dust").AddComponent(new ParticleEmitter { RateOverTime = 0f });
        LandingFeedback feedback = player.Character.AddComponent(new LandingFeedback { Player = player.Controller, Dust = dust });
        for (int i = 0; i < 300 && feedback.Landings == 0; i++)
        {
            player.Tick();
        }

        Assert.True(feedback.LastLandingSpeed > 20f, $"landed at {feedback.LastLandingSpeed} m/s");
        Assert.Equal(28, dust.Particles.Count);
    }

    // Drops from these heights spend 7 and 8 frames of 0.02 s in the air, either side of 0.15 s.
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(1.5f, 1)]
    public void Only_a_fall_of_0_15_seconds_or_more_is_a_landing(float height, int landings)
    {
        using var player = new PlayerFixture(floor: true);
        player.Character.Position = new Vec3(0f, height, 0f);
        ParticleEmitter dust = player.Character.CreateChild("Dust").AddComponent(new ParticleEmitter { RateOverTime = 0f });
        LandingFeedback feedback = player.Character.AddComponent(new LandingFeedback { Player = player.Controller, Dust = dust });
        int airTicks = 0;
        // Ticks before it checks, so isGrounded is read only after the controller has run.
        do
        {
            player.Tick();
            airTicks++;
        }
        while (!player.Controller.isGrounded && airTicks < 100);
        player.Tick(3);

        // Guards the case itself: the character must really have fallen, and have come down before
        // the limit of 100.
        Assert.InRange(airTicks, 3, 60);
        Assert.Equal(landings, feedback.Landings);
        Assert.Equal(landings == 0, dust.Particles.Count == 0);
    }

    // Stick forward → the running dust's rate: above 3 m/s of ground speed (8 m/s at full stick) it kicks up 7 puffs a second.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.35f, 0f)]
    [InlineData(0.4f, 7f)]
    [InlineData(1f, 7f)]
    public void Running_dust_starts_above_3_metres_a_second(float stick, float rate)
    {
        using var f = new Fixture();
        f.Player.Input.SetAxis(InputNames.Vertical, stick);
        // At 8 m/s for a full stick, 0.35 gives 2.8 m/s and 0.4 gives 3.2, either side of 3.
        f.Player.Tick(20);
        Assert.Equal(rate, f.Dust.RateOverTime);
    }
}
