/*
 * Follows a save folder through the cases where the main file is missing, unreadable, locked, too
 * long or not a regular file, and checks what is loaded, logged and left on disk. A load turns to
 * the backup when the main file is missing or unreadable, and to defaults when the backup fails
 * too; a locked file is left alone instead. Most tests build file and backup by calling SaveCoins
 * twice, then damage one of them and load. Because a load can itself rewrite or move files, the
 * expected bytes are read before it runs.
 */
using System.Diagnostics;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>What a load does with a file it cannot use, and what a save keeps for the next one.</summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// The start of the warning only; the reason, which differs by platform, follows it, so the
    /// test compares the start and then checks that something comes after.
    /// </summary>
    private const string Unavailable = "The save file cannot be opened now and is left as it is; the game runs on defaults and saves nothing over it until it has been read: ";

    /// <summary>
    /// Makes one complete save from a fresh record, with everything but the coins at its default.
    /// Calling it with 100 and then 200 leaves 200 in the file and 100 in the backup.
    /// </summary>
    private static void SaveCoins(SaveFolder folder, int coins)
    {
        DataSave record = folder.NewRecord();
        record.LTotalCoin = coins;
        record.SetData();
    }

    [Fact]
    public void Each_save_keeps_the_one_before_it_as_the_backup()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 100);
        byte[] first = folder.ReadFile();

        SaveCoins(folder, 200);

        Assert.Equal(first, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal(200, folder.Load().LTotalCoin);
        // Decodes the backup directly, because a load would take the main file first and return
        // 200.
        Assert.Equal(100, LegacyFormatter.Deserialize(File.ReadAllBytes(folder.BackupPath)).LTotalCoin);
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_backup_loads_and_becomes_the_file_again()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 100);
        SaveCoins(folder, 200);
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        // Damages the main file only; the backup still holds the save with 100 coins.
        folder.WriteFile([1, 2, 3]);

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        Assert.Equal(2, folder.Warnings.Count);
        Assert.StartsWith(SaveFolder.LoadFailure, folder.Warnings[0]);
        Assert.Equal($"Loaded the previous save from {folder.BackupPath}.", folder.Warnings[1]);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(folder.SetAsidePath));
        // The backup's bytes become the main file unchanged, and the backup must not be replaced
        // by the unreadable file on the way.
        Assert.Equal(backup, folder.ReadFile());
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
    }

    [Fact]
    public void Without_a_readable_backup_an_unreadable_file_gives_the_defaults()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 100);
        SaveCoins(folder, 200);
        File.WriteAllBytes(folder.BackupPath, [7, 7]);
        folder.WriteFile([1, 2, 3]);

        DataSave record = folder.Load();

        SaveAssert.HoldsDefaults(record);
        // Warnings[0] is about the main file, so the backup's failure comes second.
        Assert.StartsWith("The backup save file cannot be read either, so the defaults are loaded: ", folder.Warnings[1]);
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void The_last_three_unreadable_files_are_kept_newest_first()
    {
        using var folder = new SaveFolder();
        // Each round moves the older files down one place. After the third, .bad holds 3, .bad.1
        // holds 2 and .bad.2 holds 1; the fourth puts 4 in front and drops 1.
        for (byte bad = 1; bad <= 4; bad++)
        {
            folder.WriteFile([bad, bad]);
            folder.Load();
        }

        Assert.Equal(new byte[] { 4, 4 }, File.ReadAllBytes(folder.SetAsidePath));
        Assert.Equal(new byte[] { 3, 3 }, File.ReadAllBytes(folder.SetAsidePath + ".1"));
        Assert.Equal(new byte[] { 2, 2 }, File.ReadAllBytes(folder.SetAsidePath + ".2"));
        Assert.Empty(Directory.GetFiles(folder.Directory, "saveData.dat.bad.3"));
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void A_file_held_by_another_program_is_left_as_it_is_and_loads_once_it_is_free()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 300);
        byte[] saved = folder.ReadFile();
        DataSave record;
        // FileShare.None makes the load's own open fail for as long as this block lasts.
        using (new FileStream(folder.FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            record = folder.Load();
        }

        string warning = Assert.Single(folder.Warnings);
        Assert.StartsWith(Unavailable, warning);
        Assert.True(warning.Length > Unavailable.Length);
        SaveAssert.HoldsDefaults(record);
        // The load fell back to defaults but must not have saved them: the 300 coins are still in
        // the file.
        Assert.Equal(saved, folder.ReadFile());
        Assert.False(File.Exists(folder.SetAsidePath));
        // A new record in the same world loads normally, so the earlier failure does not outlast
        // the lock.
        Assert.Equal(300, folder.Load().LTotalCoin);
    }

    [Fact]
    public void A_missing_file_with_a_backup_beside_it_loads_the_backup_and_is_rewritten_from_it()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 100);
        SaveCoins(folder, 200);
        File.Delete(folder.FilePath);
        byte[] backup = File.ReadAllBytes(folder.BackupPath);

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        // A missing file is not a load failure, so this one warning stands alone, without the
        // LoadFailure message.
        Assert.Equal($"The save file is missing; loaded the previous save from {folder.BackupPath}.", Assert.Single(folder.Warnings));
        Assert.Equal(backup, folder.ReadFile());
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal(100, folder.Load().LTotalCoin);
    }

    [Fact]
    public void A_missing_file_with_an_unreadable_backup_gives_the_defaults_and_leaves_the_backup()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        File.WriteAllBytes(folder.BackupPath, [7, 7]);

        DataSave record = folder.Load();

        SaveAssert.HoldsDefaults(record);
        Assert.StartsWith("The backup save file cannot be read either, so the defaults are loaded: ", Assert.Single(folder.Warnings));
        Assert.Equal(new byte[] { 7, 7 }, File.ReadAllBytes(folder.BackupPath));
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void When_an_unreadable_file_cannot_be_set_aside_the_good_backup_loads_and_is_not_written_over()
    {
        using var folder = new SaveFolder();
        SaveCoins(folder, 100);
        SaveCoins(folder, 200);
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        byte[] backupChecksum = File.ReadAllBytes(folder.BackupChecksumPath);
        folder.WriteFile([1, 2, 3]);
        // A folder with something in it where the unreadable file would go.
        Directory.CreateDirectory(folder.SetAsidePath);
        // The entry inside keeps the folder from being replaced or removed as an empty one could
        // be, which forces the set-aside to fail.
        File.WriteAllText(Path.Combine(folder.SetAsidePath, "keep"), "x");

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        // Searches all the warnings, because the load failure is logged beside this one.
        Assert.Contains(folder.Warnings, w => w.StartsWith("Could not keep the unreadable save file aside: ", StringComparison.Ordinal));
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal(backupChecksum, File.ReadAllBytes(folder.BackupChecksumPath));
        // The main file is restored although the unreadable one could not be moved away, so here
        // its old bytes are written over.
        Assert.Equal(backup, folder.ReadFile());
    }

    [Fact]
    public void A_file_longer_than_any_save_is_refused_unread_and_set_aside()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        // Sparse: it claims its length without filling the disk.
        using (var huge = new FileStream(folder.FilePath, FileMode.CreateNew))
        {
            // One byte past the limit is the shortest length that must be refused. The 1L makes
            // the sum a long.
            huge.SetLength(SaveFile.MaximumLength + 1L);
        }

        DataSave record = folder.Load();

        Assert.Equal(
            SaveFolder.LoadFailure + $"The save file holds {SaveFile.MaximumLength + 1L} bytes, more than the {SaveFile.MaximumLength} a save can have.",
            Assert.Single(folder.Warnings));
        SaveAssert.HoldsDefaults(record);
        Assert.Equal(SaveFile.MaximumLength + 1L, new FileInfo(folder.SetAsidePath).Length);
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_file_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows keeps its pipes out of the file system's folders.
            return;
        }
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        using (Process mkfifo = Process.Start("mkfifo", folder.FilePath))
        {
            await mkfifo.WaitForExitAsync();
        }

        // Opening a pipe for reading normally blocks until a writer appears, so the load runs on
        // another thread and the test can give up after ten seconds.
        Task<DataSave> load = Task.Run(folder.Load);
        if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) != load)
        {
            // Let the stuck open go before failing, so the test run ends.
            await using var writer = new FileStream(folder.FilePath, FileMode.Open, FileAccess.Write);
            Assert.Fail("The load waited on the pipe.");
        }
        // The load has finished by now; awaiting it gives the record or rethrows what it threw.
        DataSave record = await load;

        Assert.Equal(SaveFolder.LoadFailure + $"{folder.FilePath} is not a regular file.", Assert.Single(folder.Warnings));
        SaveAssert.HoldsDefaults(record);
        // File.Exists is true for a pipe too, since it rules out only folders, so this shows that
        // the pipe itself was moved.
        Assert.True(File.Exists(folder.SetAsidePath));
        SaveAssert.HoldsDefaults(folder.Load());
    }

    [Fact]
    public void Another_games_temporary_files_in_the_folder_are_never_touched()
    {
        using var folder = new SaveFolder();
        Directory.CreateDirectory(folder.Directory);
        // Both names look like temporary files of a save, one plain and one with 32 hex digits, so
        // a clean-up by pattern would catch them.
        string[] others = [folder.FilePath + ".tmp", folder.FilePath + ".0f1e2d3c4b5a69788796a5b4c3d2e1f0.tmp"];
        foreach (string other in others)
        {
            File.WriteAllText(other, "half-written by the other game");
        }
        DataSave record = folder.NewRecord();

        record.SetData();
        record.SetData();
        // A folder where the backup would go makes the next save fail after its own file is written.
        File.Delete(folder.BackupPath);
        Directory.CreateDirectory(Path.Combine(folder.BackupPath, "x"));
        record.SetData();

        Assert.All(others, other => Assert.Equal("half-written by the other game", File.ReadAllText(other)));
        Assert.Single(folder.Warnings);
        // The full listing shows that the failed save leaves no temporary file of its own. Both
        // sides are sorted because the file system promises no order, and entries are listed
        // rather than files because the backup's place is now a folder.
        Assert.Equal(
            others.Select(Path.GetFileName).Concat(["saveData.dat", "saveData.dat.bak", "saveData.dat.sum"]).Order(),
            Directory.GetFileSystemEntries(folder.Directory).Select(Path.GetFileName).Order());
    }
}
