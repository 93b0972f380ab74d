/*
 * Assembles the island's scenery in one pass: Build lays the course floor and the ground's box
 * colliders, draws sand, grass and paths over them, then hands the pier, store and palms to
 * helpers. The ground that holds the character and the ground that is seen are separate shapes,
 * and a ring of kill zones settles the difference at the shore. Positions come from the
 * IslandCourse passed in; the colours are the only state kept here.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Zones;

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

    public static void Build(LevelKit kit, IslandCourse island)
    {
        Scene scene = kit.Scene;
        CourseBuilder.Floor(kit, island.Course);
        // Squares turned by a sixteenth of a turn each: together as round as the sand drawn over them.
        foreach (CoursePiece square in island.Ground)
        {
            SceneObject ground = scene.CreateObject(square.Name);
            ground.LocalPosition = square.At;
            ground.LocalRotation = Rotation.FromYaw(square.Heading);
            ground.AddComponent(new BoxCollider { Size = square.Size });
        }
        float radius = island.Radius;
        // Needs at least one ground square. The sand takes its thickness and is centred half of it
        // down, which puts the sand's top at y = 0.
        float groundDepth = island.Ground[0].Size.Y;
        // The drawn sand is 2 * radius + 1 across, so adding 0.5 starts the kill zones right where
        // it ends.
        SeaPastTheSand(kit, island, radius + 0.5f);
        SceneObject shore = scene.CreateObject("Island");
        kit.Decoration("Shore", shore, ShapeKind.Cylinder, new Vec3(0f, -0.62f, 0f), new Vec3(2f * radius + 3f, 0.1f, 2f * radius + 3f), WetSand);
        kit.Decoration("Sand", shore, ShapeKind.Cylinder, new Vec3(0f, -groundDepth * 0.5f, 0f), new Vec3(2f * radius + 1f, groundDepth, 2f * radius + 1f), Sand);
        // The grass tops out at y = 0.04 and the paths at 0.07, so no two of these surfaces share
        // a height and flicker. It stops 5 short of the radius, which leaves a beach.
        kit.Decoration("Grass", shore, ShapeKind.Cylinder, new Vec3(0f, 0f, 0f), new Vec3(2f * radius - 10f, 0.08f, 2f * radius - 10f), Grass);
        Vec3 store = island.Store;
        for (int b = 0; b < island.PlotCount; b++)
        {
            Vec3 plot = island.Plots[b].At;
            Vec3 middle = (plot + store) * 0.5f;
            // The box's length runs along its own z, so the plot's yaw lays it on the line from
            // plot to store.
            SceneObject path = kit.Decoration($"Path {b + 1}", shore, ShapeKind.Box, middle + new Vec3(0f, 0.05f, 0f),
                new Vec3(3.2f, 0.04f, Vec3.Distance(plot, store)), Sand);
            path.LocalRotation = Rotation.FromYaw(island.PlotYaw(b));
        }
        BuildPier(kit, island);
        BuildStore(kit, island.StoreBox);
        foreach (Vec3 palm in island.Palms)
        {
            BuildPalm(kit, palm);
        }
    }

    /// <summary>
    /// The squares' corners reach out past the round sand, under the sea: a ring of the sea's kill zones
    /// round the sand makes a step off it a fall, except where the pier runs out over the water.
    /// </summary>
    private static void SeaPastTheSand(LevelKit kit, IslandCourse island, float sand)
    {
        const int Sides = 32;
        // Half a square's diagonal is how far its corners reach from its centre; one more unit
        // covers them.
        float reach = island.Ground[0].Size.X * 0.5f * MathF.Sqrt(2f) + 1f;
        // One side of a 32-sided polygon drawn round the sand, plus 0.2 so neighbours overlap at
        // the inner edge: a sand radius of 26.5 gives about 5.42.
        float width = 2f * sand * MathF.Tan(MathF.PI / Sides) + 0.2f;
        CourseDeck pier = island.Pier;
        float pierYaw = MathF.Atan2(pier.Centre.X, pier.Centre.Z) * VectorMath.RadiansToDegrees;
        // Distance from the island's centre to the pier's far end, plus a small margin; this holds
        // for a pier whose z axis points outward.
        float pierEnd = new Vec2(pier.Centre.X, pier.Centre.Z).Length() + pier.Size.Z * 0.5f + 0.5f;
        for (int i = 0; i < Sides; i++)
        {
            float yaw = i * 360f / Sides;
            // Angle between this side and the pier, folded into 0 to 180. C# keeps the sign of a
            // remainder, so 540 is added before the second one. With the pier at yaw 180, the
            // sides at 168.75, 180 and 191.25 fall under the 20 degree limit.
            float offPier = MathF.Abs(((yaw - pierYaw) % 360f + 540f) % 360f - 180f);
            float inner = offPier < 20f ? pierEnd : sand;
            Vec3 outward = new(MathF.Sin(yaw * VectorMath.DegreesToRadians), 0f, MathF.Cos(yaw * VectorMath.DegreesToRadians));
            // Spans from inner to reach, so reach must be the larger. It stands from y = -1 to 2,
            // tall enough to meet a character at sand height.
            KillVolume sea = kit.Zone("Sea Edge", outward * ((inner + reach) * 0.5f) + new Vec3(0f, 0.5f, 0f), new Vec3(width, 3f, reach - inner),
                new KillVolume { Respawn = kit.Respawn, Bursts = kit.Bursts, Splash = BurstLook.Splash });
            // Turns the zone's depth outward and its width along the shore.
            sea.Object.LocalRotation = Rotation.FromYaw(yaw);
        }
    }

    private static void BuildPier(LevelKit kit, IslandCourse island)
    {
        CourseDeck deck = island.Pier;
        SceneObject pier = kit.Checkpoint(deck.Name, deck.Centre, deck.Top, deck.Size, island.Course.ColourOf(deck.Colour), island.Course.StartHeading);
        for (int i = 0; i < 3; i++)
        {
            foreach (float side in new[] { -1.8f, 1.8f })
            {
                // Three pairs along the deck, at z = -3, -0.5 and 2, placed relative to the pier
                // so they move with it.
                kit.Decoration("Pile", pier, ShapeKind.Cylinder, new Vec3(side, -0.6f, -3f + i * 2.5f), new Vec3(0.3f, 1.6f, 0.3f), Palette.Darker(Wood));
            }
        }
    }

    private static void BuildStore(LevelKit kit, CoursePiece box)
    {
        Vec3 size = box.Size;
        SceneObject store = kit.Block(box.Name, box.At, size, Palette.Lemon);
        foreach (float side in new[] { -1f, 1f })
        {
            // Each slab is 0.58 of the width, so even when tilted the two meet at the ridge and
            // overhang the walls slightly.
            SceneObject roof = kit.Decoration("Roof", store, ShapeKind.Box, new Vec3(side * size.X * 0.25f, size.Y * 0.5f + 0.55f, 0f),
                new Vec3(size.X * 0.58f, 0.25f, size.Z + 0.6f), Palette.Coral, shadow: true);
            roof.LocalRotation = Rotation.FromEuler(new Vec3(0f, 0f, side * -22f));
        }
        foreach (float z in new[] { -1f, 1f })
        {
            // Pushed 0.02 past the wall so the door's face isn't buried in it.
            kit.Decoration("Door", store, ShapeKind.Box, new Vec3(0f, -0.5f, z * (size.Z * 0.5f + 0.02f)), new Vec3(1.6f, 2.2f, 0.06f), Wood);
        }
        for (int i = 0; i < 3; i++)
        {
            kit.Decoration("Crate", store, ShapeKind.Box, new Vec3(size.X * 0.5f + 0.5f, -size.Y * 0.5f + 0.3f + i % 2 * 0.6f, -1.4f + i * 0.7f),
                new Vec3(0.6f), WorkerBuilder.CrateColour, shadow: true);
        }
    }

    private static void BuildPalm(LevelKit kit, Vec3 foot)
    {
        SceneObject trunk = kit.Pillar("Palm", foot, 4.6f, 0.45f, Trunk);
        SceneObject crown = trunk.CreateChild("Crown");
        crown.LocalPosition = new Vec3(0f, 2.4f, 0f);
        // The spin sits on the crown, so fronds and coconut turn together while the trunk stays
        // still.
        crown.AddComponent(new PickupSpin { DegreesPerSecond = 6f, BobHeight = 0.04f });
        for (int i = 0; i < 5; i++)
        {
            // Five fronds 72 degrees apart fill the circle; the palm's x shifts the start, so
            // palms differ without random numbers.
            float yaw = i * 72f + foot.X * 7f;
            // Flat boxes read as fronds as well as spheres do, for a fraction of the drawing.
            SceneObject frond = kit.Decoration("Frond", crown, ShapeKind.Box, Vec3.Transform(new Vec3(0f, 0f, 1.2f), Rotation.FromYaw(yaw)),
                new Vec3(0.8f, 0.1f, 2.6f), Leaf);
            // The same yaw that placed the frond aims it outward, and the 18 degree pitch tilts
            // it.
            frond.LocalRotation = Rotation.FromEuler(new Vec3(18f, yaw, 0f));
        }
        kit.Decoration("Coconut", crown, ShapeKind.Sphere, new Vec3(0.25f, -0.3f, 0.1f), new Vec3(0.32f), Trunk);
    }
}
