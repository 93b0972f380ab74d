using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;

namespace Skyhop.Levels.Pier;

/// <summary>What makes the decks read as a pier: plank seams, pilings into the sea, rope rails along the plank walk, lamps, a lighthouse and a darker sea.</summary>
public static class PierDressing
{
    public static void Build(LevelKit kit, PierCourse pier)
    {
        SceneObject dressing = kit.Scene.CreateObject("Dressing");
        Sea(kit, dressing, pier.Course);
        foreach (CourseDeck deck in new[] { pier.StartDeck, pier.Boardwalk, pier.Yard, pier.LighthouseDeck })
        {
            Seams(kit, dressing, deck);
            Pilings(kit, dressing, deck, pier.Course.FloorTop);
        }
        Pilings(kit, dressing, pier.Planks, pier.Course.FloorTop);
        DashArrows(kit, dressing, pier);
        RopeRails(kit, dressing, pier.Planks);
        foreach (Vec3 at in pier.Lamps)
        {
            Lamp(kit, at);
        }
        Lighthouse(kit, dressing, new Vec3(0f, pier.Course.FloorTop, pier.LighthouseDeck.FarEdge.Z + 6f));
    }

    /// <summary>A deep, dark, opaque layer just over the kit's swelling water (its crests still break through): the sea reads as evening water, and the see-through surface under it costs the rasteriser nothing.</summary>
    private static void Sea(LevelKit kit, SceneObject parent, Course course) =>
        kit.Decoration("Dark Sea", parent, ShapeKind.Plane, course.FloorCentre with { Y = course.FloorTop + 0.08f }, new Vec3(course.FloorSize.X, 1f, course.FloorSize.Y), PierLook.DarkSea);

    /// <summary>Darker seams across the deck every 3.5 m or so (5 m on the long decks, which the eye runs along), so the planks show.</summary>
    private static void Seams(LevelKit kit, SceneObject parent, CourseDeck deck)
    {
        (Vec3 centre, Vec3 size) = (deck.Centre, deck.Size);
        int count = (int)(size.Z / (size.Z > 40f ? 5f : 3.5f));
        for (int i = 1; i < count; i++)
        {
            float z = centre.Z - size.Z * 0.5f + i * size.Z / count;
            kit.Decoration("Seam", parent, ShapeKind.Plane, new Vec3(centre.X, deck.Top + 0.01f, z), new Vec3(size.X - 0.1f, 1f, 0.1f), PierLook.PlankSeam);
        }
    }

    /// <summary>Posts from the deck's underside down into the sea along both long sides, one every 10 m or so (15 m on the long decks).</summary>
    private static void Pilings(LevelKit kit, SceneObject parent, CourseDeck deck, float seaTop)
    {
        (Vec3 centre, Vec3 size) = (deck.Centre, deck.Size);
        float top = deck.Top - size.Y;
        float height = top - (seaTop - 1f);
        int count = Math.Max(2, (int)(size.Z / (size.Z > 40f ? 15f : 10f)) + 1);
        for (int i = 0; i < count; i++)
        {
            float z = centre.Z - size.Z * 0.5f + 0.4f + i * (size.Z - 0.8f) / (count - 1);
            foreach (float side in new[] { -1f, 1f })
            {
                kit.Decoration("Piling", parent, ShapeKind.Cylinder, new Vec3(centre.X + side * (size.X * 0.5f - 0.3f), top - height * 0.5f, z),
                    new Vec3(0.5f, height, 0.5f), PierLook.Piling);
            }
        }
    }

    /// <summary>Arrows on the yard's end and along the pontoon, in line with it: the way a dash takes.</summary>
    private static void DashArrows(LevelKit kit, SceneObject parent, PierCourse pier)
    {
        foreach ((float end, float top) in new[] { (pier.PlankFrom, pier.Yard.Top), (pier.PontoonTo, pier.Pontoon.BoxTop) })
        {
            for (int i = 1; i <= 3; i++)
            {
                kit.Decoration("Dash Arrow", parent, ShapeKind.Box, new Vec3(pier.PontoonX, top + 0.03f, end - 0.2f - i * 1.6f), new Vec3(1.1f, 0.04f, 0.45f), Palette.Lemon);
            }
        }
    }

    /// <summary>Rope rails on short posts along both sides of the plank walk (to look at; they hold nobody).</summary>
    private static void RopeRails(LevelKit kit, SceneObject parent, CourseDeck planks)
    {
        (float top, Vec3 size) = (planks.Top, planks.Size);
        float x = size.X * 0.5f - 0.1f;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 3; i++)
            {
                float z = planks.NearEdge.Z + 0.4f + i * (size.Z - 0.8f) / 2f;
                kit.Decoration("Rope Post", parent, ShapeKind.Cylinder, new Vec3(side * x, top + 0.55f, z), new Vec3(0.16f, 1.1f, 0.16f), PierLook.Piling);
            }
            SceneObject rope = kit.Decoration("Rope", parent, ShapeKind.Cylinder, new Vec3(side * x, top + 0.95f, planks.Centre.Z),
                new Vec3(0.07f, size.Z - 0.8f, 0.07f), PierLook.Rope);
            rope.LocalRotation = Rotation.FromEuler(new Vec3(90f, 0f, 0f));
        }
    }

    /// <summary>A lamp post with a glowing globe, standing on the deck.</summary>
    private static void Lamp(LevelKit kit, Vec3 foot)
    {
        const float height = 3.2f;
        SceneObject post = kit.Pillar("Lamp Post", foot, height, 0.2f, PierLook.LampPost);
        kit.Decoration("Globe", post, ShapeKind.Sphere, new Vec3(0f, height * 0.5f + 0.2f, 0f), new Vec3(0.5f), PierLook.LampGlow);
        kit.Decoration("Cap", post, ShapeKind.Cylinder, new Vec3(0f, height * 0.5f + 0.5f, 0f), new Vec3(0.4f, 0.1f, 0.4f), PierLook.LampPost);
    }

    /// <summary>A striped lighthouse on a rock beyond the last deck: the goal, seen from the start.</summary>
    private static void Lighthouse(LevelKit kit, SceneObject parent, Vec3 foot)
    {
        SceneObject tower = parent.CreateChild("Lighthouse");
        tower.LocalPosition = foot;
        kit.Decoration("Rock", tower, ShapeKind.Sphere, new Vec3(0f, 0.2f, 0f), new Vec3(7f, 3f, 6f), new Color(0.42f, 0.42f, 0.48f));
        for (int i = 0; i < 5; i++)
        {
            kit.Decoration("Stripe", tower, ShapeKind.Cylinder, new Vec3(0f, 2f + i * 1.6f, 0f), new Vec3(2.6f - i * 0.2f, 1.6f, 2.6f - i * 0.2f),
                i % 2 == 0 ? PierLook.LighthouseRed : PierLook.LighthouseWhite, shadow: i == 0);
        }
        kit.Decoration("Lantern", tower, ShapeKind.Sphere, new Vec3(0f, 10.3f, 0f), new Vec3(1.6f), PierLook.LampGlow);
        kit.Decoration("Roof", tower, ShapeKind.Cylinder, new Vec3(0f, 11.3f, 0f), new Vec3(1.9f, 0.4f, 1.9f), PierLook.LighthouseRed);
    }
}
