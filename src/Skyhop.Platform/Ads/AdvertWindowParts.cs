/*
 * Builds the three children of an advert window: the tappable poster, the countdown text and the
 * close button. InWindowAdvert.Open calls each builder once with the window object, passes its own
 * Click and Close as handlers, and keeps the returned components. No state is held here, so later
 * countdown changes go through the returned UIText.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>Builds the pieces of the advert window's UI tree. The window is the advert network's, so it keeps its own look.</summary>
internal static class AdvertWindowParts
{
    private static readonly Color Poster = new(0.16f, 0.36f, 0.8f);
    private static readonly Color CloseFill = new(0.93f, 0.95f, 1f);
    private static readonly Color Dark = new(0.16f, 0.2f, 0.36f);
    private static readonly Color Light = Color.White;
    private const float TitleText = 40.8f;
    private const float LabelText = 32.4f;

    public static UIButton ClickArea(SceneObject window, string title, Action onClick)
    {
        SceneObject area = window.CreateChild("Click Area");
        UIRect rect = area.AddComponent<UIRect>();
        // With a zero SizeDelta the anchors alone set the size: a 1000 by 800 window gives x 100
        // to 900 and y 120 to 720.
        rect.AnchorMin = new Vec2(0.1f, 0.15f);
        rect.AnchorMax = new Vec2(0.9f, 0.9f);
        rect.SizeDelta = Vec2.Zero;
        area.AddComponent(new UIPanel { Color = Poster, Roundness = 0.08f });
        UIButton button = area.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        Label(Stretched(area, "Title"), title, TitleText, Light);
        return button;
    }

    public static UIText Countdown(SceneObject window)
    {
        SceneObject label = window.CreateChild("Countdown");
        label.AddComponent(new UIRect { AnchorMin = Vec2.Zero, AnchorMax = Vec2.Zero, Pivot = Vec2.Zero, AnchoredPosition = new Vec2(24f, 16f), SizeDelta = new Vec2(420f, 56f) });
        // Starts empty; the advert's ShowCountdown fills it once Open has stored this component.
        return Label(label, "", LabelText, Light, TextAlignment.Left);
    }

    public static UIButton CloseButton(SceneObject window, Action onClose)
    {
        SceneObject close = window.CreateChild("Close");
        var corner = new Vec2(1f, 0f);
        // Anchor and pivot share the top-right corner, so the offset moves the button 16 left and
        // 16 down. It reaches 80 units in from both edges, overlapping the click area only in
        // windows under 800 wide and about 533 high.
        close.AddComponent(new UIRect { AnchorMin = corner, AnchorMax = corner, Pivot = corner, AnchoredPosition = new Vec2(-16f, 16f), SizeDelta = new Vec2(64f, 64f), Order = 1 });
        close.AddComponent(new UIPanel { Color = CloseFill, Roundness = 1f });
        UIButton button = close.AddComponent<UIButton>();
        button.OnClick.AddListener(onClose);
        Label(Stretched(close, "Cross"), "X", LabelText, Dark);
        return button;
    }

    private static SceneObject Stretched(SceneObject parent, string name)
    {
        SceneObject o = parent.CreateChild(name);
        o.AddComponent(new UIRect()).Stretch();
        return o;
    }

    private static UIText Label(SceneObject o, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        o.AddComponent(new UIText { Text = text, FontSize = size, Color = color, Alignment = alignment });
}
