using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Characters;
using Skyhop.Platform.Navigation;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Pier;

/// <summary>
/// The pier's bots: deckhands, floor bots walking computed paths across the decks, and racers, navigation
/// agents that run the pier and jump its gaps over off-mesh links, each with a number above the head.
/// </summary>
public static class PierCrew
{
    /// <summary>Deckhand <paramref name="number"/> (from 0) standing at <paramref name="at"/>: mover, waypoint controller lending speed and ground push, path seeker, floor mover, animation.</summary>
    public static BotFloorMovement Deckhand(Scene scene, int number, Vec3 at)
    {
        SceneObject root = scene.CreateObject($"Deckhand {number + 1}");
        root.Position = at;
        var mover = root.AddComponent(new CharacterMover());
        (SceneObject models, CharacterModel man, CharacterModel woman) = Models(root, PierLook.Oilskin, number % 2);
        var controller = root.AddComponent(new AIController
        {
            Models = models,
            IDModelBot = number % 2,
            // A stroll, not a race: 1.5 + the skid's 3.5 gives 5 m/s on the floor.
            moveSpeed = 1.5f,
            // The floor mover moves this bot; the waypoint controller only lends it speed and ground push.
            CanMove = false,
            CanGettingInput = false,
        });
        root.AddComponent(new PathSeeker());
        var floor = root.AddComponent(new BotFloorMovement { aIController = controller, characterMover = mover, nextWaypointDistance = 1f });
        root.AddComponent(new BotAnimControl
        {
            BotController = controller,
            botFloorMovement = floor,
            isFloor = true,
            animatorMan = man.Rig,
            animatorWoman = woman.Rig,
        });
        return floor;
    }

    /// <summary>Racer <paramref name="number"/> (from 0) at <paramref name="at"/>, running at <paramref name="speed"/> m/s on the open deck.</summary>
    public static CharBotAgent Racer(Scene scene, int number, Vec3 at, float speed)
    {
        SceneObject root = scene.CreateObject($"Racer {number + 1}");
        root.Position = at;
        var agent = root.AddComponent(new NavigationAgent { Speed = speed, Acceleration = 12f, LinkArcHeight = 1.2f });
        Color shirt = PierLook.RacerShirts[number % PierLook.RacerShirts.Length];
        (SceneObject models, CharacterModel man, CharacterModel woman) = Models(root, shirt, number % 2);
        var animation = root.AddComponent(new ACBotAgent { Agent = agent, animatorMan = man.Rig, animatorWoman = woman.Rig, IDModel = number % 2 });
        var wardrobe = root.AddComponent(new Wardrobe { Models = models });
        root.AddComponent(new BotOutfit { Wardrobe = wardrobe, Agent = animation, Number = number });
        CharacterTags.Number(root, (number + 1).ToString(CultureInfo.InvariantCulture), shirt);
        return root.AddComponent(new CharBotAgent { Agent = agent });
    }

    /// <summary>A man and a woman model under "Models", the one of <paramref name="model"/> showing.</summary>
    private static (SceneObject Models, CharacterModel Man, CharacterModel Woman) Models(SceneObject root, Color shirt, int model)
    {
        SceneObject models = root.CreateChild("Models");
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man with { Shirt = shirt });
        CharacterModel woman = CharacterModelBuilder.Build(models, CharacterLook.Woman with { Shirt = shirt });
        (model == 1 ? man : woman).Root.SetActive(false);
        return (models, man, woman);
    }
}
