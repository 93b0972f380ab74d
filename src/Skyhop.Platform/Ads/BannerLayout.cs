using Skyhop.Engine.UI;

namespace Skyhop.Platform.Ads;

/// <summary>Where and how big banners are drawn, by the SDK's size and position codes.</summary>
internal static class BannerLayout
{
    /// <summary>Size in pixels; a width of 0 spans the whole screen.</summary>
    private static readonly Dictionary<int, Vec2> Sizes = new()
    {
        [1] = new Vec2(320f, 50f),
        [2] = new Vec2(360f, 56f),
        [3] = new Vec2(0f, 50f),
        [4] = new Vec2(728f, 90f),
        [5] = new Vec2(300f, 250f),
        [6] = new Vec2(0f, 60f),
        [7] = new Vec2(320f, 32f),
    };

    /// <summary>The anchor on the screen (0,0 top-left; 1,1 bottom-right); code 9 is undefined and leaves the banner where it is.</summary>
    private static readonly Dictionary<int, Vec2> Anchors = new()
    {
        [0] = new Vec2(0.5f, 0f),
        [1] = new Vec2(0f, 0f),
        [2] = new Vec2(1f, 0f),
        [3] = new Vec2(0.5f, 1f),
        [4] = new Vec2(0f, 1f),
        [5] = new Vec2(1f, 1f),
        [6] = new Vec2(0.5f, 0.5f),
        [7] = new Vec2(0f, 0.5f),
        [8] = new Vec2(1f, 0.5f),
    };

    public const int BottomCentre = 3;

    /// <summary>Sizes the rectangle for <paramref name="sizeCode"/> about its anchor; unknown codes get the standard banner.</summary>
    private static void ApplySize(UIRect rect, int sizeCode)
    {
        Vec2 size = Sizes.GetValueOrDefault(sizeCode, Sizes[1]);
        bool fullWidth = size.X == 0f;
        rect.AnchorMin = rect.AnchorMin with { X = fullWidth ? 0f : rect.Pivot.X };
        rect.AnchorMax = rect.AnchorMax with { X = fullWidth ? 1f : rect.Pivot.X };
        rect.SizeDelta = size;
    }

    /// <summary>Places the rectangle for <paramref name="positionCode"/>; a code without a place leaves it where it is.</summary>
    public static void ApplyPosition(UIRect rect, int positionCode, int sizeCode)
    {
        if (!Anchors.TryGetValue(positionCode, out Vec2 anchor))
        {
            return;
        }
        rect.Pivot = anchor;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = Vec2.Zero;
        ApplySize(rect, sizeCode);
    }
}
