using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// Builds the interface's basic elements in the one style of <see cref="UiStyle"/>: placed rectangles,
/// panels, cards, labels, buttons and progress bars. Every screen, HUD and dialog is made of these.
/// </summary>
public static class UiWidgets
{
    /// <summary>A child element anchored at one point of its parent (fractions, 0,0 top-left), its pivot at the same point unless given.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vec2 anchor, Vec2 position, Vec2 size, Vec2? pivot = null)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot ?? anchor, AnchoredPosition = position, SizeDelta = size });
        return o;
    }

    /// <summary>A child element stretched over its whole parent.</summary>
    public static SceneObject Stretched(SceneObject parent, string name)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect()).Stretch();
        return o;
    }

    /// <summary>A full-screen root for a HUD or a screen, drawn in <paramref name="order"/> and shrinking with small windows.</summary>
    public static SceneObject Screen(Scene scene, string name, int order = 0)
    {
        SceneObject root = scene.CreateObject(name);
        root.AddComponent(new UIRect { Order = order, ReferenceScreen = UiStyle.ReferenceScreen }).Stretch();
        return root;
    }

    /// <summary>A HUD panel over the world.</summary>
    public static UIPanel Panel(SceneObject o, Color? color = null, float roundness = UiStyle.PanelRoundness) =>
        o.AddComponent(new UIPanel { Color = color ?? UiStyle.Shade, Roundness = roundness });

    /// <summary>A light card for dialogs and screens, with its outline.</summary>
    public static UIPanel Card(SceneObject o) =>
        o.AddComponent(new UIPanel { Color = UiStyle.Paper, Roundness = UiStyle.CardRoundness, Outline = UiStyle.PaperEdge });

    /// <summary>Text over the whole of <paramref name="o"/>'s rectangle.</summary>
    public static UIText Label(SceneObject o, string text, float size = UiStyle.BodyText, Color? color = null, TextAlignment alignment = TextAlignment.Center) =>
        o.AddComponent(new UIText { Text = text, FontSize = size, Color = color ?? UiStyle.Light, Alignment = alignment });

    /// <summary>A button of <paramref name="kind"/>'s colour with readable text, calling <paramref name="click"/>.</summary>
    public static UIButton Button(SceneObject parent, string name, string label, ButtonKind kind, Vec2 anchor, Vec2 position, Action click, Vec2? size = null)
    {
        SceneObject o = Element(parent, name, anchor, position, size ?? UiStyle.ButtonSize, new Vec2(0.5f, 0.5f));
        Color fill = UiStyle.ButtonColor(kind);
        o.AddComponent(new UIPanel { Color = fill, Roundness = UiStyle.ButtonRoundness });
        Label(o, label, UiStyle.HeadingText * 0.95f, UiStyle.TextOn(fill));
        UIButton button = o.AddComponent(new UIButton());
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>A framed bar whose fill grows from the left; <paramref name="o"/> is the frame.</summary>
    public static UIProgressBar ProgressBar(SceneObject o, Color? fill = null)
    {
        o.AddComponent(new UIPanel { Roundness = 0.8f, Outline = Color.White, Color = UiStyle.Shade });
        Vec2 size = o.GetComponent<UIRect>()!.SizeDelta;
        float inner = Math.Max(0f, size.X - 40f);
        SceneObject bar = o.CreateChild("Fill");
        UIRect rect = bar.AddComponent(new UIRect
        {
            AnchorMin = new Vec2(0f, 0.5f),
            AnchorMax = new Vec2(0f, 0.5f),
            Pivot = new Vec2(0f, 0.5f),
            AnchoredPosition = new Vec2(20f, 0f),
            SizeDelta = new Vec2(inner, size.Y * 0.55f),
            Order = 1,
        });
        bar.AddComponent(new UIPanel { Color = fill ?? UiStyle.Fill, Roundness = 1f });
        return o.AddComponent(new UIProgressBar { Fill = rect, FullWidth = inner });
    }
}
