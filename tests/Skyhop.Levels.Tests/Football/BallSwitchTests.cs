/*
 * Checks that switching the ball changes its label, size, physics and colour together, and that a
 * bad index leaves the current variant alone. The first test goes through the on-screen button,
 * the others call BallSwitch.Select directly; all of them read the results from the live ball in a
 * Pitch.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Game.Props.Football;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Football;

namespace Skyhop.Levels.Tests.Football;

public sealed class BallSwitchTests
{
    [Fact]
    public void Each_press_of_the_ball_button_puts_the_next_variant_in_play_and_names_it_round_to_the_first()
    {
        using var pitch = new Pitch();
        pitch.KickOff();
        var names = new List<string>();
        var scales = new List<float>();
        // Play starts with the classic ball, index 0, so three presses go through 1 and 2 and wrap
        // back to 0.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(new ScriptedRun(pitch.World).Then("ball", p => p.Press("Ball Switch")).Run(maxFrames: 5));
            // One more frame after the press, before the label and scale are read.
            pitch.World.Step(1f / 60f);
            names.Add(pitch.Location.Find("Ball Switch").GetComponent<UIText>()!.Text);
            scales.Add(pitch.Ball.LocalScale.X);
        }

        Assert.Equal(new[] { "Ball: beach", "Ball: heavy", "Ball: classic" }, names);
        Assert.Equal(new[] { 1.5f, 0.8f, 1f }, scales);
    }

    [Fact]
    public void The_heavy_ball_takes_its_drag_weight_surface_colour_and_forces()
    {
        using var pitch = new Pitch();
        BallSwitch switcher = pitch.World.FindObjectOfType<BallSwitch>()!;

        // Index 2 is the heavy ball, the second one reached by pressing the button.
        switcher.Select(2);

        Ball ball = pitch.Ball.GetComponent<Ball>()!;
        Assert.Equal((14f, 2f), (ball.horizontalBounceForce, ball.verticalBounceForce));
        Assert.Equal(0.2f, pitch.BallBody.LinearDrag);
        Assert.Equal(new Vec3(0f, -0.15f, 0f), pitch.BallBody.CenterOfMass);
        Assert.Equal(0.1f, pitch.BallBody.Material.Bounciness);
        Assert.Equal(new Color(0.45f, 0.3f, 0.2f), pitch.Ball.GetComponent<ShapeRenderer>()!.Color);
        // The collider is the new size: the small ball rests lower.
        pitch.KickOff();
        pitch.World.AdvanceFrames(60, 1f / 60f);
        // Half of the heavy ball's 0.8 scale. The second of play before it lets the ball come to
        // rest, and 0.03 is the leeway for contact.
        Assert.Equal(0.4f, pitch.Ball.Position.Y, 0.03f);
    }

    /// <summary>
    /// The nearest indices on either side of the valid range, 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_without_a_variant_is_refused_and_changes_nothing(int index)
    {
        using var pitch = new Pitch();
        BallSwitch switcher = pitch.World.FindObjectOfType<BallSwitch>()!;
        // Moves off the starting variant first, so a refused index that reset the ball to the
        // classic one would be noticed.
        switcher.Select(1);
        // Entries logged during setup are skipped below, so only the refusal's own error is
        // counted.
        int logged = pitch.World.Log.Entries.Count;

        switcher.Select(index);

        LogEntry error = Assert.Single(pitch.World.Log.Entries.Skip(logged));
        Assert.Equal((LogLevel.Error, "Invalid index!"), (error.Level, error.Message));
        Assert.Equal(1, switcher.Current);
        Assert.Equal(1.5f, pitch.Ball.LocalScale.X);
        Assert.Equal("football.ball.beach", switcher.Label!.Key);
    }
}
