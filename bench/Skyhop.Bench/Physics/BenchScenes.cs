using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;

namespace Skyhop.Bench.Physics;

/// <summary>Scenes the physics benchmarks and the determinism run share: a field of static boxes and walking characters.</summary>
internal static class BenchScenes
{
    /// <summary>Half the side of the square the boxes and walkers keep to.</summary>
    public const float FieldHalfSize = 100f;

    public static World CreateWorld(int seed) => HeadlessWorld.Create(seed, dataDirectory: Path.Combine(Path.GetTempPath(), "skyhop-bench"));

    public static void Ground(World world)
    {
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Ground");
        ground.Position = new Vec3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vec3(FieldHalfSize * 2.4f, 1f, FieldHalfSize * 2.4f));
    }

    /// <summary>Rolling waves of the wavy ground: about 0.5 m high and 8 m long, slopes up to about 20°.</summary>
    public static float Wave(float x, float z) => 0.5f * MathF.Sin(x * 0.8f) * MathF.Cos(z * 0.5f);

    /// <summary>Wavy ground of 100 × 100 one-metre cells centred on the origin.</summary>
    public static MeshCollider WavyGround(World world)
    {
        const int cells = 100;
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Wavy ground");
        ground.Position = new Vec3(-cells / 2f, 0f, -cells / 2f);
        return ground.AddComponent<MeshCollider>(m => HeightGrid.Fill(m, cells, cells, 1f, (x, z) => Wave(x - cells / 2f, z - cells / 2f)));
    }

    /// <summary>Static boxes of mixed sizes, some low enough to step onto, kept clear of a 10 m square in the middle.</summary>
    public static void Boxes(World world, int count)
    {
        RandomSource random = world.Random;
        for (int i = 0; i < count; i++)
        {
            float x;
            float z;
            do
            {
                x = random.Range(-FieldHalfSize, FieldHalfSize);
                z = random.Range(-FieldHalfSize, FieldHalfSize);
            }
            while (MathF.Abs(x) < 5f && MathF.Abs(z) < 5f);
            var size = new Vec3(random.Range(0.5f, 3f), random.Range(0.2f, 3f), random.Range(0.5f, 3f));
            SceneObject box = world.Scenes.ActiveScene.CreateObject($"Box {i}");
            box.Position = new Vec3(x, size.Y / 2f, z);
            box.Yaw = random.Range(0f, 360f);
            box.AddComponent<BoxCollider>(b => b.Size = size);
        }
    }

    public static Wanderer Walker(World world, Vec3 feet)
    {
        SceneObject character = world.Scenes.ActiveScene.CreateObject("Walker");
        character.Position = feet;
        character.AddComponent<CharacterMover>();
        return character.AddComponent<Wanderer>(w => w.Bound = FieldHalfSize);
    }

    public static void Walkers(World world, int count, float spread, float bound = FieldHalfSize)
    {
        RandomSource random = world.Random;
        for (int i = 0; i < count; i++)
        {
            Wanderer walker = Walker(world, new Vec3(random.Range(-spread, spread), random.Range(0f, 2f), random.Range(-spread, spread)));
            walker.Bound = bound;
        }
    }

    public static BoxCollider Trigger(World world, Vec3 centre, Vec3 size)
    {
        SceneObject zone = world.Scenes.ActiveScene.CreateObject("Zone");
        zone.Position = centre;
        return zone.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = true;
        });
    }

    public static PhysicsBody Ball(World world, Vec3 centre)
    {
        SceneObject ball = world.Scenes.ActiveScene.CreateObject("Ball");
        ball.Position = centre;
        ball.AddComponent<SphereCollider>(s => s.Radius = 0.3f);
        return ball.AddComponent<PhysicsBody>(b => b.Material = new PhysicsMaterial { Bounciness = 0.6f });
    }
}
