using Skyhop.Engine.Core;

namespace Skyhop.Engine.Rendering;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
}

/// <summary>An RGBA colour with components in [0, 1].</summary>
[Serializable]
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color White = new(1f, 1f, 1f);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0f, 0f, 0f);
    /// <summary>Fully transparent.</summary>
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>A colour from 0–255 components, as designers write them.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The same colour with another alpha.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };
}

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
