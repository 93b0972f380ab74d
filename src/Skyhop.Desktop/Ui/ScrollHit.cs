using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>A scroll view as drawn last frame, with how far its content can move.</summary>
public readonly record struct ScrollHit(UIScrollView View, ScreenRect Viewport, Vec2 Range);
