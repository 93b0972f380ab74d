using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

/// <summary>
/// A primitive shape drawn at its object's transform. <see cref="Size"/> is the shape's extent before the
/// object's scale: box edges; sphere, capsule and cylinder diameter in x and z and height in y; plane x by z.
/// </summary>
public sealed class ShapeRenderer : Component
{
    /// <summary>Which primitive is drawn.</summary>
    public ShapeKind Shape = ShapeKind.Box;

    /// <summary>Surface colour.</summary>
    public Color Color = Color.White;

    /// <summary>Extent before the object's scale, in metres (see the type's summary).</summary>
    public Vec3 Size = Vec3.One;

    /// <summary>Offset of the shape from its object, in the object's local space.</summary>
    public Vec3 Offset = Vec3.Zero;

    /// <summary>Draws a soft round shadow on whatever is below (characters, balls, pickups).</summary>
    public bool CastsShadow;
}
