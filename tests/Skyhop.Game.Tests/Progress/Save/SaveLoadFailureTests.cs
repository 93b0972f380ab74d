/*
 * Feeds damaged, foreign and retyped save files to a load and checks that all are refused the same
 * way: one warning, default values in the record and the refused bytes set aside. GoodFile
 * supplies a valid file that the helpers cut or patch, while LegacyFormatter builds files that
 * decode but hold something else. The last tests cover an older file already set aside and a first
 * start with no file at all.
 */
using System.Formats.Nrbf;
using System.Text;
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class SaveLoadFailureTests
{
    /// <summary>A good save file of a record away from its defaults.</summary>
    private static byte[] GoodFile()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        SampleRecords.Fill(record);
        record.SetData();
        return folder.ReadFile();
    }

    /// <summary>
    /// Swaps the first occurrence in a copy of the bytes. Both texts must have the same UTF-8
    /// length, because strings in this format carry a length prefix and a different length would
    /// break decoding instead of testing the name check.
    /// </summary>
    private static byte[] Replace(byte[] bytes, string from, string to)
    {
        byte[] find = Encoding.UTF8.GetBytes(from);
        byte[] put = Encoding.UTF8.GetBytes(to);
        Assert.Equal(find.Length, put.Length);
        int at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0);
        byte[] copy = (byte[])bytes.Clone();
        put.CopyTo(copy, at);
        return copy;
    }

    /// <summary>
    /// A negative keep counts from the end: -1 on a file of 1000 bytes gives good[..999], which
    /// loses only the closing record.
    /// </summary>
    private static byte[] Truncated(int keep)
    {
        byte[] good = GoodFile();
        return good[..(keep < 0 ? good.Length + keep : keep)];
    }

    public static TheoryData<string, byte[]> BrokenByTheDecoder => new()
    {
        { "zero length", Array.Empty<byte>() },
        { "garbage", Encoding.UTF8.GetBytes("это не файл сохранения, а просто текст") },
        { "one byte", new byte[] { 0 } },
        { "cut in the header", Truncated(9) },
        { "cut in the library name", Truncated(24) },
        { "cut in the member names", Truncated(120) },
        { "cut in the arrays", Truncated(900) },
        { "cut before the message end", Truncated(-1) },
    };

    [Theory]
    [MemberData(nameof(BrokenByTheDecoder))]
    public void An_unreadable_file_is_reported_with_the_readers_message_set_aside_and_replaced_by_defaults(string what, byte[] bytes)
    {
        // The expected text comes from running the decoder on the same bytes, which also proves
        // that the decoder itself rejects each case and keeps library wording out of the test.
        string readerMessage = Assert.ThrowsAny<Exception>(() => NrbfDecoder.Decode(new MemoryStream(bytes))).Message;
        using var folder = new SaveFolder();
        folder.WriteFile(bytes);
        DataSave record = folder.NewRecord();
        // The record starts away from its defaults, so finding defaults afterwards shows that the
        // failed load reset it and did not just leave it alone.
        SampleRecords.Fill(record);

        record.GetData();

        Assert.Equal(new[] { SaveFolder.LoadFailure + readerMessage }, folder.Warnings);
        SaveAssert.HoldsDefaults(record);
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(folder.SetAsidePath)), $"the {what} file was not set aside as it was");
        SaveAssert.HoldsDefaults(folder.Load());
    }

    /// <summary>
    /// These files decode, so only the checks on class name, library name, member types and root
    /// record can refuse them. Skyhop.GameX and Skyhop.Game.Extras begin with the accepted library
    /// name and would pass a plain prefix comparison. The quote in "'Skyhop, Version" ties the
    /// match to the start of the library name.
    /// </summary>
    public static TheoryData<byte[], string> NotOurRecord => new()
    {
        // file, what the warning names
        { Replace(GoodFile(), "DataSave", "DataSafe"), "DataSafe" },
        { Replace(GoodFile(), "Skyhop.Game", "Skyhop.Gamf"), "Skyhop.Gamf" },
        { LegacyFormatter.Serialize(SampleRecords.FilledLegacy(), className: "Skyhop.DataSave"), "Skyhop.DataSave" },
        { LegacyFormatter.Serialize(SampleRecords.FilledLegacy(), libraryName: "Assembly-CSharp"), "Assembly-CSharp" },
        { LegacyFormatter.Serialize(SampleRecords.FilledLegacy(), libraryName: "Skyhop.GameX, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"), "Skyhop.GameX" },
        { LegacyFormatter.Serialize(SampleRecords.FilledLegacy(), libraryName: "Skyhop.Game.Extras, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"), "Skyhop.Game.Extras" },
        { LegacyFormatter.Serialize(SampleRecords.FilledLegacy(), libraryName: "Skyhop, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"), "'Skyhop, Version" },
        { LegacyFormatter.Serialize(new LegacyWideCoinRecord()), "LTotalCoin" },
        { LegacyFormatter.Serialize(new LegacyShortRecord()), "LTotalScore" },
        { LegacyFormatter.Serialize("DataSave"), "BinaryObjectString" },
    };

    [Theory]
    [MemberData(nameof(NotOurRecord))]
    public void A_readable_file_that_is_not_our_record_is_refused_like_an_unreadable_one(byte[] bytes, string named)
    {
        using var folder = new SaveFolder();
        folder.WriteFile(bytes);

        DataSave record = folder.Load();

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.LoadFailure, warning);
        // The fixed prefix is cut off first, so the name has to appear in the reason that follows
        // it.
        Assert.Contains(named, warning[SaveFolder.LoadFailure.Length..]);
        SaveAssert.HoldsDefaults(record);
        Assert.Equal(bytes, File.ReadAllBytes(folder.SetAsidePath));
        SaveAssert.HoldsDefaults(folder.Load());
    }

    /// <summary>
    /// The place is the member's index in file order, less one if it comes after the text array:
    /// ColorHead1B is the last of 28 members, index 27, so its entry is 26.
    /// </summary>
    public static TheoryData<string, int, byte> RetypedMembers => new()
    {
        // member, its place among the primitive type entries (the text array has none), a primitive type of the same width
        { "LTotalCoin", 0, 11 },
        { "LTotalFuel", 4, 8 },
        { "LSensitiveMouse", 7, 8 },
        { "LAutoRecenter", 8, 2 },
        { "ColorHead1B", 26, 8 },
    };

    [Theory]
    [MemberData(nameof(RetypedMembers))]
    public void A_member_stored_with_another_type_is_refused(string member, int primitiveIndex, byte otherType)
    {
        byte[] bytes = GoodFile();
        // The member type table starts with one byte for each of the 28 members; the primitive
        // type entries follow it, hence the offset of 28.
        bytes[SaveFileLayoutTests.MemberTypesStart(bytes) + 28 + primitiveIndex] = otherType;
        // Confirms that the patched file still decodes, so the refusal below comes from the check
        // of member types.
        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, NrbfDecoder.Decode(new MemoryStream(bytes)).RecordType);
        using var folder = new SaveFolder();
        folder.WriteFile(bytes);

        DataSave record = folder.Load();

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.LoadFailure, warning);
        Assert.Contains($"'{member}'", warning);
        SaveAssert.HoldsDefaults(record);
        Assert.Equal(bytes, File.ReadAllBytes(folder.SetAsidePath));
    }

    [Fact]
    public void A_flag_array_stored_as_bytes_is_refused()
    {
        byte[] bytes = GoodFile();
        // LBuySkin: its type entry and its array record (id 3, 32 elements) both say Byte instead of Boolean
        bytes[SaveFileLayoutTests.MemberTypesStart(bytes) + 28 + 9] = 2;
        int array = bytes.AsSpan().IndexOf(new byte[] { 15, 3, 0, 0, 0, 32, 0, 0, 0, 1 });
        // Offset 9 is the last of the ten bytes searched for, the element type. Byte and Boolean
        // elements are both one byte wide, so the 32 values after it still line up.
        bytes[array + 9] = 2;
        using var folder = new SaveFolder();
        folder.WriteFile(bytes);

        DataSave record = folder.Load();

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.LoadFailure, warning);
        Assert.Contains("LBuySkin", warning);
        SaveAssert.HoldsDefaults(record);
    }

    [Fact]
    public void A_newer_unreadable_file_replaces_an_older_one_set_aside()
    {
        using var folder = new SaveFolder();
        folder.WriteFile([1, 2, 3]);
        File.WriteAllBytes(folder.SetAsidePath, [9, 9]);

        folder.Load();

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.SetAsidePath));
    }

    [Fact]
    public void The_first_start_without_a_file_writes_the_defaults_silently()
    {
        using var folder = new SaveFolder();

        DataSave record = folder.Load();

        // Looks at entries of every level, not only warnings: a missing file without a backup is a
        // normal start.
        Assert.Empty(folder.World.Log.Entries);
        SaveAssert.HoldsDefaults(record);
        Assert.True(File.Exists(folder.FilePath));
        Assert.False(File.Exists(folder.SetAsidePath));
        SaveAssert.HoldsDefaults(folder.Load());
    }
}
