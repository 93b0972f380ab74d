/*
 * Checks what a new player reads, feels and sees on the practice course: the sign and messages,
 * the first three hops, and what a fall does to screen, sound and camera. The tests feed input
 * axes or a ScriptedRun into a fresh Location and read the world afterwards. Where something must
 * hold over time, the StepWhile condition doubles as a sampler that runs on each frame. The gap
 * checks compare the course's measurements with the player's own jump reach.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Practice;

/// <summary>The course as a new player meets it: what it says, how the first hops feel, how a fall looks.</summary>
public sealed class PracticeFirstMinuteTests
{
    private static readonly Course Course = PracticeScene.Course();
    /// <summary>
    /// Static fields are set in the order they are written, so this has to stay below Course, which
    /// it reads.
    /// </summary>
    private static readonly CourseDeck[] Hops = [Course["Hop 1"], Course["Hop 2"], Course["Hop 3"]];
    [Fact]
    public void The_start_sign_states_the_goal_and_the_controls()
    {
        using var c = new Location(PracticeScene.Name);

        string sign = c.Find("Sign Text").GetComponent<UIText>()!.Text;

        Assert.Contains("finish", sign);
        Assert.Contains("Run", sign);
        Assert.Contains("Jump", sign);
    }

    [Fact]
    public void The_controls_are_stated_once_on_the_sign_and_not_again_on_the_HUD()
    {
        using var c = new Location(PracticeScene.Name);
        MessageChannel messages = c.World.FindObjectOfType<MessageChannel>()!;
        var said = new List<string>();

        // The condition also records messages: an empty text is skipped, and a text is added only
        // when it differs from the last one. A message that stays up for many frames is therefore
        // listed once, but one that returns after another is listed again.
        c.StepWhile(() =>
        {
            if (messages.Text.Length > 0 && (said.Count == 0 || said[^1] != messages.Text))
            {
                said.Add(messages.Text);
            }
            return c.Run.Elapsed < 12f;
        }, 60 * 20);

        Assert.Equal(["3", "2", "1", "Go!", "Reach the finish!"], said);
        // Apart from the message line itself, no toast may be showing, so the controls are not
        // repeated there either.
        Assert.DoesNotContain(c.Scene.AllObjects(), o => o.GetComponent<Toast>() is { } t && t.Object.ActiveInScene && t.Object.Name != "Messages");
    }

    [Fact]
    public void Under_the_course_is_open_water_with_nothing_to_stand_on()
    {
        using var c = new Location(PracticeScene.Name);

        Assert.NotNull(c.Scene.Find("Water"));
        // Nothing solid is wider than a platform: the old walkable-looking field is gone.
        Assert.DoesNotContain(c.Scene.AllObjects().Select(o => o.GetComponent<BoxCollider>()),
            box => box is { IsTrigger: false } && box.Size.X > 40f);
        Color water = c.Find("Water").GetComponent<ShapeRenderer>()!.Color;
        Assert.True(water.B > water.G && water.B > water.R, $"water drawn as {water}");
    }

    // A new player holds forward from wherever they stand on the start and presses jump somewhere in the
    // last 1.5 m before each edge: every one of the first three obstacles is cleared at the first try.
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0f, 0.8f)]
    [InlineData(0f, 1.5f)]
    [InlineData(-1.5f, 0.5f)]
    [InlineData(1.5f, 1.2f)]
    public void Holding_forward_and_jumping_near_each_edge_clears_the_first_three_obstacles(float startX, float before)
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        // The player is put slightly above the start and given 0.2 seconds to settle before the
        // run begins.
        c.Player.Object.Position = new Vec3(startX, 0.05f, 0f);
        c.World.AdvanceSeconds(0.2f, Location.Frame);
        // The first obstacle is a step up, met at the near edge of hop 1. The other two are gaps,
        // left from the far edges of hops 1 and 2.
        float[] edges = [Hops[0].NearEdge.Z, Hops[0].FarEdge.Z, Hops[1].FarEdge.Z];
        var run = new ScriptedRun(c.World, c.Player);
        var landedOn = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The steps run only after the loop has ended, when i is already 3, so each pass keeps
            // its own copies of the values they need. With before at 1.5 the player jumps 1.5
            // short of the edge; at 0.2 the first take-off moves back to the body's radius plus
            // 0.05 if that is more.
            float edge = edges[i];
            float top = Hops[i].Top;
            // The step up stops the body half its width before its face.
            float takeOff = i == 0 ? edge - Math.Max(before, c.Player.controller!.Radius + 0.05f) : edge - before;
            run.Then($"up to edge {i + 1}", p => p.HoldForwardUntil(() => c.Player.Object.Position.Z >= takeOff))
                .Then($"jump {i + 1}", p => p.Jump())
                // Stick still forward, as a player's thumb stays: down on the far side, or in the water.
                .Then($"land on hop {i + 1}", p => () => (c.Player.isGrounded && c.Player.Object.Position.Z > edge + 0.3f) || c.Respawn.Falls > 0);
            int hop = i + 1;
            run.Then($"on hop {hop}", p => () =>
            {
                // A landing more than 0.05 below the deck's top is recorded as a negative number:
                // missing hop 2 gives 1, -2 in place of 1, 2.
                landedOn.Add(c.Player.Object.Position.Y >= top - 0.05f ? hop : -hop);
                return true;
            });
        }

        Assert.True(run.Run(maxFrames: 60 * 10), $"stuck at {run.CurrentStep} at {c.Player.Object.Position}, falls {c.Respawn.Falls}, landed {string.Join(",", landedOn)}");
        Assert.Equal(new[] { 1, 2, 3 }, landedOn);
        Assert.Equal(0, c.Respawn.Falls);
    }

    [Fact]
    public void The_first_gaps_are_well_inside_a_running_jump()
    {
        using var c = new Location(PracticeScene.Name);
        float step = Hops[0].Top - Course.Start.Top;
        // The step must be too high to ignore, over 0.3, yet take less than half of the player's
        // jump height.
        Assert.True(step > 0.3f && step < JumpReach.Height(c.Player) * 0.5f, "the first obstacle is a step up that needs a jump");
        // The start and hop 1 meet with no gap, so this obstacle is purely a step.
        Assert.Equal(Course.Start.FarEdge.Z, Hops[0].NearEdge.Z);
        for (int i = 1; i < 3; i++)
        {
            float gap = Hops[i].NearEdge.Z - Hops[i - 1].FarEdge.Z;
            float rise = Hops[i].Top - Hops[i - 1].Top;
            // How far a jump carries depends on how much higher the landing is, so the rise goes
            // into the reach before the gap is held to half of it.
            float reach = JumpReach.Distance(c.Player, rise);
            Assert.InRange(gap, 1f, reach * 0.5f);
            // Straight ahead and wide: no sideways aim needed.
            Assert.Equal(0f, Hops[i].Centre.X);
            Assert.True(Hops[i].Size.X >= 6f);
        }
    }

    [Fact]
    public void A_fall_shows_a_blink_and_a_message_and_plays_the_fall_sound()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.World.Input.SetAxis("Horizontal", 1f);
        c.StepWhile(() => c.Respawn.Falls == 0);
        // The stick is released as soon as the fall is counted, so the respawned player does not
        // walk off again. One more frame then runs before the screen is read.
        c.World.Input.SetAxis("Horizontal", 0f);
        c.World.Step(Location.Frame);

        Assert.Equal(1, c.Respawn.Falls);
        Assert.True(c.Find("Fade").ActiveSelf);
        Assert.Equal("Oops! Back to the checkpoint", c.World.FindObjectOfType<MessageChannel>()!.Text);
        Assert.Contains(c.World.Audio.Recent, e => e.Name == SoundNames.Fall);
    }

    [Fact]
    public void After_a_respawn_the_camera_is_behind_the_character_facing_along_the_course()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        // Turn the camera round to look back at the start, then walk off the side.
        c.World.Input.SetAxis("MMouse X", 1f);
        c.World.AdvanceSeconds(0.6f, Location.Frame);
        c.World.Input.SetAxis("MMouse X", 0f);
        c.World.Input.SetAxis("Horizontal", 1f);
        c.StepWhile(() => c.Respawn.Falls == 0);
        c.World.Input.SetAxis("Horizontal", 0f);
        c.World.Step(Location.Frame);

        Camera camera = c.World.MainCamera!;
        Vec3 player = c.Player.Object.Position;
        // The vector runs from camera to character, so a positive Z means the camera stands
        // behind, looking down the course.
        Vec3 fromCamera = player - camera.Object.Position;
        Assert.True(fromCamera.Z > 3f, $"camera at {camera.Object.Position}, character at {player}");
        Assert.InRange(camera.Object.Position.X - player.X, -0.5f, 0.5f);
        Assert.True(camera.Object.Forward.Z > 0.8f, $"camera looks along {camera.Object.Forward}");
        // A yaw close to 0 means that the character faces along the course as well.
        Assert.InRange(c.Player.Object.Yaw, -1f, 1f);
    }

    [Fact]
    public void While_falling_the_camera_never_drops_below_the_floor_the_character_left()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        Camera camera = c.World.MainCamera!;
        float lowest = float.PositiveInfinity;
        c.World.Input.SetAxis("Horizontal", 1f);
        c.StepWhile(() =>
        {
            // The height is taken before the fall is tested, so the last frame of the drop is
            // included.
            lowest = Math.Min(lowest, camera.Object.Position.Y);
            return c.Respawn.Falls == 0;
        });

        // This makes sure that the player really fell; a camera over a player who never left the
        // deck would prove nothing.
        Assert.Equal(1, c.Respawn.Falls);
        Assert.True(lowest > Course.Start.Top + 0.5f, $"the camera went down to {lowest}");
    }
}
