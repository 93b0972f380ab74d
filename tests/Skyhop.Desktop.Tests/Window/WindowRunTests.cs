/*
 * Runs the real program in a window and judges it by its exit code, its output, its log and the
 * last picture it saved. RunSandbox and RunScene start a run with a fixed seed, insist that it
 * ended well and left a screenshot, and load that as a Picture. Tests that expect a failure call
 * ProgramRun.Start themselves, because RunScene accepts nothing but exit code 0. Runs within one
 * test share its data folder, while xUnit's new instance per test keeps the tests apart.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

public sealed class WindowRunTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public WindowRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private (ProgramRun Run, Picture Frame) RunSandbox(int frames, params string[] extra) => RunScene("Sandbox", frames, extra);

    private (ProgramRun Run, Picture Frame) RunScene(string scene, int frames, params string[] extra)
    {
        // A new name for each run, so a test that compares two or three runs cannot load a picture
        // left by an earlier one.
        string shot = Path.Combine(folder, $"frame-{Guid.NewGuid():N}.png");
        // The fixed seed is what lets two runs be compared sample by sample. The extra arguments
        // come last, after the common ones.
        string[] args = ["--scene", scene, "--frames", frames.ToString(), "--seed", "3", "--data-dir", folder, "--screenshot", shot, .. extra];
        ProgramRun run = ProgramRun.Start(args);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no frame saved\n{run.Output}\n{run.Errors}");
        return (run, Picture.Load(shot));
    }

    [Fact]
    public void The_sandbox_runs_a_few_frames_exits_cleanly_and_saves_a_full_colourful_frame()
    {
        (ProgramRun run, Picture frame) = RunSandbox(5);

        Assert.Equal((1280, 720), (frame.Width, frame.Height));
        Assert.True(frame.DistinctColours > 300, $"only {frame.DistinctColours} colours");
        Assert.True(run.Counter("draw calls") > 0);
        Assert.True(run.Counter("set-pass calls") > 0);
        Assert.True(run.Counter("vertices") > 1000);
        // the interface font has Cyrillic letters, not Raylib's built-in Latin one
        Assert.Contains("UI font: ", run.Output);
        Assert.Contains("DejaVuSans", run.Output);
    }

    [Fact]
    public void The_same_scripted_run_draws_the_same_frame_and_turning_the_camera_changes_it()
    {
        Picture first = RunSandbox(30).Frame;
        Picture again = RunSandbox(30).Frame;
        Picture turned = RunSandbox(30, "--axis", "MMouse X=1").Frame;

        Assert.Equal(0.0, first.DifferenceFrom(again), 3);
        // The turned run has the same scene, seed and frame count, so the camera input alone
        // accounts for the difference.
        Assert.True(first.DifferenceFrom(turned) > 0.1, $"only {first.DifferenceFrom(turned):P0} of the frame changed");
    }

    [Fact]
    public void What_lies_to_the_right_of_the_camera_is_drawn_on_the_right_of_the_window()
    {
        Picture frame = RunSandbox(3).Frame;

        // the lilac ramp stands at +x, the camera looks along +z
        (int left, int right) = frame.CountByHalf(IsLilac);

        Assert.True(right > 500, $"only {right} lilac samples on the right");
        // Not zero but under a tenth of the right side, so a few stray samples pass while a
        // mirrored picture fails.
        Assert.True(left < right / 10, $"{left} lilac samples on the left");
    }

    [Fact]
    public void A_window_asked_for_larger_than_the_screen_is_fitted_to_it_with_a_warning()
    {
        (ProgramRun run, Picture frame) = RunSandbox(2, "--window", "16384x16384");

        // 648 is nine tenths of the screen's height of 720, and the window keeps the square shape
        // that was asked for.
        Assert.Equal((648, 648), (frame.Width, frame.Height));
        Assert.Contains("(16384x16384) is larger than the screen (1280x720); it opens at 648x648", run.Output);
    }

    [Fact]
    public void Without_a_display_the_program_says_how_to_run_under_xvfb_and_fails()
    {
        ProgramRun run = ProgramRun.Start(["--frames", "1"], withDisplay: false);

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("xvfb-run", run.Errors);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        ProgramRun run = ProgramRun.Start(["--scene", "Nowhere", "--frames", "1"]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Sandbox", run.Errors);
    }

    [Fact]
    public void An_input_file_replays_a_run_and_the_log_opens_with_the_run_line()
    {
        string script = Path.Combine(folder, "run.txt");
        File.WriteAllText(script, "# walk forward, then stop\n1, Vertical, 1\n40, Vertical, 0\n");

        Picture still = RunSandbox(50).Frame;
        // The order of the two runs matters below: this second run owns skyhop.log, and the first
        // run's log has moved to skyhop.log.1.
        Picture walked = RunSandbox(50, "--input", script).Frame;

        Assert.True(still.DifferenceFrom(walked) > 0.02, $"only {still.DifferenceFrom(walked):P1} of the frame changed");
        string[] log = File.ReadAllLines(Path.Combine(folder, "skyhop.log"));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} [\d:.]+ \[info\] Skyhop \S+.* run: scene Sandbox, data folder .+, seed 3$", log[0]);
        Assert.Contains(log, l => l.EndsWith("[info] Scene loaded: Sandbox", StringComparison.Ordinal));
        // the first run's log was kept beside it
        Assert.True(File.Exists(Path.Combine(folder, "skyhop.log.1")));
    }

    [Fact]
    public void The_preview_cards_show_their_models_and_the_overlay_lists_the_last_frame_counters()
    {
        (ProgramRun run, Picture frame) = RunScene("Preview", 70, "--stats");

        // the overlay's panel in the top-left corner, its three counter lines in light text (a line shows only above zero)
        Assert.True(run.Counter("draw calls") > 0 && run.Counter("set-pass calls") > 0 && run.Counter("vertices") > 0);
        // Dark means that the strongest channel is under 140; text, below, means that even the
        // weakest is over 225. The bright colours of the scene behind pass neither test.
        int dark = frame.CountIn(20, 56, 180, 96, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 140);
        int text = frame.CountIn(20, 56, 180, 96, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 225);
        Assert.True(dark > 500, $"only {dark} dark samples where the overlay's panel should be");
        Assert.True(text > 40, $"only {text} samples of text on the overlay");
        // the man's blue shirt in the left card, the woman's pink dress in the right one
        Assert.True(frame.CountIn(210, 80, 400, 560, IsShirtBlue) > 100);
        // The left region is 400 wide from 210 and so ends at 610, short of the right one at 670.
        // A zero count here therefore shows that the models are not swapped or drawn in both
        // cards.
        Assert.Equal(0, frame.CountIn(670, 80, 400, 560, IsShirtBlue));
        Assert.True(frame.CountIn(670, 80, 400, 560, IsDressPink) > 200);
        Assert.Equal(0, frame.CountIn(210, 80, 400, 560, IsDressPink));
    }

    /// <summary>
    /// The gap between blue and green keeps out greys and cyans: (60, 120, 220) passes with a gap
    /// of 100, (60, 200, 220) fails with 20.
    /// </summary>
    private static bool IsShirtBlue(Color c) => c.B > 200 && c.R < 110 && c.B - c.G > 60;

    private static bool IsDressPink(Color c) => c.R > 210 && c.G < 150 && c.B > 120 && c.R - c.G > 80;

    /// <summary>
    /// Orders the channels blue, red, green with clear gaps, so a grey never passes. For example
    /// (170, 130, 200) does: 170 is over 150, and 200 - 130 = 70 is over 60.
    /// </summary>
    private static bool IsLilac(Color c) => c.B > c.R && c.R > c.G + 20 && c.B - c.G > 60;
}
