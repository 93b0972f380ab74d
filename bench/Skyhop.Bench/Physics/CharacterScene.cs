using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>
/// A character performance scene: capsule characters (0.3 m radius) walking a 50 m square of ground among
/// stairs, pillars and 100 dynamic boxes. The ground is one flat box, or one mesh of 100 × 100 half-metre
/// cells of waves with slopes up to 38°.
/// </summary>
internal static class CharacterScene
{
    /// <summary>Half the side of the ground.</summary>
    public const float HalfSize = 25f;

    private const int Cells = 100;

    private const float Cell = 0.5f;

    /// <summary>Waves 0.5 m high and 4 m long: the steepest slope is atan(0.5 · 1.56) ≈ 38°.</summary>
    public static float Wave(float x, float z) => 0.5f * MathF.Sin(x * 1.56f) * MathF.Cos(z * 1.56f);

    public static World Create(bool wavy, int characters, int boxes = 100, int seed = 27)
    {
        World world = BenchScenes.CreateWorld(seed);
        Scene scene = world.Scenes.ActiveScene;
        SceneObject ground = scene.CreateObject("Ground");
        if (wavy)
        {
            ground.Position = new Vec3(-HalfSize, 0f, -HalfSize);
            ground.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, Cells, Cells, Cell, (x, z) => Wave(x - HalfSize, z - HalfSize)));
        }
        else
        {
            ground.Position = new Vec3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>(b => b.Size = new Vec3(HalfSize * 2f, 1f, HalfSize * 2f));
        }
        Stairs(scene, new Vec3(-15f, 0f, -15f));
        Stairs(scene, new Vec3(10f, 0f, 5f));
        Pillars(scene);
        Boxes(world, boxes);
        RandomSource random = world.Random;
        for (int i = 0; i < characters; i++)
        {
            float x = random.Range(-HalfSize + 2f, HalfSize - 2f);
            float z = random.Range(-HalfSize + 2f, HalfSize - 2f);
            Wanderer walker = BenchScenes.Walker(world, new Vec3(x, (wavy ? Wave(x, z) : 0f) + random.Range(0.05f, 1f), z));
            walker.Bound = HalfSize - 2f;
            walker.Speed = 2f;
            CharacterMover mover = walker.GetComponent<CharacterMover>()!;
            mover.Radius = 0.3f;
            mover.Height = 1.8f;
            mover.Center = new Vec3(0f, 0.9f, 0f);
        }
        return world;
    }

    /// <summary>Ten steps of 0.2 m rise and 0.4 m tread, 3 m wide, climbing along +z from <paramref name="foot"/>.</summary>
    private static void Stairs(Scene scene, Vec3 foot)
    {
        for (int i = 0; i < 10; i++)
        {
            float height = 0.2f * (i + 1);
            SceneObject step = scene.CreateObject($"Step {i}");
            step.Position = foot + new Vec3(0f, height / 2f - 0.6f, 0.4f * i + 0.2f);
            step.AddComponent<BoxCollider>(b => b.Size = new Vec3(3f, height + 1.2f, 0.4f));
        }
    }

    /// <summary>A ring of 16 pillars, 0.6 m thick and 3 m tall, standing into the ground.</summary>
    private static void Pillars(Scene scene)
    {
        for (int i = 0; i < 16; i++)
        {
            float angle = i * MathF.Tau / 16f;
            SceneObject pillar = scene.CreateObject($"Pillar {i}");
            pillar.Position = new Vec3(MathF.Sin(angle) * 12f, 1f, MathF.Cos(angle) * 12f);
            pillar.AddComponent<BoxCollider>(b => b.Size = new Vec3(0.6f, 4f, 0.6f));
        }
    }

    /// <summary>Dynamic boxes dropped on the ground from a metre or two up.</summary>
    private static void Boxes(World world, int count)
    {
        RandomSource random = world.Random;
        for (int i = 0; i < count; i++)
        {
            SceneObject crate = world.Scenes.ActiveScene.CreateObject($"Crate {i}");
            crate.Position = new Vec3(random.Range(-HalfSize + 1f, HalfSize - 1f), random.Range(1f, 2f), random.Range(-HalfSize + 1f, HalfSize - 1f));
            float size = random.Range(0.4f, 0.8f);
            crate.AddComponent<BoxCollider>(b => b.Size = new Vec3(size));
            crate.AddComponent<PhysicsBody>(b => b.Mass = 5f);
        }
    }
}
