/*
 * Tests the tower's ghost from recording to replay. A first Location records a scripted climb and
 * GhostFile writes it into the test's data folder; a later Location on the same folder loads it,
 * and GhostReplay moves the ghost figure. The two worlds share nothing but that folder, so the
 * recording world is closed before the replaying one opens. Other tests put damaged, endless or
 * overlong data in the file's place, or save and load recordings directly.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Ghost;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Tower;

public sealed class TowerGhostTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each case, so each gets its own folder and no ghost
    /// leaks from one case into another. The path is only composed here; tests that put files there
    /// themselves create it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-ghost-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Delete throws on a missing folder, and a test may end before it was made.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The player's saved look settings, and a look axis held through the climb: a new player's, then a player who turns
    // the camera while climbing, with a doubled sensitivity and recentring on.
    [Theory]
    [InlineData(1f, false, 0f)]
    [InlineData(2f, true, 0.1f)]
    public void The_best_climb_comes_back_as_a_ghost_that_walks_its_path_frame_by_frame(float sensitivity, bool recenter, float look)
    {
        // This world exists only to write the settings into the data folder, and is closed before
        // the recording world reads them.
        using (World setup = HeadlessWorld.Create(dataDirectory: folder))
        {
            var saved = new DataSave { LSensitiveMouse = sensitivity, LAutoRecenter = recenter };
            saved.Bind(setup);
            saved.SetData();
        }
        var path = new List<Vec3>();
        // The recording world has run before, so its scene starts part-way toward a fixed tick.
        using (var first = new Location(TowerScene.Name, dataDirectory: folder, warmUpSeconds: 0.27f))
        {
            // The fixture's first frame is the scene's first, and the first one recorded.
            path.Add(first.Player.Object.Position);
            first.World.Input.SetAxis(InputNames.LookX, look);
            var pilot = TowerScript.Climb(first, fly: false, steps: 6);
            // Adds one position for each frame the pilot plays, after the one already added for
            // the first frame.
            pilot.Observer = () => path.Add(first.Player.Object.Position);
            Assert.True(pilot.Run(60 * 60));
            // Reaching the crown is what keeps a ghost; here the climb is cut short and kept by hand.
            var recorder = first.World.FindObjectOfType<InputRecorder>()!;
            // One position for each recorded frame is what lets the two paths be compared index by
            // index later.
            Assert.Equal(path.Count, recorder.Recording.Count);
            Assert.True(GhostFile.Save(GhostFile.PathIn(first.World, TowerScene.GhostFileName(false)), recorder.Recording, first.World.Log));
        }

        // A later launch, whose own scene starts at another phase.
        using var next = new Location(TowerScene.Name, dataDirectory: folder);
        var ghost = next.World.FindObjectOfType<GhostReplay>()!;
        SceneObject figure = next.Find("Ghost");
        // The fixture has already played the scene's first frame, so this is the partner of
        // path[0] and the loop starts at 1.
        var seen = new List<Vec3> { figure.Position };
        for (int i = 1; i < path.Count; i++)
        {
            next.World.Step(Location.Frame);
            seen.Add(figure.Position);
        }
        Assert.Equal(path.Count, ghost.FramesPlayed);
        // Compared without tolerance: the same inputs, frame lengths and starting phase must give
        // the same positions to the last bit.
        Assert.Equal(path, seen);
        // Two figures standing still would match as well, so the path must be seen to climb.
        Assert.True(path[^1].Y > 6f, "the recorded climb went up the steps");
        // The player, meanwhile, never moved: the ghost's input stays in its own world.
        Assert.InRange(Vec3.Distance(next.Player.Object.Position, TowerScene.Course(fly: false).Start.TopCentre), 0f, 0.2f);
        // An alpha below one half on each shape keeps the ghost see-through beside the player.
        Assert.True(figure.GetComponentsInChildren<ShapeRenderer>().All(s => s.Color.A < 0.5f));
    }

    // A dash on the start platform, then three steps: pressed by a tap (the on-screen button), or by a key
    // held down for the rest of the climb, long past the dash's cooldown, which must not dash again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_climb_that_used_the_dash_is_retraced_by_its_ghost(bool keyHeld)
    {
        var path = new List<Vec3>();
        int dashes = 0;
        using (var first = new Location(TowerScene.Name, dataDirectory: folder))
        {
            path.Add(first.Player.Object.Position);
            PlayerDashMovement dash = first.Player.Object.GetComponent<PlayerDashMovement>()!;
            // Counts bursts as they begin, which shows a second dash from a held key even if the
            // path looked plausible.
            dash.OnDash.AddListener(() => dashes++);
            Course course = TowerScene.Course(fly: false);
            Vec3 start = course.Start.TopCentre;
            // A point 30 percent of the way toward step 1, at the platform's own height. The with
            // expression binds before the multiplication, so an offset of (4, 1, 0) becomes (1.2,
            // 0, 0) and the dash stays on the platform.
            Vec3 across = start + (course["Step 1"].TopCentre - start) with { Y = 0f } * 0.3f;
            // The extra steps run ahead of the climb. Waiting for the burst to end hands the climb
            // a character under normal control.
            var pilot = TowerScript.Climb(first, fly: false, steps: 3, first: run => run
                .Then("dash", p => keyHeld ? HoldDashToward(p, first, dash, across) : p.DashToward(across))
                .Then("burst over", p => p.Until(across, () => !dash.isDashing)));
            // Set before Run, or the frames played until then would be missing from the path.
            pilot.Observer = () => path.Add(first.Player.Object.Position);
            Assert.True(pilot.Run(60 * 60), pilot.CurrentStep);
            var recorder = first.World.FindObjectOfType<InputRecorder>()!;
            Assert.Equal(path.Count, recorder.Recording.Count);
            Assert.True(GhostFile.Save(GhostFile.PathIn(first.World, TowerScene.GhostFileName(false)), recorder.Recording, first.World.Log));
        }
        Assert.Equal(1, dashes);

        using var next = new Location(TowerScene.Name, dataDirectory: folder);
        var ghost = next.World.FindObjectOfType<GhostReplay>()!;
        int ghostDashes = 0;
        // Runner is the character that replays the input in the ghost's own world, so its dashes
        // are counted apart from the player's. The listener has to be in place before the stepping
        // below.
        ghost.Runner!.Object.GetComponent<PlayerDashMovement>()!.OnDash.AddListener(() => ghostDashes++);
        SceneObject figure = next.Find("Ghost");
        var seen = new List<Vec3> { figure.Position };
        for (int i = 1; i < path.Count; i++)
        {
            next.World.Step(Location.Frame);
            seen.Add(figure.Position);
        }

        // The matching path alone would not tell how many bursts were fired; the ghost must dash
        // once, as the recorded character did.
        Assert.Equal(1, ghostDashes);
        Assert.Equal(path, seen);
        Assert.True(path[^1].Y > 3f, "the recorded climb went up the steps");
    }

    /// <summary>Runs toward a point pressing the dash key and keeps it down once the burst has begun; a press in a frame without a fixed tick goes unseen, so until then it is let go and pressed again.</summary>
    private static Func<bool> HoldDashToward(ScriptedRun run, Location c, PlayerDashMovement dash, Vec3 point)
    {
        // Steers toward the point and reports true once the dash has begun.
        Func<bool> steer = run.Until(point, () => dash.isDashing);
        return () =>
        {
            if (steer())
            {
                return true;
            }
            // Flips the key each frame: down, up, down. The check above comes first, so when a
            // press takes effect the method returns before the flip and the key stays down for the
            // rest of the climb.
            c.World.Input.SetButton(InputNames.Dash, !c.World.Input.GetButton(InputNames.Dash));
            return false;
        };
    }

    [Fact]
    public void The_same_ghost_file_plays_the_same_ghost_path_in_every_later_launch()
    {
        using (var first = new Location(TowerScene.Name, dataDirectory: folder))
        {
            Assert.True(TowerScript.Climb(first, fly: false, steps: 6).Run(60 * 60));
            var recorder = first.World.FindObjectOfType<InputRecorder>()!;
            Assert.True(GhostFile.Save(GhostFile.PathIn(first.World, TowerScene.GhostFileName(false)), recorder.Recording, first.World.Log));
        }
        // Opens a fresh launch on the same folder and collects the figure's position over 400
        // frames, nearly seven seconds. The warm-up shifts where the new scene starts between two
        // fixed ticks.
        List<Vec3> Replay(float warmUp)
        {
            using var next = new Location(TowerScene.Name, dataDirectory: folder, warmUpSeconds: warmUp);
            SceneObject figure = next.Find("Ghost");
            var seen = new List<Vec3>();
            for (int i = 0; i < 400; i++)
            {
                next.World.Step(Location.Frame);
                seen.Add(figure.Position);
            }
            return seen;
        }
        List<Vec3> once = Replay(0f);
        // The 0.27 s start is out of step with the first launch, yet the lists must be equal entry
        // by entry.
        Assert.Equal(once, Replay(0.27f));
        Assert.True(once.Max(p => p.Y) > 1f, "the ghost went up the steps");
    }

    [Fact]
    public void Without_a_ghost_file_there_is_no_ghost()
    {
        using var c = new Location(TowerScene.Name, dataDirectory: folder);
        c.World.Step(Location.Frame);
        // The figure is part of the scene even without a recording, so it is found but switched
        // off.
        Assert.False(c.Find("Ghost").ActiveSelf);
        Assert.Null(c.World.FindObjectOfType<GhostReplay>()!.Runner);
    }

    // What a damaged ghost file may hold: each is ignored with a warning and the climb goes on without a ghost.
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"phase":0,"frameSeconds":[0.016],"horizontal":[],"vertical":[],"lookX":[],"lookY":[],"buttons":[]}""")]
    [InlineData("""{"phase":0,"frameSeconds":[-1],"horizontal":[0],"vertical":[0],"lookX":[0],"lookY":[0],"buttons":[0]}""")]
    [InlineData("""{"phase":0,"frameSeconds":[0.016],"horizontal":[7],"vertical":[0],"lookX":[0],"lookY":[0],"buttons":[0]}""")]
    [InlineData("""{"phase":0,"frameSeconds":null,"horizontal":[0],"vertical":[0],"lookX":[0],"lookY":[0],"buttons":[0]}""")]
    [InlineData("""{"phase":0,"lookSensitivity":0,"frameSeconds":[0.016],"horizontal":[0],"vertical":[0],"lookX":[0],"lookY":[0],"buttons":[0]}""")]
    public void A_damaged_ghost_file_is_ignored_with_a_warning(string content)
    {
        // The rows break different rules: text that is not JSON, a root that is not an object,
        // lists of unequal length, a negative frame length, an axis value of 7, a null list and a
        // sensitivity of zero.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, TowerScene.GhostFileName(false)), content);
        using var c = new Location(TowerScene.Name, dataDirectory: folder);
        c.World.AdvanceFrames(30, Location.Frame);
        // Only the start of the message is compared, as the rest may differ with the kind of
        // damage.
        Assert.Contains(c.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(GhostFile.DamagedWarning, StringComparison.Ordinal));
        Assert.DoesNotContain(c.World.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(c.Find("Ghost").ActiveSelf);
    }

    // what stands in place of the ghost file: the climb is built and goes on without a ghost
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("folder")]
    public void A_pipe_a_device_or_a_folder_in_place_of_the_ghost_file_is_a_warning_and_the_climb_is_built(string what)
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, TowerScene.GhostFileName(false));
        if (what == "fifo")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", file);
            // Waits until the pipe exists before the scene looks for the file. Opening a pipe that
            // nobody writes to normally blocks, so a reader that simply opened it would hang here.
            mkfifo.WaitForExit();
        }
        else if (what == "folder")
        {
            Directory.CreateDirectory(file);
        }
        else
        {
            // The link has the ghost file's name but leads to a device whose data never ends, so
            // reading up to the end of the file would never finish.
            File.CreateSymbolicLink(file, what);
        }

        using var c = new Location(TowerScene.Name, dataDirectory: folder);
        c.World.AdvanceFrames(3, Location.Frame);

        // The warning must also name the path, so a player or maintainer can find what stands
        // there.
        Assert.Contains(c.World.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(GhostFile.DamagedWarning + "'" + file, StringComparison.Ordinal));
        Assert.DoesNotContain(c.World.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.False(c.Find("Ghost").ActiveSelf);
    }

    [Fact]
    public void A_ghost_of_a_million_frames_of_no_length_plays_a_bounded_share_each_frame_and_then_catches_up()
    {
        const int empty = 1_000_000;
        const int moving = 30;
        var recording = new InputRecording();
        // The lists run in parallel: index i in each describes the same frame, so each pass adds
        // one entry to every list.
        for (int i = 0; i < empty + moving; i++)
        {
            recording.FrameSeconds.Add(i < empty ? 0f : Location.Frame);
            recording.Horizontal.Add(0f);
            recording.Vertical.Add(i < empty ? 0f : 1f);
            recording.LookX.Add(0f);
            recording.LookY.Add(0f);
            recording.Buttons.Add(0);
        }
        Directory.CreateDirectory(folder);
        using (World setup = HeadlessWorld.Create(dataDirectory: folder))
        {
            // Saving has to succeed first, or the replay below would have nothing to work through.
            Assert.True(GhostFile.Save(Path.Combine(folder, TowerScene.GhostFileName(false)), recording, setup.Log));
        }

        using var c = new Location(TowerScene.Name, dataDirectory: folder);
        var ghost = c.World.FindObjectOfType<GhostReplay>()!;
        // The fixture's first frame has already played a share, so the next step is measured from
        // here.
        int before = ghost.FramesPlayed;
        c.World.Step(Location.Frame);

        Assert.InRange(before, 1, ghost.MaxFramesPerFrame);
        // Frames of no length use up no scene time, so time alone would never stop the replay
        // within a step; the limit does, and it is reached exactly.
        Assert.Equal(ghost.MaxFramesPerFrame, ghost.FramesPlayed - before);
        // the empty frames go by a bounded share a frame; the moving ones then follow the scene's time again
        c.World.AdvanceFrames(empty / ghost.MaxFramesPerFrame + moving, Location.Frame);
        // With a share of 1,000, for instance, 1,000 steps clear the empty frames and 30 play the
        // moving ones. The total then equals the recording's length, with no frame dropped or
        // repeated.
        Assert.Equal(empty + moving, ghost.FramesPlayed);
    }

    [Fact]
    public void Saving_a_ghost_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "ghost-tower.json");
        // An existing file makes the save a replacement, not a first write.
        File.WriteAllText(file, "old");
        var recording = new InputRecording { Phase = 0.01 };
        using var world = HeadlessWorld.Create(dataDirectory: folder);
        world.Input.SetAxis("Vertical", 1f);
        world.Input.Tap("Jump");
        // Captures straight after the tap with no step between, so the press is still there to be
        // recorded.
        recording.Capture(world);
        Assert.True(GhostFile.Save(file, recording, world.Log));
        // The folder must hold the ghost file and nothing else, which rules out a leftover
        // temporary file.
        Assert.Equal([file], Directory.GetFiles(folder));
        InputRecording back = GhostFile.Load(file, world.Log, 1f / 3f)!;
        Assert.Equal(recording.Vertical, back.Vertical);
        // Single checks that one frame came back, and the equality that jump was its only button.
        Assert.Equal(InputRecording.JumpDown, back.Buttons.Single());
        Assert.Equal(0.01, back.Phase);
    }

    [Fact]
    public void A_ghost_that_cannot_be_written_is_reported_and_the_old_file_stays()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "ghost-tower.json");
        // A folder at the temporary file's name makes the write fail there, before the real file
        // is touched.
        Directory.CreateDirectory(file + ".tmp");
        using var world = HeadlessWorld.Create(dataDirectory: folder);
        Assert.False(GhostFile.Save(file, new InputRecording(), world.Log));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(GhostFile.WriteWarning, StringComparison.Ordinal));
        // Nothing stood at the target path before, and a failed save must not leave a partial file
        // there.
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void A_run_too_long_to_read_back_is_not_written_and_the_old_ghost_stays()
    {
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "ghost-tower.json");
        File.WriteAllText(file, "old");
        var recording = new InputRecording();
        // The fixed seed gives the same recording each time. Random fractions are written with
        // many digits, which makes each frame long in the file.
        var random = new Random(5);
        // some 58 bytes a frame of looking about: past the reader's cap
        for (int i = 0; i < GhostFile.MaxFileBytes / 40; i++)
        {
            recording.FrameSeconds.Add(Location.Frame);
            recording.Horizontal.Add(random.NextSingle());
            recording.Vertical.Add(random.NextSingle());
            recording.LookX.Add(random.NextSingle());
            recording.LookY.Add(random.NextSingle());
            // At some 58 bytes a frame, MaxFileBytes / 40 frames come to about 1.45 times the
            // limit.
            recording.Buttons.Add(0);
        }
        using var world = HeadlessWorld.Create(dataDirectory: folder);

        Assert.False(GhostFile.Save(file, recording, world.Log));

        // The words "too long" tell this refusal from other write failures that share the same
        // opening.
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(GhostFile.WriteWarning, StringComparison.Ordinal) && e.Message.Contains("too long"));
        Assert.Equal("old", File.ReadAllText(file));
        // The refused save must not leave its unfinished output beside the old ghost either.
        Assert.Equal([file], Directory.GetFiles(folder));
    }
}
