/*
 * Checks the view's shake by running whole scenes frame by frame and keeping the largest value
 * seen, since a shake dies away again. Drop serves the two landing tests: it lets the character
 * fall onto the practice start deck and watches the rig's Shake. The wave test instead waits for a
 * knock and watches the Strength of the player's ScreenShake. Each Location is disposed with the
 * run that made it.
 */
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Camera;

public sealed class ScreenShakeTests
{
    /// <summary>Drops the character from <paramref name="height"/> metres onto the start deck and returns the most the view was thrown.</summary>
    private static float Drop(Location c, float height)
    {
        c.SkipCountdown();
        c.World.AdvanceSeconds(0.5f, Location.Frame);
        c.Player.Object.Position = PracticeScene.Course().Start.TopCentre + new Vec3(0f, height, 0f);
        OrbitCameraRig rig = c.World.FindObjectOfType<OrbitCameraRig>()!;
        float most = 0f;
        for (int i = 0; i < 150; i++)
        {
            c.World.Step(Location.Frame);
            most = MathF.Max(most, rig.Shake.Length());
        }
        // After 150 frames the shake must be back at exactly zero, so one that only creeps towards
        // zero fails here, whatever its peak was.
        Assert.Equal(Vec3.Zero, rig.Shake);
        return most;
    }

    [Fact]
    public void A_hard_landing_shakes_the_view_briefly_and_a_hop_does_not()
    {
        using (var high = new Location(PracticeScene.Name))
        {
            Assert.True(Drop(high, 20f) > 0.05f);
        }
        using var low = new Location(PracticeScene.Name);
        Assert.Equal(0f, Drop(low, 1.5f));
    }

    [Fact]
    public void With_the_shake_switched_off_in_the_settings_a_hard_landing_keeps_the_view_still()
    {
        using var c = new Location(PracticeScene.Name);
        GameSettings settings = GameSettings.For(c.World);
        Assert.True(settings.ScreenShake);
        settings.ToggleScreenShake();
        Assert.False(settings.ScreenShake);
        // The switch must also reach the CameraDefaults already in the scene.
        Assert.False(c.World.FindObjectOfType<CameraDefaults>()!.ScreenShake);

        Assert.Equal(0f, Drop(c, 20f));
    }

    [Fact]
    public void A_wave_knocking_the_character_shakes_the_view()
    {
        using var c = new Location(Skyhop.Levels.Waves.WavesScene.Name);
        c.SkipCountdown();
        c.Player.Object.Position = Skyhop.Levels.Waves.WavesScene.Course().Stretch(0).TopCentre with { Z = Skyhop.Levels.Waves.WavesScene.Course().Lanes[0] } + new Vec3(0f, 0.05f, 0f);
        ScreenShake shake = c.Player.Object.GetComponent<ScreenShake>()!;
        bool Knocked() => c.World.FindObjectsOfType<Skyhop.Levels.Waves.WaveKnock>().Any(w => w.Knocks > 0);
        float most = 0f;
        // sooner or later a wave rolls down the first lane
        for (int i = 0; i < 60 * 60 && !Knocked(); i++)
        {
            c.World.Step(Location.Frame);
        }
        // Strength is read before each step, so the first sample belongs to the frame whose step
        // counted the knock. If the wait of 3600 frames ran out, Knocked() fails below with its
        // own message.
        for (int i = 0; i < 5; i++)
        {
            most = MathF.Max(most, shake.Strength);
            c.World.Step(Location.Frame);
        }
        Assert.True(Knocked(), "no wave came");
        Assert.True(most > 0.08f, $"shake {most} after the knock");
    }
}
