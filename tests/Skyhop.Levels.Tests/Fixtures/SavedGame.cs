using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>A headless world with a save owner in its scene and a data folder of its own, removed afterwards.</summary>
internal sealed class SavedGame : IDisposable
{
    public SavedGame(int seed = 1, Action<DataSave>? before = null)
    {
        Directory = Path.Combine(Path.GetTempPath(), "skyhop-levels-tests", Guid.NewGuid().ToString("N"));
        World = HeadlessWorld.Create(seed, dataDirectory: Directory);
        if (before is not null)
        {
            // Written first, so the owner loads it as a returning player's file.
            var earlier = new DataSave();
            before(earlier);
            earlier.Bind(World);
            earlier.SetData();
        }
        Owner = World.Scenes.ActiveScene.CreateObject("Save").AddComponent(new TotalSave());
    }

    public string Directory { get; }

    public World World { get; }

    public TotalSave Owner { get; }

    public DataSave Save => Owner.saveData;

    public string FilePath => Path.Combine(Directory, "saveData.dat");

    /// <summary>The record as the file holds it now.</summary>
    public DataSave FromFile()
    {
        var read = new DataSave();
        read.Bind(World);
        read.GetData();
        return read;
    }

    public void Dispose()
    {
        World.Dispose();
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
    }
}
