namespace Skyhop.Engine.Storage;

/// <summary>
/// Keeps a growing file (a log, a journal) bounded: past <see cref="MaxBytes"/> it moves aside as
/// <c>name.1</c>, the older ones to <c>name.2</c> … <c>name.4</c>, and the oldest falls off.
/// </summary>
public static class FileRotation
{
    /// <summary>Earlier files kept beside the current one.</summary>
    public const int KeptFiles = 4;

    /// <summary>Size past which the current file moves aside.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    /// <summary>Moves <paramref name="path"/> aside when it is larger than <paramref name="maxBytes"/>; true when it did.</summary>
    public static bool MoveAsideWhenFull(string path, long maxBytes = MaxBytes)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length <= maxBytes)
            {
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        MoveAside(path);
        return true;
    }

    /// <summary>name.3 -> name.4, …, name -> name.1. A file that cannot move stays and is written over or on.</summary>
    public static void MoveAside(string path)
    {
        try
        {
            File.Delete($"{path}.{KeptFiles}");
            for (int i = KeptFiles - 1; i >= 1; i--)
            {
                if (File.Exists($"{path}.{i}"))
                {
                    File.Move($"{path}.{i}", $"{path}.{i + 1}");
                }
            }
            if (File.Exists(path))
            {
                File.Move(path, $"{path}.1");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Keeping old files is a courtesy; the new one matters more.
        }
    }
}
