using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Scripting;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>A registered scene loaded into a headless world, with its character and flows at hand.</summary>
internal sealed class Location : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <param name="warmUpSeconds">Game time run before the load, so the scene starts at another fixed-tick phase.</param>
    public Location(string scene, int seed = 3, string language = "English", string? dataDirectory = null, float warmUpSeconds = 0f)
    {
        World = HeadlessWorld.Create(seed, dataDirectory: dataDirectory);
        World.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(World);
        if (warmUpSeconds > 0f)
        {
            World.Step(warmUpSeconds);
        }
        World.Scenes.Load(scene);
        World.Step(Frame);
    }

    /// <summary>A location that <paramref name="register"/> adds to the catalog's world (it returns the scene's name), loaded.</summary>
    public Location(Func<World, string> register, int seed = 3)
    {
        World = HeadlessWorld.Create(seed);
        World.Device.SystemLanguage = "English";
        SceneCatalog.RegisterAll(World);
        World.Scenes.Load(register(World));
        World.Step(Frame);
    }

    /// <summary>The location already loaded in <paramref name="world"/> (a run reached through the menus).</summary>
    public Location(World world)
    {
        World = world;
    }

    public World World { get; }

    public Scene Scene => World.Scenes.ActiveScene;

    public PlayerController Player => World.FindObjectOfType<PlayerController>()!;

    public RespawnFlow Respawn => World.FindObjectOfType<RespawnFlow>()!;

    public LocationRun Run => World.FindObjectOfType<LocationRun>()!;

    public SceneObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no '{name}' in {Scene.Name}");

    /// <summary>Runs frames until the countdown is over and the run is on.</summary>
    public void SkipCountdown()
    {
        for (int i = 0; i < 600 && Run.State == RunState.Countdown; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Runs frames while <paramref name="going"/> holds, at most <paramref name="maxFrames"/>.</summary>
    public void StepWhile(Func<bool> going, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames && going(); i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Presses each of <paramref name="buttons"/> in turn, then runs a frame.</summary>
    public void Press(params string[] buttons)
    {
        foreach (string button in buttons)
        {
            Assert.True(new ScriptedRun(World).Then(button, p => p.Press(button)).Run(maxFrames: 10), $"no '{button}' to press");
        }
        World.Step(Frame);
    }

    /// <summary>
    /// Leaves the run by <paramref name="way"/>: "pause Hub", "pause Restart" or "pause Quit" (confirmed) through
    /// the pause panel; "window closed" leaves it all to the shutdown that follows.
    /// </summary>
    public void Leave(string way)
    {
        if (way == "window closed")
        {
            return;
        }
        Press("Pause Button");
        Press(way["pause ".Length..]);
        if (way == "pause Quit")
        {
            Press("Yes");
            Assert.True(World.QuitRequested);
        }
    }

    /// <summary>The save record as the file holds it now.</summary>
    public DataSave FromFile()
    {
        var read = new DataSave();
        read.Bind(World);
        read.GetData();
        return read;
    }

    public void Dispose() => World.Dispose();
}
