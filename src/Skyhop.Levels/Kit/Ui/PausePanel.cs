using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// The game's one pause panel, for the pause button and the Esc key alike: Resume, Restart and Hub where
/// there is a run to restart or leave, Settings over it, and Quit, which asks first. Shown and hidden by
/// whoever paused; each time it shows it starts at its buttons, not at a question left open.
/// </summary>
public sealed class PausePanel : Component
{
    public SceneObject? Card;
    public SceneObject? QuitQuestion;

    /// <summary>Where nothing stays paused behind it (the hub), the panel closes before the settings open.</summary>
    public bool ResumeForSettings;

    public Action? Resume;

    /// <summary>The panel under <paramref name="parent"/>, hidden; <paramref name="restart"/> and <paramref name="hub"/> are left out when null.</summary>
    public static PausePanel Build(SceneObject parent, Action resume, Action? restart, Action? hub, Action quit)
    {
        var buttons = new List<DialogButton> { new("Resume", "pause.resume", ButtonKind.Go, resume) };
        if (restart is not null)
        {
            buttons.Add(new DialogButton("Restart", "pause.restart", ButtonKind.Calm, restart));
        }
        if (hub is not null)
        {
            buttons.Add(new DialogButton("Hub", "run.hub", ButtonKind.Calm, hub));
        }
        PausePanel? panel = null;
        buttons.Add(new DialogButton("Settings", "pause.settings", ButtonKind.Calm, () => panel!.OpenSettings()));
        buttons.Add(new DialogButton("Quit", "pause.quit", ButtonKind.Stop, () => panel!.AskQuit()));
        (SceneObject root, _) = Dialogs.Build(parent, "Pause Panel", "pause.title", 0, buttons.ToArray());
        panel = root.AddComponent(new PausePanel { Card = root.FindChild("Card"), Resume = resume });
        panel.QuitQuestion = Dialogs.Confirm(root, "Quit Question", "pause.quit.ask", quit, panel.CancelQuit);
        return panel;
    }

    /// <summary>Hides the buttons and asks whether to quit the game.</summary>
    public void AskQuit()
    {
        Card?.SetActive(false);
        QuitQuestion?.SetActive(true);
    }

    /// <summary>The player stays: back to the buttons.</summary>
    public void CancelQuit()
    {
        QuitQuestion?.SetActive(false);
        Card?.SetActive(true);
    }

    /// <summary>The settings screen over the panel, when this build has one.</summary>
    public void OpenSettings()
    {
        ScreenNavigator screens = ScreenNavigator.For(World);
        if (screens.IsRegistered(SettingsScreen.Name) && screens.Current is null)
        {
            if (ResumeForSettings)
            {
                Resume?.Invoke();
            }
            screens.Open(SettingsScreen.Name);
        }
    }

    protected override void OnEnable() => CancelQuit();
}
