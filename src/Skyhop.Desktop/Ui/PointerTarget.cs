using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// An element that catches the pointer (a panel, an image or a button) as drawn last frame: its rectangle
/// on screen, cut to the scroll views around it, and how opaque it drew.
/// </summary>
public readonly record struct PointerTarget(SceneObject Element, ScreenRect Rect, ScreenRect Clip, float Opacity = 1f)
{
    public bool Contains(Vec2 point) => Rect.Contains(point) && Clip.Contains(point);
}
