/*
 * Drives saving and loading into situations that fail and checks what survives: the previous file,
 * its checksum, the record in memory and the warnings logged. Obstacles are built from the file
 * system itself, such as a non-empty folder where a file should go or a plain file where a folder
 * should be, so they do not depend on access rights. Other tests store null for an array member
 * and expect that member's own default on loading. File trouble is reported as a warning, whereas
 * a record without a world throws.
 */
using System.Security.Cryptography;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

public sealed class SaveFailureTests
{
    [Fact]
    public void A_save_that_cannot_write_its_new_file_keeps_the_previous_file_and_the_record()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LTotalCoin = 250;
        record.SetData();
        byte[] previous = folder.ReadFile();
        // A folder with something in it where the backup would go: the old file cannot become the backup,
        // so the new one is not put in place, whoever runs the game.
        Directory.CreateDirectory(folder.BackupPath);
        // The content makes the folder non-empty, so it cannot be removed or replaced as an empty
        // one might be.
        File.WriteAllText(Path.Combine(folder.BackupPath, "keep"), "x");

        record.LTotalCoin = 999;
        record.colorHead1 = new Color(0.3f, 0.2f, 0.1f, 1f);
        record.SetData();

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.SaveFailure, warning);
        // The message must go on past the fixed opening, so that it also carries a reason.
        Assert.True(warning.Length > SaveFolder.SaveFailure.Length);
        Assert.Equal(previous, folder.ReadFile());
        // The checksum that stepped aside for the backup's comes back to the file it belongs to.
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(previous)) + "\n", File.ReadAllText(folder.ChecksumPath));
        // The failed save does not roll back the record: the balance stays 999 in memory while the
        // file still holds 250. The stored channel fields stay at 1 although the working colour
        // has changed.
        Assert.Equal(999, record.LTotalCoin);
        Assert.Equal((1f, 1f, 1f), (record.ColorHead1R, record.ColorHead1G, record.ColorHead1B));
        Assert.Equal(250, folder.Load().LTotalCoin);
        // A failed save must also clear away its temporary file.
        Assert.Empty(Directory.GetFiles(folder.Directory, "*.tmp"));
    }

    [Fact]
    public void A_record_with_an_array_taken_away_is_saved_with_that_member_null_and_loads_its_default()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LTotalWorkers = 4;
        record.LBuyHead[3] = true;

        // Taking the array away after setting its neighbours lets the test show that one null
        // member does not disturb the values stored before and after it.
        record.LBuyFX = null!;
        record.SetData();

        Assert.Equal(new[] { "saveData.LBuyFX holds no array; it is saved as null and loads as its default." }, folder.Warnings);
        // Reading with the legacy formatter shows the raw content: it fills in no defaults, so
        // null here means the file really stores null.
        Assert.Null(LegacyFormatter.Deserialize(folder.ReadFile()).LBuyFX);
        DataSave loaded = folder.Load();
        Assert.Equal(new bool[16], loaded.LBuyFX);
        Assert.Equal(4, loaded.LTotalWorkers);
        Assert.True(loaded.LBuyHead[3]);
        // The save has already logged its own warning, so the load's is the last one.
        Assert.Equal("The save file holds no array for LBuyFX; it starts from its default.", folder.Warnings[^1]);
    }

    // Every array member, each with its own default: a file without one gives that array's default, no other's.
    [Theory]
    [InlineData(nameof(DataSave.LBuySkin))]
    [InlineData(nameof(DataSave.LBuyHead))]
    [InlineData(nameof(DataSave.LBuyFace))]
    [InlineData(nameof(DataSave.LBuyDecorHead))]
    [InlineData(nameof(DataSave.LBuyDecorBody))]
    [InlineData(nameof(DataSave.LBuyFX))]
    [InlineData(nameof(DataSave.LOpenLocation))]
    [InlineData(nameof(DataSave.LBuyTemporaryItems))]
    [InlineData(nameof(DataSave.LOpenBuySekectedItems))]
    [InlineData(nameof(DataSave.LSelectSkin))]
    [InlineData(nameof(DataSave.LLevelsTycoon))]
    [InlineData(nameof(DataSave.LWorkersTycoon))]
    [InlineData(nameof(DataSave.LDailyTask))]
    [InlineData(nameof(DataSave.LRecordTower))]
    [InlineData(nameof(DataSave.LRecordTowerFly))]
    [InlineData(nameof(DataSave.LStringArray))]
    public void Each_array_missing_from_the_file_loads_as_its_own_default(string member)
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        // The member name from the test data selects the field by reflection, which lets one test
        // body serve bool, int and string arrays.
        System.Reflection.FieldInfo field = typeof(DataSave).GetField(member)!;
        foreach (System.Reflection.FieldInfo other in typeof(DataSave).GetFields().Where(f => f.FieldType.IsArray && f != field))
        {
            // The other arrays hold one more element than their defaults, so none can pass for a default.
            var longer = Array.CreateInstance(other.FieldType.GetElementType()!, ((Array)other.GetValue(record)!).Length + 1);
            // For example, LBuySkin gets 33 elements instead of 32. If the load took a neighbour's
            // array for the missing one, the length would give it away.
            other.SetValue(record, longer);
        }
        field.SetValue(record, null);
        record.SetData();

        DataSave loaded = folder.Load();

        // A record made with plain new needs no world as long as it only supplies default values.
        Array expected = (Array)field.GetValue(new DataSave())!;
        Array actual = Assert.IsAssignableFrom<Array>(field.GetValue(loaded));
        Assert.Equal(expected.Length, actual.Length);
        Assert.Equal(expected.Cast<object?>(), actual.Cast<object?>());
        Assert.Equal($"The save file holds no array for {member}; it starts from its default.", folder.Warnings[^1]);
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_exist_is_reported_and_goes_no_further()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        string plainFile = Path.Combine(folder.Directory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        // The path runs through a plain file, so the folder cannot be created.
        folder.World.Device.DataDirectory = Path.Combine(plainFile, "data");
        DataSave record = folder.NewRecord();

        record.SetData();
        // ResetData writes to disk as well, hence two warnings, one for each call.
        record.ResetData();

        Assert.Equal(2, folder.Warnings.Count);
        Assert.All(folder.Warnings, w => Assert.StartsWith(SaveFolder.SaveFailure, w));
        Assert.Equal("x", File.ReadAllText(plainFile));
    }

    [Fact]
    public void A_good_save_leaves_only_the_save_file_its_backup_and_their_checksums_behind()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();

        // The first save has nothing to back up; only the second produces the backup and its
        // checksum.
        record.SetData();
        record.SetData();

        // Listing order is not guaranteed, so names are sorted ordinally. The exact list also
        // rules out leftover temporary and set-aside files.
        Assert.Equal(
            new[] { "saveData.dat", "saveData.dat.bak", "saveData.dat.bak.sum", "saveData.dat.sum" },
            Directory.GetFileSystemEntries(folder.Directory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_load_from_a_folder_that_cannot_exist_falls_back_to_defaults_and_reports_the_save()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        string plainFile = Path.Combine(folder.Directory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        // Here the data folder is itself the plain file, so there is nothing to read and nowhere
        // to write.
        folder.World.Device.DataDirectory = plainFile;
        DataSave record = folder.NewRecord();
        // A value other than the default shows that GetData really resets the record instead of
        // leaving it untouched.
        record.LTotalScore = 77;

        record.GetData();

        SaveAssert.HoldsDefaults(record);
        // The single warning is a save failure: finding nothing to load, GetData goes on to save
        // the defaults, and that is the step reported.
        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.SaveFailure, warning);
    }

    [Fact]
    public void A_record_without_a_world_refuses_file_work()
    {
        // Made directly instead of through SaveFolder, the record has no world to give it a data
        // folder or a log, so both calls throw.
        var record = new DataSave();

        Assert.Throws<InvalidOperationException>(record.SetData);
        Assert.Throws<InvalidOperationException>(record.GetData);
    }
}
