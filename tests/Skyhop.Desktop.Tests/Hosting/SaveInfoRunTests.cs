/*
 * Stores a coin total from a headless world in a temporary data folder, then runs the program with
 * --save-info on that folder and on one that does not exist, comparing exit codes and printed
 * JSON.
 */
using System.Text.Json;
using Skyhop.Desktop.Tests.Window;
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;

namespace Skyhop.Desktop.Tests.Hosting;

public sealed class SaveInfoRunTests
{
    [Fact]
    public void Save_info_prints_the_stored_fields_as_json_without_opening_a_window()
    {
        string dataDirectory = Path.Combine(Path.GetTempPath(), "skyhop-save-info-" + Guid.NewGuid().ToString("N"));
        // The block disposes the world before the program is started on the same folder.
        using (World world = HeadlessWorld.Create(dataDirectory: dataDirectory))
        {
            var save = new DataSave { LTotalCoin = 4321 };
            save.Bind(world);
            save.SetData();
        }

        ProgramRun run = ProgramRun.Start(["--save-info", "--data-dir", dataDirectory], withDisplay: false);
        ProgramRun missing = ProgramRun.Start(["--save-info", "--data-dir", Path.Combine(dataDirectory, "none")], withDisplay: false);
        Directory.Delete(dataDirectory, recursive: true);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("\"LTotalCoin\": 4321", run.Output);
        // A missing save gives exit code 1 but still prints JSON, with "exists" set to false.
        Assert.Equal(1, missing.ExitCode);
        using JsonDocument said = JsonDocument.Parse(missing.Output);
        Assert.False(said.RootElement.GetProperty("exists").GetBoolean());
    }
}
