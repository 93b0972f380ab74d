using System.Formats.Nrbf;
using System.Text;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class SaveFileLayoutTests
{
    private static byte[] SavedFile(Action<DataSave> change)
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        change(record);
        record.SetData();
        return folder.ReadFile();
    }

    [Fact]
    public void The_file_opens_with_the_header_and_our_library_and_closes_with_the_message_end()
    {
        byte[] file = SavedFile(_ => { });

        // header: record 0, root id 1, header id -1, version 1.0
        Assert.Equal(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0 }, file[..17]);
        // library: record 12, its id, then "Skyhop.Game" behind its length
        Assert.Equal(12, file[17]);
        Assert.Equal((byte)"Skyhop.Game".Length, file[22]);
        Assert.Equal("Skyhop.Game", Encoding.UTF8.GetString(file, 23, 11));
        Assert.Equal(5, file[34]);
        Assert.Equal(11, file[^1]);
    }

    [Fact]
    public void The_class_record_names_the_28_members_in_order_with_their_types()
    {
        byte[] file = SavedFile(_ => { });

        var record = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(file), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, record.RecordType);
        Assert.Equal("DataSave", record.TypeName.FullName);
        Assert.Equal("Skyhop.Game", record.TypeName.AssemblyName!.FullName);
        Assert.Equal(SaveLayout.Members.Select(m => m.Name), record.MemberNames);
        Assert.Equal(
            [
                "LTotalCoin", "LTotalCristal", "LTotalScore", "LTotalWorkers", "LTotalFuel", "LSoundVolume", "LMusicVolume",
                "LSensitiveMouse", "LAutoRecenter", "LBuySkin", "LBuyHead", "LBuyFace", "LBuyDecorHead", "LBuyDecorBody",
                "LBuyFX", "LOpenLocation", "LBuyTemporaryItems", "LOpenBuySekectedItems", "LSelectSkin", "LLevelsTycoon",
                "LWorkersTycoon", "LDailyTask", "LRecordTower", "LRecordTowerFly", "LStringArray", "ColorHead1R",
                "ColorHead1G", "ColorHead1B",
            ],
            record.MemberNames);
        Assert.DoesNotContain("colorHead1", record.MemberNames);
        SerializationRecordType[] arrayRecords = records.Values
            .Where(r => r.RecordType is SerializationRecordType.ArraySinglePrimitive or SerializationRecordType.ArraySingleString)
            .Select(r => r.RecordType).ToArray();
        Assert.Equal(15, arrayRecords.Count(t => t == SerializationRecordType.ArraySinglePrimitive));
        Assert.Equal(1, arrayRecords.Count(t => t == SerializationRecordType.ArraySingleString));
    }

    [Fact]
    public void The_class_record_types_each_member_as_the_file_layout_requires()
    {
        byte[] file = SavedFile(_ => { });
        int types = MemberTypesStart(file);

        // binary type per member: 0 primitive, 7 primitive array, 6 string array
        byte[] binaryTypes = [0, 0, 0, 0, 0, 0, 0, 0, 0, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 7, 6, 0, 0, 0];
        // then the primitive type of every member but the string array: 8 Int32, 11 Single, 1 Boolean
        byte[] primitives = [8, 8, 8, 8, 11, 11, 11, 11, 1, 1, 1, 1, 1, 1, 1, 1, 8, 1, 8, 8, 8, 8, 8, 8, 11, 11, 11];
        Assert.Equal(binaryTypes, file[types..(types + 28)]);
        Assert.Equal(primitives, file[(types + 28)..(types + 55)]);
        // the library id closes the class record's type information
        Assert.Equal(BitConverter.ToInt32(file, 18), BitConverter.ToInt32(file, types + 55));
    }

    /// <summary>Where the member type entries start: right after the last member name.</summary>
    internal static int MemberTypesStart(byte[] file)
    {
        byte[] lastName = [11, .. Encoding.UTF8.GetBytes("ColorHead1B")];
        return file.AsSpan().IndexOf(lastName) + lastName.Length;
    }

    public static TheoryData<int, byte[]> NullRuns => new()
    {
        // absent strings in a row, the null record that stands for them
        { 1, new byte[] { 10 } },
        { 2, new byte[] { 13, 2 } },
        { 255, new byte[] { 13, 255 } },
        { 256, new byte[] { 14, 0, 1, 0, 0 } },
        { 70000, new byte[] { 14, 0x70, 0x11, 0x01, 0x00 } },
    };

    [Theory]
    [MemberData(nameof(NullRuns))]
    public void A_run_of_absent_strings_is_written_as_one_null_record(int run, byte[] expected)
    {
        byte[] file = SavedFile(r => r.LStringArray = Enumerable.Repeat<string?>(null, run).ToArray());

        // the text array is the last record: record 17, id, length, the nulls, then the message end
        Assert.Equal(expected, file[^(expected.Length + 1)..^1]);
        Assert.Equal(17, file[^(expected.Length + 10)]);
        Assert.Equal(run, BitConverter.ToInt32(file, file.Length - expected.Length - 5));
    }

    [Fact]
    public void Strings_carry_their_utf8_byte_count_in_seven_bit_groups()
    {
        string text = new('ж', 100);
        byte[] file = SavedFile(r => r.LStringArray = [text]);

        // 200 bytes of UTF-8: 0xC8 0x01, then the bytes, then the message end
        byte[] tail = file[^(200 + 3)..^1];
        Assert.Equal(new byte[] { 0xC8, 0x01 }, tail[..2]);
        Assert.Equal(text, Encoding.UTF8.GetString(tail[2..]));
    }
}
