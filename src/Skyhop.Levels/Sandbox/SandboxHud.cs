using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Sandbox;

/// <summary>
/// The sandbox's interface, made only of the engine's UI components: a title, coin and crystal counters,
/// and a scrolling strip of the icon set, so every kind of element shows on screen.
/// </summary>
public static class SandboxHud
{
    private static readonly Color Panel = new(0.1f, 0.14f, 0.3f, 0.55f);

    private static readonly string[] Icons = ["star", "coin", "crystal", "lock", "fuel", "heart", "gift", "clock", "video", "check", "play", "plus"];

    public static void Build(Scene scene)
    {
        SceneObject canvas = scene.CreateObject("HUD");
        canvas.AddComponent(new UIRect()).Stretch();

        SceneObject title = Element(canvas, "Title", new Vec2(0f, 0f), new Vec2(0f, 0f), new Vec2(24f, 20f), new Vec2(340f, 64f));
        title.AddComponent(new UIPanel { Color = Panel, Roundness = 0.5f });
        Text(title, "Песочница · Sandbox", 28f, TextAlignment.Center);

        Counter(canvas, "Coins", "coin", "1 250", 0);
        Counter(canvas, "Crystals", "crystal", "37", 1);
        IconStrip(canvas);
    }

    private static void Counter(SceneObject canvas, string name, string icon, string amount, int row)
    {
        SceneObject panel = Element(canvas, name, new Vec2(1f, 0f), new Vec2(1f, 0f), new Vec2(-24f, 20f + row * 76f), new Vec2(220f, 64f));
        panel.AddComponent(new UIPanel { Color = Panel, Roundness = 0.5f });
        SceneObject image = Element(panel, "Icon", new Vec2(0f, 0.5f), new Vec2(0f, 0f), new Vec2(10f, -24f), new Vec2(48f, 48f));
        image.AddComponent(new UIImage { Icon = icon });
        SceneObject label = Element(panel, "Amount", new Vec2(0f, 0f), new Vec2(0f, 0f), new Vec2(68f, 0f), new Vec2(136f, 64f));
        label.GetComponent<UIRect>()!.AnchorMax = new Vec2(0f, 1f);
        label.GetComponent<UIRect>()!.SizeDelta = new Vec2(136f, 0f);
        Text(label, amount, 32f, TextAlignment.Right);
    }

    /// <summary>A vertical scroll view whose grid holds more tiles than fit, scrolled part way.</summary>
    private static void IconStrip(SceneObject canvas)
    {
        SceneObject view = Element(canvas, "Icon Strip", new Vec2(1f, 0.5f), new Vec2(1f, 0.5f), new Vec2(-24f, 40f), new Vec2(196f, 260f));
        view.AddComponent(new UIPanel { Color = Panel, Roundness = 0.15f });
        SceneObject viewport = Element(view, "Viewport", new Vec2(0f, 0f), new Vec2(0f, 0f), Vec2.Zero, Vec2.Zero);
        viewport.GetComponent<UIRect>()!.Stretch().SizeDelta = new Vec2(-16f, -16f);
        SceneObject content = Element(viewport, "Content", new Vec2(0f, 0f), new Vec2(0f, 0f), Vec2.Zero, Vec2.Zero);
        content.GetComponent<UIRect>()!.Stretch();
        content.AddComponent(new UIGridLayout { CellSize = new Vec2(84f, 84f), Spacing = new Vec2(12f, 12f), ColumnCount = 2 });
        foreach (string icon in Icons)
        {
            SceneObject tile = Element(content, icon, Vec2.Zero, Vec2.Zero, Vec2.Zero, new Vec2(84f, 84f));
            tile.AddComponent(new UIPanel { Color = new Color(1f, 1f, 1f, 0.9f), Roundness = 0.25f });
            tile.AddComponent(new UIButton());
            SceneObject picture = Element(tile, "Picture", new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(56f, 56f));
            picture.AddComponent(new UIImage { Icon = icon, Color = icon is "play" or "plus" or "check" or "video" ? new Color(0.3f, 0.45f, 0.9f) : Color.White });
        }
        view.AddComponent(new UIScrollView { Content = content, Viewport = viewport, Horizontal = false, NormalizedPosition = new Vec2(0f, 0.25f) });
    }

    private static SceneObject Element(SceneObject parent, string name, Vec2 anchor, Vec2 pivot, Vec2 position, Vec2 size)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return o;
    }

    private static void Text(SceneObject o, string text, float size, TextAlignment alignment) =>
        o.AddComponent(new UIText { Text = text, FontSize = size, Alignment = alignment });
}
