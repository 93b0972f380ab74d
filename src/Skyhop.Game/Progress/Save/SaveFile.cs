namespace Skyhop.Game.Progress.Save;

/// <summary>
/// "saveData.dat" in one data folder. A save never touches the file until the new one is complete on disk:
/// it is written beside it and then swapped in with one rename, so a crash or a full disk keeps the last good save.
/// </summary>
public sealed class SaveFile
{
    private const string TemporarySuffix = ".tmp";

    private const string SetAsideSuffix = ".bad";

    public SaveFile(string dataDirectory)
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }

    public string FilePath => Path.Combine(DataDirectory, SaveLayout.FileName);

    public string TemporaryPath => FilePath + TemporarySuffix;

    public string SetAsidePath => FilePath + SetAsideSuffix;

    public bool Exists => File.Exists(FilePath);

    /// <summary>Reads the record's values; throws when the file cannot be read or is not a save record of ours.</summary>
    public SavedValues Read()
    {
        using FileStream stream = File.OpenRead(FilePath);
        return SaveRecordReader.Read(stream);
    }

    /// <summary>Writes a new file with <paramref name="write"/> and puts it in place of the old one in one step.</summary>
    public void Replace(Action<Stream> write)
    {
        Directory.CreateDirectory(DataDirectory);
        try
        {
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TemporaryPath, FilePath, overwrite: true);
        }
        catch
        {
            DeleteTemporary();
            throw;
        }
    }

    /// <summary>Moves the file to "saveData.dat.bad", replacing an older one.</summary>
    public void MoveAside() => File.Move(FilePath, SetAsidePath, overwrite: true);

    private void DeleteTemporary()
    {
        try
        {
            if (File.Exists(TemporaryPath))
            {
                File.Delete(TemporaryPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The half-written file is harmless: the next save truncates it.
        }
    }
}
