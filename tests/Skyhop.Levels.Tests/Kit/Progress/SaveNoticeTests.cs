/*
 * Brings about each kind of save trouble with real files and checks which text the Save Notice
 * toast shows, or that it stays hidden. A typical test writes a good save through an earlier
 * visit, holds or spoils the file, starts a new session on the same folder and looks the toast up
 * in the active scene. The order matters: the file must exist before it can be held, and the hold
 * must cover the start of the session. Tests that make their own folder delete it in a finally
 * block, after the session using it is disposed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Island;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tests.Island;

namespace Skyhop.Levels.Tests.Kit.Progress;

/// <summary>The one notice a run gives when the player's progress cannot be saved or was not found.</summary>
public sealed class SaveNoticeTests
{
    /// <summary>
    /// Makes a folder with a genuine save by playing a short island visit and quitting it, so the
    /// file has the game's own format. The caller owns the folder and has to delete it.
    /// </summary>
    private static string WithCoins(int coins)
    {
        string folder = Session.NewFolder();
        using (var earlier = new IslandVisit(dataDirectory: folder))
        {
            earlier.Record.Coins = coins;
            earlier.Quit();
        }
        return folder;
    }

    /// <summary>
    /// FileShare.None makes other attempts to open the save fail until the stream is disposed.
    /// FileMode.Open throws if the file is missing, so WithCoins has to come first.
    /// </summary>
    private static FileStream Hold(string folder) =>
        new(Path.Combine(folder, "saveData.dat"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Throws when the toast is missing, so a check that it is hidden can't pass just because the
    /// scene has no notice at all.
    /// </summary>
    private static Toast Notice(World world) =>
        world.Scenes.ActiveScene.Find("Save Notice")?.GetComponent<Toast>() ?? throw new InvalidOperationException("no save notice");

    /// <summary>
    /// The pattern's trailing star takes in the backup and any other file whose name begins with
    /// that of the save, so a stray new file also breaks the comparison.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, "saveData.dat*").ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    [Theory]
    [InlineData("English", "The save file can't be opened right now: your progress won't be saved this time")]
    [InlineData("Russian", "Файл сохранения сейчас не открыть: прогресс в этот раз не сохранится")]
    public void A_save_held_at_start_is_told_in_the_hub_in_the_players_language(string language, string text)
    {
        string folder = WithCoins(4242);
        try
        {
            Session session;
            // The hold lasts only while the session starts. The checks below run with the file
            // free again, and the session must still report that progress can't be saved.
            using (Hold(folder))
            {
                session = new Session(folder, language: language);
            }
            using (session)
            {
                Toast notice = Notice(session.World);
                Assert.True(notice.Object.ActiveSelf);
                Assert.Equal(text, notice.Text!.Text);
                Assert.True(TotalSave.Instance(session.World)!.Status.ProgressCannotBeSaved);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_island_played_on_a_save_held_at_start_buys_and_quits_without_touching_the_save_or_its_backup()
    {
        string folder = WithCoins(4242);
        try
        {
            // Read before the hold begins, since the held file couldn't be opened for reading
            // either.
            Dictionary<string, byte[]> before = Files(folder);
            IslandVisit visit;
            using (Hold(folder))
            {
                visit = new IslandVisit(dataDirectory: folder);
            }
            using (visit)
            {
                Assert.True(Notice(visit.World).Object.ActiveSelf);
                // Enough is bought, hired and played here to give the game several occasions to
                // save, and quitting gives one more.
                visit.Record.Coins = 300;
                visit.Flow.BuyBuild();
                visit.Flow.HireWorker(1);
                visit.Run.Stay();
                visit.Flow.HireWorker(0);
                visit.Seconds(5f);
                visit.Quit();
            }

            Assert.Equal(before, Files(folder));
            using var next = new IslandVisit(dataDirectory: folder);
            // The earlier 4242 coins are back; 300 or less would mean that the visit had written
            // over the save.
            Assert.Equal(4242, next.Record.Coins);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_notice_is_given_once_a_run_and_not_again_in_the_next_scene()
    {
        string folder = WithCoins(10);
        try
        {
            Session session;
            using (Hold(folder))
            {
                session = new Session(folder);
            }
            using (session)
            {
                // Ten seconds are enough for the toast to hide itself, which leaves its object in
                // the scene but inactive.
                session.World.AdvanceSeconds(10f, Session.Frame);
                Assert.False(Notice(session.World).Object.ActiveSelf);

                session.World.Scenes.Load(PracticeScene.Name);
                session.World.AdvanceSeconds(1f, Session.Frame);

                // The active scene is now practice, so this looks up that scene's own toast, in
                // the same run and with the same failed start.
                Assert.False(Notice(session.World).Object.ActiveSelf);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_save_that_fails_during_a_visit_is_told_on_the_spot()
    {
        using var visit = new IslandVisit();
        // The visit starts with a good save, so the notice seen later can come only from the
        // failure made below.
        Assert.False(Notice(visit.World).Object.ActiveSelf);
        string plainFile = Path.Combine(visit.DataDirectory, "not-a-folder");
        File.WriteAllText(plainFile, "x");
        // The new data directory lies beneath a plain file, where no folder can be created, so
        // writing the save there fails.
        visit.World.Device.DataDirectory = Path.Combine(plainFile, "data");

        visit.Record.Coins = 300;
        // Buying sets off the save that fails; the step after it gives the notice a frame in which
        // to appear.
        visit.Flow.BuyBuild();
        visit.World.Step(IslandVisit.Frame);

        Toast notice = Notice(visit.World);
        Assert.True(notice.Object.ActiveSelf);
        Assert.Equal("The game can't write its save: your progress won't be saved this time", notice.Text!.Text);
    }

    [Fact]
    public void A_save_and_backup_that_cannot_be_read_are_told_in_the_first_location()
    {
        string folder = Session.NewFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "saveData.dat"), [1, 2, 3]);
        // The backup is spoilt too, so neither file can supply the earlier progress.
        File.WriteAllBytes(Path.Combine(folder, "saveData.dat.bak"), [4, 5, 6]);
        try
        {
            // Practice is opened directly, without the hub, so the notice has to work in whichever
            // scene comes first.
            using var practice = new Location(PracticeScene.Name, dataDirectory: folder);

            Toast notice = Notice(practice.World);
            Assert.True(notice.Object.ActiveSelf);
            Assert.Equal("Your save couldn't be read, so the game has started afresh", notice.Text!.Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_run_whose_save_is_well_shows_no_notice()
    {
        string folder = WithCoins(10);
        try
        {
            using var session = new Session(folder);
            session.World.AdvanceSeconds(1f, Session.Frame);

            Assert.False(Notice(session.World).Object.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
