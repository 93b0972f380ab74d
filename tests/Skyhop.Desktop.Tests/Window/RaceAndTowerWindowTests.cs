using System.Text.Json;
using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>The parkour race and the tower opened in the real window: a daylight race, an evening tower, and the tower's ghost.</summary>
public sealed class RaceAndTowerWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public RaceAndTowerWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Shoot(string scene, string data, int frames = 240)
    {
        Directory.CreateDirectory(data);
        string shot = Path.Combine(folder, $"{scene}-{Guid.NewGuid():N}.png");
        ProgramRun run = ProgramRun.Start(["--scene", scene, "--frames", frames.ToString(), "--seed", "3", "--data-dir", data, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no frame saved\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    private static bool DaySky(Color c) => c.B > 200 && c.B > c.R + 30;

    private static bool EveningSky(Color c) => c.R > 170 && c.R > c.B + 20 && c.G < c.R;

    private static double Share(Picture picture, Func<Color, bool> test) =>
        picture.Samples.Count(test) / (double)picture.Samples.Length;

    [Fact]
    public void The_race_runs_under_a_day_sky_the_tower_under_an_evening_one_and_its_ghost_shows_beside_the_player()
    {
        Picture race = Shoot("Parkour", Path.Combine(folder, "race"));
        Picture tower = Shoot("Tower", Path.Combine(folder, "tower"));
        Assert.True(Share(race, DaySky) > 0.3, $"day sky covers {Share(race, DaySky):P0}");
        Assert.True(Share(tower, EveningSky) > 0.2, $"evening sky covers {Share(tower, EveningSky):P0}");
        Assert.True(Share(race, EveningSky) < 0.05);
        Assert.True(race.DifferenceFrom(tower) > 0.5);

        // A ghost that walked forward a little way once the countdown was over, against the same moment without one.
        Picture alone = Shoot("Tower", Path.Combine(folder, "alone"), 330);
        string haunted = Path.Combine(folder, "haunted");
        Directory.CreateDirectory(haunted);
        const int frames = 330;
        float[] Same(float value) => Enumerable.Repeat(value, frames).ToArray();
        File.WriteAllText(Path.Combine(haunted, "ghost-tower.json"), JsonSerializer.Serialize(new
        {
            phase = 0.0,
            frameSeconds = Same(1f / 60f),
            horizontal = Same(0.4f),
            vertical = Same(1f),
            lookX = Same(0f),
            lookY = Same(0f),
            buttons = new int[frames],
        }));
        Picture ghost = Shoot("Tower", haunted, frames);
        // The figure is small and see-through: about half a percent of the frame; without it the frames are the same.
        Assert.True(ghost.DifferenceFrom(alone) > 0.003, $"the ghost changed {ghost.DifferenceFrom(alone):P1} of the frame");
    }
}
