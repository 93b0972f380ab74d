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
        // A folder where the new file would be written: it cannot be created, whoever runs the game.
        Directory.CreateDirectory(folder.FilePath + ".tmp");

        record.LTotalCoin = 999;
        record.colorHead1 = new Color(0.3f, 0.2f, 0.1f, 1f);
        record.SetData();

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.SaveFailure, warning);
        Assert.True(warning.Length > SaveFolder.SaveFailure.Length);
        Assert.Equal(previous, folder.ReadFile());
        Assert.Equal(999, record.LTotalCoin);
        Assert.Equal((1f, 1f, 1f), (record.ColorHead1R, record.ColorHead1G, record.ColorHead1B));
        Assert.Equal(250, folder.Load().LTotalCoin);
    }

    [Fact]
    public void A_record_with_an_array_taken_away_is_not_saved_and_the_previous_file_stays()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.LTotalWorkers = 4;
        record.SetData();
        byte[] previous = folder.ReadFile();

        record.LBuyFX = null!;
        record.SetData();

        Assert.Equal(new[] { SaveFolder.SaveFailure + "LBuyFX holds no array." }, folder.Warnings);
        Assert.Equal(previous, folder.ReadFile());
        Assert.False(File.Exists(folder.FilePath + ".tmp"));
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_exist_is_reported_and_goes_no_further()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        string plainFile = Path.Combine(folder.Directory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        folder.World.Device.DataDirectory = Path.Combine(plainFile, "data");
        DataSave record = folder.NewRecord();

        record.SetData();
        record.ResetData();

        Assert.Equal(2, folder.Warnings.Count);
        Assert.All(folder.Warnings, w => Assert.StartsWith(SaveFolder.SaveFailure, w));
        Assert.Equal("x", File.ReadAllText(plainFile));
    }

    [Fact]
    public void A_good_save_leaves_only_the_save_file_behind()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();

        record.SetData();
        record.SetData();

        Assert.Equal(new[] { "saveData.dat" }, Directory.GetFileSystemEntries(folder.Directory).Select(Path.GetFileName));
    }

    [Fact]
    public void A_load_from_a_folder_that_cannot_exist_falls_back_to_defaults_and_reports_the_save()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        string plainFile = Path.Combine(folder.Directory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        folder.World.Device.DataDirectory = plainFile;
        DataSave record = folder.NewRecord();
        record.LTotalScore = 77;

        record.GetData();

        SaveAssert.HoldsDefaults(record);
        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(SaveFolder.SaveFailure, warning);
    }

    [Fact]
    public void A_record_without_a_world_refuses_file_work()
    {
        var record = new DataSave();

        Assert.Throws<InvalidOperationException>(record.SetData);
        Assert.Throws<InvalidOperationException>(record.GetData);
    }
}
