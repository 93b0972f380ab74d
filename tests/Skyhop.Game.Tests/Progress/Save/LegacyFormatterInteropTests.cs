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
        written.LStringArray[5] = written.LStringArray[1];
        folder.WriteFile(LegacyFormatter.Serialize(written));

        DataSave loaded = folder.Load();

        Assert.Empty(folder.Warnings);
        SaveAssert.LoadedAs(written, loaded);
        Assert.Equal(1f, loaded.colorHead1.A);
    }

    [Fact]
    public void A_legacy_file_with_arrays_of_other_lengths_keeps_those_lengths()
    {
        using var folder = new SaveFolder();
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
        saved.SetData();

        LegacySaveRecord read = LegacyFormatter.Deserialize(folder.ReadFile());

        SaveAssert.LoadedAs(read, saved);
    }

    [Fact]
    public void Our_file_and_the_legacy_formatters_file_decode_to_the_same_values()
    {
        using var ours = new SaveFolder();
        DataSave saved = ours.NewRecord();
        SampleRecords.Fill(saved);
        saved.SetData();
        using var legacy = new SaveFolder();
        legacy.WriteFile(LegacyFormatter.Serialize(SampleRecords.FilledLegacy()));

        SaveFileReport fromOurs = SaveFileReport.For(ours.Directory);
        SaveFileReport fromLegacy = SaveFileReport.For(legacy.Directory);

        Assert.True(fromOurs.IsReadable);
        Assert.Equal(fromLegacy.Text, fromOurs.Text);
    }
}
