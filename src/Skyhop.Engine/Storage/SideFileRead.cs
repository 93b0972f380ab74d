namespace Skyhop.Engine.Storage;

/// <summary>A side file's text, or why there is none: <see cref="Fault"/> names the file and the cause.</summary>
public readonly record struct SideFileRead(SideFileState State, string Text, string Fault)
{
    public bool IsRead => State == SideFileState.Read;
}
