using Skyhop.Engine.Core;

namespace Skyhop.Levels.Menus;

/// <summary>Turns a preview's pivot slowly round, so the whole outfit shows without dragging.</summary>
public sealed class PreviewSpin : Component
{
    public SceneObject? Pivot;

    public float DegreesPerSecond = 30f;

    protected override void FrameTick()
    {
        if (Pivot is not null)
        {
            Pivot.Yaw += DegreesPerSecond * World.Time.DeltaTime;
        }
    }
}
