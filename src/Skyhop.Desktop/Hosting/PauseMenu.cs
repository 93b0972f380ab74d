using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The game's pause panel where no run owns one (the hub and its menus), in the persistent scene so it
/// draws and clicks like any other UI, in the player's language. While it shows, game time stands still.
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
        PausePanel pausePanel = PausePanel.Build(screen, Resume, null, null, () => QuitChosen = true);
        pausePanel.ResumeForSettings = true;
        SceneObject panel = pausePanel.Object;
        // The same in every language: which build the player runs, for bug reports.
        SceneObject version = UiWidgets.Element(panel, "Version", new Vec2(0.5f, 1f), new Vec2(0f, -24f), new Vec2(420f, 40f));
        UiWidgets.Label(version, "Skyhop " + ProgramVersion.Text, UiStyle.SmallText * 0.8f);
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
