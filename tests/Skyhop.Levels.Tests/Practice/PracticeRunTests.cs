/*
 * Plays the practice course from countdown to finish with a scripted player and checks the
 * outcome. Script builds the ordered list of steps without running it; the caller may attach an
 * Observer or listen for sounds first, and then calls Run with a frame limit. The tests check that
 * every mechanic was used, that a repeated run ends in exactly the same place, and that the moves,
 * pickups and finish were heard. The bot tests reuse Script as well, so a changed step affects
 * them too.
 */
using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Practice;

public sealed class PracticeRunTests
{
    /// <summary>The whole course, from the countdown to the finish gate.</summary>
    internal static ScriptedRun Script(Location c)
    {
        Course course = PracticeScene.Course();
        var pilot = new ScriptedRun(c.World, c.Player);
        SceneObject shuttle = c.Find("Shuttle");
        CoursePiece shuttleWay = course.Piece("Shuttle");
        var at = new CourseSpots(course);
        CourseDeck high = course["High Deck"];
        // The shuttle moves, so its top is worked out anew on each call: its centre plus half its
        // height. The jump step is handed this function instead of a point fixed when the script
        // was built.
        Vec3 ShuttleTop() => shuttle.Position + new Vec3(0f, shuttleWay.Size.Y * 0.5f, 0f);
        Vec3 wheelTop = at.PlatformTop("Wheel");
        Vec3 finish = at.PastFinish(2f);
        // The order follows the course, and each step relies on where the last one left the
        // player. The player boards only when the shuttle is within 0.05 of its starting end and
        // walks to its front only within 0.05 of the far end, so neither jump depends on hitting a
        // moving target. The launch pad step needs the player off the ground and rising faster
        // than 5, so merely touching the pad does not complete it.
        return pilot
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("to hop 1", p => p.RunTo(at.Before("Start", 0.7f)))
            .Then("hop 1", p => p.JumpTo(at.Top("Hop 1")))
            .Then("edge of hop 1", p => p.RunTo(at.Before("Hop 1", 0.6f)))
            .Then("hop 2", p => p.JumpTo(at.Top("Hop 2")))
            .Then("edge of hop 2", p => p.RunTo(at.Before("Hop 2", 0.5f)))
            .Then("hop 3", p => p.JumpTo(at.Top("Hop 3")))
            .Then("edge of hop 3", p => p.RunTo(at.Before("Hop 3", 0.5f)))
            .Then("wait for the shuttle", p => p.WaitUntil(() => shuttle.Position.Z <= shuttleWay.From.Z + 0.05f))
            .Then("onto the shuttle", p => p.JumpTo(ShuttleTop))
            .Then("centre of the shuttle", p => p.RunTo(new Vec3(0f, 0f, shuttle.Position.Z), 0.5f))
            .Then("ride", p => p.WaitUntil(() => shuttle.Position.Z >= shuttleWay.To.Z - 0.05f))
            .Then("front of the shuttle", p => p.RunTo(shuttleWay.To + new Vec3(0f, 0f, 1.4f), 0.4f))
            .Then("landing", p => p.JumpTo(at.Top("Landing")))
            .Then("edge of landing", p => p.RunTo(at.Before("Landing", 0.6f)))
            .Then("onto the wheel", p => p.JumpTo(wheelTop))
            .Then("across the wheel", p => p.RunTo(wheelTop + new Vec3(0f, 0f, 2.3f), 0.5f))
            .Then("spring deck", p => p.JumpTo(at.Top("Spring Deck")))
            .Then("springboard up the ledge", p => p.ClimbOnto(at.Top("Ledge"), course["Ledge"].Top))
            .Then("launch pad", p => p.Until(course.Piece("Launch Pad").At, () => !c.Player.isGrounded && c.Player.velocity.Y > 5f))
            .Then("fly to the wall base", p => p.JumpTo(at.Top("Wall Base")))
            .Then("climb the wall", p => p.ClimbOnto(at.Top("Roof"), course["Roof"].Top))
            .Then("jetpack pickup", p => p.RunTo(course.Piece("Jetpack").At))
            .Then("edge of the roof", p => p.RunTo(at.Before("Roof", 0.5f)))
            .Then("jetpack up to the high deck", p => p.JetpackOnto(high.TopCentre, high.Top + 0.4f))
            .Then("boots", p => p.RunTo(PracticeScene.BootsSpot(high)))
            .Then("key", p => p.RunTo(PracticeScene.KeySpot(high)))
            .Then("edge of the high deck", p => p.RunTo(at.Before("High Deck", 0.6f)))
            .Then("dash strip", p => p.JumpTo(course["Dash Strip"].NearEdge + new Vec3(0f, 0f, 3f)))
            .Then("dash", p => p.DashToward(finish))
            .Then("finish", p => p.Until(finish, () => c.Run.Finished));
    }

    [Fact]
    public void A_scripted_run_completes_the_course_using_every_mechanic()
    {
        using var c = new Location(PracticeScene.Name);
        var pilot = Script(c);
        var dash = c.Player.Object.GetComponent<PlayerDashMovement>()!;
        var seen = new HashSet<string>();
        // Adds the name when the state holds and never takes it out, so one frame of a mechanic is
        // enough.
        void Seen(bool state, string name)
        {
            if (state)
            {
                seen.Add(name);
            }
        }
        pilot.Observer = () =>
        {
            Seen(c.Player.CharOnPlatformMovement, "moving platform");
            // The grounded check leaves out frames where the flag is set but the player is in the
            // air.
            Seen(c.Player.CharOnPlatformRotation && c.Player.isGrounded, "rotating platform");
            Seen(c.Player.CanClimb, "climbing");
            Seen(c.Player.isUsingJetpack, "jetpack");
            // A dash in the air changes nothing but the look: it has to happen on the ground.
            Seen(dash.isDashing && c.Player.isGrounded, "dash");
            // An upward speed above 15 is what counts as a launch here, well over the 5 that the
            // launch pad step waits for.
            Seen(c.Player.velocity.Y > 15f, "launch");
        };
        bool done = pilot.Run(maxFrames: 60 * 90);
        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        Assert.True(c.Run.Finished);
        Assert.Equal(0, c.Respawn.Falls);
        Assert.True(c.Player.CanUsedJatpack);
        // The model number and the visible child must agree: 1 goes with Children[1] shown and
        // Children[0] hidden.
        Assert.Equal(1, c.Player.IDModelChar);
        SceneObject woman = c.Player.Models!.Children[1];
        Assert.True(woman.ActiveSelf);
        Assert.False(c.Player.Models.Children[0].ActiveSelf);
        Assert.True(c.Scene.Find("Finish Banner")!.ActiveSelf);
        Assert.True(c.Respawn.CheckpointsReached >= 6);
        // The set is sorted and compared as a whole, so a mechanic that was skipped shows up as a
        // missing name.
        Assert.Equal(new[] { "climbing", "dash", "jetpack", "launch", "moving platform", "rotating platform" }, seen.Order());
        // The woman now shows, in the boots.
        ShapeRenderer[] boots = woman.GetComponentsInChildren<ShapeRenderer>(includeInactive: true).Where(s => s.Object.Name == "Boot").ToArray();
        // The search includes inactive objects, so this counts the boots whether or not they show;
        // the next check asks that they do.
        Assert.Equal(2, boots.Length);
        Assert.All(boots, boot => Assert.True(boot.Object.ActiveInScene));
    }

    [Fact]
    public void The_same_run_ends_in_the_same_place_every_time()
    {
        Vec3 End()
        {
            using var c = new Location(PracticeScene.Name);
            // The result of Run is not checked: the run may stop at 1200 frames, partway along the
            // course. Only the position reached matters, and the two must be exactly equal.
            Script(c).Run(maxFrames: 60 * 20);
            return c.Player.Object.Position;
        }
        Assert.Equal(End(), End());
    }

    [Fact]
    public void Playing_the_course_through_sounds_every_move_pickup_checkpoint_and_the_finish()
    {
        using var c = new Location(PracticeScene.Name);
        var heard = new List<string>();
        // Both listeners are attached before the run, so that no sound from its first frames is
        // missed.
        c.World.Audio.Played += e => heard.Add(e.Name);
        bool hissed = false;
        // The jetpack's sound is a loop and is announced by LoopStarted, not listed among the
        // single sounds. The |= keeps the answer true when other loops start later.
        c.World.Audio.LoopStarted += l => hissed |= l.Name == SoundNames.Jetpack;

        Assert.True(Script(c).Run(maxFrames: 60 * 90));

        Assert.Equal(MusicNames.Parkour, c.World.Audio.MusicTrack);
        Assert.True(hissed);
        // The script stops for three items: the jetpack, the boots and the key.
        Assert.Equal(3, heard.Count(n => n == SoundNames.Pickup));
        // Coins and checkpoints are compared with the game's own counters, so each one must sound
        // exactly once, however many the run collects.
        Assert.Equal(c.Run.Coins, heard.Count(n => n == SoundNames.Coin));
        Assert.Equal(c.Respawn.CheckpointsReached, heard.Count(n => n == SoundNames.Checkpoint));
        // Assert.Single fails on none as well as on two or more, so the finish sound must play
        // exactly once.
        Assert.Equal(SoundNames.Finish, Assert.Single(heard, n => n == SoundNames.Finish));
        foreach (string move in new[] { SoundNames.Jump, SoundNames.Land, SoundNames.Footstep, SoundNames.Dash })
        {
            Assert.Contains(move, heard);
        }
        // The fall sound must be absent, since this run is meant to complete the course without a
        // fall.
        Assert.DoesNotContain(SoundNames.Fall, heard);
    }
}
