using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.UI;

/// <summary>Steps a horizontal scroll view one grid column per button press, wrapping round at both ends.</summary>
public sealed class ScrollViewScrolling : Component
{
    public UIScrollView? scrollRect;
    private UIGridLayout? gridLayoutGroup;

    protected override void Start()
    {
        gridLayoutGroup = scrollRect!.Content!.GetComponent<UIGridLayout>();
    }

    /// <summary>1 steps forward, −1 back; anything else is logged and moves nothing.</summary>
    public void Scroll(int direction)
    {
        if (direction is not (1 or -1))
        {
            Log.Info("Unknown direction");
            return;
        }
        UIRect content = scrollRect!.Content!.GetComponent<UIRect>()!;
        UIRect viewport = (scrollRect.Viewport ?? scrollRect.Object).GetComponent<UIRect>()!;
        float step = gridLayoutGroup!.CellSize.X + gridLayoutGroup.Spacing.X;
        float x = content.AnchoredPosition.X;
        // The position and the step are in the content's own units; the widths on screen are pixels.
        float scale = Math.Max(viewport.ContentScale(World.Device.ScreenSize), 1e-4f);
        float end = (viewport.ScreenRect.Width - content.ScreenRect.Width) / scale;
        float target = direction == 1 ? Forward(x, end, step) : Back(x, end, step);
        content.AnchoredPosition = new Vec2(target, content.AnchoredPosition.Y);
    }

    // The one-pixel slack keeps a content resting a hair short of an end from stepping to the same place again.
    private static float Forward(float x, float end, float step) =>
        x <= end + 1f ? 0f : x <= end + step ? end : x - step;

    private static float Back(float x, float end, float step) =>
        x >= -1f ? end : x >= -step ? 0f : x + step;
}
