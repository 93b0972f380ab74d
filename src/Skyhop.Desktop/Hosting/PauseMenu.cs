using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Building.Ui;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The pause panel, a dialog of the UI kit in the persistent scene so it draws and clicks like any other
/// UI, in the player's language. While it shows, game time stands still.
/// </summary>
internal sealed class PauseMenu
{
    private readonly World world;
    private readonly SceneObject screen;
    private float scaleBefore = 1f;

    public PauseMenu(World world)
    {
        this.world = world;
        screen = world.Scenes.PersistentScene.CreateObject("Pause Menu");
        screen.AddComponent(new UIRect { Order = 10000, ReferenceScreen = UiStyle.ReferenceScreen }).Stretch();
        (SceneObject panel, UIText[] lines) = Dialogs.Build(screen, "Pause Panel", "pause.title", 1,
            new DialogButton("Resume", "pause.resume", ButtonKind.Go, Resume),
            new DialogButton("Quit", "pause.quit", ButtonKind.Stop, () => QuitChosen = true));
        // The same in every language: which build the player runs, for bug reports.
        lines[0].Text = "Skyhop " + ProgramVersion.Text;
        lines[0].FontSize *= 0.7f;
        panel.SetActive(true);
        screen.SetActive(false);
    }

    public bool IsPaused => screen.ActiveSelf;

    /// <summary>Set when the player chose to quit from the panel.</summary>
    public bool QuitChosen { get; private set; }

    public void Toggle()
    {
        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }
        scaleBefore = world.Time.TimeScale;
        world.Time.TimeScale = 0f;
        screen.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        world.Time.TimeScale = scaleBefore;
        screen.SetActive(false);
    }
}
