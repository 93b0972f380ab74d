/*
 * Checks how SideFile reads, replaces and sets aside small text files, with real files, pipes and
 * links on disk. Each test case gets its own instance and so its own folder, made in the
 * constructor and deleted in Dispose. Reads and time-capped work answer with a SideFileRead
 * holding a state, the text and a fault, while the Try methods return false on failure.
 */
using System.Diagnostics;
using System.Text;
using Skyhop.Engine.Storage;

namespace Skyhop.Engine.Tests.Storage;

public sealed class SideFileTests : IDisposable
{
    /// <summary>
    /// The refusal case below spells this number out in its expected fault, so the two must change
    /// together.
    /// </summary>
    private const long Cap = 1024;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-side-file-tests", Guid.NewGuid().ToString("N"));

    public SideFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, "controls.json");

    // what stands at the path -> how the read goes and a word of the fault
    [Theory]
    [InlineData("nothing", SideFileState.Missing, "does not exist")]
    [InlineData("fifo", SideFileState.Invalid, "not a regular file")]
    [InlineData("link to /dev/zero", SideFileState.Invalid, "not a regular file")]
    [InlineData("link to /dev/urandom", SideFileState.Invalid, "not a regular file")]
    [InlineData("folder", SideFileState.Invalid, "not a regular file")]
    [InlineData("one byte over the cap", SideFileState.Invalid, "larger than 1024 bytes")]
    [InlineData("bytes that are not UTF-8", SideFileState.Invalid, "not UTF-8 text")]
    public void Anything_but_a_small_regular_text_file_is_refused_at_once_naming_the_file(string what, SideFileState state, string fault)
    {
        // "nothing" has no case in Make, so the path stays empty and the read finds it missing.
        Make(what);

        // A pipe would hang an ordinary read; here it is turned away before the time cap could give up on it.
        SideFileRead read = SideFile.Read(FilePath, Cap);

        Assert.Equal(state, read.State);
        Assert.Contains(fault, read.Fault);
        Assert.Contains(FilePath, read.Fault);
        Assert.Equal("", read.Text);
    }

    [Fact]
    public void A_regular_file_up_to_the_cap_is_read_whole_without_a_byte_order_mark()
    {
        // Three of the letters take two bytes each in UTF-8, so the text is 12 + 984 + 2 = 998
        // bytes, and the three-byte mark brings the file to 1001, just under the cap.
        string text = "{\"имя\": \"" + new string('a', (int)Cap - 40) + "\"}";
        File.WriteAllText(FilePath, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.True(new FileInfo(FilePath).Length <= Cap);

        SideFileRead read = SideFile.Read(FilePath, Cap);

        Assert.True(read.IsRead, read.Fault);
        Assert.Equal(text, read.Text);
    }

    [Fact]
    public void A_link_to_a_regular_file_is_read_through()
    {
        string target = Path.Combine(folder, "elsewhere.json");
        File.WriteAllText(target, "{}");
        File.CreateSymbolicLink(FilePath, target);

        Assert.Equal("{}", SideFile.Read(FilePath, Cap).Text);
    }

    [Fact]
    public void A_read_that_takes_longer_than_its_time_cap_is_given_up_and_one_that_throws_is_a_fault()
    {
        // Stays unset until both calls have returned, so the slow read cannot finish in time.
        using var never = new ManualResetEventSlim();
        var clock = Stopwatch.StartNew();

        SideFileRead slow = SideFile.WithinTime(FilePath, TimeSpan.FromMilliseconds(200), () =>
        {
            never.Wait();
            return new SideFileRead(SideFileState.Read, "late", "");
        });
        // Its cap of 10 s is longer than the 5 s checked below, so the exception has to come back
        // as a fault at once and not after the cap runs out.
        SideFileRead thrown = SideFile.WithinTime(FilePath, TimeSpan.FromSeconds(10), () => throw new OutOfMemoryException("no room"));
        // Releases the work still blocked on the event; its late answer is no longer used.
        never.Set();

        Assert.Equal(SideFileState.Unreadable, slow.State);
        Assert.Contains($"'{FilePath}' took longer than 0.2 s", slow.Fault);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"took {clock.Elapsed}");
        Assert.Equal(SideFileState.Unreadable, thrown.State);
        Assert.Contains("no room", thrown.Fault);
    }

    [Fact]
    public void A_replace_writes_the_whole_text_and_leaves_no_temporary_file()
    {
        File.WriteAllText(FilePath, "old");

        Assert.True(SideFile.TryReplace(FilePath, "новый", out string fault), fault);

        Assert.Equal("новый", File.ReadAllText(FilePath));
        // The folder's whole listing is compared, so a leftover under any name would fail the
        // test.
        Assert.Equal(new[] { FilePath }, Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void A_replace_that_cannot_write_leaves_the_old_file_as_it_was_and_makes_no_empty_one()
    {
        // The temporary file cannot be made where a folder of its name stands, as on a full disk.
        Directory.CreateDirectory(FilePath + SideFile.TemporarySuffix);
        // A second path with no file yet: here a failed replace must leave nothing behind, whereas
        // the first must keep its old text.
        string fresh = Path.Combine(folder, "fresh.json");
        Directory.CreateDirectory(fresh + SideFile.TemporarySuffix);
        File.WriteAllText(FilePath, "old");

        Assert.False(SideFile.TryReplace(FilePath, "new", out string fault));
        Assert.False(SideFile.TryReplace(fresh, "new", out _));

        Assert.Contains(FilePath, fault);
        Assert.Equal("old", File.ReadAllText(FilePath));
        Assert.False(File.Exists(fresh));
    }

    [Fact]
    public void Keeping_a_file_aside_moves_it_to_the_bad_name_over_an_older_one()
    {
        // An earlier bad file already holds the name, so a move that refused to overwrite would
        // fail here.
        File.WriteAllText(FilePath + SideFile.BadSuffix, "older");
        File.WriteAllText(FilePath, "broken");

        Assert.True(SideFile.TryKeepAside(FilePath));

        Assert.False(File.Exists(FilePath));
        Assert.Equal("broken", File.ReadAllText(FilePath + SideFile.BadSuffix));
    }

    private void Make(string what)
    {
        switch (what)
        {
            case "fifo":
                // Runs the system's mkfifo command, so this case needs a Unix-like system. Waiting
                // for its exit makes sure the pipe exists before the read.
                using (Process mkfifo = Process.Start("mkfifo", FilePath))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(FilePath, "/dev/urandom");
                break;
            case "folder":
                Directory.CreateDirectory(FilePath);
                break;
            case "one byte over the cap":
                // All ASCII, so 1025 characters are 1025 bytes.
                File.WriteAllText(FilePath, new string('a', (int)Cap + 1));
                break;
            case "bytes that are not UTF-8":
                // In UTF-8, 0xC3 opens a two-byte character and must be followed by a byte from
                // 0x80 to 0xBF; 0x28 is not one.
                File.WriteAllBytes(FilePath, [(byte)'{', 0xC3, 0x28, (byte)'}']);
                break;
        }
    }
}
