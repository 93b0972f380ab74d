namespace Skyhop.Game.Progress.Save;

/// <summary>One member of the save record as the file stores it: its name, kind and how to read it from a record.</summary>
public sealed record SaveMember(string Name, SaveMemberKind Kind, Func<DataSave, object?> Read)
{
    public bool IsArray => Kind is SaveMemberKind.BooleanArray or SaveMemberKind.Int32Array or SaveMemberKind.StringArray;
}
