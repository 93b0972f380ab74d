using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// Reads a save file's message without creating any type named in it: the root must be class "DataSave" of
/// our library, and every member must be there with its own type. An array member may be null, as the
/// legacy formatter writes a null field.
/// </summary>
internal static class SaveRecordReader
{
    public static SavedValues Read(Stream stream)
    {
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        if (root is not ClassRecord record)
        {
            throw new SerializationException($"The file holds a {root.RecordType} record, not a {SaveLayout.ClassName} record.");
        }
        string className = record.TypeName.FullName;
        // The legacy formatter names the library by its full identity ("Skyhop.Game, Version=..."), any version.
        AssemblyNameInfo? library = record.TypeName.AssemblyName;
        if (className != SaveLayout.ClassName || library?.Name != SaveLayout.LibraryName)
        {
            throw new SerializationException(
                $"The file holds class '{className}' of library '{library?.FullName}', not '{SaveLayout.ClassName}' of '{SaveLayout.LibraryName}'.");
        }
        var values = new Dictionary<string, object?>();
        foreach (SaveMember member in SaveLayout.Members)
        {
            values[member.Name] = IsNullArray(record, member) ? null : ReadMember(record, member);
        }
        var read = new SavedValues(values);
        RefuseWhatASaveCouldNotWrite(read);
        return read;
    }

    // The format lets one string stand for many by reference, and a save writes each of them out in full:
    // what loads must also save, so the values are written once, unkept, under the same limit as a save.
    private static void RefuseWhatASaveCouldNotWrite(SavedValues read)
    {
        using var measure = new SaveOutput(Stream.Null);
        SaveRecordWriter.Write(measure, read.InFileOrder.Select(member => member.Value).ToArray());
    }

    private static bool IsNullArray(ClassRecord record, SaveMember member) =>
        member.IsArray && record.HasMember(member.Name) && record.GetRawValue(member.Name) is null;

    private static object ReadMember(ClassRecord record, SaveMember member) => member.Kind switch
    {
        SaveMemberKind.Int32 => record.GetInt32(member.Name),
        SaveMemberKind.Single => record.GetSingle(member.Name),
        SaveMemberKind.Boolean => record.GetBoolean(member.Name),
        SaveMemberKind.BooleanArray => ArrayOf<bool>(record, member).GetArray(),
        SaveMemberKind.Int32Array => ArrayOf<int>(record, member).GetArray(),
        _ => ArrayOf<string?>(record, member).GetArray(allowNulls: true),
    };

    private static SZArrayRecord<T> ArrayOf<T>(ClassRecord record, SaveMember member) =>
        record.GetArrayRecord(member.Name) as SZArrayRecord<T>
        ?? throw new SerializationException($"Member '{member.Name}' does not hold a one-dimensional {typeof(T).Name} array.");
}
