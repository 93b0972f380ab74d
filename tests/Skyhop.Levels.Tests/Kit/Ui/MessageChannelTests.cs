/*
 * Exercises the HUD's message channel inside a loaded practice scene, with the test itself
 * stepping the clock. One test feeds the channel by hand and follows its text, its queue and its
 * expiry. The other lets the run and a checkpoint speak and samples the channel frame by frame.
 * Both skip the countdown before they look at what is said.
 */
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

/// <summary>The HUD's one place for messages: they take turns there and never show two at once.</summary>
public sealed class MessageChannelTests
{
    private static MessageChannel Channel(Location c) => c.World.FindObjectOfType<MessageChannel>()!;

    [Fact]
    public void A_message_said_waits_for_the_one_showing_and_one_said_now_takes_its_place()
    {
        using var c = new Location(PracticeScene.Name);
        MessageChannel channel = Channel(c);
        c.SkipCountdown();
        // Drops whatever the run's start has already said, so "first" shows at once and Waiting
        // counts "second" alone.
        channel.Clear();

        channel.Say("first", 1f);
        channel.Say("second", 1f);
        Assert.Equal("first", channel.Text);
        Assert.Equal(1, channel.Waiting);

        // Now discards "first" but keeps the queue: 0.6 s outlasts the 0.5 s of "fall", so
        // "second" follows, and 1.1 s more outlasts its 1 s.
        channel.Now("fall", 0.5f);
        Assert.Equal("fall", channel.Text);
        c.World.AdvanceSeconds(0.6f, Location.Frame);
        Assert.Equal("second", channel.Text);
        c.World.AdvanceSeconds(1.1f, Location.Frame);
        Assert.False(channel.Showing);
    }

    [Fact]
    public void Every_message_of_a_run_start_and_a_checkpoint_shows_in_the_one_place_and_no_other_HUD_text_shows_beside_it()
    {
        using var c = new Location(PracticeScene.Name);
        MessageChannel channel = Channel(c);
        c.SkipCountdown();
        var said = new List<string>();

        // Stand on the second hop: its checkpoint speaks in the same place.
        c.World.AdvanceSeconds(1.2f, Location.Frame);
        c.Player.Object.Position = PracticeScene.Course()["Hop 2"].TopCentre + new Vec3(0f, 0.1f, 0f);
        for (int frame = 0; frame < 30; frame++)
        {
            c.World.Step(Location.Frame);
            // Notes changes only: a text held for many frames is added once, and the Count test
            // keeps said[^1] off an empty list.
            if (channel.Text.Length > 0 && (said.Count == 0 || said[^1] != channel.Text))
            {
                said.Add(channel.Text);
            }
            // The checkpoint's flash is a wordless light over the screen, not a message.
            string[] others = c.Scene.AllObjects()
                .Where(o => o.ActiveInScene && o.GetComponent<Toast>() is not null && o.Name is not ("Messages" or "Checkpoint Flash"))
                .Select(o => o.Name).ToArray();
            Assert.Empty(others);
        }

        Assert.Contains("Checkpoint!", said);
        Assert.Single(c.Scene.AllObjects(), o => o.Name == "Messages" && o.GetComponent<Toast>() is not null);
    }
}
