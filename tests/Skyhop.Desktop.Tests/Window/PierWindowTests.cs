/*
 * Plays the Pier scene for 240 frames with a fixed seed and judges the saved screenshot by colour
 * alone. Each predicate classifies one sample, and Share turns the matches into a fraction of the
 * whole frame, so the test checks how much of a colour is present and not where it lies.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>The pier opened in the real window: wooden planks over a dark sea under an evening sky, the racers numbered.</summary>
public sealed class PierWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public PierWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool Wood(Color c) => c.R > c.G && c.G > c.B && c.R - c.B > 60 && c.R is > 100 and < 235 && c.G is > 60 and < 175 && c.B < 125;

    private static bool DarkSea(Color c) => c.B > c.R + 40 && c.B < 170 && c.R < 60;

    /// <summary>
    /// The colour classes may overlap: (210, 150, 110) passes both this and Wood, so the shares
    /// need not add up to at most one.
    /// </summary>
    private static bool EveningHorizon(Color c) => c.R > 200 && c.G is > 140 and < 215 && c.B is > 100 and < 185;

    // The second racer's green number tag.
    private static bool TagGreen(Color c) => c.G > 170 && c.R < 110 && c.B < 140 && c.G - c.R > 80;

    private static double Share(Picture picture, Func<Color, bool> test) =>
        picture.Samples.Count(test) / (double)picture.Samples.Length;

    [Fact]
    public void The_pier_shows_planks_over_a_dark_sea_under_an_evening_sky_with_the_racers_numbered()
    {
        string shot = Path.Combine(folder, "pier.png");
        ProgramRun run = ProgramRun.Start(["--scene", "Pier", "--frames", "240", "--seed", "3", "--data-dir", folder, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Picture frame = Picture.Load(shot);

        Assert.True(Share(frame, Wood) > 0.25, $"planks cover {Share(frame, Wood):P0}");
        Assert.True(Share(frame, DarkSea) > 0.08, $"the sea covers {Share(frame, DarkSea):P0}");
        Assert.True(Share(frame, EveningHorizon) > 0.05, $"the evening horizon covers {Share(frame, EveningHorizon):P0}");
        // The tag is small, so it is held to a plain count of samples; a share of the frame would
        // be a tiny fraction.
        Assert.True(frame.Samples.Count(TagGreen) > 20, $"{frame.Samples.Count(TagGreen)} samples of the green number tag");
    }
}
