using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>Where a model preview's figure reaches inside its panel.</summary>
internal static class PreviewFigure
{
    /// <summary>
    /// How far the figure's shapes reach above (Top) and below (Bottom, negative) the middle of the panel
    /// <paramref name="panel"/>, in pixels: preview space is the panel's own, a unit a pixel, y up.
    /// </summary>
    public static (float Top, float Bottom) Extent(SceneObject panel)
    {
        float top = float.MinValue;
        float bottom = float.MaxValue;
        foreach (ShapeRenderer shape in panel.SelfAndDescendants().Where(o => o.ActiveInScene).Select(o => o.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>())
        {
            float middle = shape.Object.TransformPoint(shape.Offset).Y - panel.Position.Y;
            float half = shape.Size.Y * shape.Object.LossyScale.Y / 2f;
            top = Math.Max(top, middle + half);
            bottom = Math.Min(bottom, middle - half);
        }
        return (top, bottom);
    }

    /// <summary>Asserts that the figure stands whole inside its panel and fills most of its height.</summary>
    public static void AssertInside(SceneObject panel)
    {
        float halfHeight = panel.GetComponent<UIRect>()!.ScreenRect.Height / 2f;
        (float top, float bottom) = Extent(panel);
        Assert.True(top <= halfHeight, $"the head reaches {top} pixels above the panel's middle, the panel {halfHeight}");
        Assert.True(bottom >= -halfHeight, $"the feet reach {-bottom} pixels below the panel's middle, the panel {halfHeight}");
        Assert.True(top - bottom >= halfHeight, $"a {top - bottom}-pixel figure in a {2f * halfHeight}-pixel panel");
    }
}
