/*
 * Lists the face shelf and builds each expression from shapes under the head pivot. The chosen
 * entry's builder receives the anchors and scales every size and offset by the head's diameter d,
 * so a face fits a head of another size. The pivot is the head's centre, which puts the front of
 * the face near z = 0.5d.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The faces shelf: mouths, cheeks, glasses and whiskers over the model's own eyes.</summary>
public static class FaceItems
{
    /// <summary>
    /// Ink and Blush must stay above All: static initialisers run in textual order, and All reads
    /// both for its tile colours.
    /// </summary>
    private static readonly Color Ink = new(0.12f, 0.1f, 0.15f);
    private static readonly Color Blush = new(1f, 0.55f, 0.6f);

    public static IReadOnlyList<ItemLook> All { get; } =
    [
        new("item.face.plain", new Color(1f, 0.84f, 0.7f), Plain),
        new("item.face.smile", Blush, Smile),
        new("item.face.grin", Color.White, Grin),
        new("item.face.glasses", new Color(0.3f, 0.5f, 0.95f), Glasses),
        new("item.face.shades", Ink, Shades),
        new("item.face.cat", new Color(1f, 0.6f, 0.8f), Cat),
    ];

    /// <summary>A small calm mouth, so even the plain face has an expression.</summary>
    private static void Plain(ItemAnchors a)
    {
        float d = a.HeadSize;
        // The capsule is long in y, so the 90 degree roll lays it across the face and 0.16d
        // becomes the mouth's width.
        ItemParts.Shape(a.Head, "Mouth", ShapeKind.Capsule, Ink, new Vec3(d * 0.05f, d * 0.16f, d * 0.05f), new Vec3(0f, -d * 0.2f, d * 0.46f), new Vec3(0f, 0f, 90f));
    }

    private static void Smile(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Mouth", ShapeKind.Capsule, Ink, new Vec3(d * 0.07f, d * 0.26f, d * 0.07f), new Vec3(0f, -d * 0.2f, d * 0.46f), new Vec3(0f, 0f, 90f));
        foreach (float side in new[] { -1f, 1f })
        {
            ItemParts.Shape(a.Head, "Cheek", ShapeKind.Sphere, Blush, new Vec3(d * 0.16f, d * 0.1f, d * 0.06f), new Vec3(side * d * 0.28f, -d * 0.1f, d * 0.42f));
        }
    }

    private static void Grin(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Mouth", ShapeKind.Box, Ink, new Vec3(d * 0.36f, d * 0.14f, d * 0.06f), new Vec3(0f, -d * 0.2f, d * 0.45f));
        // The mouth's front is at 0.48d and the teeth reach 0.495d, so they show in front of it,
        // in its upper half.
        ItemParts.Shape(a.Head, "Teeth", ShapeKind.Box, Color.White, new Vec3(d * 0.3f, d * 0.06f, d * 0.03f), new Vec3(0f, -d * 0.17f, d * 0.48f));
    }

    private static void Glasses(ItemAnchors a)
    {
        float d = a.HeadSize;
        var frame = new Color(0.3f, 0.5f, 0.95f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The quarter turn about x stands the flat cylinder up to face forward. Its centres,
            // 0.17d to each side, match the eyes of the shop bust.
            ItemParts.Shape(a.Head, "Lens", ShapeKind.Cylinder, frame.WithAlpha(0.6f), new Vec3(d * 0.3f, d * 0.03f, d * 0.3f), new Vec3(side * d * 0.17f, d * 0.02f, d * 0.53f), new Vec3(90f, 0f, 0f));
        }
        // The lenses' inner edges are 0.02d from the middle, so a bridge 0.1d wide overlaps each
        // by 0.03d.
        ItemParts.Shape(a.Head, "Bridge", ShapeKind.Box, frame, new Vec3(d * 0.1f, d * 0.03f, d * 0.03f), new Vec3(0f, d * 0.05f, d * 0.54f));
    }

    private static void Shades(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Shades", ShapeKind.Box, Ink, new Vec3(d * 0.66f, d * 0.16f, d * 0.06f), new Vec3(0f, d * 0.03f, d * 0.53f));
    }

    private static void Cat(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Nose", ShapeKind.Sphere, new Color(1f, 0.6f, 0.8f), new Vec3(d * 0.1f), new Vec3(0f, -d * 0.1f, d * 0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            foreach (float tilt in new[] { -12f, 12f })
            {
                // Both whiskers of a side share one centre and cross there at plus and minus 12
                // degrees; side mirrors the turns, giving four in all.
                ItemParts.Shape(a.Head, "Whisker", ShapeKind.Box, Ink, new Vec3(d * 0.3f, d * 0.02f, d * 0.02f), new Vec3(side * d * 0.3f, -d * 0.12f, d * 0.44f), new Vec3(0f, side * -20f, side * tilt));
            }
        }
    }
}
