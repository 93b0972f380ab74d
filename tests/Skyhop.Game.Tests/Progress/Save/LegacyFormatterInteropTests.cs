/*
 * Checks that save files can be exchanged in both directions between DataSave and the legacy
 * formatter. In one direction LegacyFormatter serializes a record, SaveFolder stores the bytes and
 * Load turns them into a DataSave; in the other SetData writes the file and LegacyFormatter reads
 * it. The last test decodes a file from each writer with SaveFileReport and compares the texts.
 * SaveFolder also collects the loader's warnings, which the tests check because a member can fall
 * back to its default without making the load fail.
 */
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>Our save file against the runtime's legacy binary formatter, the format's reference implementation.</summary>
public sealed class LegacyFormatterInteropTests
{
    [Fact]
    public void A_file_the_legacy_formatter_wrote_loads_with_every_value()
    {
        using var folder = new SaveFolder();
        LegacySaveRecord written = SampleRecords.FilledLegacy();
        // The format stores a string instance shared by two elements once and refers back to it,
        // so the loader has to resolve such a reference to fill element 5.
        written.LStringArray[5] = written.LStringArray[1];
        folder.WriteFile(LegacyFormatter.Serialize(written));

        DataSave loaded = folder.Load();

        Assert.Empty(folder.Warnings);
        SaveAssert.LoadedAs(written, loaded);
        // The separately stored channels come back as one colour, which has to be fully opaque.
        Assert.Equal(1f, loaded.colorHead1.A);
    }

    [Fact]
    public void A_file_the_legacy_formatter_wrote_under_its_own_library_identity_loads()
    {
        using var folder = new SaveFolder();
        var written = new DataSave();
        SampleRecords.Fill(written);
        written.ColorHead1R = 0.2f;
        byte[] bytes = LegacyFormatter.SerializeUnderOwnLibrary(written);
        // Makes sure the bytes really name the game library with a version; without that, the load
        // below would prove nothing about that identity.
        Assert.Contains("Skyhop.Game, Version=", System.Text.Encoding.UTF8.GetString(bytes));
        folder.WriteFile(bytes);

        DataSave loaded = folder.Load();

        Assert.Empty(folder.Warnings);
        Assert.Equal(int.MaxValue, loaded.LTotalCoin);
        Assert.Equal(written.LStringArray, loaded.LStringArray);
        Assert.Equal(written.LDailyTask, loaded.LDailyTask);
        Assert.Equal(0.2f, loaded.colorHead1.R);
        // A file that loads stays in its place and is not set aside.
        Assert.False(File.Exists(folder.SetAsidePath));
    }

    // Any build of the game library, named as the legacy formatter names it, is ours.
    [Theory]
    [InlineData("Skyhop.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Skyhop.Game, Version=0.9.12.3, Culture=neutral, PublicKeyToken=null")]
    [InlineData("Skyhop.Game, Version=2.0.0.0")]
    [InlineData("Skyhop.Game")]
    public void A_legacy_file_naming_the_game_library_with_any_version_loads(string library)
    {
        using var folder = new SaveFolder();
        LegacySaveRecord written = SampleRecords.FilledLegacy();
        // The given name replaces the library name in the file, from a full identity down to the
        // bare "Skyhop.Game", while the stored values stay the same.
        folder.WriteFile(LegacyFormatter.Serialize(written, libraryName: library));

        DataSave loaded = folder.Load();

        Assert.Empty(folder.Warnings);
        SaveAssert.LoadedAs(written, loaded);
    }

    [Fact]
    public void A_legacy_file_with_a_null_array_loads_that_member_as_its_default_and_the_rest_as_stored()
    {
        using var folder = new SaveFolder();
        LegacySaveRecord written = SampleRecords.FilledLegacy();
        // Two members are null, so the warnings below have to name both, in this order, and not
        // stop at the first.
        written.LOpenLocation = null!;
        written.LStringArray = null!;
        folder.WriteFile(LegacyFormatter.Serialize(written));

        DataSave loaded = folder.Load();

        Assert.Equal(
            new[]
            {
                "The save file holds no array for LOpenLocation; it starts from its default.",
                "The save file holds no array for LStringArray; it starts from its default.",
            },
            folder.Warnings);
        // The defaults are full-length arrays, 64 times false and 32 times null, so code that
        // indexes them needs no null check after such a load.
        Assert.Equal(new bool[64], loaded.LOpenLocation);
        Assert.Equal(new string?[32], loaded.LStringArray);
        Assert.Equal(written.LBuySkin, loaded.LBuySkin);
        Assert.Equal(written.LTotalCristal, loaded.LTotalCristal);
        Assert.Equal(written.ColorHead1B, loaded.colorHead1.B);
        Assert.False(File.Exists(folder.SetAsidePath));
    }

    [Fact]
    public void A_legacy_file_with_arrays_of_other_lengths_keeps_those_lengths()
    {
        using var folder = new SaveFolder();
        // The single string is far shorter than the default of 32 elements. The loader must
        // neither pad it nor cut the longer arrays, so code that reads them cannot count on the
        // default lengths.
        var written = new LegacySaveRecord { LBuyHead = [true, false, true], LRecordTower = new int[40], LStringArray = ["один"] };
        folder.WriteFile(LegacyFormatter.Serialize(written));

        DataSave loaded = folder.Load();

        Assert.Equal(new[] { true, false, true }, loaded.LBuyHead);
        Assert.Equal(40, loaded.LRecordTower.Length);
        Assert.Equal(new[] { "один" }, loaded.LStringArray);
    }

    [Fact]
    public void Our_file_reads_back_in_the_legacy_formatter_with_every_value()
    {
        using var folder = new SaveFolder();
        DataSave saved = folder.NewRecord();
        SampleRecords.Fill(saved);
        // Writes the record to its folder, so it has to come after Fill and before ReadFile.
        saved.SetData();

        LegacySaveRecord read = LegacyFormatter.Deserialize(folder.ReadFile());

        // The roles are swapped here: the legacy record is what was read, and the DataSave is what
        // was written.
        SaveAssert.LoadedAs(read, saved);
    }

    [Fact]
    public void Our_file_and_the_legacy_formatters_file_decode_to_the_same_values()
    {
        using var ours = new SaveFolder();
        DataSave saved = ours.NewRecord();
        SampleRecords.Fill(saved);
        saved.SetData();
        // A second folder keeps the two files apart, so neither overwrites the other.
        using var legacy = new SaveFolder();
        legacy.WriteFile(LegacyFormatter.Serialize(SampleRecords.FilledLegacy()));

        SaveFileReport fromOurs = SaveFileReport.For(ours.Directory);
        SaveFileReport fromLegacy = SaveFileReport.For(legacy.Directory);

        // Two reports on unreadable files could also have equal texts, so the file has to be
        // readable before the comparison means anything.
        Assert.True(fromOurs.IsReadable);
        // Holds as long as Fill and FilledLegacy set the same values; a member added to one has to
        // be added to the other.
        Assert.Equal(fromLegacy.Text, fromOurs.Text);
    }
}
