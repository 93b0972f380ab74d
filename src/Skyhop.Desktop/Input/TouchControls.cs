using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Input;

/// <summary>
/// The on-screen stick (bottom left) and the jump and dash buttons (bottom right), worked by the left
/// mouse button as a finger would: a press inside the stick's ring grabs it until release, a button is
/// held while the pointer is pressed on it.
/// </summary>
public sealed class TouchControls
{
    public float StickRadius = UiStyle.StickRadius;

    public float JumpRadius = UiStyle.JumpRadius;

    public float DashRadius = UiStyle.DashRadius;

    public float Margin = UiStyle.ControlsMargin;

    private bool dragging;

    /// <summary>The stick's deflection, x right and y up, inside the unit circle.</summary>
    public Vec2 Stick { get; private set; }

    public bool JumpHeld { get; private set; }

    public bool DashHeld { get; private set; }

    /// <summary>Whether the pointer is working a control now (so it is not also a click elsewhere).</summary>
    public bool IsBusy => dragging || JumpHeld || DashHeld;

    public Vec2 StickCenter(Vec2 screen) => new(Margin + StickRadius, screen.Y - Margin - StickRadius);

    public Vec2 JumpCenter(Vec2 screen) => new(screen.X - Margin - JumpRadius, screen.Y - Margin - JumpRadius);

    public Vec2 DashCenter(Vec2 screen) =>
        JumpCenter(screen) + new Vec2(-(JumpRadius + DashRadius + 24f), JumpRadius - DashRadius);

    /// <summary>Whether a point is on one of the controls.</summary>
    public bool Covers(Vec2 point, Vec2 screen) =>
        Vec2.Distance(point, StickCenter(screen)) <= StickRadius * 1.25f
        || Vec2.Distance(point, JumpCenter(screen)) <= JumpRadius
        || Vec2.Distance(point, DashCenter(screen)) <= DashRadius;

    /// <summary>Reads this frame's pointer state.</summary>
    public void Update(bool pointerDown, Vec2 pointer, Vec2 screen)
    {
        if (!pointerDown)
        {
            Release();
            return;
        }
        Vec2 center = StickCenter(screen);
        if (!dragging && !JumpHeld && !DashHeld && Vec2.Distance(pointer, center) <= StickRadius * 1.25f)
        {
            dragging = true;
        }
        if (dragging)
        {
            Vec2 offset = (pointer - center) / StickRadius;
            if (offset.LengthSquared() > 1f)
            {
                offset = Vec2.Normalize(offset);
            }
            Stick = new Vec2(offset.X, -offset.Y);
            return;
        }
        JumpHeld = Vec2.Distance(pointer, JumpCenter(screen)) <= JumpRadius;
        DashHeld = Vec2.Distance(pointer, DashCenter(screen)) <= DashRadius;
    }

    public void Release()
    {
        dragging = false;
        Stick = Vec2.Zero;
        JumpHeld = false;
        DashHeld = false;
    }
}
