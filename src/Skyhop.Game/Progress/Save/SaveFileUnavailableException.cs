namespace Skyhop.Game.Progress.Save;

/// <summary>
/// The save file is there but could not be opened or read from the disk right now (held by another
/// program, not ours to read, a failing disk): nothing is known about its content.
/// </summary>
public sealed class SaveFileUnavailableException : IOException
{
    public SaveFileUnavailableException()
    {
    }

    public SaveFileUnavailableException(string message)
        : base(message)
    {
    }

    public SaveFileUnavailableException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
