using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Game.Props.Football;

/// <summary>
/// Keeps a flat shadow under its target at a fixed world height. Optionally it lies on whatever is below the
/// target instead, and shrinks as the target rises.
/// </summary>
public sealed class ShadowPosition : Component
{
    public SceneObject? targetObject;

    /// <summary>World height of the shadow, metres; with <see cref="followGround"/>, its height above the ground.</summary>
    public float desiredYPosition = 0.03f;

    public bool positionActive = true;

    /// <summary>Lay the shadow on the first solid surface below the target (the fixed height where there is none).</summary>
    public bool followGround;

    /// <summary>Height of the target above the shadow at which the shadow is half its size; 0 leaves its size alone.</summary>
    public float halfSizeHeight;

    private Vec3 fullScale = Vec3.One;

    protected override void Start() => fullScale = Object.LocalScale;

    protected override void FixedTick()
    {
        if (!positionActive || targetObject is null)
        {
            return;
        }
        Vec3 target = targetObject.Position;
        float height = desiredYPosition;
        if (followGround && GroundBelow(target) is { } ground)
        {
            height += ground;
        }
        Object.Position = new Vec3(target.X, height, target.Z);
        if (halfSizeHeight > 0f)
        {
            float rise = MathF.Max(0f, target.Y - height);
            Object.LocalScale = fullScale * (halfSizeHeight / (halfSizeHeight + rise));
        }
    }

    /// <summary>The top of the highest solid collider under <paramref name="from"/> (neither the target's nor the shadow's own), or null.</summary>
    private float? GroundBelow(Vec3 from)
    {
        float? top = null;
        foreach (Collider c in World.FindObjectsOfType<Collider>())
        {
            if (c.IsTrigger || IsOwnPart(c.Object))
            {
                continue;
            }
            Bounds box = c.WorldBounds;
            bool under = from.X >= box.Min.X && from.X <= box.Max.X && from.Z >= box.Min.Z && from.Z <= box.Max.Z
                && box.Max.Y <= from.Y;
            if (under && (top is null || box.Max.Y > top))
            {
                top = box.Max.Y;
            }
        }
        return top;
    }

    private bool IsOwnPart(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
        {
            if (p == targetObject || p == Object)
            {
                return true;
            }
        }
        return false;
    }
}
