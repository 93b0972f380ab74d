/*
 * Builds a panel with two text lines once, in the constructor, and from then on only flips the
 * active flag of its root object. Each line is a child of that root and holds both a text and the
 * counter that is handed this text. Visibility has no field of its own; it is read back from the
 * root.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.UI.Stats;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// The render statistics and frame-rate overlay in the top-left corner, kept across scene changes and
/// switched on and off by the player (F3). Hidden, its counters stop and release their recorders.
/// </summary>
internal sealed class StatsOverlay
{
    private readonly SceneObject root;

    public StatsOverlay(World world, bool visible)
    {
        root = world.Scenes.PersistentScene.CreateObject("Render Stats");
        // Set before any component is added, so with visible false the counters join a tree that
        // is already inactive.
        root.SetActive(visible);
        root.AddComponent(new UIRect
        {
            AnchorMin = Vec2.Zero,
            AnchorMax = Vec2.Zero,
            Pivot = Vec2.Zero,
            AnchoredPosition = new Vec2(12f, 12f),
            SizeDelta = new Vec2(300f, 150f),
            Order = 9000,
        });
        root.AddComponent(new UIPanel { Color = new Color(0.05f, 0.07f, 0.15f, 0.6f), Roundness = 0.12f });
        UIText rate = Line(root, "Frame Rate", 10f, 34f, 26f);
        rate.Text = "FPS:";
        rate.Object.AddComponent(new FPSCounter { fpsText = rate });
        // Starts below the first line, which ends at 10 + 34 = 44, and ends at 46 + 96 = 142,
        // inside the panel's 150.
        UIText counters = Line(root, "Draw Calls", 46f, 96f, 22f);
        counters.Object.AddComponent(new DrawCallCounter { UIText = counters });
    }

    public bool Visible => root.ActiveSelf;

    public void Toggle() => root.SetActive(!root.ActiveSelf);

    /// <summary>
    /// The anchors span the parent's width and the size takes 28 off it: 300 - 28 = 272, leaving 14
    /// on each side.
    /// </summary>
    private static UIText Line(SceneObject parent, string name, float top, float height, float fontSize)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect
        {
            AnchorMin = Vec2.Zero,
            AnchorMax = new Vec2(1f, 0f),
            Pivot = Vec2.Zero,
            AnchoredPosition = new Vec2(14f, top),
            SizeDelta = new Vec2(-28f, height),
        });
        return o.AddComponent(new UIText { FontSize = fontSize, Alignment = TextAlignment.Left, Color = new Color(0.95f, 0.97f, 1f) });
    }
}
