using Skyhop.Engine.Core;

namespace Skyhop.Engine.Testing;

/// <summary>
/// Builds worlds without a window for tests and tools, and advances them at explicit frame and fixed
/// step lengths so every run is the same.
/// </summary>
public static class HeadlessWorld
{
    /// <summary>A world with an empty loaded scene "Test", a seeded random source, a temporary data folder, and no console log or log file.</summary>
    public static World Create(int seed = 1, float fixedStep = 0.02f, string? dataDirectory = null)
    {
        var world = new World(new WorldOptions
        {
            Seed = seed,
            FixedDeltaTime = fixedStep,
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "skyhop-tests", Guid.NewGuid().ToString("N")),
            LogToConsole = false,
            LogFileName = null,
        });
        world.Scenes.CreateEmpty("Test");
        return world;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> each.</summary>
    public static void AdvanceFrames(this World world, int frames, float frameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(frameSeconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed (rounded to whole frames).</summary>
    public static void AdvanceSeconds(this World world, float seconds, float frameSeconds)
    {
        int frames = (int)Math.Round(seconds / frameSeconds);
        world.AdvanceFrames(frames, frameSeconds);
    }

    /// <summary>Runs exactly <paramref name="ticks"/> fixed ticks, one per frame of one fixed step.</summary>
    public static void AdvanceFixedTicks(this World world, int ticks)
    {
        world.AdvanceFrames(ticks, world.Time.FixedDeltaTime);
    }
}
