/*
 * Checks the pause panel of a running practice level through the buttons a player would press and
 * through IPauseOwner, which stands in for the pause key. Each test loads its own scene, skips the
 * countdown so that the run can be paused, then compares the run's state with the buttons visible
 * under the panel. The quit question and the settings screen are both opened from the paused
 * panel, and the run has to stay paused beneath them.
 */
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Ui;

/// <summary>The run's one pause panel, opened by the on-screen button and by the program's pause key alike.</summary>
public sealed class PausePanelTests
{
    /// <summary>
    /// Lists active buttons in tree order, so comparing with an array checks their order as well as
    /// their presence, and a hidden group such as the unanswered quit question drops out.
    /// </summary>
    private static string[] ButtonsShown(Location c) =>
        c.Find("Pause Panel").SelfAndDescendants().Where(o => o.ActiveInScene && o.GetComponent<UIButton>() is not null).Select(o => o.Name).ToArray();

    [Fact]
    public void The_pause_button_opens_resume_restart_hub_settings_and_quit()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();

        c.Press("Pause Button");

        Assert.Equal(RunState.Paused, c.Run.State);
        Assert.Equal(["Resume", "Restart", "Hub", "Settings", "Quit"], ButtonsShown(c));
    }

    [Fact]
    public void Quit_asks_first_and_No_keeps_the_run_paused_at_its_buttons()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.Press("Pause Button");

        c.Press("Quit");
        Assert.Equal(["Yes", "No"], ButtonsShown(c));
        Assert.False(c.World.QuitRequested);

        c.Press("No");
        Assert.False(c.World.QuitRequested);
        Assert.Equal(RunState.Paused, c.Run.State);
        Assert.Equal(["Resume", "Restart", "Hub", "Settings", "Quit"], ButtonsShown(c));
    }

    [Fact]
    public void A_question_left_open_is_gone_when_the_panel_opens_again()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.Press("Pause Button");
        c.Press("Quit");

        // Resumes through the owner instead of answering, so nothing but closing and reopening the
        // panel can clear the question.
        IPauseOwner owner = c.World.FindObjectOfType<IPauseOwner>()!;
        owner.TogglePause();
        Assert.Equal(RunState.Running, c.Run.State);
        Assert.False(c.Find("Quit Question").ActiveInScene);
        owner.TogglePause();

        Assert.Equal(["Resume", "Restart", "Hub", "Settings", "Quit"], ButtonsShown(c));
    }

    [Fact]
    public void Settings_open_over_the_paused_run_and_Back_returns_to_the_panel()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        c.Press("Pause Button");

        c.Press("Settings");
        Assert.Equal(SettingsScreen.Name, ScreenNavigator.For(c.World).Current);
        Assert.Equal(RunState.Paused, c.Run.State);
        // The world's clock has to stay stopped too, or the level would move on behind the
        // settings.
        Assert.Equal(0f, c.World.Time.TimeScale);

        c.Press("menu.back");
        Assert.Null(ScreenNavigator.For(c.World).Current);
        Assert.True(c.Find("Pause Panel").ActiveInScene);
    }

    [Fact]
    public void The_pause_key_works_the_same_panel_as_the_button()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        IPauseOwner owner = c.World.FindObjectOfType<IPauseOwner>()!;

        owner.TogglePause();
        c.World.Step(Location.Frame);

        Assert.True(owner.IsPaused);
        Assert.Same(c.Run.PausePanel, c.Find("Pause Panel"));
        // With a single object of that name, the Find above cannot have picked one panel while the
        // button opens another.
        Assert.Single(c.Scene.AllObjects(), o => o.Name == "Pause Panel");
        Assert.True(c.Run.PausePanel!.ActiveInScene);
        owner.TogglePause();
        Assert.False(c.Run.PausePanel.ActiveInScene);
    }
}
