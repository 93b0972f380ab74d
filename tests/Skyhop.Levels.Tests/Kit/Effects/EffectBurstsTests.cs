/*
 * Plays the practice, parkour and football scenes and checks which effects their events set off. A
 * test builds its own Location, brings the event about by placing the player, holding the stick or
 * running a script, and steps the world in units of Location.Frame. It then reads the scene's
 * EffectBursts through Played, which counts bursts per look, and where needed through Live, which
 * gives the particles in the air. The end-of-run tests also look at the confetti rain, the finish
 * mood and the character's animator flags.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Animation;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Parkour;

namespace Skyhop.Levels.Tests.Kit.Effects;

public sealed class EffectBurstsTests
{
    private static EffectBursts Bursts(Location c) => c.World.FindObjectOfType<EffectBursts>()!;

    /// <summary>
    /// A look that has not been played may have no entry, and GetValueOrDefault then gives 0, so
    /// tests can assert that nothing was thrown.
    /// </summary>
    private static int Played(Location c, BurstLook look) => Bursts(c).Played.GetValueOrDefault(look);

    /// <summary>
    /// Mixes the particles of all emitters under the EffectBursts object, whatever their look, so a
    /// count or distance check here also covers bursts from other events.
    /// </summary>
    private static IEnumerable<Particle> Live(Location c) =>
        Bursts(c).Object.GetComponentsInChildren<ParticleEmitter>().SelectMany(e => e.Particles);

    [Fact]
    public void A_coin_taken_sparkles_where_it_was_and_a_plus_one_rises_and_goes()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        CoinPickup coin = c.World.FindObjectsOfType<CoinPickup>().First();
        // Taken before the pickup, so the distance check does not depend on what happens to the
        // coin object afterwards.
        Vec3 at = coin.Object.Position;

        c.Player.Object.Position = at - new Vec3(0f, 0.9f, 0f);
        c.World.AdvanceFrames(2, Location.Frame);

        Assert.Equal(1, Played(c, BurstLook.CoinSparkle));
        Assert.True(Live(c).Count() >= BurstLook.CoinSparkle.Count);
        Assert.All(Live(c), p => Assert.True(Vec3.Distance(p.Position, at) < 1f, $"a spark at {p.Position}, the coin at {at}"));
        CoinPop pops = c.World.FindObjectOfType<CoinPop>()!;
        Assert.Equal(["+1"], pops.Showing);

        // 1.2 seconds is the upper limit for both the rising text and the sparks; a longer life
        // for either breaks the two checks below.
        c.World.AdvanceSeconds(1.2f, Location.Frame);
        Assert.Empty(pops.Showing);
        Assert.Empty(Live(c));
    }

    [Fact]
    public void A_checkpoint_bursts_when_first_reached_and_not_again()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        // Both checkpoints are picked before the player moves, while LastCheckpoint is still the
        // start deck.
        Checkpoint next = c.World.FindObjectsOfType<Checkpoint>().First(k => k.SpawnPoint != c.Respawn.LastCheckpoint);
        Checkpoint start = c.World.FindObjectsOfType<Checkpoint>().First(k => k.SpawnPoint == c.Respawn.LastCheckpoint);

        // the start deck, reached as the run begins, and stood on again, throws nothing
        Assert.Equal(1, c.Respawn.CheckpointsReached);
        c.Player.Object.Position = start.SpawnPoint;
        c.World.AdvanceFrames(3, Location.Frame);
        Assert.Equal(0, Played(c, BurstLook.CheckpointBurst));

        Toast flash = c.Find("Checkpoint Flash").GetComponent<Toast>()!;
        // Shows that the start deck did not flash either, so the opacity read later comes from the
        // next checkpoint.
        Assert.Equal(0f, flash.Opacity);
        c.Player.Object.Position = next.SpawnPoint;
        c.World.AdvanceFrames(3, Location.Frame);
        Assert.Equal(1, Played(c, BurstLook.CheckpointBurst));
        Assert.True(flash.Opacity > 0.5f, $"flash at {flash.Opacity}");
        // The player stays on the spawn point for 30 more frames; a burst repeated on contact
        // would raise the count above 1.
        c.World.AdvanceFrames(30, Location.Frame);
        Assert.Equal(1, Played(c, BurstLook.CheckpointBurst));
    }

    [Fact]
    public void A_fall_into_the_water_splashes()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        int falls = c.Respawn.Falls;
        c.World.Input.SetAxis("Horizontal", 1f);
        // Walks sideways until the fall counter changes, for at most 600 steps. No step follows
        // before the check, so the splash has to be played by the time the fall is counted.
        c.StepWhile(() => c.Respawn.Falls == falls, 600);
        c.World.Input.SetAxis("Horizontal", 0f);
        Assert.Equal(1, Played(c, BurstLook.Splash));
    }

    [Fact]
    public void The_launch_pad_throws_a_puff_as_it_launches()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        LaunchPad pad = c.World.FindObjectOfType<LaunchPad>()!;
        c.Player.Object.Position = pad.Object.Position;
        c.World.AdvanceFrames(3, Location.Frame);
        Assert.Equal(1, Played(c, BurstLook.Launch));
    }

    [Fact]
    public void The_springboard_puffs_once_as_it_throws_the_character()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        SpringBoard board = c.World.FindObjectOfType<SpringBoard>()!;
        c.Player.Object.Position = board.Object.Position - new Vec3(0f, 1f, 0f);
        c.World.AdvanceFrames(10, Location.Frame);
        // The springboard shares BurstLook.Launch with the launch pad, so this count would include
        // a pad's puff too. Ten frames leave room for a wrongly repeated one to show.
        Assert.Equal(1, Played(c, BurstLook.Launch));
    }

    [Fact]
    public void A_won_race_throws_confetti_over_the_character_and_the_screen_and_the_character_dances()
    {
        using var c = new Location(ParkourScene.Name);
        // The script starts in the countdown, without SkipCountdown, and has 60 * 90 = 5400 frames
        // to win.
        Assert.True(ParkourScript.Race(c).Run(60 * 90));
        Assert.Equal(1, c.Run.Place);

        Assert.Equal(1, Played(c, BurstLook.Confetti));
        // Read straight after the finish, before more frames let the pieces sink; the height is
        // measured from the character, not from the ground.
        Assert.True(Live(c).Count(p => p.Position.Y > c.Player.Object.Position.Y + 1f) > 40);
        ConfettiRain rain = c.World.FindObjectOfType<ConfettiRain>()!;
        Assert.True(rain.Falling);
        Assert.Equal(rain.Pieces, rain.Showing);
        Assert.False(c.World.FindObjectOfType<FinishMood>()!.Lost);
        var animation = c.Player.Object.GetComponent<AnimControllerPlayer>()!;
        Assert.True(animation.animatorMan!.GetBool(AnimControllerPlayer.Cheer));

        // the rain has fallen after a few seconds, and the camera has closed in on the dancer
        OrbitCameraRig rig = c.World.FindObjectOfType<OrbitCameraRig>()!;
        // Must be read before the four seconds pass, as the expected radius is half of this one: a
        // ring of 4 has to end within 0.05 of 2.
        float before = rig.MiddleRing.Radius;
        c.World.AdvanceSeconds(4f, Location.Frame);
        Assert.Equal(before * 0.5f, rig.MiddleRing.Radius, 0.05f);
        Assert.False(rain.Falling);
        Assert.Equal(0, rain.Showing);
    }

    [Fact]
    public void A_lost_match_slumps_the_character_and_throws_no_confetti()
    {
        using var c = new Location(Skyhop.Levels.Football.FootballScene.Name);
        c.SkipCountdown();
        // the player stands still while the bots play out the minute
        c.StepWhile(() => !c.Run.Finished, 60 * 70);
        // Settles that the match was lost, not merely over, before the mood and the missing
        // confetti are judged.
        Assert.Equal("lose", c.Run.FinishResult);

        Assert.True(c.World.FindObjectOfType<FinishMood>()!.Lost);
        Assert.Equal(0, Played(c, BurstLook.Confetti));
        Assert.False(c.World.FindObjectOfType<ConfettiRain>()!.Falling);
        var animation = c.Player.Object.GetComponent<AnimControllerPlayer>()!;
        Assert.True(animation.animatorMan!.GetBool(AnimControllerPlayer.Slump));
    }
}
