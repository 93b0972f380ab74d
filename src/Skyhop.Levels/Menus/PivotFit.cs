using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus;

/// <summary>Scales a tile's little figure so it fills its picture's height, however the tiles are sized.</summary>
public sealed class PivotFit : Component
{
    public UIRect? Area;
    public SceneObject? Pivot;

    /// <summary>Height of the figure in metres.</summary>
    public float Height = 2f;

    protected override void LateFrameTick()
    {
        if (Area is not null && Pivot is not null)
        {
            Pivot.LocalScale = new Vec3(Area.ScreenRect.Height * 0.92f / Height);
        }
    }
}
