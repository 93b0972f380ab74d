using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels.Tests.Kit.Zones;

/// <summary>Hints said where their move is needed: not with the goal at the start, once the player gets there, and only once.</summary>
public sealed class HintZoneTests
{
    /// <summary>Where a hint's stretch begins along the course, and a spot 2 m past its end.</summary>
    private static (float From, float Past) Along(Skyhop.Levels.Kit.Courses.CoursePiece hint) =>
        (hint.At.Z - hint.Size.Z * 0.5f, hint.At.Z + hint.Size.Z * 0.5f + 2f);

    public static TheoryData<string, string, float, float> Places() => new()
    {
        // Scene, the hint, where it is said (z), and a spot past that on the way.
        { PierScene.Name, "Jump the water: Space", Along(PierScene.Course().JumpHint).From, Along(PierScene.Course().JumpHint).Past },
        { PierScene.Name, "The pontoon on the right: dash, then jump at the edge", Along(PierScene.Course().DashHint).From, Along(PierScene.Course().DashHint).Past },
        { WavesScene.Name, "The bridge on the right rides over the waves: dash, then jump the gap", Along(WavesScene.Course().BridgeHint).From, Along(WavesScene.Course().BridgeHint).Past },
        { WavesScene.Name, "Low waves can be jumped", Along(WavesScene.Course().JumpHint).From, Along(WavesScene.Course().JumpHint).Past },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_hint_is_said_once_when_the_player_reaches_its_place_and_not_before(string scene, string hint, float from, float past)
    {
        using var c = new Location(scene);
        MessageChannel messages = c.World.FindObjectOfType<MessageChannel>()!;
        var seenAt = new List<float>();
        bool showing = false;
        var pilot = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            // The waves would knock the walker about: this walk is about the words.
            .Then("calm water", p => () => { c.World.FindObjectOfType<WaveLauncher>()?.Stop(); return true; })
            .Then("near the place", p => () => { c.Player.Object.Position = new Vec3(0f, 0.1f, from - 6f); return true; })
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("the start's words said", p => p.WaitSeconds(6f))
            .Then("to the place", p => p.RunTo(new Vec3(0f, 0f, past)))
            .Then("back and forth", p => p.RunTo(new Vec3(0f, 0f, from - 2f)))
            .Then("again", p => p.RunTo(new Vec3(0f, 0f, past)))
            .Then("read it", p => p.WaitSeconds(6f));
        pilot.Observer = () =>
        {
            bool now = messages.Text == hint;
            if (now && !showing)
            {
                seenAt.Add(c.Player.Object.Position.Z);
            }
            showing = now;
        };
        Assert.True(pilot.Run(maxFrames: 60 * 90), $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position}");

        float seen = Assert.Single(seenAt);
        Assert.True(seen >= from - 0.6f, $"said at z {seen:F1}, before its place at {from}");
    }
}
