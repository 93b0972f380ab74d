namespace Skyhop.Game.Progress.Save;

/// <summary>The record, member and primitive type codes of the binary format that the save file uses.</summary>
internal static class NrbfCodes
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeStringArray = 6;
    private const byte BinaryTypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    /// <summary>The member's type entry in the class record.</summary>
    public static byte BinaryTypeOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.BooleanArray or SaveMemberKind.Int32Array => BinaryTypePrimitiveArray,
        SaveMemberKind.StringArray => BinaryTypeStringArray,
        _ => BinaryTypePrimitive,
    };

    /// <summary>The primitive type that follows the member's type entry, or null for a string array.</summary>
    public static byte? PrimitiveOf(SaveMemberKind kind) => kind switch
    {
        SaveMemberKind.Int32 or SaveMemberKind.Int32Array => PrimitiveInt32,
        SaveMemberKind.Single => PrimitiveSingle,
        SaveMemberKind.Boolean or SaveMemberKind.BooleanArray => PrimitiveBoolean,
        _ => null,
    };
}
