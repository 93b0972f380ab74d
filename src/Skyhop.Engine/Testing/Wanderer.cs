using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Engine.Testing;

/// <summary>
/// Walks like a character, for tests and benchmarks that need a crowd: a heading that changes now and then
/// (from the world's random source), gravity in the air and a small push down on the ground; turns back
/// toward the middle when it strays past <see cref="Bound"/>.
/// </summary>
public sealed class Wanderer : Component
{
    public float Speed = 4f;

    /// <summary>Half the side of the square round the origin it keeps to.</summary>
    public float Bound = 100f;

    private CharacterMover? mover;
    private Vec3 heading = Vec3.UnitZ;
    private float fall;
    private float untilTurn;

    protected internal override void Start() => mover = GetComponent<CharacterMover>();

    protected internal override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        untilTurn -= dt;
        Vec3 feet = Object.Position;
        if (MathF.Abs(feet.X) > Bound || MathF.Abs(feet.Z) > Bound)
        {
            heading = VectorMath.Normalised(new Vec3(-feet.X, 0f, -feet.Z));
        }
        else if (untilTurn <= 0f)
        {
            float angle = World.Random.Range(0f, MathF.Tau);
            heading = new Vec3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            untilTurn = World.Random.Range(1f, 3f);
        }
        fall = mover!.IsGrounded ? -2f : fall - 9.81f * dt;
        mover.Move((heading * Speed + new Vec3(0f, fall, 0f)) * dt);
    }
}
