/*
 * Checks how a load chooses between a save and its backup with the help of the SHA-256 file beside
 * each. Most tests start from TwoSaves, where the coin balance tells which file was loaded: 200
 * for the save, 100 for the backup and 201 for a save with its lowest coin bit flipped. They then
 * damage or remove files, load once, and check the balance, the warnings and what is left on disk.
 * A mismatch gives way to a matching backup, while a checksum file that is absent or unusable
 * leaves the save to load normally.
 */
using System.Security.Cryptography;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>The checksum file beside each save and its backup, and what a load does when a file does not match it.</summary>
public sealed class SaveChecksumTests
{
    /// <summary>
    /// The tests append the backup's path and a full stop to get the whole message.
    /// </summary>
    private const string SaveDiffers = "The save file does not match its checksum; it is set aside and the previous save is loaded from ";
    private const string NeitherMatches = "The save file does not match its checksum and no backup does either; it loads as it is.";

    /// <summary>
    /// The expected file content: 64 lower-case hex digits and a newline, compared exactly where a
    /// test reads what a save wrote.
    /// </summary>
    private static string Sha256(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\n";

    /// <summary>A folder with a save of 200 coins and its backup of 100, both with their checksums.</summary>
    private static SaveFolder TwoSaves()
    {
        var folder = new SaveFolder();
        // The order matters: the second SetData turns the file with 100 coins into the backup and
        // puts 200 in its place.
        foreach (int coins in new[] { 100, 200 })
        {
            DataSave record = folder.NewRecord();
            SampleRecords.Fill(record);
            // Short enough for a load per byte in a test.
            record.LStringArray[3] = "длинная строка";
            record.LTotalCoin = coins;
            record.SetData();
        }
        return folder;
    }

    // The coin balance, the first value after the 28 type entries, 27 primitive types and the library id.
    private static int CoinAt(byte[] file) => SaveFileLayoutTests.MemberTypesStart(file) + 28 + 27 + 4;

    /// <summary>
    /// Bits are numbered through the whole array, lowest bit of each byte first, so bit 25 is bit 1
    /// of byte 3. The copy keeps the caller's good bytes intact for the next flip.
    /// </summary>
    private static byte[] Flipped(byte[] bytes, int bit)
    {
        byte[] copy = (byte[])bytes.Clone();
        copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }

    [Fact]
    public void Each_save_writes_the_sha256_of_the_file_beside_it_and_the_backup_keeps_its_own()
    {
        using var folder = new SaveFolder();
        DataSave record = folder.NewRecord();
        record.SetData();
        byte[] first = folder.ReadFile();
        // A different balance makes the two files differ, so a checksum left beside the wrong file
        // would show.
        record.LTotalCoin = 9;

        record.SetData();

        Assert.Equal(Sha256(folder.ReadFile()), File.ReadAllText(folder.ChecksumPath));
        Assert.Equal(Sha256(first), File.ReadAllText(folder.BackupChecksumPath));
        Assert.Equal(first, File.ReadAllBytes(folder.BackupPath));
    }

    [Fact]
    public void Single_bit_flips_all_through_the_file_are_caught_and_the_backup_loads_instead()
    {
        using SaveFolder folder = TwoSaves();
        byte[] good = folder.ReadFile();
        byte[] checksum = File.ReadAllBytes(folder.ChecksumPath);
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        byte[] backupChecksum = File.ReadAllBytes(folder.BackupChecksumPath);
        var missed = new List<int>();

        // One flip in every third byte, walking the bit along, so every member and every record type gets some.
        for (int at = 0; at < good.Length; at += 3)
        {
            // Warnings of earlier rounds must go, or the count below would pass on the strength of
            // an old one.
            folder.World.Log.ClearCapture();
            // The term at / 3 % 8 stays below 8, so the flip lands in byte at: offset 3 flips bit
            // 1 and offset 24 is back at bit 0.
            folder.WriteFile(Flipped(good, at * 8 + at / 3 % 8));
            // A load that falls back puts the backup and its checksum in the save's place. Without
            // restoring the 200-coin checksum, later rounds would compare against the backup's
            // checksum and mismatch whatever bit was flipped.
            File.WriteAllBytes(folder.ChecksumPath, checksum);
            File.WriteAllBytes(folder.BackupPath, backup);
            File.WriteAllBytes(folder.BackupChecksumPath, backupChecksum);

            DataSave record = folder.Load();

            // A caught flip needs both signs, the backup's 100 coins and a warning. Offsets are
            // collected rather than asserted at once so that a failure lists all the missed bytes.
            if (record.LTotalCoin != 100 || folder.Warnings.Count == 0)
            {
                missed.Add(at);
            }
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void A_save_that_does_not_match_is_set_aside_and_the_matching_backup_loads_with_a_warning()
    {
        using SaveFolder folder = TwoSaves();
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        // A changed coin balance, still a well-formed save.
        byte[] changed = folder.ReadFile();
        // The lowest byte of the balance goes from 200 to 201. The file still parses, so only the
        // checksum can reveal the change.
        changed[CoinAt(changed)] ^= 1;
        folder.WriteFile(changed);

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        Assert.Equal(SaveDiffers + folder.BackupPath + ".", Assert.Single(folder.Warnings));
        // The changed bytes are kept under the set-aside path, while the backup is copied, not
        // moved, into the save's place together with a matching checksum.
        Assert.Equal(changed, File.ReadAllBytes(folder.SetAsidePath));
        Assert.Equal(backup, folder.ReadFile());
        Assert.Equal(Sha256(backup), File.ReadAllText(folder.ChecksumPath));
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
    }

    [Fact]
    public void A_save_that_does_not_match_and_cannot_be_set_aside_gives_way_to_the_backup_without_writing_over_it()
    {
        using SaveFolder folder = TwoSaves();
        byte[] backup = File.ReadAllBytes(folder.BackupPath);
        byte[] backupChecksum = File.ReadAllBytes(folder.BackupChecksumPath);
        byte[] changed = folder.ReadFile();
        changed[CoinAt(changed)] ^= 1;
        folder.WriteFile(changed);
        // A folder with something in it where the changed file would go.
        Directory.CreateDirectory(folder.SetAsidePath);
        // The file inside keeps the folder from being empty, so it cannot simply be replaced by
        // the file that is to be set aside.
        File.WriteAllText(Path.Combine(folder.SetAsidePath, "keep"), "x");

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        Assert.Contains(folder.Warnings, w => w.StartsWith("Could not keep the unreadable save file aside: ", StringComparison.Ordinal));
        // The backup and its checksum must survive byte for byte, even though the step that keeps
        // the changed save has failed.
        Assert.Equal(backup, File.ReadAllBytes(folder.BackupPath));
        Assert.Equal(backupChecksum, File.ReadAllBytes(folder.BackupChecksumPath));
        Assert.Equal(backup, folder.ReadFile());
    }

    public static TheoryData<string> BackupsThatDoNotMatch => new() { "a changed backup", "no backup", "an unreadable backup" };

    [Theory]
    [MemberData(nameof(BackupsThatDoNotMatch))]
    public void When_no_backup_matches_either_the_save_loads_as_it_is_with_a_warning(string backup)
    {
        using SaveFolder folder = TwoSaves();
        byte[] changed = folder.ReadFile();
        changed[CoinAt(changed)] ^= 1;
        folder.WriteFile(changed);
        // Three ways to have no matching backup: a readable file with a well-shaped but wrong
        // checksum, a checksum whose file is gone, and a file that no longer parses beside its old
        // checksum.
        switch (backup)
        {
            case "a changed backup":
                File.WriteAllText(folder.BackupChecksumPath, new string('0', 64) + "\n");
                break;
            case "no backup":
                File.Delete(folder.BackupPath);
                break;
            default:
                File.WriteAllBytes(folder.BackupPath, [1, 2, 3]);
                break;
        }

        DataSave record = folder.Load();

        // 201 is the altered balance itself, which shows that a readable save wins when no backup
        // can be vouched for; the file stays where it is.
        Assert.Equal(201, record.LTotalCoin);
        Assert.Equal(NeitherMatches, Assert.Single(folder.Warnings));
        Assert.Equal(changed, folder.ReadFile());
        Assert.False(File.Exists(folder.SetAsidePath));
    }

    /// <summary>
    /// None of these contents is a whole checksum; the last is one digit short of 64. They count as
    /// no statement about the save, not as a mismatch.
    /// </summary>
    public static TheoryData<string, string?> ChecksumFilesThatSayNothing => new()
    {
        // what stands beside the save, its content (null: nothing there)
        { "no checksum file, as an older build or the legacy program leaves it", null },
        { "an empty file", "" },
        { "text that is no checksum", "not a checksum at all\n" },
        { "a checksum cut short", new string('a', 63) },
    };

    [Theory]
    [MemberData(nameof(ChecksumFilesThatSayNothing))]
    public void A_save_without_a_usable_checksum_beside_it_loads_as_it_always_has(string what, string? content)
    {
        // The save comes from the legacy formatter, which writes no checksum, so the null case
        // needs no deletion. The description only labels a failure.
        using var folder = new SaveFolder();
        folder.WriteFile(LegacyFormatter.Serialize(SampleRecords.FilledLegacy()));
        if (content is not null)
        {
            File.WriteAllText(folder.ChecksumPath, content);
        }

        DataSave record = folder.Load();

        Assert.True(folder.Warnings.Count == 0, what);
        SaveAssert.LoadedAs(SampleRecords.FilledLegacy(), record);
    }

    // A backup that matches its own checksum does not make a save without a usable one suspect.
    [Theory]
    [MemberData(nameof(ChecksumFilesThatSayNothing))]
    public void A_save_without_a_usable_checksum_loads_as_it_is_even_beside_a_matching_backup(string what, string? content)
    {
        using SaveFolder folder = TwoSaves();
        byte[] save = folder.ReadFile();
        // TwoSaves has left a valid checksum here, so it must go first for the null case to mean
        // that nothing is there.
        File.Delete(folder.ChecksumPath);
        if (content is not null)
        {
            File.WriteAllText(folder.ChecksumPath, content);
        }

        DataSave record = folder.Load();

        Assert.True(folder.Warnings.Count == 0, what);
        Assert.Equal(200, record.LTotalCoin);
        Assert.Equal(save, folder.ReadFile());
        Assert.False(File.Exists(folder.SetAsidePath));
    }

    [Fact]
    public void A_matching_checksum_in_capitals_and_with_spaces_around_it_still_matches()
    {
        using SaveFolder folder = TwoSaves();
        // The inner Trim removes the newline before the spaces and the Windows line end are put
        // around the digits. Treated as a mismatch, this would load the backup's 100 coins with a
        // warning.
        File.WriteAllText(folder.ChecksumPath, "  " + Sha256(folder.ReadFile()).Trim().ToUpperInvariant() + "\r\n");

        Assert.Equal(200, folder.Load().LTotalCoin);
        Assert.Empty(folder.Warnings);
    }

    [Fact]
    public void An_unreadable_save_falls_back_to_a_backup_that_does_not_match_with_a_warning()
    {
        using SaveFolder folder = TwoSaves();
        // Both files now fail their checksums, but only the backup still parses, so it is used in
        // spite of its mismatch. With a readable save the choice goes the other way.
        File.WriteAllText(folder.BackupChecksumPath, new string('0', 64) + "\n");
        folder.WriteFile([1, 2, 3]);

        DataSave record = folder.Load();

        Assert.Equal(100, record.LTotalCoin);
        Assert.Contains("The backup save file does not match its checksum; it loads as it is.", folder.Warnings);
    }
}
