using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Bots;
using Skyhop.Levels.Building.BotZones;

namespace Skyhop.Levels.Building.Characters;

/// <summary>
/// Builds a racing bot: mover, waypoint controller with its route, the man and woman models in the bot's
/// own colours with their animation driver, and the respawn that brings it back to its last checkpoint.
/// </summary>
public static class BotCharacterBuilder
{
    public static AIController Build(Scene scene, string name, Vec3 position, float yaw, Color shirt, SceneObject[] route, int model = 0)
    {
        SceneObject root = scene.CreateObject(name);
        root.Position = position;
        root.Yaw = yaw;
        root.AddComponent(new CharacterMover());
        SceneObject models = root.CreateChild("Models");
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man with { Shirt = shirt });
        CharacterModel woman = CharacterModelBuilder.Build(models, CharacterLook.Woman with { Shirt = shirt });
        (model == 1 ? man : woman).Root.SetActive(false);
        var bot = root.AddComponent(new AIController { Models = models, targetsLocation = route, IDModelBot = model });
        root.AddComponent(new BotAnimControl { BotController = bot, animatorMan = man.Rig, animatorWoman = woman.Rig });
        root.AddComponent(new BotRespawn { SpawnPoint = position });
        return bot;
    }

    /// <summary>Waypoint objects at <paramref name="points"/>, in order, under one parent named after the route.</summary>
    public static SceneObject[] Route(Scene scene, string name, IEnumerable<Vec3> points)
    {
        SceneObject parent = scene.CreateObject(name);
        return points.Select((p, i) =>
        {
            SceneObject point = parent.CreateChild($"Waypoint {i}");
            point.Position = p;
            return point;
        }).ToArray();
    }
}
