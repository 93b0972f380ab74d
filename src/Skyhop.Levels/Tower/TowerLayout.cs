namespace Skyhop.Levels.Tower;

/// <summary>
/// Where the tower's steps stand: a spiral round the core, each step a little higher and a turn further
/// on. The climbing tower rises by jumps; the flying one by more than a jump can reach, so the jetpack
/// is the way up.
/// </summary>
public sealed record TowerLayout(int Steps, float Rise, float DegreesPerStep, float Radius, Vec3 StepSize, int CheckpointEvery)
{
    public static readonly TowerLayout Climb = new(Steps: 24, Rise: 1.2f, DegreesPerStep: 30f, Radius: 8f, StepSize: new Vec3(2.8f, 0.6f, 2.8f), CheckpointEvery: 3);

    public static readonly TowerLayout Fly = new(Steps: 10, Rise: 3.5f, DegreesPerStep: 36f, Radius: 8f, StepSize: new Vec3(3f, 0.6f, 3f), CheckpointEvery: 3);

    public static readonly Vec3 StartSize = new(5f, 1f, 5f);

    /// <summary>The top of the last step, where the climb ends.</summary>
    public float TopHeight => Top(Steps);

    /// <summary>The centre of step <paramref name="i"/> (0 is the start deck), at its top.</summary>
    public Vec3 Step(int i)
    {
        float angle = i * DegreesPerStep * MathF.PI / 180f;
        return new Vec3(MathF.Sin(angle) * Radius, Top(i), -MathF.Cos(angle) * Radius);
    }

    public float Top(int i) => i * Rise;

    public bool IsCheckpoint(int i) => i > 0 && i < Steps && i % CheckpointEvery == 0;

    /// <summary>The heading from step <paramref name="i"/> toward the next, degrees about the vertical.</summary>
    public float Heading(int i)
    {
        Vec3 along = Step(Math.Min(i + 1, Steps)) - Step(i);
        return MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
    }
}
