using System.Text;

namespace Skyhop.Game.Progress.Save;

/// <summary>
/// Encodes a save record as one binary-format message: header, library, the class record with its members
/// and their types, one array record per array member in member order, message end. An array member the
/// record holds no array in is written as the null object, as the legacy formatter writes a null field.
/// Ids: the record 1, the library 2, the arrays 3 onwards in member order, then the strings of the text array.
/// </summary>
internal static class SaveRecordWriter
{
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    public static void Write(Stream stream, DataSave record) => Write(stream, SaveLayout.Members.Select(m => m.Read(record)).ToArray());

    /// <summary>Writes the members' <paramref name="values"/>, in member order, as a save of them would.</summary>
    public static void Write(Stream stream, object?[] values)
    {
        using var output = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        WriteHeader(output);
        output.Write(NrbfCodes.BinaryLibrary);
        output.Write(LibraryId);
        WriteString(output, SaveLayout.LibraryName);
        WriteClassRecord(output, values);
        int arrayId = FirstArrayId;
        int stringId = FirstArrayId + SaveLayout.Members.Count(m => m.IsArray);
        foreach (object? value in values)
        {
            if (value is Array array)
            {
                stringId = WriteArray(output, array, arrayId++, stringId);
            }
        }
        output.Write(NrbfCodes.MessageEnd);
    }

    private static void WriteHeader(BinaryWriter output)
    {
        output.Write(NrbfCodes.SerializedStreamHeader);
        output.Write(RootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
    }

    private static void WriteClassRecord(BinaryWriter output, object?[] values)
    {
        IReadOnlyList<SaveMember> members = SaveLayout.Members;
        output.Write(NrbfCodes.ClassWithMembersAndTypes);
        output.Write(RootId);
        WriteString(output, SaveLayout.ClassName);
        output.Write(members.Count);
        foreach (SaveMember member in members)
        {
            WriteString(output, member.Name);
        }
        foreach (SaveMember member in members)
        {
            output.Write(NrbfCodes.BinaryTypeOf(member.Kind));
        }
        foreach (SaveMember member in members)
        {
            if (NrbfCodes.PrimitiveOf(member.Kind) is byte primitive)
            {
                output.Write(primitive);
            }
        }
        output.Write(LibraryId);
        int arrayId = FirstArrayId;
        foreach (object? value in values)
        {
            switch (value)
            {
                case null:
                    output.Write(NrbfCodes.ObjectNull);
                    break;
                case int v:
                    output.Write(v);
                    break;
                case float v:
                    output.Write(v);
                    break;
                case bool v:
                    output.Write(v);
                    break;
                default:
                    output.Write(NrbfCodes.MemberReference);
                    output.Write(arrayId++);
                    break;
            }
        }
    }

    // Returns the next free string id.
    private static int WriteArray(BinaryWriter output, Array array, int id, int stringId)
    {
        switch (array)
        {
            case bool[] flags:
                WriteArrayStart(output, NrbfCodes.ArraySinglePrimitive, id, flags.Length);
                output.Write(NrbfCodes.PrimitiveBoolean);
                foreach (bool flag in flags)
                {
                    output.Write(flag);
                }
                return stringId;
            case int[] numbers:
                WriteArrayStart(output, NrbfCodes.ArraySinglePrimitive, id, numbers.Length);
                output.Write(NrbfCodes.PrimitiveInt32);
                foreach (int number in numbers)
                {
                    output.Write(number);
                }
                return stringId;
            default:
                var texts = (string?[])array;
                WriteArrayStart(output, NrbfCodes.ArraySingleString, id, texts.Length);
                return WriteStringElements(output, texts, stringId);
        }
    }

    private static void WriteArrayStart(BinaryWriter output, byte recordType, int id, int length)
    {
        output.Write(recordType);
        output.Write(id);
        output.Write(length);
    }

    // Absent strings go out as null records: one alone, a run as one count (a byte count below 256).
    private static int WriteStringElements(BinaryWriter output, string?[] texts, int stringId)
    {
        int i = 0;
        while (i < texts.Length)
        {
            if (texts[i] is { } text)
            {
                output.Write(NrbfCodes.BinaryObjectString);
                output.Write(stringId++);
                WriteString(output, text);
                i++;
                continue;
            }
            int run = 0;
            while (i + run < texts.Length && texts[i + run] is null)
            {
                run++;
            }
            WriteNullRun(output, run);
            i += run;
        }
        return stringId;
    }

    private static void WriteNullRun(BinaryWriter output, int run)
    {
        if (run == 1)
        {
            output.Write(NrbfCodes.ObjectNull);
        }
        else if (run < 256)
        {
            output.Write(NrbfCodes.ObjectNullMultiple256);
            output.Write((byte)run);
        }
        else
        {
            output.Write(NrbfCodes.ObjectNullMultiple);
            output.Write(run);
        }
    }

    // Length-prefixed UTF-8: the byte count in 7-bit groups, low group first, then the bytes.
    private static void WriteString(BinaryWriter output, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        output.Write7BitEncodedInt(bytes.Length);
        output.Write(bytes);
    }
}
