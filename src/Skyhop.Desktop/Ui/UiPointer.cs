using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// Mouse clicks on UI buttons: a click is a press and a release on the same button. The click runs at the
/// start of the next world step, inside the frame like any other input. The wheel scrolls the view under the pointer.
/// </summary>
public sealed class UiPointer
{
    private UIButton? pressed;
    private bool wasDown;

    /// <summary>Pixels of content one wheel notch scrolls.</summary>
    public float PixelsPerWheelNotch = 60f;

    /// <summary>Whether the current press began on a button (so it is not also a touch on the controls).</summary>
    public bool HoldsPress => pressed is not null;

    /// <summary>Reads this frame's pointer; true when it clicked a button.</summary>
    /// <summary>Whether the left button counts as down this frame: held, or clicked down and up again within the frame.</summary>
    public static bool LeftDown(Input.IInputSource source) =>
        source.IsPointerDown(Input.PointerButton.Left) || source.IsPointerPressed(Input.PointerButton.Left);

    public bool Update(World world, UiHits hits, bool down, Vec2 position, float wheel)
    {
        bool clicked = false;
        if (down && !wasDown)
        {
            pressed = hits.ButtonAt(position);
        }
        else if (!down && wasDown)
        {
            UIButton? target = pressed;
            if (target is not null && hits.ButtonAt(position) == target)
            {
                world.Post(target.Click);
                clicked = true;
            }
            pressed = null;
        }
        wasDown = down;
        if (wheel != 0f && hits.ScrollViewAt(position) is { } view)
        {
            Scroll(view, wheel);
        }
        return clicked;
    }

    private void Scroll(ScrollHit hit, float wheel)
    {
        UIScrollView view = hit.View;
        Vec2 position = view.NormalizedPosition;
        if (view.Vertical && hit.Range.Y > 0f)
        {
            position.Y = Math.Clamp(position.Y - wheel * PixelsPerWheelNotch / hit.Range.Y, 0f, 1f);
        }
        else if (view.Horizontal && hit.Range.X > 0f)
        {
            position.X = Math.Clamp(position.X - wheel * PixelsPerWheelNotch / hit.Range.X, 0f, 1f);
        }
        view.NormalizedPosition = position;
    }
}
