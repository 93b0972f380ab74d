using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Desktop.Ui;

/// <summary>A UI tree as it draws this frame: moved by <paramref name="Shift"/>, at <paramref name="Opacity"/>.</summary>
public readonly record struct PlacedTree(UIRect Root, Vec2 Shift, float Opacity);
