using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>Builds the pieces of the advert window's UI tree from the interface's widgets.</summary>
internal static class AdvertWindowParts
{
    private static readonly Color Poster = new(0.16f, 0.36f, 0.8f);

    public static UIButton ClickArea(SceneObject window, string title, Action onClick)
    {
        SceneObject area = window.CreateChild("Click Area");
        UIRect rect = area.AddComponent<UIRect>();
        rect.AnchorMin = new Vec2(0.1f, 0.15f);
        rect.AnchorMax = new Vec2(0.9f, 0.9f);
        rect.SizeDelta = Vec2.Zero;
        UiWidgets.Panel(area, Poster, 0.08f);
        UIButton button = area.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        UiWidgets.Label(UiWidgets.Stretched(area, "Title"), title, UiStyle.TitleText * 0.85f, UiStyle.TextOn(Poster));
        return button;
    }

    public static UIText Countdown(SceneObject window)
    {
        SceneObject label = UiWidgets.Element(window, "Countdown", Vec2.Zero, new Vec2(24f, 16f), new Vec2(420f, 56f));
        return UiWidgets.Label(label, "", UiStyle.HeadingText * 0.9f, UiStyle.Light, TextAlignment.Left);
    }

    public static UIButton CloseButton(SceneObject window, Action onClose)
    {
        SceneObject close = UiWidgets.Element(window, "Close", new Vec2(1f, 0f), new Vec2(-16f, 16f), new Vec2(64f, 64f));
        close.GetComponent<UIRect>()!.Order = 1;
        Color fill = UiStyle.ButtonColor(ButtonKind.Plain);
        UiWidgets.Panel(close, fill, 1f);
        UIButton button = close.AddComponent<UIButton>();
        button.OnClick.AddListener(onClose);
        UiWidgets.Label(UiWidgets.Stretched(close, "Cross"), "X", UiStyle.HeadingText * 0.9f, UiStyle.TextOn(fill));
        return button;
    }
}
