using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>A banner of one size code: a UI panel that can be shown, hidden and moved by position code.</summary>
public sealed class BannerView
{
    private readonly UIRect rect;

    internal BannerView(int sizeCode, SceneObject host)
    {
        SizeCode = sizeCode;
        Object = host.CreateChild($"Banner {sizeCode}");
        rect = Object.AddComponent<UIRect>();
        rect.Order = 900;
        Object.AddComponent(new UIPanel { Color = new Color(0.95f, 0.95f, 0.95f, 0.95f), Roundness = 0.1f });
        SceneObject label = Object.CreateChild("Label");
        label.AddComponent<UIRect>().Stretch();
        UIText text = label.AddComponent(new UIText { Text = AdvertTexts.For(host.World!).Banner, FontSize = 18f, Color = new Color(0.2f, 0.2f, 0.2f) });
        label.AddComponent(new BannerLabel { Text = text });
        Object.SetActive(false);
        SetPosition(BannerLayout.BottomCentre);
    }

    public int SizeCode { get; }

    /// <summary>The last position code given; the banner stays where it was for codes without a place.</summary>
    public int PositionCode { get; private set; }

    public bool IsActive => Object.ActiveSelf;

    /// <summary>The banner's UI object.</summary>
    public SceneObject Object { get; }

    /// <summary>The banner's rectangle on the current screen.</summary>
    public ScreenRect ScreenRect => rect.ScreenRect;

    public void SetActive(bool active) => Object.SetActive(active);

    public void SetPosition(int positionCode)
    {
        PositionCode = positionCode;
        BannerLayout.ApplyPosition(rect, positionCode, SizeCode);
    }
}
