/*
 * Loads level scenes in a headless world with a given key layout and device language, then checks
 * the texts that mention keys. Open prepares the world, and the test that gets it disposes it. The
 * practice tests read a sign standing in the scene, while the pier and tower tests sample the
 * HUD's MessageChannel frame by frame, because it holds just the message of the moment.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Kit.Texts;

/// <summary>The hints that name a key name the one the player chose in the settings, in the player's language.</summary>
public sealed class KeyHintTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Holds the settings in memory. Keys can be set while a scene runs, which is how a test
    /// changes a key mid-run.
    /// </summary>
    private sealed class ChosenKeys : IDesktopSettings
    {
        public bool Fullscreen { get; set; }

        public KeyLayout Keys { get; set; } = KeyLayout.Default;
    }

    private static World Open(string scene, string language, KeyLayout layout, out ChosenKeys desktop)
    {
        World world = HeadlessWorld.Create(3);
        // The language, the settings service and the scene catalog are all in place before Load,
        // so the scene is built with them. The single step then runs its first frame.
        world.Device.SystemLanguage = language;
        desktop = new ChosenKeys { Keys = layout };
        world.Services.Set<IDesktopSettings>(desktop);
        SceneCatalog.RegisterAll(world);
        world.Scenes.Load(scene);
        world.Step(Frame);
        return world;
    }

    private static string Sign(World world) => world.Scenes.ActiveScene.Find("Sign Text")!.GetComponent<UIText>()!.Text;

    /// <summary>
    /// Named keys are translated along with the sentence, so Space reads Пробел and Enter reads
    /// Ввод, while letter keys such as WASD stay as they are.
    /// </summary>
    [Theory]
    [InlineData("English", "WASD", "Space", "Goal: the finish at the end\nRun: WASD or the stick\nJump: Space")]
    [InlineData("English", "ESDF", "Enter", "Goal: the finish at the end\nRun: ESDF or the stick\nJump: Enter")]
    [InlineData("English", "ZQSD", "J", "Goal: the finish at the end\nRun: ZQSD or the stick\nJump: J")]
    [InlineData("Russian", "WASD", "Space", "Цель: финиш в конце трассы\nБег: WASD или стик\nПрыжок: Пробел")]
    [InlineData("Russian", "ESDF", "Enter", "Цель: финиш в конце трассы\nБег: ESDF или стик\nПрыжок: Ввод")]
    public void The_practice_sign_names_the_chosen_move_and_jump_keys(string language, string move, string jump, string expected)
    {
        using World world = Open(PracticeScene.Name, language, new KeyLayout(move, jump, "Shift"), out _);
        Assert.Equal(expected, Sign(world));
    }

    [Fact]
    public void A_key_changed_mid_run_is_on_the_sign_the_next_frame()
    {
        using World world = Open(PracticeScene.Name, "English", KeyLayout.Default, out ChosenKeys desktop);
        world.AdvanceSeconds(1f, Frame);
        // Next returns a layout, so the result has to be assigned back. One step each from the
        // default takes jump to J and move to ZQSD.
        desktop.Keys = desktop.Keys.Next(KeyAction.Jump).Next(KeyAction.Move);
        world.Step(Frame);
        Assert.Equal("Goal: the finish at the end\nRun: ZQSD or the stick\nJump: J", Sign(world));
    }

    [Theory]
    [InlineData("English", "Enter", "Jump the water: Enter")]
    [InlineData("English", "J", "Jump the water: J")]
    [InlineData("Russian", "Space", "Через воду — прыжком: Пробел")]
    [InlineData("Russian", "Enter", "Через воду — прыжком: Ввод")]
    public void The_pier_jump_hint_names_the_chosen_jump_key(string language, string jump, string expected)
    {
        using World world = Open(PierScene.Name, language, new KeyLayout("WASD", jump, "Shift"), out _);
        MessageChannel messages = world.FindObjectOfType<MessageChannel>()!;
        world.AdvanceSeconds(6f, Frame);
        var hint = PierScene.Course().JumpHint;
        // Puts the player straight at the hint's position instead of running the course to reach
        // it.
        world.FindObjectOfType<Skyhop.Game.Player.Controller.PlayerController>()!.Object.Position = hint.At;
        var said = new List<string>();
        // Watches 120 frames, two seconds at this frame length, and keeps the text of each one, so
        // the hint is found even if another message replaces it before the end.
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(Frame);
            said.Add(messages.Text);
        }
        Assert.Contains(expected, said);
    }
    /// <summary>Every message the HUD shows in the first <paramref name="seconds"/>, each once, in order.</summary>
    private static List<string> Said(World world, float seconds)
    {
        MessageChannel messages = world.FindObjectOfType<MessageChannel>()!;
        var said = new List<string>();
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            world.Step(Frame);
            // Skips silence and a text equal to the last one kept. A message that stays for 90
            // frames is stored once, but A, B, A is stored as three entries.
            if (messages.Text.Length > 0 && (said.Count == 0 || said[^1] != messages.Text))
            {
                said.Add(messages.Text);
            }
        }
        return said;
    }

    // the jetpack tower tells how to fly after its goal, with the chosen jump key; the climbing tower has no jetpack to tell of
    [Theory]
    [InlineData(TowerScene.FlyName, "English", "Space", "Hold Space to fly the jetpack")]
    [InlineData(TowerScene.FlyName, "English", "J", "Hold J to fly the jetpack")]
    [InlineData(TowerScene.FlyName, "Russian", "Enter", "Держи Ввод — джетпак летит")]
    [InlineData(TowerScene.Name, "English", "Space", null)]
    public void The_jetpack_tower_says_which_key_flies_after_its_goal(string scene, string language, string jump, string? hint)
    {
        using World world = Open(scene, language, new KeyLayout("WASD", jump, "Shift"), out _);
        List<string> said = Said(world, 12f);

        // The goal depends on the scene only in English, because the one Russian row is the flying
        // tower.
        string goal = language == "English"
            ? scene == TowerScene.FlyName ? "Fly to the top on the jetpack!" : "Climb to the top as fast as you can!"
            : "Взлетай на вершину на джетпаке!";
        int goalAt = said.IndexOf(goal);
        // Must come before the order check: IndexOf gives -1 for a missing text, and with a goal
        // at -1 a hint at 0 would pass as coming after it. On failure the message lists everything
        // that was said.
        Assert.True(goalAt >= 0, string.Join(" | ", said));
        if (hint is null)
        {
            Assert.DoesNotContain(said, s => s.Contains("jetpack", StringComparison.OrdinalIgnoreCase) && s != goal);
        }
        else
        {
            // A hint that was not said gives -1 and fails here too, as goalAt is at least 0 by
            // now.
            Assert.True(said.IndexOf(hint) > goalAt, string.Join(" | ", said));
        }
    }
}
