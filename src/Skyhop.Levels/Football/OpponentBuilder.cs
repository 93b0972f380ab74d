using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.UI;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Platform.Navigation;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Football;

/// <summary>
/// A bot of the other team: a character in the team's colours with its number over its head, walked over
/// the pitch by a floor mover on computed paths, its speed from its waypoint controller (which itself
/// stays still), its rig driven by the bot animation driver, and its tactics.
/// </summary>
public static class OpponentBuilder
{
    public static OpponentTactics Build(Scene scene, string name, string number, CharacterLook look, Vec3 position, float yaw, OpponentRole role, float speed)
    {
        SceneObject root = scene.CreateObject(name);
        root.Position = position;
        root.Yaw = yaw;
        var mover = root.AddComponent(new CharacterMover());
        SceneObject models = root.CreateChild("Models");
        CharacterModel model = CharacterModelBuilder.Build(models, look);
        // The controller lends the floor mover its speed (walk plus skid) and its ground push; it never moves itself.
        var controller = root.AddComponent(new AIController
        {
            Models = models,
            CanMove = false,
            CanGettingInput = false,
            moveSpeed = speed * 0.6f,
            skiddingSpeed = speed * 0.4f,
        });
        root.AddComponent(new PathSeeker());
        SceneObject target = scene.CreateObject(name + " Target");
        target.Position = position;
        var floor = root.AddComponent(new BotFloorMovement
        {
            aIController = controller,
            characterMover = mover,
            targetPosition = target,
            nextWaypointDistance = 0.3f,
        });
        root.AddComponent(new BotAnimControl
        {
            BotController = controller,
            botFloorMovement = floor,
            animatorMan = model.Rig,
            animatorWoman = model.Rig,
            isFloor = true,
        });
        root.AddComponent(new BotStride { Mover = floor, Rig = model.Rig });
        NumberTag(root, number);
        return root.AddComponent(new OpponentTactics { Mover = floor, Target = target, Role = role });
    }

    private static void NumberTag(SceneObject root, string number)
    {
        SceneObject tag = root.CreateChild("Number Tag");
        tag.LocalPosition = new Vec3(0f, 2.7f, 0f);
        tag.AddComponent(new UIRect { SizeDelta = new Vec2(56f, 40f) });
        UiWidgets.Panel(tag, FootballLook.BotShirt with { A = 0.85f }, 1f);
        UiWidgets.Label(tag, number, UiStyle.SmallText);
    }
}
