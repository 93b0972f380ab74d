using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Props.Football;

namespace Skyhop.Levels.Football;

/// <summary>The balls the pitch offers, each with the text key of its name: a classic ball, a big light beach ball and a small heavy one.</summary>
public static class BallVariants
{
    public static readonly string[] Keys = ["football.ball.classic", "football.ball.beach", "football.ball.heavy"];

    public static List<BallSetting> Settings() =>
    [
        new BallSetting
        {
            mesh = ShapeKind.Sphere,
            materials = [new Color(0.98f, 0.98f, 0.97f)],
            phisicMaterial = new PhysicsMaterial { Friction = 0.4f, Bounciness = 0.5f },
            Drag = 0.5f,
            forseHor = 10f,
            forseVert = 5f,
        },
        // Big and light: floats up high and slows down soon.
        new BallSetting
        {
            Scale = new Vec3(1.5f),
            mesh = ShapeKind.Sphere,
            materials = [new Color(1f, 0.55f, 0.7f)],
            phisicMaterial = new PhysicsMaterial { Friction = 0.3f, Bounciness = 0.8f },
            Drag = 1.2f,
            forseHor = 7f,
            forseVert = 10f,
        },
        // Small and heavy: flies low and far, its weight low so it rolls steadily.
        new BallSetting
        {
            Scale = new Vec3(0.8f),
            mesh = ShapeKind.Sphere,
            materials = [new Color(0.45f, 0.3f, 0.2f)],
            phisicMaterial = new PhysicsMaterial { Friction = 0.8f, Bounciness = 0.1f },
            Drag = 0.2f,
            centrMass = new Vec3(0f, -0.15f, 0f),
            forseHor = 14f,
            forseVert = 2f,
        },
    ];
}
