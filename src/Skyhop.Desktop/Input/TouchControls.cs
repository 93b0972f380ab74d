using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Desktop.Input;

/// <summary>
/// The on-screen stick (bottom left) and the jump and dash buttons (bottom right), worked by the left
/// mouse button as a finger would: a press inside the stick's ring grabs it until release, a button is
/// held while the pointer is pressed on it. The sizes are those on the reference screen; on a smaller
/// window every control shrinks with it, like the HUD, so the controls never crowd the course.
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

    /// <summary>How far the controls shrink on <paramref name="screen"/>: 1 on the reference screen and larger ones.</summary>
    public static float ScaleOn(Vec2 screen) =>
        Math.Min(1f, Math.Min(screen.X / UiStyle.ReferenceScreen.X, screen.Y / UiStyle.ReferenceScreen.Y));

    public float StickRadiusOn(Vec2 screen) => StickRadius * ScaleOn(screen);

    public float JumpRadiusOn(Vec2 screen) => JumpRadius * ScaleOn(screen);

    public float DashRadiusOn(Vec2 screen) => DashRadius * ScaleOn(screen);

    public Vec2 StickCenter(Vec2 screen)
    {
        float margin = Margin * ScaleOn(screen);
        return new(margin + StickRadiusOn(screen), screen.Y - margin - StickRadiusOn(screen));
    }

    public Vec2 JumpCenter(Vec2 screen)
    {
        float margin = Margin * ScaleOn(screen);
        return new(screen.X - margin - JumpRadiusOn(screen), screen.Y - margin - JumpRadiusOn(screen));
    }

    public Vec2 DashCenter(Vec2 screen) =>
        JumpCenter(screen) + new Vec2(-(JumpRadius + DashRadius + 24f), JumpRadius - DashRadius) * ScaleOn(screen);

    /// <summary>Whether a point is on one of the controls.</summary>
    public bool Covers(Vec2 point, Vec2 screen) =>
        Vec2.Distance(point, StickCenter(screen)) <= StickRadiusOn(screen) * 1.25f
        || Vec2.Distance(point, JumpCenter(screen)) <= JumpRadiusOn(screen)
        || Vec2.Distance(point, DashCenter(screen)) <= DashRadiusOn(screen);

    /// <summary>Reads this frame's pointer state.</summary>
    public void Update(bool pointerDown, Vec2 pointer, Vec2 screen)
    {
        if (!pointerDown)
        {
            Release();
            return;
        }
        Vec2 center = StickCenter(screen);
        if (!dragging && !JumpHeld && !DashHeld && Vec2.Distance(pointer, center) <= StickRadiusOn(screen) * 1.25f)
        {
            dragging = true;
        }
        if (dragging)
        {
            Vec2 offset = (pointer - center) / StickRadiusOn(screen);
            if (offset.LengthSquared() > 1f)
            {
                offset = Vec2.Normalize(offset);
            }
            Stick = new Vec2(offset.X, -offset.Y);
            return;
        }
        JumpHeld = Vec2.Distance(pointer, JumpCenter(screen)) <= JumpRadiusOn(screen);
        DashHeld = Vec2.Distance(pointer, DashCenter(screen)) <= DashRadiusOn(screen);
    }

    public void Release()
    {
        dragging = false;
        Stick = Vec2.Zero;
        JumpHeld = false;
        DashHeld = false;
    }
}
