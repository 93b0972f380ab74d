/*
 * Presses the settings screen's buttons and follows each change to the save file, the cameras, the
 * sound, the texts and the program's window. Press drives the screen one click at a time, and
 * FromFile reads back what was stored. FakeDesktop stands in for the window and keys, so the tests
 * can see what the screen hands over. Two tests go the other way and start a location from an
 * existing save to see the stored settings applied. The last one checks how stored key text is
 * parsed.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Menus.Settings;

public sealed class SettingsScreenTests
{
    /// <summary>
    /// Plain properties keep what was last set, so a test can read back the values sent to the
    /// program. Fullscreen starts false and the keys start at the default layout.
    /// </summary>
    private sealed class FakeDesktop : IDesktopSettings
    {
        public bool Fullscreen { get; set; }

        public KeyLayout Keys { get; set; } = KeyLayout.Default;
    }

    /// <summary>
    /// Each press runs to its end before the next is queued, so repeated presses count separately.
    /// The button's name is the failure message.
    /// </summary>
    private static void Press(MenuScreen screen, string button, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Assert.True(screen.Run.Then($"press {button}", r => r.Press(button)).Run(30), button);
        }
    }

    /// <summary>
    /// Sensitivity moves by 0.25, volumes by 0.1 and view distance by 50 from 400. Values stop at
    /// the ends of their range: 12 presses up from 1 would make 4 but hold at 3, and 20 presses
    /// down from 400 would pass zero but hold at 100.
    /// </summary>
    [Theory]
    // button, presses, then what the saved record reads (from defaults: sensitivity 1, volumes 0.5)
    [InlineData("Sensitivity Up", 2, "sensitivity", 1.5f)]
    [InlineData("Sensitivity Down", 9, "sensitivity", 0.25f)]
    [InlineData("Sensitivity Up", 12, "sensitivity", 3f)]
    [InlineData("Sound Down", 7, "sound", 0f)]
    [InlineData("Music Up", 3, "music", 0.8f)]
    [InlineData("Music Up", 8, "music", 1f)]
    [InlineData("View Distance Up", 1, "view", 450f)]
    [InlineData("View Distance Down", 20, "view", 100f)]
    public void Each_press_steps_the_setting_within_its_range_and_is_saved_at_once(string button, int presses, string setting, float expected)
    {
        using var screen = new MenuScreen(SettingsScreen.Name);

        Press(screen, button, presses);

        DataSave saved = screen.FromFile();
        // View distance has no number field of its own: it is text in slot 1 of LStringArray,
        // parsed with the invariant culture so the machine's locale cannot change the result.
        float actual = setting switch
        {
            "sensitivity" => saved.LSensitiveMouse,
            "sound" => saved.LSoundVolume,
            "music" => saved.LMusicVolume,
            _ => float.Parse(saved.LStringArray[1]!, System.Globalization.CultureInfo.InvariantCulture),
        };
        // Compared to four decimals, because repeated steps of 0.1 do not add up exactly in a
        // float.
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void Changes_apply_at_once_to_the_cameras_and_the_sound()
    {
        // The camera rigs are built in the hub during preparation, so that the presses have live
        // cameras to act on.
        using var screen = new MenuScreen(SettingsScreen.Name, prepare: world =>
        {
            SceneObject target = world.Scenes.Find("Hub")!.CreateObject("Target");
            CameraSetup.Build(world.Scenes.Find("Hub")!, target);
        });
        SensativeMouse rigs = screen.Find<SensativeMouse>();

        Press(screen, "Sensitivity Up", 1);
        Press(screen, "View Distance Down", 2);
        Press(screen, "Sound Up", 2);
        Press(screen, "Recenter Switch", 1);
        Press(screen, "Shake Switch", 1);

        // One press up makes sensitivity 1.25, which multiplies each rig's own default speed.
        // Below, two presses down take the view from 400 to 300, and two up take the sound from
        // 0.5 to 0.7.
        Assert.Equal(rigs.PCDefaulSpeedX * 1.25f, rigs.freeLookPC!.HorizontalAxis.MaxSpeed, 4);
        Assert.Equal(rigs.MobilDefaulsSpeedY * 1.25f, rigs.freeLookMobil!.VerticalAxis.MaxSpeed, 4);
        Assert.Equal(300f, rigs.freeLookPC.Lens.FarClipPlane);
        Assert.Equal(0.7f, screen.World.Audio.SoundVolume, 4);
        // One press turns recentring on but shake off, so the two switches start from opposite
        // defaults.
        Assert.True(screen.Find<CameraDefaults>().AutoRecenter);
        Assert.Equal("On", screen.Object("Recenter Switch").GetComponent<Skyhop.Engine.UI.UIText>()!.Text);
        Assert.False(screen.Find<CameraDefaults>().ScreenShake);
        Assert.Equal("Off", screen.Object("Shake Switch").GetComponent<Skyhop.Engine.UI.UIText>()!.Text);
    }

    [Fact]
    public void The_language_switches_the_screen_at_once_and_is_kept_for_the_next_start()
    {
        using var screen = new MenuScreen(SettingsScreen.Name);

        Press(screen, "Language Switch", 1);
        screen.World.Step(MenuScreen.Frame);

        Assert.Equal(Language.Russian, GameTexts.For(screen.World).Language);
        Assert.Equal("Русский", screen.Object("Language Switch").GetComponent<Skyhop.Engine.UI.UIText>()!.Text);
        Assert.Equal("Назад", screen.Object("Back").GetComponent<Skyhop.Engine.UI.UIText>()!.Text);
        // Slot 0 of LStringArray keeps the language by its English name, not by the label shown on
        // the switch.
        Assert.Equal("Russian", screen.FromFile().LStringArray[0]);
    }

    [Fact]
    public void Fullscreen_and_keys_go_to_the_program_and_come_back_from_the_save_on_the_next_start()
    {
        var desktop = new FakeDesktop();
        string folder;
        using (var screen = new MenuScreen(SettingsScreen.Name, prepare: world => world.Services.Set<IDesktopSettings>(desktop)))
        {
            Press(screen, "Fullscreen Switch", 1);
            Press(screen, "Move Keys Switch", 1);
            Press(screen, "Dash Key Switch", 2);
            folder = screen.World.Device.DataDirectory;
            Assert.True(desktop.Fullscreen);
            Assert.Equal(new KeyLayout("ZQSD", "Space", "Ctrl"), desktop.Keys);

            // A later start of the game: the same save, a new window.
            using World next = HeadlessWorld.Create(dataDirectory: folder);
            var window = new FakeDesktop();
            // The new window has to be registered before the scene loads, since loading is what
            // brings the saved settings to it. The practice scene is enough; the settings screen
            // is not opened again.
            next.Services.Set<IDesktopSettings>(window);
            SceneCatalog.RegisterAll(next);
            next.Scenes.Load(PracticeScene.Name);

            Assert.True(window.Fullscreen);
            Assert.Equal(new KeyLayout("ZQSD", "Space", "Ctrl"), window.Keys);
        }
    }

    [Fact]
    public void A_location_starts_with_the_saved_sensitivity_view_distance_and_recentring()
    {
        // The record is filled before the location loads and no setting is pressed afterwards, so
        // the values found on the cameras can only come from the save.
        using var game = new SavedGame(before: save =>
        {
            save.LSensitiveMouse = 2f;
            save.LAutoRecenter = true;
            save.LStringArray[1] = "250";
        });
        SceneCatalog.RegisterAll(game.World);
        game.World.Scenes.Load(PracticeScene.Name);
        game.World.AdvanceFrames(2, MenuScreen.Frame);

        SensativeMouse rigs = game.World.FindObjectOfType<SensativeMouse>()!;
        Assert.Equal(rigs.PCDefaulSpeedX * 2f, rigs.freeLookPC!.HorizontalAxis.MaxSpeed, 4);
        Assert.Equal(250f, rigs.freeLookPC.Lens.FarClipPlane);
        Assert.True(game.World.FindObjectOfType<CameraDefaults>()!.AutoRecenter);
    }

    /// <summary>
    /// Each part falls back by itself: in "QWER;J;Shift" only the unknown move keys become WASD,
    /// while J is kept. Empty and null text give the full default layout.
    /// </summary>
    [Theory]
    // stored text, the layout it reads as
    [InlineData("ESDF;Enter;K", "ESDF", "Enter", "K")]
    [InlineData("QWER;J;Shift", "WASD", "J", "Shift")]
    [InlineData("", "WASD", "Space", "Shift")]
    [InlineData(null, "WASD", "Space", "Shift")]
    public void Stored_keys_read_back_and_anything_unknown_falls_back_to_the_first_choice(string? stored, string move, string jump, string dash)
    {
        Assert.Equal(new KeyLayout(move, jump, dash), KeyLayout.Parse(stored));
    }
}
