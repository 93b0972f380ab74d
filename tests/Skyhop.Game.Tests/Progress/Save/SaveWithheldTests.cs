/*
 * Checks what a run may write after its start could not open, read or write the save, and what the
 * status then reports. Most tests store coins through one record, lock or spoil a file, load, try
 * to save, and compare the bytes on disk. The lock is let go before the save is tried, so a
 * refusal has to come from what the load remembered. The later tests cover the status itself:
 * which problem is kept, and whether progress can still be saved.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>A save the disk would not give at start: nothing of the run may replace it or its backup.</summary>
public sealed class SaveWithheldTests
{
    private const string NotSaved = "Progress is not saved: the save file could not be read at start, so nothing is written over it or its backup.";

    /// <summary>
    /// Makes a new record for each call, so two calls in a row leave the first amount in the backup
    /// and the second in the save file: 4000 then 4242 gives a backup of 4000.
    /// </summary>
    private static void SaveCoins(SaveFolder folder, int coins)
    {
        DataSave record = folder.NewRecord();
        record.LTotalCoin = coins;
        record.SetData();
    }

    /// <summary>
    /// FileShare.None makes other attempts to open the file fail until the stream is disposed, so
    /// callers keep it in a using block around the load alone.
    /// </summary>
    private static FileStream Hold(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Maps names to bytes, so a comparison also fails when a save adds or removes a file, not just
    /// when it changes one.
    /// </summary>
    private static Dictionary<string, byte[]> Contents(SaveFolder folder) =>
        Directory.GetFiles(folder.Directory).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    // The ways a run stores progress: a purchase or finish (a save), a reset, and the same again after more play.
    public static TheoryData<string> Saves => new() { "save", "reset", "save twice" };

    [Theory]
    [MemberData(nameof(Saves))]
    public void While_the_file_could_not_be_opened_at_start_no_save_touches_it_or_its_backup(string how)
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 4000);
        SaveCoins(folder, 4242);
        Dictionary<string, byte[]> before = Contents(folder);
        DataSave record;
        using (Hold(folder.FilePath))
        {
            record = folder.Load();
        }
        record.LTotalCoin = 3;

        switch (how)
        {
            case "save":
                record.SetData();
                break;
            case "reset":
                record.ResetData();
                break;
            default:
                record.SetData();
                record.SetData();
                break;
        }

        Assert.Equal(before, Contents(folder));
        // Only the last warning is compared, since the load may have logged its own before the
        // save was refused.
        Assert.Equal(NotSaved, folder.Warnings[^1]);
        Assert.Equal(4242, folder.Load().LTotalCoin);
    }

    [Fact]
    public void The_save_owner_says_progress_cannot_be_saved_this_run_and_why()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 4242);
        byte[] saved = folder.ReadFile();
        World world = folder.World;
        TotalSave owner;
        using (Hold(folder.FilePath))
        {
            // The owner loads while it is being added, so the component has to be created inside
            // the lock for its load to fail.
            owner = world.Scenes.ActiveScene.CreateObject("Save").AddComponent(new TotalSave());
        }

        owner.saveData.LTotalCoin = 3;
        owner.SaveData();

        Assert.True(owner.Status.ProgressCannotBeSaved);
        Assert.Equal(SaveProblem.FileWithheld, owner.Status.Problem);
        Assert.Contains("cannot be opened now", owner.Status.Reason);
        Assert.Equal(saved, folder.ReadFile());
    }

    [Fact]
    public void A_load_that_reads_the_file_once_it_is_free_lets_the_record_save_again()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 4242);
        DataSave record;
        using (Hold(folder.FilePath))
        {
            record = folder.Load();
        }

        // Reading again into the same record replaces its values with the saved 4242 and lifts the
        // refusal, so adding 8 stores 4250.
        record.GetData();
        record.LTotalCoin += 8;
        record.SetData();

        Assert.Equal(4250, folder.Load().LTotalCoin);
    }

    [Fact]
    public void With_the_file_missing_a_backup_that_cannot_be_opened_is_not_saved_over()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 4000);
        SaveCoins(folder, 4242);
        // With the save file gone, the load has just the backup of 4000 to turn to, and that is
        // the file held next.
        File.Delete(folder.FilePath);
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        DataSave record;
        using (Hold(folder.BackupPath))
        {
            record = folder.Load();
        }

        record.SetData();

        SaveAssert.HoldsDefaults(record);
        // The refused save must not create a new main file either, or the next load would read
        // defaults from it instead of the 4000 in the backup.
        Assert.False(File.Exists(folder.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal(SaveProblem.FileWithheld, folder.Status.Problem);
        Assert.Equal(4000, folder.Load().LTotalCoin);
    }

    [Fact]
    public void A_run_whose_saves_load_and_write_well_has_no_problem_to_tell()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 10);

        DataSave record = folder.Load();
        record.SetData();

        Assert.Equal(SaveProblem.None, folder.Status.Problem);
        Assert.False(folder.Status.ProgressCannotBeSaved);
        Assert.Equal("", folder.Status.Reason);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_a_problem_of_the_run()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        string plainFile = Path.Combine(folder.Directory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        // The data directory now lies beneath a plain file, so it cannot be created and the write
        // fails.
        folder.World.Device.DataDirectory = Path.Combine(plainFile, "data");

        folder.NewRecord().SetData();

        Assert.Equal(SaveProblem.WriteFailed, folder.Status.Problem);
        Assert.True(folder.Status.ProgressCannotBeSaved);
        // The status gives the same reason as the warning, without the prefix that every failed
        // save shares.
        Assert.Equal(folder.Warnings[0][SaveFolder.SaveFailure.Length..], folder.Status.Reason);
    }

    public static TheoryData<string, bool> LostProgress => new()
    {
        // what the folder holds besides an unreadable save, whether a backup is there to try
        { "no backup", false },
        { "an unreadable backup", true },
    };

    [Theory]
    [MemberData(nameof(LostProgress))]
    public void Neither_the_save_nor_a_backup_read_is_a_problem_but_progress_saves_from_then_on(string what, bool backup)
    {
        using var folder = new SaveFolder();
        folder.WriteFile([1, 2, 3]);
        if (backup)
        {
            File.WriteAllBytes(folder.BackupPath, [4, 5]);
        }

        DataSave record = folder.Load();
        record.LTotalCoin = 12;
        record.SetData();

        // The problem stays on record after a save that succeeds, while the flag below remains
        // false because the new progress did reach the disk.
        Assert.Equal(SaveProblem.NothingReadable, folder.Status.Problem);
        Assert.False(folder.Status.ProgressCannotBeSaved, what);
        Assert.Equal(12, folder.Load().LTotalCoin);
    }

    [Fact]
    public void The_first_problem_of_the_run_is_the_one_kept()
    {
        using var folder = new SaveFolder();
        folder.WriteFile([1, 2, 3]);
        folder.Load();
        // Moves the data directory beneath the save file itself, so the next save fails after a
        // load that already reported a problem.
        folder.World.Device.DataDirectory = Path.Combine(folder.FilePath, "inside-a-file");

        folder.NewRecord().SetData();

        Assert.Equal(SaveProblem.NothingReadable, folder.Status.Problem);
        // The kept problem does not hide the later failure: the flag turns true although the
        // problem still names the unreadable save.
        Assert.True(folder.Status.ProgressCannotBeSaved);
    }
}
