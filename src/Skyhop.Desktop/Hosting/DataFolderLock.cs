namespace Skyhop.Desktop.Hosting;

/// <summary>
/// Holds the data folder for the life of the program, so a second copy of the game on the same folder
/// stops instead of sharing the save file and the log. The lock is the operating system's (an open file
/// no one else may open), so it is gone as soon as the program ends, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "skyhop.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Whether the lock is held (false only where the folder does not let us make the lock file).</summary>
    public bool IsHeld => held is not null;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>; null when another program holds it. A lock file left behind
    /// does not count, only a program holding it open. Where the folder cannot be written (read-only, another
    /// user's file) the lock is taken on the file as it stands, opened for reading; where there is none and
    /// none can be made, the lock is not held and the game runs on without it.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return TakeForReading(path);
        }
    }

    // The operating system's lock takes a file opened for reading as well; failing that with the file there, another program has it.
    private static DataFolderLock? TakeForReading(string path)
    {
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => held?.Dispose();
}
