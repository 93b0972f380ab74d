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

    // How far down the ground is looked for, and how many surfaces the ray may pass on its way.
    private const float GroundReach = 500f;
    private const int GroundHits = 8;

    private readonly RaycastHit[] groundHits = new RaycastHit[GroundHits];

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

    /// <summary>The height of the first solid surface under <paramref name="from"/> (neither the target's nor the shadow's own), or null.</summary>
    private float? GroundBelow(Vec3 from)
    {
        int count = World.Physics.RaycastAll(from, -Vec3.UnitY, GroundReach, groundHits, new QueryFilter { SkipTriggers = true, SkipBodies = true, SkipMovers = true });
        for (int i = 0; i < count; i++)
        {
            // A solid the target is inside of is not ground below it.
            if (groundHits[i].Distance > 0f && !IsOwnPart(groundHits[i].Object))
            {
                return groundHits[i].Point.Y;
            }
        }
        return null;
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
