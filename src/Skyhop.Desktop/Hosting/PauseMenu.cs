using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// The pause panel, built from the engine's own UI components in the persistent scene so it draws and
/// clicks like any other UI. While it shows, game time stands still.
/// </summary>
internal sealed class PauseMenu
{
    private readonly World world;
    private readonly SceneObject root;
    private float scaleBefore = 1f;

    public PauseMenu(World world)
    {
        this.world = world;
        bool russian = world.Device.SystemLanguage == "Russian";
        root = world.Scenes.PersistentScene.CreateObject("Pause Menu");
        root.AddComponent(new UIRect { Order = 10000 }).Stretch();
        root.AddComponent(new UIPanel { Color = new Color(0.05f, 0.08f, 0.2f, 0.5f), Roundness = 0f });
        SceneObject card = Element(root, "Card", new Vec2(0f, 0f), new Vec2(440f, 330f));
        card.AddComponent(new UIPanel { Color = new Color(1f, 1f, 1f, 0.96f), Roundness = 0.18f, Outline = new Color(0.55f, 0.7f, 1f) });
        SceneObject title = Element(card, "Title", new Vec2(0f, -100f), new Vec2(400f, 70f));
        title.AddComponent(new UIText { Text = russian ? "Пауза" : "Paused", FontSize = 48f, Color = new Color(0.2f, 0.25f, 0.45f) });
        Button(card, "Resume", russian ? "Продолжить" : "Resume", new Vec2(0f, 0f), new Color(0.35f, 0.8f, 0.55f), Resume);
        Button(card, "Quit", russian ? "Выйти" : "Quit", new Vec2(0f, 95f), new Color(1f, 0.5f, 0.45f), () => QuitChosen = true);
        Element(card, "Version", new Vec2(0f, 148f), new Vec2(400f, 24f))
            .AddComponent(new UIText { Text = "Skyhop " + ProgramVersion.Text, FontSize = 16f, Color = new Color(0.45f, 0.5f, 0.65f) });
        root.SetActive(false);
    }

    public bool IsPaused => root.ActiveSelf;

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
        root.SetActive(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }
        world.Time.TimeScale = scaleBefore;
        root.SetActive(false);
    }

    private static SceneObject Element(SceneObject parent, string name, Vec2 position, Vec2 size)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect { AnchoredPosition = position, SizeDelta = size });
        return o;
    }

    private static void Button(SceneObject parent, string name, string label, Vec2 position, Color color, Action click)
    {
        SceneObject o = Element(parent, name, position, new Vec2(320f, 76f));
        o.AddComponent(new UIPanel { Color = color, Roundness = 0.5f });
        o.AddComponent(new UIText { Text = label, FontSize = 34f });
        o.AddComponent(new UIButton()).OnClick.AddListener(click);
    }
}
