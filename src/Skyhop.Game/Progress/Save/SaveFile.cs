using System.Text.RegularExpressions;
using Skyhop.Engine.Storage;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// "saveData.dat" in one data folder, with the save before it kept as "saveData.dat.bak" and the last few
/// unreadable files as "saveData.dat.bad", ".bad.1", ... Each save and backup has its checksum beside it
/// (".sum"). A save never touches the file until the new one is complete on disk: it is written beside it
/// under a name of its own and swapped in with one replace, so a crash, a full disk or a second game on the
/// same folder keeps the last good save.
/// </summary>
public sealed partial class SaveFile
{
    /// <summary>The longest file a load reads and a save writes: far above any real save (a few kilobytes), far below what would stall the game for seconds.</summary>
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

    /// <summary>The checksum of the file.</summary>
    public string ChecksumPath => FilePath + SaveChecksum.Suffix;

    /// <summary>The checksum of the backup.</summary>
    public string BackupChecksumPath => BackupPath + SaveChecksum.Suffix;

    /// <summary>The newest unreadable file set aside.</summary>
    public string SetAsidePath => SetAsidePathOf(0);

    public bool Exists => File.Exists(FilePath);

    public bool BackupExists => File.Exists(BackupPath);

    /// <summary>
    /// Reads the record's values. Throws <see cref="SaveFileUnavailableException"/> when the disk would not
    /// give the file, and another exception when the file is not a save record of ours.
    /// </summary>
    public SavedValues Read() => ReadChecked().Values;

    /// <summary>Reads the record's values as <see cref="Read"/> does, with how the file stands against its checksum.</summary>
    public CheckedSave ReadChecked() => ReadAt(FilePath, ChecksumPath);

    /// <summary>Reads the backup's values, failing as <see cref="Read"/> does.</summary>
    public SavedValues ReadBackup() => ReadBackupChecked().Values;

    /// <summary>Reads the backup's values with how it stands against its checksum, failing as <see cref="Read"/> does.</summary>
    public CheckedSave ReadBackupChecked() => ReadAt(BackupPath, BackupChecksumPath);

    /// <summary>
    /// Writes a new file with <paramref name="write"/> and its checksum, and puts them in place of the old ones;
    /// the old file becomes the backup, its checksum going with it, unless <paramref name="keepBackup"/> is false
    /// (the backup is then left as it is). A record that would write more than <see cref="MaximumLength"/> bytes
    /// is refused before anything is replaced.
    /// </summary>
    public void Replace(Action<Stream> write, bool keepBackup = true)
    {
        Directory.CreateDirectory(DataDirectory);
        string temporary = TemporaryFor(FilePath);
        string temporaryChecksum = TemporaryFor(ChecksumPath);
        bool checksumMoved = false;
        bool replaced = false;
        try
        {
            string checksum;
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using var output = new SaveOutput(stream);
                write(output);
                stream.Flush(flushToDisk: true);
                checksum = output.Checksum();
            }
            WriteDurably(temporaryChecksum, SaveChecksum.FileContent(checksum));
            // The old checksum leaves first, so no file ever sits beside another file's checksum: a kill in
            // between leaves a save with none, which loads unchecked.
            if (keepBackup && Exists)
            {
                MoveChecksum(ChecksumPath, BackupChecksumPath);
                checksumMoved = true;
                File.Replace(temporary, FilePath, BackupPath, ignoreMetadataErrors: true);
            }
            else
            {
                File.Delete(ChecksumPath);
                File.Move(temporary, FilePath, overwrite: true);
            }
            replaced = true;
            File.Move(temporaryChecksum, ChecksumPath, overwrite: true);
        }
        catch
        {
            if (checksumMoved && !replaced)
            {
                PutChecksumBack();
            }
            DeleteTemporary(temporary);
            DeleteTemporary(temporaryChecksum);
            throw;
        }
        PosixFiles.FlushDirectory(DataDirectory);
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

    /// <summary>
    /// Removes the temporary files that saves cut short left behind ("saveData.dat.&lt;32 hex digits&gt;.tmp" and the
    /// same for the checksum), by that exact name and nothing else; returns how many went. One game runs on a data
    /// folder at a time; should another be saving right now, the worst it meets is one save that fails and says so.
    /// </summary>
    public int RemoveStaleTemporaries()
    {
        if (!Directory.Exists(DataDirectory))
        {
            return 0;
        }
        int removed = 0;
        foreach (string path in Directory.EnumerateFiles(DataDirectory, SaveLayout.FileName + "*" + TemporarySuffix))
        {
            if (OwnTemporaryName().IsMatch(Path.GetFileName(path)) && DeleteTemporary(path))
            {
                removed++;
            }
        }
        return removed;
    }

    private static string TemporaryFor(string path) => $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";

    [GeneratedRegex(@"^saveData\.dat(\.sum)?\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex OwnTemporaryName();

    private static CheckedSave ReadAt(string path, string checksumPath)
    {
        byte[] bytes = StoredBytes.Read(path);
        using var content = new MemoryStream(bytes, writable: false);
        return new CheckedSave(SaveRecordReader.Read(content), SaveChecksum.Check(bytes, checksumPath));
    }

    private static void WriteDurably(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    // The backup's checksum follows the file that becomes the backup; a file without one leaves the backup without one.
    private static void MoveChecksum(string from, string to)
    {
        if (File.Exists(from))
        {
            File.Move(from, to, overwrite: true);
        }
        else
        {
            File.Delete(to);
        }
    }

    // The file stayed as it was, so the checksum that went to the backup's place is still its own.
    private void PutChecksumBack()
    {
        try
        {
            if (Exists && File.Exists(BackupChecksumPath) && !File.Exists(ChecksumPath))
            {
                File.Move(BackupChecksumPath, ChecksumPath);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file then loads unchecked, as an older build's does.
        }
    }

    // Only our own temporary files: another game saving into the same folder names its own.
    private static bool DeleteTemporary(string temporary)
    {
        try
        {
            File.Delete(temporary);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless: nothing ever reads it.
            return false;
        }
    }
}
