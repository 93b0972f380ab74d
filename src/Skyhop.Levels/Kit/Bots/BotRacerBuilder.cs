using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Characters;

namespace Skyhop.Levels.Kit.Bots;

/// <summary>
/// Builds a racing bot: mover, waypoint controller, a man and a woman model under "Models" and their animation
/// driver, dressed from the shop's shelves in something the player does not wear, with its number over its head.
/// </summary>
public static class BotRacerBuilder
{
    private static readonly Color[] Shirts =
        [new(0.95f, 0.55f, 0.2f), new(0.3f, 0.8f, 0.45f), new(0.6f, 0.4f, 0.9f), new(0.95f, 0.8f, 0.2f)];

    /// <summary>
    /// Bot <paramref name="number"/> (from 0) at <paramref name="position"/>, facing +z; its colours follow the number.
    /// A slimmer <paramref name="radius"/> lets bots run in narrower lanes beside each other and the player.
    /// </summary>
    public static BotRacer Build(Scene scene, int number, Vec3 position, int modelIndex, float moveSpeed, float radius = 0.5f)
    {
        SceneObject root = scene.CreateObject($"Bot {number + 1}");
        root.Position = position;
        root.AddComponent(new CharacterMover { Radius = radius });
        SceneObject models = root.CreateChild("Models");
        Color shirt = Shirts[number % Shirts.Length];
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man with { Shirt = shirt });
        CharacterModel woman = CharacterModelBuilder.Build(models, CharacterLook.Woman with { Shirt = shirt });
        // The scene shows the man until the controller applies another model index.
        woman.Root.SetActive(false);
        var controller = root.AddComponent(new AIController { Models = models, IDModelBot = modelIndex, moveSpeed = moveSpeed });
        var wardrobe = root.AddComponent(new Wardrobe { Models = models });
        root.AddComponent(new BotOutfit { Wardrobe = wardrobe, Controller = controller, Number = number });
        CharacterTags.Number(root, (number + 1).ToString(CultureInfo.InvariantCulture), shirt);
        var animation = root.AddComponent(new BotAnimControl
        {
            BotController = controller,
            animatorMan = man.Rig,
            animatorWoman = woman.Rig,
        });
        return new BotRacer(root, controller, animation);
    }
}
