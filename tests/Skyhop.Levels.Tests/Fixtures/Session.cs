using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Platform.Ads;
using Skyhop.Platform.Analytics;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>
/// One launch of the game on a data folder: every scene registered, the first scene loaded, menus played
/// through the scripted-run helper. A second session on the same folder is the next launch.
/// </summary>
internal sealed class Session : IDisposable
{
    public const float Frame = 1f / 60f;

    public Session(string folder, string scene = "Hub", int seed = 3, string language = "English", params string[] extraScenes)
    {
        Folder = folder;
        World = HeadlessWorld.Create(seed, dataDirectory: folder);
        World.Device.SystemLanguage = language;
        SceneCatalog.RegisterAll(World);
        // Locations other branches build stand here as empty scenes, so their cards can be bought.
        foreach (string name in extraScenes)
        {
            World.Scenes.Register(name, s => s.CreateObject(name + " Ground"));
        }
        World.Scenes.Load(scene);
        World.Step(Frame);
    }

    public string Folder { get; }

    public World World { get; }

    public DataSave Save => TotalSave.Instance(World)!.saveData;

    public MediationManager Ads => AdMediation.For(World).Manager!;

    public IReadOnlyList<AnalyticsEvent> Events => AnalyticsSdk.For(World).Events;

    /// <summary>A menu run: no character to steer.</summary>
    public ScriptedRun Script() => new(World);

    /// <summary>The record as the file on disk holds it now.</summary>
    public DataSave OnDisk()
    {
        using World reader = HeadlessWorld.Create(dataDirectory: Folder);
        var owner = reader.Scenes.ActiveScene.CreateObject("Reader").AddComponent(new TotalSave());
        reader.Step(Frame);
        return owner.saveData;
    }

    public static string NewFolder() => Path.Combine(Path.GetTempPath(), "skyhop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        World.Shutdown();
        World.Dispose();
    }
}
