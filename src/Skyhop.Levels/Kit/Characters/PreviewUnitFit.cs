using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// Sizes a preview's pivot for the screen its UI tree is laid out for rather than the window. The viewer
/// scales by the window alone, while a tree with a reference screen lays its panels out in units that
/// shrink on a small window and do not grow on a large one: on a large window the figure would outgrow
/// its panel. A tree without a reference screen grows with the window, and the viewer's size stands.
/// </summary>
public sealed class PreviewUnitFit : Component
{
    public ModelViewer? Viewer;
    public UIRect? Area;

    // After the viewer's own rescaling, which runs with the frame's delayed calls.
    protected override void LateFrameTick()
    {
        if (Viewer?.pivotTransform is not { } pivot || Area is null || TreeReference(Area) is not { } reference)
        {
            return;
        }
        pivot.LocalScale = Viewer.PivotSizeOn(reference * Area.ContentScale(World.Device.ScreenSize));
    }

    // The outermost reference screen: the one the whole tree's units are measured against.
    private static Vec2? TreeReference(UIRect area)
    {
        Vec2? reference = null;
        for (SceneObject? o = area.Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<UIRect>() is { ReferenceScreen: { X: > 0f, Y: > 0f } screen })
            {
                reference = screen;
            }
        }
        return reference;
    }
}
