/*
 * Saves records and loads them into fresh ones, checking that values, array lengths, absent texts
 * and the head colour survive. The colour takes its own path: a save copies it into three channel
 * fields, and a load rebuilds it from the stored channels with full alpha. The final tests pin
 * what the file layout depends on, the order and types of the record's fields, and the values a
 * new record starts with.
 */
using System.Reflection;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void Every_member_comes_back_from_a_save_and_a_load()
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        SampleRecords.Fill(saved);

        saved.SetData();
        DataSave loaded = folder.Load();

        SaveAssert.LoadedAs(saved, loaded);
        Assert.Equal(SampleRecords.LongText, loaded.LStringArray[3]);
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void A_load_takes_the_arrays_read_and_leaves_the_old_ones_alone()
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        saved.LBuySkin[2] = true;
        saved.SetData();
        DataSave loaded = folder.NewRecord();
        // Keeps a reference to the array from before the load. A load swaps in new arrays, so code
        // that holds an old one goes on seeing the old values and must read the field again.
        bool[] before = loaded.LBuySkin;

        loaded.GetData();

        Assert.NotSame(before, loaded.LBuySkin);
        Assert.False(before[2]);
        Assert.True(loaded.LBuySkin[2]);
    }

    /// <summary>
    /// These lengths differ from those a new record has: LBuySkin normally has 32 elements,
    /// LOpenLocation 64 and LDailyTask 32. A load must neither pad nor cut them.
    /// </summary>
    public static TheoryData<string, int> OtherLengths => new()
    {
        // member, length a build with other array sizes wrote
        { "LBuySkin", 0 },
        { "LBuySkin", 5 },
        { "LOpenLocation", 300 },
        { "LDailyTask", 1 },
        { "LBuyTemporaryItems", 1000 },
        { "LStringArray", 0 },
        { "LStringArray", 700 },
    };

    [Theory]
    [MemberData(nameof(OtherLengths))]
    public void Arrays_of_other_lengths_load_with_their_length_unchanged(string member, int length)
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        // The member's kind picks a filler of the right element type, since SetValue throws on a
        // mismatch. The default branch writes LStringArray itself, so another kind of member in
        // the data would need its own case.
        switch (SaveLayout.Members.Single(m => m.Name == member).Kind)
        {
            case SaveMemberKind.BooleanArray:
                typeof(DataSave).GetField(member)!.SetValue(saved, SampleRecords.Flags(length, 3));
                break;
            case SaveMemberKind.Int32Array:
                typeof(DataSave).GetField(member)!.SetValue(saved, SampleRecords.Numbers(length, 5));
                break;
            default:
                // Every fourth slot, starting with 0, is null, so absent and present texts
                // alternate within the array.
                saved.LStringArray = Enumerable.Range(0, length).Select(i => i % 4 == 0 ? null : $"слот {i}").ToArray();
                break;
        }

        saved.SetData();
        DataSave loaded = folder.Load();

        Assert.Equal(length, ((Array)typeof(DataSave).GetField(member)!.GetValue(loaded)!).Length);
        SaveAssert.LoadedAs(saved, loaded);
    }

    /// <summary>
    /// The format stores runs of nulls as a count: up to 255 fits in one byte, 256 and more needs
    /// the wider record, and 70000 would overflow 16 bits. Equal texts cover strings that a writer
    /// may store once and refer to again. The long texts take 128, 128 and 18000 UTF-8 bytes, so
    /// their length prefixes need two, two and three bytes.
    /// </summary>
    public static TheoryData<string?[]> TextArrays => new()
    {
        Array.Empty<string?>(),
        new string?[] { null },
        new string?[] { "a", null, "b" },
        new string?[] { null, null, "", null, null, null },
        Enumerable.Repeat<string?>(null, 255).Append("после 255").ToArray(),
        Enumerable.Repeat<string?>(null, 256).Append("после 256").ToArray(),
        new string?[] { "x" }.Concat(Enumerable.Repeat<string?>(null, 70000)).ToArray(),
        new string?[] { "same", "same", "same" },
        new string?[] { new string('я', 64), new string('z', 128), new string('ü', 9000) },
    };

    [Theory]
    [MemberData(nameof(TextArrays))]
    public void Text_slots_keep_absent_empty_and_long_elements_in_our_reader_and_the_legacy_formatter(string?[] texts)
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        saved.LStringArray = texts;

        saved.SetData();

        Assert.Equal(texts, folder.Load().LStringArray);
        // The second reader shows that the file itself follows the format, not just that our
        // writer and reader agree.
        Assert.Equal(texts, LegacyFormatter.Deserialize(folder.ReadFile()).LStringArray);
    }

    [Fact]
    public void The_head_colour_comes_back_with_full_alpha_and_the_loaded_records_own_channels_untouched()
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        // The alpha of 0.5 has no channel field and is not stored, so the load gives 1.
        saved.colorHead1 = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        saved.SetData();
        DataSave loaded = folder.Load();

        Assert.Equal((0.2f, 0.4f, 0.6f), (saved.ColorHead1R, saved.ColorHead1G, saved.ColorHead1B));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), loaded.colorHead1);
        // The loaded record's channel fields keep their starting 1s. After a load only colorHead1
        // holds the stored colour, so read that and not the channels.
        Assert.Equal((1f, 1f, 1f), (loaded.ColorHead1R, loaded.ColorHead1G, loaded.ColorHead1B));
    }

    [Fact]
    public void A_reset_undoes_an_unsaved_colour_in_memory_and_in_the_file()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        SampleRecords.Fill(record);
        record.SetData();
        // Set after the save, so this colour exists only in memory when the reset runs.
        record.colorHead1 = new Color(0.1f, 0.3f, 0.7f, 0.2f);

        record.ResetData();

        Assert.Equal(new Color(1f, 1f, 1f, 1f), record.colorHead1);
        SaveAssert.HoldsDefaults(record);
        // No SetData was called after the reset, so finding defaults here shows that ResetData
        // writes the file itself.
        DataSave loaded = folder.Load();
        SaveAssert.HoldsDefaults(loaded);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), loaded.colorHead1);
    }

    [Fact]
    public void The_record_declares_its_public_fields_in_file_order_with_the_working_colour_before_its_channels()
    {
        (string, Type)[] expected =
        [
            ("LTotalCoin", typeof(int)), ("LTotalCristal", typeof(int)), ("LTotalScore", typeof(int)), ("LTotalWorkers", typeof(int)),
            ("LTotalFuel", typeof(float)), ("LSoundVolume", typeof(float)), ("LMusicVolume", typeof(float)), ("LSensitiveMouse", typeof(float)),
            ("LAutoRecenter", typeof(bool)),
            ("LBuySkin", typeof(bool[])), ("LBuyHead", typeof(bool[])), ("LBuyFace", typeof(bool[])), ("LBuyDecorHead", typeof(bool[])),
            ("LBuyDecorBody", typeof(bool[])), ("LBuyFX", typeof(bool[])), ("LOpenLocation", typeof(bool[])),
            ("LBuyTemporaryItems", typeof(int[])), ("LOpenBuySekectedItems", typeof(bool[])), ("LSelectSkin", typeof(int[])),
            ("LLevelsTycoon", typeof(int[])), ("LWorkersTycoon", typeof(int[])), ("LDailyTask", typeof(int[])),
            ("LRecordTower", typeof(int[])), ("LRecordTowerFly", typeof(int[])), ("LStringArray", typeof(string[])),
            ("colorHead1", typeof(Color)), ("ColorHead1R", typeof(float)), ("ColorHead1G", typeof(float)), ("ColorHead1B", typeof(float)),
        ];

        FieldInfo[] fields = typeof(DataSave).GetFields(BindingFlags.Public | BindingFlags.Instance);

        // Compares names and types in sequence: renaming, retyping or moving a public field fails
        // here, because the order of the save file follows these declarations.
        Assert.Equal(expected, fields.Select(f => (f.Name, f.FieldType)));
        // The attribute keeps the working colour out of what the legacy formatter stores; only the
        // three channels go into the file.
        Assert.True(typeof(DataSave).GetField("colorHead1")!.IsDefined(typeof(NonSerializedAttribute), false));
        Assert.True(typeof(DataSave).IsDefined(typeof(SerializableAttribute), false));
    }

    [Fact]
    public void Construction_gives_the_default_values_and_array_lengths()
    {
        var record = new DataSave();

        Assert.Equal((0, 0, 0, 0), (record.LTotalCoin, record.LTotalCristal, record.LTotalScore, record.LTotalWorkers));
        Assert.Equal((1000f, 0.5f, 0.5f, 1f), (record.LTotalFuel, record.LSoundVolume, record.LMusicVolume, record.LSensitiveMouse));
        Assert.False(record.LAutoRecenter);
        int[] lengths = SaveLayout.Members.Where(m => m.IsArray).Select(m => ((Array)m.Read(record)!).Length).ToArray();
        // In file order, from LBuySkin with 32 to LStringArray with 32; the single-value members
        // are filtered out above.
        Assert.Equal(new[] { 32, 16, 32, 16, 16, 16, 64, 24, 32, 12, 16, 16, 32, 12, 12, 32 }, lengths);
        Assert.Equal(380, lengths.Sum());
        // Text slots start as null, not as empty strings, and the two are stored differently.
        Assert.All(record.LStringArray, Assert.Null);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), record.colorHead1);
        Assert.Equal((1f, 1f, 1f), (record.ColorHead1R, record.ColorHead1G, record.ColorHead1B));
    }
}
