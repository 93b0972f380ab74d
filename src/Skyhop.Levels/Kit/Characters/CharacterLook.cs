using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>Colours and proportions of a primitive character model.</summary>
public sealed record CharacterLook
{
    public required string Name { get; init; }

    public Color Shirt { get; init; }

    public Color Trousers { get; init; }

    public Color Skin { get; init; } = new(1f, 0.84f, 0.7f);

    public Color Hair { get; init; }

    public Color Shoes { get; init; } = new(0.25f, 0.22f, 0.3f);

    /// <summary>Body capsule width and depth.</summary>
    public Vec2 BodySize { get; init; } = new(0.62f, 0.46f);

    /// <summary>Half the distance between the shoulders.</summary>
    public float ShoulderHalfWidth { get; init; } = 0.4f;

    public float HeadDiameter { get; init; } = 0.72f;

    /// <summary>A skirt over the hips and a ponytail behind the head.</summary>
    public bool Dress { get; init; }

    public static CharacterLook Man { get; } = new()
    {
        Name = "Man",
        Shirt = new Color(0.25f, 0.55f, 0.95f),
        Trousers = new Color(0.2f, 0.25f, 0.45f),
        Hair = new Color(0.35f, 0.22f, 0.12f),
    };

    public static CharacterLook Woman { get; } = new()
    {
        Name = "Woman",
        Shirt = new Color(1f, 0.45f, 0.65f),
        Trousers = new Color(0.95f, 0.75f, 0.85f),
        Hair = new Color(0.95f, 0.7f, 0.25f),
        BodySize = new Vec2(0.5f, 0.4f),
        ShoulderHalfWidth = 0.33f,
        HeadDiameter = 0.76f,
        Dress = true,
    };
}
