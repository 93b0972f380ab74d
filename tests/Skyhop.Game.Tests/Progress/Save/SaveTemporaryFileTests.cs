/*
 * Plants files in a save folder before a load and checks which of them the load deletes. The two
 * name lists are the specification: the first holds names the clean-up must match, the second near
 * misses it must leave. One test writes both lists beside a real save, loads, then looks at the
 * folder, the loaded coins and the log.
 */
using Skyhop.Engine.Diagnostics;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Game.Tests.Progress.Save;

/// <summary>The temporary files that saves cut short by a kill leave behind, and what a start does with them.</summary>
public sealed class SaveTemporaryFileTests
{
    private const string Hex = "0f1e2d3c4b5a69788796a5b4c3d2e1f0";

    private static readonly string[] LeftByOurSaves =
    [
        $"saveData.dat.{Hex}.tmp",
        $"saveData.dat.sum.{Hex}.tmp",
        "saveData.dat.00000000000000000000000000000000.tmp",
    ];

    /// <summary>
    /// Each name breaks the pattern in some way: no digits, upper-case digits, 31 or 33 digits
    /// instead of 32, something after ".tmp", or another file's name in front.
    /// </summary>
    private static readonly string[] NotOurs =
    [
        "saveData.dat.tmp",
        $"saveData.dat.{Hex.ToUpperInvariant()}.tmp",
        $"saveData.dat.{Hex[..31]}.tmp",
        $"saveData.dat.{Hex}0.tmp",
        $"saveData.dat.{Hex}.tmp.keep",
        $"saveData.dat.bak.{Hex}.tmp",
        $"savedata.dat.{Hex}.tmp",
        $"controls.json.{Hex}.tmp",
        $"notes.{Hex}.tmp",
        "saveData.dat.bad",
        "saveData.dat.xyz.tmp",
    ];

    [Fact]
    public void A_start_removes_the_temporary_files_interrupted_saves_left_and_keeps_every_other_file()
    {
        using var folder = new SaveFolder();
        DataSave first = folder.NewRecord();
        first.LTotalCoin = 126;
        first.SetData();
        string[] ours = LeftByOurSaves;
        string[] others = NotOurs;
        foreach (string name in ours.Concat(others))
        {
            File.WriteAllText(Path.Combine(folder.Directory, name), "left behind");
        }
        // The first 30 digits plus "ff" make 32 again, so this name fits the pattern and only
        // being a directory keeps it. The changed ending also stops it clashing with the file of
        // the same form.
        Directory.CreateDirectory(Path.Combine(folder.Directory, $"saveData.dat.{Hex[..30]}ff.tmp"));

        DataSave record = folder.Load();

        Assert.Equal(126, record.LTotalCoin);
        Assert.All(ours, name => Assert.False(File.Exists(Path.Combine(folder.Directory, name)), name));
        Assert.All(others, name => Assert.Equal("left behind", File.ReadAllText(Path.Combine(folder.Directory, name))));
        Assert.True(Directory.Exists(Path.Combine(folder.Directory, $"saveData.dat.{Hex[..30]}ff.tmp")));
        Assert.Contains($"Removed {ours.Length} temporary files that interrupted saves left in {folder.Directory}.", folder.World.Log.Messages(LogLevel.Information));
    }
}
