using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Motion;

using static Skyhop.Levels.Island.IslandLayout;

namespace Skyhop.Levels.Island;

/// <summary>The island itself: round sand with grass on top and sandy paths to the plots, the sea round it, the pier, the store and the palms.</summary>
public static class IslandGround
{
    public static readonly Color Sand = new(0.98f, 0.88f, 0.62f);
    public static readonly Color WetSand = new(0.86f, 0.74f, 0.5f);
    public static readonly Color Grass = new(0.5f, 0.82f, 0.4f);
    public static readonly Color Wood = new(0.72f, 0.5f, 0.3f);
    public static readonly Color Trunk = new(0.6f, 0.42f, 0.26f);
    public static readonly Color Leaf = new(0.25f, 0.7f, 0.3f);

    private const float GroundDepth = 1.2f;

    public static void Build(LevelKit kit)
    {
        Scene scene = kit.Scene;
        kit.KillVolume(Vec3.Zero, SeaLevel, new Vec2(220f, 220f), KillLook.Water);
        // Four squares turned by a sixteenth of a turn each: together as round as the sand drawn over them.
        for (int i = 0; i < 4; i++)
        {
            SceneObject ground = scene.CreateObject($"Ground {i + 1}");
            ground.LocalPosition = new Vec3(0f, -GroundDepth * 0.5f, 0f);
            ground.LocalRotation = Rotation.FromYaw(22.5f * i);
            ground.AddComponent(new BoxCollider { Size = new Vec3(2f * Radius, GroundDepth, 2f * Radius) });
        }
        SceneObject island = scene.CreateObject("Island");
        kit.Decoration("Shore", island, ShapeKind.Cylinder, new Vec3(0f, -0.62f, 0f), new Vec3(2f * Radius + 3f, 0.1f, 2f * Radius + 3f), WetSand);
        kit.Decoration("Sand", island, ShapeKind.Cylinder, new Vec3(0f, -GroundDepth * 0.5f, 0f), new Vec3(2f * Radius + 1f, GroundDepth, 2f * Radius + 1f), Sand);
        kit.Decoration("Grass", island, ShapeKind.Cylinder, new Vec3(0f, 0f, 0f), new Vec3(2f * Radius - 10f, 0.08f, 2f * Radius - 10f), Grass);
        for (int b = 0; b < Plots.Length; b++)
        {
            Vec3 middle = (Plots[b] + Store) * 0.5f;
            SceneObject path = kit.Decoration($"Path {b + 1}", island, ShapeKind.Box, middle + new Vec3(0f, 0.05f, 0f),
                new Vec3(3.2f, 0.04f, Vec3.Distance(Plots[b], Store)), Sand);
            path.LocalRotation = Rotation.FromYaw(PlotYaw(b));
        }
        BuildPier(kit);
        BuildStore(kit);
        foreach (Vec3 palm in Palms)
        {
            BuildPalm(kit, palm);
        }
    }

    private static void BuildPier(LevelKit kit)
    {
        SceneObject pier = kit.Checkpoint("Pier", PierCentre, PierTop, new Vec3(4f, 0.5f, 8f), Wood, yaw: 0f);
        for (int i = 0; i < 3; i++)
        {
            foreach (float side in new[] { -1.8f, 1.8f })
            {
                kit.Decoration("Pile", pier, ShapeKind.Cylinder, new Vec3(side, -0.6f, -3f + i * 2.5f), new Vec3(0.3f, 1.6f, 0.3f), Palette.Darker(Wood));
            }
        }
    }

    private static void BuildStore(LevelKit kit)
    {
        SceneObject store = kit.Block("Store", Store + new Vec3(0f, StoreSize.Y * 0.5f, 0f), StoreSize, Palette.Lemon);
        foreach (float side in new[] { -1f, 1f })
        {
            SceneObject roof = kit.Decoration("Roof", store, ShapeKind.Box, new Vec3(side * StoreSize.X * 0.25f, StoreSize.Y * 0.5f + 0.55f, 0f),
                new Vec3(StoreSize.X * 0.58f, 0.25f, StoreSize.Z + 0.6f), Palette.Coral, shadow: true);
            roof.LocalRotation = Rotation.FromEuler(new Vec3(0f, 0f, side * -22f));
        }
        foreach (float z in new[] { -1f, 1f })
        {
            kit.Decoration("Door", store, ShapeKind.Box, new Vec3(0f, -0.5f, z * (StoreSize.Z * 0.5f + 0.02f)), new Vec3(1.6f, 2.2f, 0.06f), Wood);
        }
        for (int i = 0; i < 3; i++)
        {
            kit.Decoration("Crate", store, ShapeKind.Box, new Vec3(StoreSize.X * 0.5f + 0.5f, -StoreSize.Y * 0.5f + 0.3f + i % 2 * 0.6f, -1.4f + i * 0.7f),
                new Vec3(0.6f), WorkerBuilder.CrateColour, shadow: true);
        }
    }

    private static void BuildPalm(LevelKit kit, Vec3 foot)
    {
        SceneObject trunk = kit.Pillar("Palm", foot, 4.6f, 0.45f, Trunk);
        SceneObject crown = trunk.CreateChild("Crown");
        crown.LocalPosition = new Vec3(0f, 2.4f, 0f);
        crown.AddComponent(new PickupSpin { DegreesPerSecond = 6f, BobHeight = 0.04f });
        for (int i = 0; i < 5; i++)
        {
            float yaw = i * 72f + foot.X * 7f;
            // Flat boxes read as fronds as well as spheres do, for a fraction of the drawing.
            SceneObject frond = kit.Decoration("Frond", crown, ShapeKind.Box, Vec3.Transform(new Vec3(0f, 0f, 1.2f), Rotation.FromYaw(yaw)),
                new Vec3(0.8f, 0.1f, 2.6f), Leaf);
            frond.LocalRotation = Rotation.FromEuler(new Vec3(18f, yaw, 0f));
        }
        kit.Decoration("Coconut", crown, ShapeKind.Sphere, new Vec3(0.25f, -0.3f, 0.1f), new Vec3(0.32f), Trunk);
    }
}
