namespace Skyhop.Game.Progress.Save;

/// <summary>
/// "saveData.dat" in one data folder, with the save before it kept as "saveData.dat.bak" and the last few
/// unreadable files as "saveData.dat.bad", ".bad.1", ... A save never touches the file until the new one is
/// complete on disk: it is written beside it under a name of its own and swapped in with one replace, so a
/// crash, a full disk or a second game on the same folder keeps the last good save.
/// </summary>
public sealed class SaveFile
{
    /// <summary>The longest file a load reads: far above any real save (a few kilobytes), far below what would stall the game for seconds.</summary>
    public const int MaximumLength = 16 * 1024 * 1024;

    /// <summary>How many unreadable files are kept aside, newest first.</summary>
    public const int KeptUnreadable = 3;

    private const string TemporarySuffix = ".tmp";
    private const string BackupSuffix = ".bak";
    private const string SetAsideSuffix = ".bad";

    public SaveFile(string dataDirectory)
    {
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }

    public string FilePath => Path.Combine(DataDirectory, SaveLayout.FileName);

    /// <summary>The file as it was before the latest save replaced it.</summary>
    public string BackupPath => FilePath + BackupSuffix;

    /// <summary>The newest unreadable file set aside.</summary>
    public string SetAsidePath => SetAsidePathOf(0);

    public bool Exists => File.Exists(FilePath);

    public bool BackupExists => File.Exists(BackupPath);

    /// <summary>
    /// Reads the record's values. Throws <see cref="SaveFileUnavailableException"/> when the disk would not
    /// give the file, and another exception when the file is not a save record of ours.
    /// </summary>
    public SavedValues Read() => ReadAt(FilePath);

    /// <summary>Reads the backup's values, failing as <see cref="Read"/> does.</summary>
    public SavedValues ReadBackup() => ReadAt(BackupPath);

    /// <summary>
    /// Writes a new file with <paramref name="write"/> and puts it in place of the old one in one step; the old
    /// one becomes the backup unless <paramref name="keepBackup"/> is false (the backup is then left as it is).
    /// </summary>
    public void Replace(Action<Stream> write, bool keepBackup = true)
    {
        Directory.CreateDirectory(DataDirectory);
        string temporary = $"{FilePath}.{Guid.NewGuid():N}{TemporarySuffix}";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            if (keepBackup && Exists)
            {
                File.Replace(temporary, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, FilePath, overwrite: true);
            }
        }
        catch
        {
            DeleteTemporary(temporary);
            throw;
        }
        UnixFiles.FlushDirectory(DataDirectory);
    }

    /// <summary>Moves the file to "saveData.dat.bad", shifting older unreadable files along and dropping the oldest.</summary>
    public void MoveAside()
    {
        for (int age = KeptUnreadable - 1; age > 0; age--)
        {
            if (File.Exists(SetAsidePathOf(age - 1)))
            {
                File.Move(SetAsidePathOf(age - 1), SetAsidePathOf(age), overwrite: true);
            }
        }
        File.Move(FilePath, SetAsidePath, overwrite: true);
    }

    /// <summary>The unreadable file set aside <paramref name="age"/> bad loads ago (0 for the newest).</summary>
    public string SetAsidePathOf(int age) => FilePath + SetAsideSuffix + (age == 0 ? "" : "." + age);

    private static SavedValues ReadAt(string path)
    {
        using var content = new MemoryStream(StoredBytes.Read(path), writable: false);
        return SaveRecordReader.Read(content);
    }

    // Only our own half-written file: another game saving into the same folder has its own.
    private static void DeleteTemporary(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: nothing ever reads it.
        }
    }
}
