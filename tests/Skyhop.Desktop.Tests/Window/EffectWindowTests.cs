using Raylib_cs;

namespace Skyhop.Desktop.Tests.Window;

/// <summary>The effects that reward a move, read from the rendered frame of the real window.</summary>
public sealed class EffectWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-window-tests", Guid.NewGuid().ToString("N"));

    public EffectWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Picture Shoot(string name, params string[] args)
    {
        string shot = Path.Combine(folder, $"{name}.png");
        ProgramRun run = ProgramRun.Start([.. args, "--seed", "3", "--window", "1280x720", "--data-dir", Path.Combine(folder, name), "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), $"no frame saved\n{run.Output}\n{run.Errors}");
        return Picture.Load(shot);
    }

    // The dust's warm off-white, on the practice course's blue deck.
    private static bool Dust(Color c) => c.R > 205 && c.G > 195 && c.B > 165 && c.R - c.B > 8;

    [Fact]
    public void A_landing_puffs_dust_round_the_feet()
    {
        // the countdown is over after three seconds; a standing jump from frame 200 lands some forty frames later
        Picture landed = Shoot("landed", "--scene", "Practice", "--frames", "244", "--press", "Jump@200");
        Picture standing = Shoot("standing", "--scene", "Practice", "--frames", "244");

        int puffs = landed.CountIn(540, 430, 200, 150, Dust);
        int none = standing.CountIn(540, 430, 200, 150, Dust);
        Assert.True(puffs > 40, $"{puffs} dust pixels at the feet after the landing");
        Assert.True(none < 5, $"{none} dust pixels at the feet of a character standing still");
    }

    // The coin sparkle's white-gold sparks (particles are drawn unlit); the dust is duller and the texts pure white.
    private static bool Spark(Color c) => c.R >= 250 && c.G >= 248 && c.B is >= 190 and <= 235;

    [Fact]
    public void A_coin_taken_sparkles_round_the_character()
    {
        // running on after the countdown, a jump at frame 190 lands on the first hop through its coin
        Picture taken = Shoot("taken", "--scene", "Practice", "--frames", "230", "--axis", "Vertical=1", "--press", "Jump@190");
        Picture missed = Shoot("missed", "--scene", "Practice", "--frames", "230", "--axis", "Vertical=1");

        int sparks = taken.CountIn(540, 300, 200, 220, Spark);
        int none = missed.CountIn(540, 300, 200, 220, Spark);
        Assert.True(sparks > 12, $"{sparks} spark pixels round the character after the coin");
        Assert.True(none < 3, $"{none} spark pixels where no coin was taken");
    }

    // Three of the confetti's colours, drawn unlit, that nothing else on the course wears.
    private static bool Confetti(Color c) =>
        Near(c, 204, 140, 255) || Near(c, 153, 242, 128) || Near(c, 255, 102, 115);

    private static bool Near(Color c, int r, int g, int b) => Math.Abs(c.R - r) + Math.Abs(c.G - g) + Math.Abs(c.B - b) < 36;

    [Fact]
    public void The_finish_rains_confetti_over_the_screen()
    {
        // the scripted race, replayed: the finish line is crossed a little after frame 1140
        string race = Path.Combine(AppContext.BaseDirectory, "Window", "parkour-race.input");
        Picture running = Shoot("running", "--scene", "Parkour", "--frames", "1100", "--input", race);
        Picture finished = Shoot("finished", "--scene", "Parkour", "--frames", "1185", "--input", race);

        int before = running.Samples.Count(Confetti);
        int after = finished.Samples.Count(Confetti);
        Assert.True(after > 60, $"{after} confetti pixels after the finish");
        Assert.True(before < 10, $"{before} confetti pixels before it");
    }
}
