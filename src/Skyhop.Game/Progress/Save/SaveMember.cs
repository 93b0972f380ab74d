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

/// <summary>One member of the save record as the file stores it: its name, kind and how to read it from a record.</summary>
public sealed record SaveMember(string Name, SaveMemberKind Kind, Func<DataSave, object?> Read)
{
    public bool IsArray => Kind is SaveMemberKind.BooleanArray or SaveMemberKind.Int32Array or SaveMemberKind.StringArray;
}
