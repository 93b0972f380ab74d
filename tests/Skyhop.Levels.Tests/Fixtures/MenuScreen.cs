/*
 * Builds a hub holding a single object on top of a temporary SavedGame, opens the named screen
 * over it and steps one frame, so a test starts with the screen up and a ScriptedRun ready. The
 * world and save belong to the SavedGame, and disposing this disposes both.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Kit.Scripting;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>A menu screen opened over a plain hub in a saved game, with a scripted run to press through it.</summary>
internal sealed class MenuScreen : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly SavedGame game;

    public MenuScreen(string screen, Action<DataSave>? before = null, string language = "English", Action<World>? prepare = null)
    {
        game = new SavedGame(before: before);
        World.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(World);
        World.Scenes.Register("Hub", scene => scene.CreateObject("Plaza"));
        World.Scenes.Load("Hub");
        // Runs with the hub loaded but before the screen opens, so what it changes is in place
        // when the screen is built.
        prepare?.Invoke(World);
        ScreenNavigator.For(World).Open(screen);
        World.Step(Frame);
        Run = new ScriptedRun(World);
    }

    public World World => game.World;

    public DataSave Save => game.Save;

    public ScriptedRun Run { get; }

    public DataSave FromFile() => game.FromFile();

    public T Find<T>() where T : class => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on screen");

    /// <summary>
    /// Searches all loaded scenes, not just the active one; if a name repeats, the first match
    /// wins.
    /// </summary>
    public SceneObject Object(string name) =>
        World.Scenes.Loaded.SelectMany(s => s.AllObjects()).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"no '{name}' on screen");

    public void Dispose() => game.Dispose();
}
