/*
 * Lists the hats shelf and builds each hat from shapes under the head pivot. The entry's builder
 * receives the anchors and works in multiples of the head's diameter d, so the parts keep their
 * fit at other head sizes. Heights count from the head's centre, which puts its top near 0.5d.
 */
using Skyhop.Engine.Rendering;

namespace Skyhop.Levels.Characters.Items;

/// <summary>The head decorations shelf: hats and the like, worn over whatever hair the head has.</summary>
public static class HeadDecorationItems
{
    /// <summary>
    /// Declared before All, which reads it for the crown's tile while the static initialisers run
    /// in order.
    /// </summary>
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);

    public static IReadOnlyList<ItemLook> All { get; } =
    [
        new("item.none", new Color(0.85f, 0.88f, 0.95f)),
        new("item.hat.cap", new Color(0.95f, 0.3f, 0.3f), Cap),
        new("item.hat.top_hat", new Color(0.2f, 0.2f, 0.25f), TopHat),
        new("item.hat.party", new Color(0.45f, 0.8f, 1f), PartyCone),
        new("item.hat.crown", Gold, Crown),
        new("item.hat.halo", new Color(1f, 0.95f, 0.55f), Halo),
    ];

    private static void Cap(ItemAnchors a)
    {
        float d = a.HeadSize;
        var red = new Color(0.95f, 0.3f, 0.3f);
        ItemParts.Shape(a.Head, "Cap", ShapeKind.Sphere, red, new Vec3(d * 1.08f, d * 0.55f, d * 1.08f), new Vec3(0f, d * 0.3f, 0f));
        // The visor runs from 0.355d to 0.805d in z, starting inside the cap, whose radius is
        // 0.54d, so the two join.
        ItemParts.Shape(a.Head, "Visor", ShapeKind.Box, red, new Vec3(d * 0.7f, d * 0.05f, d * 0.45f), new Vec3(0f, d * 0.3f, d * 0.58f));
    }

    private static void TopHat(ItemAnchors a)
    {
        float d = a.HeadSize;
        var black = new Color(0.2f, 0.2f, 0.25f);
        ItemParts.Shape(a.Head, "Brim", ShapeKind.Cylinder, black, new Vec3(d * 1.2f, d * 0.05f, d * 1.2f), new Vec3(0f, d * 0.48f, 0f));
        ItemParts.Shape(a.Head, "Crown", ShapeKind.Cylinder, black, new Vec3(d * 0.72f, d * 0.7f, d * 0.72f), new Vec3(0f, d * 0.85f, 0f));
        // Slightly wider than the crown, 0.74d against 0.72d, or the band would be hidden inside
        // it.
        ItemParts.Shape(a.Head, "Band", ShapeKind.Cylinder, new Color(0.9f, 0.25f, 0.35f), new Vec3(d * 0.74f, d * 0.12f, d * 0.74f), new Vec3(0f, d * 0.58f, 0f));
    }

    private static void PartyCone(ItemAnchors a)
    {
        float d = a.HeadSize;
        Color[] stripes = [new(0.45f, 0.8f, 1f), new(1f, 0.85f, 0.3f), new(1f, 0.45f, 0.65f)];
        for (int i = 0; i < stripes.Length; i++)
        {
            // Widths shrink to 0.62d, 0.44d and 0.26d. Tiers are 0.26d tall but rise by 0.24d, so
            // they overlap. The pompom's height is fixed for three stripes, whose top is at 1.21d.
            float width = d * (0.62f - i * 0.18f);
            ItemParts.Shape(a.Head, "Cone", ShapeKind.Cylinder, stripes[i], new Vec3(width, d * 0.26f, width), new Vec3(0f, d * (0.6f + i * 0.24f), 0f));
        }
        ItemParts.Shape(a.Head, "Pompom", ShapeKind.Sphere, Color.White, new Vec3(d * 0.18f), new Vec3(0f, d * 1.3f, 0f));
    }

    private static void Crown(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Band", ShapeKind.Cylinder, Gold, new Vec3(d * 0.8f, d * 0.22f, d * 0.8f), new Vec3(0f, d * 0.52f, 0f));
        for (int i = 0; i < 5; i++)
        {
            // Five points stand 72 degrees apart, the first at the front; point 1 lands at x
            // 0.36d, z 0.12d. Their ring of 0.38d keeps them on the band, whose radius is 0.4d.
            float angle = i * MathF.Tau / 5f;
            ItemParts.Shape(a.Head, "Point", ShapeKind.Sphere, i % 2 == 0 ? new Color(0.9f, 0.2f, 0.4f) : Gold, new Vec3(d * 0.14f), new Vec3(MathF.Sin(angle) * d * 0.38f, d * 0.68f, MathF.Cos(angle) * d * 0.38f));
        }
    }

    private static void Halo(ItemAnchors a)
    {
        float d = a.HeadSize;
        ItemParts.Shape(a.Head, "Halo", ShapeKind.Cylinder, new Color(1f, 0.95f, 0.55f, 0.85f), new Vec3(d * 0.9f, d * 0.05f, d * 0.9f), new Vec3(0f, d * 0.9f, 0f), new Vec3(-10f, 0f, 0f));
    }
}
