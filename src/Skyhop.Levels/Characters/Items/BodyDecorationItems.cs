/*
 * Lists the body shelf and builds each item from plain shapes under the torso pivot. An entry
 * pairs a tile colour with a builder that receives the model's anchors; the first has no builder
 * and adds nothing. Sizes and offsets are fixed lengths, not scaled to the head, with +z to the
 * front.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The body decorations shelf: things worn on the back and round the neck, hung on the torso.</summary>
public static class BodyDecorationItems
{
    public static IReadOnlyList<ItemLook> All { get; } =
    [
        new("item.none", new Color(0.85f, 0.88f, 0.95f)),
        new("item.body.backpack", new Color(1f, 0.6f, 0.2f), Backpack),
        new("item.body.scarf", new Color(0.3f, 0.75f, 0.5f), Scarf),
        new("item.body.cape", new Color(0.85f, 0.15f, 0.25f), Cape),
        new("item.body.wings", Color.White, Wings),
    ];

    private static void Backpack(ItemAnchors a)
    {
        var orange = new Color(1f, 0.6f, 0.2f);
        ItemParts.Shape(a.Torso, "Pack", ShapeKind.Box, orange, new Vec3(0.46f, 0.5f, 0.22f), new Vec3(0f, 0.5f, -0.32f));
        // The pack's back face is at z -0.43 and the pocket spans -0.49 to -0.41, so it sinks in
        // 0.02 and leaves no gap.
        ItemParts.Shape(a.Torso, "Pocket", ShapeKind.Box, new Color(0.85f, 0.45f, 0.15f), new Vec3(0.32f, 0.18f, 0.08f), new Vec3(0f, 0.38f, -0.45f));
    }

    private static void Scarf(ItemAnchors a)
    {
        var green = new Color(0.3f, 0.75f, 0.5f);
        ItemParts.Shape(a.Torso, "Wrap", ShapeKind.Cylinder, green, new Vec3(0.5f, 0.14f, 0.44f), new Vec3(0f, 0.9f, 0f));
        ItemParts.Shape(a.Torso, "Tail", ShapeKind.Box, green, new Vec3(0.12f, 0.4f, 0.05f), new Vec3(0.12f, 0.68f, 0.24f), new Vec3(0f, 0f, 8f));
    }

    private static void Cape(ItemAnchors a)
    {
        ItemParts.Shape(a.Torso, "Cape", ShapeKind.Box, new Color(0.85f, 0.15f, 0.25f), new Vec3(0.7f, 1.05f, 0.04f), new Vec3(0f, 0.38f, -0.3f), new Vec3(-8f, 0f, 0f));
    }

    private static void Wings(ItemAnchors a)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Multiplying x, yaw and roll by side makes one wing the mirror of the other.
            ItemParts.Shape(a.Torso, "Wing", ShapeKind.Sphere, new Color(1f, 1f, 1f, 0.92f), new Vec3(0.7f, 0.4f, 0.08f), new Vec3(side * 0.38f, 0.68f, -0.32f), new Vec3(0f, side * 25f, side * 25f));
        }
    }
}
