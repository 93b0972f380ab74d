namespace Skyhop.Game.Progress.Save;

/// <summary>What a member of the save record holds, as the file types it.</summary>
public enum SaveMemberKind
{
    Int32,
    Single,
    Boolean,
    BooleanArray,
    Int32Array,
    StringArray,
}
