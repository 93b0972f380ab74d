namespace Skyhop.Engine.Core;

/// <summary>The game's shared vector rules: one zero test and one normalising rule everywhere.</summary>
public static class VectorMath
{
    /// <summary>Squared length below which a vector counts as zero.</summary>
    public const float ZeroSquaredLength = 1e-10f;

    /// <summary>Length at or below which normalising gives the zero vector.</summary>
    public const float NormaliseMinLength = 1e-5f;

    /// <summary>Whether <paramref name="v"/> counts as the zero vector.</summary>
    public static bool IsZero(Vec3 v) => v.LengthSquared() < ZeroSquaredLength;

    /// <summary>Whether <paramref name="v"/> counts as the zero vector.</summary>
    public static bool IsZero(Vec2 v) => v.LengthSquared() < ZeroSquaredLength;

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static Vec3 Normalised(Vec3 v)
    {
        float length = v.Length();
        return length > NormaliseMinLength ? v / length : Vec3.Zero;
    }

    /// <summary>The unit vector along <paramref name="v"/>, or zero when it is too short to have a direction.</summary>
    public static Vec2 Normalised(Vec2 v)
    {
        float length = v.Length();
        return length > NormaliseMinLength ? v / length : Vec2.Zero;
    }

    /// <summary><paramref name="v"/> laid flat on the ground: its vertical part dropped.</summary>
    public static Vec3 Horizontal(Vec3 v) => new(v.X, 0f, v.Z);

    /// <summary><paramref name="value"/> brought into [0, 1].</summary>
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float DegreesToRadians = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float RadiansToDegrees = 180f / MathF.PI;
}
