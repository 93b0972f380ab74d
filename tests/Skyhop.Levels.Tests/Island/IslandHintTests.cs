/*
 * Saves a language choice in one world, then opens the island in a second world on the same folder
 * and collects the messages it shows. The device is English in both cases, so the Russian words
 * can only come from the save.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Island;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Island;

/// <summary>The island's words on arrival are in the language the player chose in the settings, not the device's.</summary>
public sealed class IslandHintTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so each language gets its own
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyhop-island-hint", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // the saved language on an English device; the hint and the goal said on arrival
    [Theory]
    [InlineData("Russian", "Встань на площадку, чтобы купить", "Найми рабочего и открой новую постройку!")]
    [InlineData("English", "Step onto a pad to buy", "Hire a worker and open a new build!")]
    public void The_arrival_hint_and_goal_are_said_in_the_saved_language(string language, string hint, string goal)
    {
        // Closed before the island opens, so the choice has to pass through the save file.
        using (World setup = HeadlessWorld.Create(dataDirectory: folder))
        {
            var save = new DataSave();
            save.Bind(setup);
            save.LStringArray[0] = language;
            save.SetData();
        }
        using var c = new Location(IslandScene.Name, language: "English", dataDirectory: folder);
        MessageChannel messages = c.World.FindObjectOfType<MessageChannel>()!;
        var said = new List<string>();
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            c.World.Step(Location.Frame);
            // The channel holds one text at a time, so each change is noted over 60 * 20 = 1200
            // frames. Without the comparison the same message would be added on every frame.
            if (messages.Text.Length > 0 && (said.Count == 0 || said[^1] != messages.Text))
            {
                said.Add(messages.Text);
            }
        }
        Assert.Contains(hint, said);
        Assert.Contains(goal, said);
    }
}
