/*
 * Opens two scenes one after the other in the real window and compares their saved frames by the
 * share of samples in each place's surface colour. Each frame must show plenty of its own colour
 * and almost none of the other's, so swapped or identical scenes fail.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>The lava and wave courses opened in the real window: each reads as its own place at a glance.</summary>
public sealed class LocationWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public LocationWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Shoot(string scene)
    {
        string shot = Path.Combine(folder, $"{scene}.png");
        ProgramRun run = ProgramRun.Start(["--scene", scene, "--frames", "240", "--seed", "3", "--data-dir", folder, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Checked before loading, so that a missing picture is reported with the program's own
        // output.
        Assert.True(File.Exists(shot), $"no frame saved\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    /// <summary>
    /// The bounds on green keep out pure reds and pale yellows: (255, 120, 30) counts, (255, 220,
    /// 60) does not. Red above 200 here and below 120 for turquoise means no sample can count as
    /// both.
    /// </summary>
    private static bool Lava(Color c) => c.R > 200 && c.G is > 60 and < 190 && c.B < 90;

    private static bool Turquoise(Color c) => c.G > 150 && c.B > 150 && c.R < 120;

    /// <summary>
    /// The cast comes before the division, as whole numbers would round any share below one down to
    /// zero.
    /// </summary>
    private static double Share(Picture picture, Func<Color, bool> test) =>
        picture.Samples.Count(test) / (double)picture.Samples.Length;

    [Fact]
    public void The_lava_course_glows_orange_and_the_wave_course_lies_on_turquoise_water()
    {
        Picture lava = Shoot("Lava");
        Picture waves = Shoot("Waves");

        // A good part of each frame is the place's own surface, and next to none the other's.
        Assert.True(Share(lava, Lava) > 0.2, $"lava covers {Share(lava, Lava):P0}");
        Assert.True(Share(waves, Turquoise) > 0.2, $"water covers {Share(waves, Turquoise):P0}");
        Assert.True(Share(lava, Turquoise) < 0.02, $"turquoise in the lava course: {Share(lava, Turquoise):P0}");
        Assert.True(Share(waves, Lava) < 0.02, $"lava colours in the wave course: {Share(waves, Lava):P0}");
        Assert.True(lava.DifferenceFrom(waves) > 0.5);
    }
}
