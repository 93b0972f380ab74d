using System.Numerics;
using Skyhop.Engine.Core;

namespace Skyhop.Engine.CameraRig;

/// <summary>
/// Turns its object with the weighted rotations of its sources each frame: one source of weight 1 copies
/// its rotation; several blend in proportion to their weights. <see cref="Weight"/> blends the result
/// with the object's rotation at rest.
/// </summary>
public sealed class RotationConstraint : Component
{
    public List<ConstraintSource> Sources = new();

    /// <summary>How much the sources win over the rotation at rest, 0 to 1.</summary>
    public float Weight = 1f;

    public bool ConstraintActive = true;

    public Quaternion RotationAtRest = Quaternion.Identity;

    public int SourceCount => Sources.Count;

    /// <summary>Adds a source; returns its index.</summary>
    public int AddSource(ConstraintSource source)
    {
        Sources.Add(source);
        return Sources.Count - 1;
    }

    protected internal override void LateFrameTick()
    {
        if (!ConstraintActive || Blended() is not { } blended)
        {
            return;
        }
        Object.Rotation = Quaternion.Slerp(RotationAtRest, blended, Math.Clamp(Weight, 0f, 1f));
    }

    /// <summary>The weighted blend of the sources' rotations, or null when no source carries weight.</summary>
    public Quaternion? Blended()
    {
        float total = 0f;
        Quaternion result = Quaternion.Identity;
        foreach (ConstraintSource s in Sources)
        {
            if (s.SourceTransform is null || s.Weight <= 0f)
            {
                continue;
            }
            total += s.Weight;
            result = Quaternion.Slerp(result, s.SourceTransform.Rotation, s.Weight / total);
        }
        return total > 0f ? Quaternion.Normalize(result) : null;
    }
}
