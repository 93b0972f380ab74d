using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>Where a UI element sits, for layout checks that skip what does not lie on the screen's plane.</summary>
internal static class UiTrees
{
    /// <summary>A scroll view's content reaches past its viewport, which clips it.</summary>
    public static bool IsScrolled(SceneObject o)
    {
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.Parent?.Parent?.GetComponent<UIScrollView>() is { } view && view.Content == p)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Trees under a body follow it on screen (name tags, signs); they are not HUD.</summary>
    public static bool IsInWorld(SceneObject o)
    {
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<ShapeRenderer>() is not null)
            {
                return true;
            }
        }
        return false;
    }
}
