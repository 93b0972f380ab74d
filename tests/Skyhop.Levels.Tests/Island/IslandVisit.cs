using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Island;

namespace Skyhop.Levels.Tests.Island;

/// <summary>The island loaded into a headless world on a data folder of its own (or one handed in, to come back to).</summary>
internal sealed class IslandVisit : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly bool ownsFolder;

    public IslandVisit(int seed = 3, string? dataDirectory = null, string language = "English")
    {
        ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? NewFolder();
        World = HeadlessWorld.Create(seed, dataDirectory: DataDirectory);
        World.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(World);
        World.Scenes.Load(IslandScene.Name);
        World.Step(Frame);
    }

    public World World { get; }

    public string DataDirectory { get; }

    public IslandFlow Flow => World.FindObjectOfType<IslandFlow>()!;

    public TycoonRecord Record => Flow.Record;

    /// <summary>The run host the island plays in.</summary>
    public LocationRun Run => World.FindObjectOfType<LocationRun>()!;

    public PlayerController Player => World.FindObjectOfType<PlayerController>()!;

    public WorkerDispatch Dispatch => World.FindObjectOfType<WorkerDispatch>()!;

    public SceneObject Find(string name) =>
        World.Scenes.ActiveScene.Find(name) ?? throw new InvalidOperationException($"no '{name}' on the island");

    public void Seconds(float seconds) => World.AdvanceSeconds(seconds, Frame);

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "skyhop-tests", Guid.NewGuid().ToString("N"));

    /// <summary>Quits as the program does: every quit step, then the scenes torn down.</summary>
    public void Quit() => World.Shutdown();

    public void Dispose()
    {
        World.Dispose();
        if (ownsFolder && Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
