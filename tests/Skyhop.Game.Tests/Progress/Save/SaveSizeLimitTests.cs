using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>What a load accepts is what a save of it can write again, and no save writes what a load refuses.</summary>
public sealed class SaveSizeLimitTests
{
    private const string TooLarge = "Written out, the record would take more than 16777216 bytes, more than a save file can have.";

    /// <summary>The length of the file a record with an empty first text slot writes.</summary>
    private static int EmptyTextLength()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LStringArray[0] = "";
        record.SetData();
        return folder.ReadFile().Length;
    }

    // A text of n ASCII characters, n ≥ 2^21, takes n bytes and three more for its length than an empty one.
    private static string TextForFileOf(int length) => new('x', length - EmptyTextLength() - 3);

    [Fact]
    public void A_file_of_a_million_references_to_one_text_is_refused_like_an_unreadable_one()
    {
        var legacy = new LegacySaveRecord { LTotalCoin = 4242 };
        string shared = new('ы', 500);
        // The legacy formatter writes the text once and every later slot as a reference to it.
        legacy.LStringArray = Enumerable.Repeat<string?>(shared, 1_000_000).ToArray();
        byte[] bytes = LegacyFormatter.Serialize(legacy);
        Assert.InRange(bytes.Length, 4_000_000, SaveFile.MaximumLength);
        using var folder = new SaveFolder();
        folder.WriteFile(bytes);

        DataSave record = folder.Load();

        Assert.Equal(SaveFolder.LoadFailure + TooLarge, folder.Warnings[0]);
        SaveAssert.HoldsDefaults(record);
        Assert.Equal(bytes.Length, new FileInfo(folder.SetAsidePath).Length);
        Assert.True(new FileInfo(folder.FilePath).Length < 10_000);
    }

    [Fact]
    public void A_record_that_would_write_one_byte_past_the_limit_is_refused_and_the_file_and_backup_stay()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.SetData();
        record.LTotalCoin = 5;
        record.SetData();
        string[] kept = [folder.FilePath, folder.ChecksumPath, folder.BackupPath, folder.BackupChecksumPath];
        byte[][] before = kept.Select(File.ReadAllBytes).ToArray();

        record.LStringArray[0] = TextForFileOf(SaveFile.MaximumLength + 1);
        record.SetData();

        Assert.Equal(SaveFolder.SaveFailure + TooLarge, Assert.Single(folder.Warnings));
        Assert.Equal(before, kept.Select(File.ReadAllBytes).ToArray());
        Assert.Empty(Directory.GetFiles(folder.Directory, "*.tmp"));
        Assert.Equal(SaveProblem.WriteFailed, folder.Status.Problem);
        Assert.Equal(5, folder.Load().LTotalCoin);
    }

    [Fact]
    public void A_record_that_writes_exactly_the_limit_saves_and_loads_again()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LStringArray[0] = TextForFileOf(SaveFile.MaximumLength);

        record.SetData();

        Assert.Equal(SaveFile.MaximumLength, folder.ReadFile().Length);
        DataSave loaded = folder.Load();
        Assert.Empty(folder.Warnings);
        Assert.Equal(record.LStringArray[0], loaded.LStringArray[0]);
    }

    [Fact]
    public void Shared_texts_that_fit_when_written_out_still_load()
    {
        var legacy = new LegacySaveRecord { LTotalCoin = 77 };
        string shared = "общий текст";
        legacy.LStringArray = Enumerable.Repeat<string?>(shared, 1000).ToArray();
        using var folder = new SaveFolder();
        folder.WriteFile(LegacyFormatter.Serialize(legacy));

        DataSave record = folder.Load();

        Assert.Empty(folder.Warnings);
        Assert.Equal(77, record.LTotalCoin);
        record.SetData();
        Assert.All(folder.Load().LStringArray, text => Assert.Equal(shared, text));
    }
}
