/*
 * Runs the real program on the football scene for 120 frames, has it save a screenshot, and judges
 * the pitch by counting the picture's samples that pass simple colour tests. The constructor makes
 * a uniquely named temporary folder, which holds both the program's data and the picture, and
 * Dispose deletes it with all its contents.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

public sealed class FootballWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public FootballWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_football_pitch_opens_as_a_green_striped_pitch_with_white_lines_and_the_red_bots()
    {
        string shot = Path.Combine(folder, "football.png");
        ProgramRun run = ProgramRun.Start(["--scene", "Football", "--frames", "120", "--seed", "3", "--data-dir", folder, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Picture frame = Picture.Load(shot);

        // The lower half is grass in two shades of stripe, crossed by white lines.
        Color[] lower = frame.Samples.Skip(frame.Samples.Length / 2).ToArray();
        double grass = lower.Count(IsGrass) / (double)lower.Length;
        Assert.True(grass > 0.5, $"only {grass:P0} of the lower half is grass");
        // Integer division by 16 sorts the greens into bands: 130 and 140 both fall in band 8, 150
        // in band 9. Grass of one flat shade would give a single band and fail.
        Assert.True(lower.Where(IsGrass).Select(c => c.G / 16).Distinct().Count() >= 2, "the grass shows no stripes");
        Assert.True(lower.Count(IsLineWhite) > 200, $"only {lower.Count(IsLineWhite)} samples of white lines");
        // The striker's red shirt and number ahead, the blue of the boards along the sides.
        Assert.True(frame.Samples.Count(IsBotRed) > 30, $"only {frame.Samples.Count(IsBotRed)} red samples");
        Assert.True(frame.Samples.Count(IsBoardBlue) > 300, $"only {frame.Samples.Count(IsBoardBlue)} samples of the boards");
    }

    /// <summary>
    /// Green is measured against the other two channels, not a fixed level, so light and dark
    /// stripes both pass, while white, with its channels about equal, does not.
    /// </summary>
    private static bool IsGrass(Color c) => c.G > c.R + 40 && c.G > c.B + 40;

    private static bool IsLineWhite(Color c) => c.R > 225 && c.G > 225 && c.B > 225;

    private static bool IsBotRed(Color c) => c.R > 180 && c.G < 90 && c.B < 90;

    private static bool IsBoardBlue(Color c) => c.B > 120 && c.B > c.R + 60 && c.B > c.G + 30;
}
