/*
 * Lists the hair styles and builds each from shapes under the head pivot, scaled by the head's
 * diameter. The builders colour the hair from the anchors, so an entry's own colour serves only
 * its tile. Spiky and Buns first lay the shared Cap over the scalp, while the others shape the
 * hair without it.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The heads shelf: hair styles, all worn in the chosen head colour.</summary>
public static class HeadItems
{
    /// <summary>
    /// The first entry builds nothing and keeps the model's own hair; each style that builds hair
    /// also hides the model's, so the two do not overlap.
    /// </summary>
    public static IReadOnlyList<ItemLook> All { get; } =
    [
        new("item.head.own", new Color(0.35f, 0.22f, 0.12f)),
        new("item.head.spiky", new Color(0.95f, 0.75f, 0.25f), Spiky, HidesHair: true),
        new("item.head.bob", new Color(0.55f, 0.3f, 0.15f), Bob, HidesHair: true),
        new("item.head.buns", new Color(0.2f, 0.15f, 0.15f), Buns, HidesHair: true),
        new("item.head.mohawk", new Color(1f, 0.35f, 0.5f), Mohawk, HidesHair: true),
        new("item.head.afro", new Color(0.3f, 0.18f, 0.1f), Afro, HidesHair: true),
    ];

    private static void Cap(ItemAnchors a) =>
        ItemParts.Shape(a.Head, "Hair Cap", ShapeKind.Sphere, a.Hair, new Vec3(a.HeadSize * 1.04f, a.HeadSize * 0.5f, a.HeadSize * 1.04f), new Vec3(0f, a.HeadSize * 0.27f, -a.HeadSize * 0.04f));

    private static void Spiky(ItemAnchors a)
    {
        Cap(a);
        float d = a.HeadSize;
        foreach (float tilt in new[] { -40f, -20f, 0f, 20f, 40f })
        {
            // Sin needs radians, the roll degrees. A tilt of 40 moves the spike 0.19d sideways,
            // and the roll of -40 leans it outward the same way.
            ItemParts.Shape(a.Head, "Spike", ShapeKind.Capsule, a.Hair, new Vec3(d * 0.16f, d * 0.5f, d * 0.16f), new Vec3(MathF.Sin(tilt * MathF.PI / 180f) * d * 0.3f, d * 0.52f, -d * 0.05f), new Vec3(0f, 0f, -tilt));
        }
    }

    private static void Bob(ItemAnchors a)
    {
        float d = a.HeadSize;
        // Set back by 0.1d, the bob reaches only 0.46d forward, leaving the front of the face
        // clear.
        ItemParts.Shape(a.Head, "Bob", ShapeKind.Sphere, a.Hair, new Vec3(d * 1.16f, d * 0.95f, d * 1.12f), new Vec3(0f, d * 0.12f, -d * 0.1f));
    }

    private static void Buns(ItemAnchors a)
    {
        Cap(a);
        float d = a.HeadSize;
        foreach (float side in new[] { -1f, 1f })
        {
            ItemParts.Shape(a.Head, "Bun", ShapeKind.Sphere, a.Hair, new Vec3(d * 0.38f), new Vec3(side * d * 0.42f, d * 0.42f, -d * 0.05f));
        }
    }

    private static void Mohawk(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Mohawk", ShapeKind.Box, a.Hair, new Vec3(d * 0.14f, d * 0.35f, d * 0.95f), new Vec3(0f, d * 0.55f, -d * 0.05f));
    }

    private static void Afro(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Afro", ShapeKind.Sphere, a.Hair, new Vec3(d * 1.5f, d * 1.2f, d * 1.45f), new Vec3(0f, d * 0.32f, -d * 0.15f));
    }
}
