using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Characters.Items;

namespace Skyhop.Levels.Characters;

/// <summary>
/// The little figure a shop tile shows its item on: the whole man and woman for a skin, otherwise a head
/// and shoulders, built under a "Models" holder so a <see cref="Wardrobe"/> dresses it like a character.
/// </summary>
public static class ItemBust
{
    /// <summary>Height of what a tile shows, metres: a whole model for skins, a bust with a hat for the rest.</summary>
    public static float Height(ShopCategory category) => category == ShopCategory.Skins ? 2.3f : 1.9f;

    /// <summary>Builds the figure under <paramref name="pivot"/>, its feet (or its shoulders' base) at the bottom and centred, wearing the item.</summary>
    public static Wardrobe Build(SceneObject pivot, ShopCategory category, int index)
    {
        SceneObject models = pivot.CreateChild("Models");
        models.LocalPosition = new Vec3(0f, -Height(category) * 0.5f, 0f);
        if (category == ShopCategory.Skins)
        {
            CharacterModelBuilder.Build(models, CharacterLook.Man);
            CharacterModelBuilder.Build(models, CharacterLook.Woman);
        }
        else
        {
            Bust(models);
        }
        var wardrobe = pivot.AddComponent(new Wardrobe { Models = models });
        wardrobe.Dress(Outfit.Default.With(category, index));
        return wardrobe;
    }

    private static void Bust(SceneObject models)
    {
        CharacterLook look = CharacterLook.Man;
        SceneObject root = models.CreateChild("Bust");
        // Nothing on a bust moves: its parts and the item it shows are one mesh.
        root.AddComponent(new ShapeGroup());
        SceneObject torso = root.CreateChild("Torso");
        torso.LocalPosition = new Vec3(0f, -0.35f, 0f);
        ItemParts.Shape(torso, "Body", ShapeKind.Capsule, look.Shirt, new Vec3(0.7f, 0.95f, 0.5f), new Vec3(0f, 0.42f, 0f));
        float d = look.HeadDiameter;
        SceneObject head = torso.CreateChild("Head");
        head.LocalPosition = new Vec3(0f, 0.95f + d * 0.45f, 0f);
        ItemParts.Shape(head, "Face", ShapeKind.Sphere, look.Skin, new Vec3(d), Vec3.Zero);
        ItemParts.Shape(head, "Hair", ShapeKind.Sphere, look.Hair, new Vec3(d * 1.04f, d * 0.55f, d * 1.04f), new Vec3(0f, d * 0.25f, -d * 0.04f));
        foreach (float side in new[] { -1f, 1f })
        {
            ItemParts.Shape(head, "Eye", ShapeKind.Sphere, Color.White, new Vec3(d * 0.2f), new Vec3(side * d * 0.17f, d * 0.02f, d * 0.42f));
            ItemParts.Shape(head, "Pupil", ShapeKind.Sphere, new Color(0.1f, 0.1f, 0.15f), new Vec3(d * 0.1f), new Vec3(side * d * 0.17f, d * 0.02f, d * 0.5f));
        }
    }
}
