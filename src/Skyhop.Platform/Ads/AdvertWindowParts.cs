using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>Builds the pieces of the advert window's UI tree.</summary>
internal static class AdvertWindowParts
{
    public static UIButton ClickArea(SceneObject window, Action onClick)
    {
        SceneObject area = window.CreateChild("Click Area");
        UIRect rect = area.AddComponent<UIRect>();
        rect.AnchorMin = new Vec2(0.1f, 0.15f);
        rect.AnchorMax = new Vec2(0.9f, 0.9f);
        rect.SizeDelta = Vec2.Zero;
        area.AddComponent(new UIPanel { Color = new Color(0.22f, 0.45f, 0.85f), Roundness = 0.08f });
        UIButton button = area.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        SceneObject title = area.CreateChild("Title");
        title.AddComponent<UIRect>().Stretch();
        title.AddComponent(new UIText { Text = "Advertisement\nTap to learn more", FontSize = 40f });
        return button;
    }

    public static UIText Countdown(SceneObject window)
    {
        SceneObject label = window.CreateChild("Countdown");
        UIRect rect = label.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vec2.Zero;
        rect.AnchoredPosition = new Vec2(24f, 16f);
        rect.SizeDelta = new Vec2(320f, 56f);
        return label.AddComponent(new UIText { FontSize = 32f, Alignment = TextAlignment.Left });
    }

    public static UIButton CloseButton(SceneObject window, Action onClose)
    {
        SceneObject close = window.CreateChild("Close");
        UIRect rect = close.AddComponent<UIRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vec2(1f, 0f);
        rect.AnchoredPosition = new Vec2(-16f, 16f);
        rect.SizeDelta = new Vec2(64f, 64f);
        rect.Order = 1;
        close.AddComponent(new UIPanel { Color = new Color(1f, 1f, 1f, 0.85f), Roundness = 1f });
        UIButton button = close.AddComponent<UIButton>();
        button.OnClick.AddListener(onClose);
        SceneObject cross = close.CreateChild("Cross");
        cross.AddComponent<UIRect>().Stretch();
        cross.AddComponent(new UIText { Text = "X", FontSize = 32f, Color = Color.Black });
        return button;
    }
}
