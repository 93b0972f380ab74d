/*
 * Gives each save test its own data folder and a headless world bound to it, with the paths a save
 * or load may touch. Tests write through NewRecord or WriteFile, read back through Load, and look
 * at the world's log through Warnings, which gathers across the loads made in one folder.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>A headless world whose data folder is a fresh temporary folder, removed afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public const string LoadFailure = "Ошибка при загрузке данных: ";
    public const string SaveFailure = "Ошибка при сохранении данных: ";

    public SaveFolder(int seed = 1)
    {
        Directory = Path.Combine(Path.GetTempPath(), "skyhop-progress-tests", Guid.NewGuid().ToString("N"));
        World = HeadlessWorld.Create(seed, dataDirectory: Directory);
    }

    public string Directory { get; }

    public World World { get; }

    public string FilePath => Path.Combine(Directory, "saveData.dat");

    public string SetAsidePath => FilePath + ".bad";

    public string BackupPath => FilePath + ".bak";

    public string ChecksumPath => FilePath + ".sum";

    public string BackupChecksumPath => BackupPath + ".sum";

    public SaveStatus Status => SaveStatus.Of(World);

    public IReadOnlyList<string> Warnings => World.Log.Messages(LogLevel.Warning);

    /// <summary>A record with construction defaults, bound to this folder.</summary>
    public DataSave NewRecord()
    {
        var record = new DataSave();
        record.Bind(World);
        return record;
    }

    /// <summary>A fresh record loaded from the file.</summary>
    public DataSave Load()
    {
        DataSave record = NewRecord();
        record.GetData();
        return record;
    }

    public void WriteFile(byte[] bytes)
    {
        // The full name is needed because the Directory property hides the class. Only the save
        // file is written here, so a checksum or backup from an earlier save stays beside it.
        System.IO.Directory.CreateDirectory(Directory);
        File.WriteAllBytes(FilePath, bytes);
    }

    public byte[] ReadFile() => File.ReadAllBytes(FilePath);

    public void Dispose()
    {
        World.Dispose();
        // A test may end without having created the folder, and deleting a missing one throws.
        if (System.IO.Directory.Exists(Directory))
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
    }
}
