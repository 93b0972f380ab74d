/*
 * Builds a ground where bots walk without a player. Build lays the platforms first, then creates
 * each group's target posts and bots, and finally hands the arrays to one FloorBotsFlow. That
 * component gives out the first targets in its Start and keeps choosing the next ones by array
 * index, so the order of posts and bots here decides who goes where. Floor bots seek paths through
 * a PathSeeker, agent bots steer through a NavigationAgent, and workers just get a target object.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Platform.Navigation;

namespace Skyhop.Levels.FloorBots;

/// <summary>
/// A small ground for the bots that walk computed paths: crates and a wall with a doorway that floor bots walk
/// round, a deck that agent bots jump up to over an off-mesh link, workers running between two posts, and
/// crates switched on at random.
/// </summary>
public static class FloorBotsScene
{
    public const string Name = "FloorBots";

    public static void Build(Scene scene)
    {
        var course = new LevelKit(scene);
        scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
        course.Platform("Ground", new Vec3(0f, 0f, 0f), 0f, new Vec3(40f, 1f, 40f), Palette.Mint);
        // With positions as centres, the west wall covers x -20 to 0 and the east one x 5 to 20,
        // which leaves a doorway 5 wide. Moving or resizing either wall changes that gap.
        course.Platform("Wall West", new Vec3(-10f, 0f, 0f), 2.5f, new Vec3(20f, 2.5f, 0.6f), Palette.Coral);
        course.Platform("Wall East", new Vec3(12.5f, 0f, 0f), 2.5f, new Vec3(15f, 2.5f, 0.6f), Palette.Coral);
        for (int i = 0; i < 4; i++)
        {
            // The remainder staggers the row: crates stand at x -12, -5, 2 and 9, with z
            // alternating between -8 and -5.
            course.Platform($"Crate {i + 1}", new Vec3(-12f + i * 7f, 0f, -8f + (i % 2) * 3f), 1.2f, new Vec3(2f, 1.2f, 2f), Palette.Lemon);
        }
        course.Platform("Deck", new Vec3(12f, 0f, 14f), 2.5f, new Vec3(8f, 2.5f, 6f), Palette.Lilac);
        // The deck's near edge is at z 14 - 3 = 11, so the link starts on the ground 1.5 before it
        // and ends 1 inside it, at the deck's top height of 2.5. Move the deck and both ends must
        // follow.
        Link(scene, new Vec3(12f, 0f, 9.5f), new Vec3(12f, 2.5f, 12f));
        RandomCrates(course);

        // Bot 0 begins with post 0 and bot 1 with post 1, then each steps through the array and
        // wraps round. Posts 0 and 3 lie beyond the wall from posts 1 and 2, so every second leg
        // crosses it.
        SceneObject[] floorTargets = Posts(scene, "Floor Target", [new(-14f, 0f, 12f), new(14f, 0f, -14f), new(-14f, 0f, -14f), new(6f, 0f, 6f)]);
        var floorBots = new[] { FloorBot(scene, 0, new Vec3(-4f, 0f, -15f)), FloorBot(scene, 1, new Vec3(4f, 0f, 15f)) };
        // Order matters: the flow uses full speed on even legs, which take the deck post at index
        // 0, and slow speed on odd legs back to the ground.
        SceneObject[] agentTargets = Posts(scene, "Agent Target", [new(12f, 2.5f, 15f), new(-6f, 0f, 8f)]);
        var agents = new[] { AgentBot(scene, 0, new Vec3(-8f, 0f, 6f)), AgentBot(scene, 1, new Vec3(-4f, 0f, 10f)) };
        SceneObject[] workerTargets = Posts(scene, "Worker Post", [new(-15f, 0f, -17f), new(15f, 0f, -17f)]);
        var workers = new[] { Worker(scene, new Vec3(-10f, 0f, -17f)), Worker(scene, new Vec3(10f, 0f, -16f)) };

        scene.CreateObject("Level Flow").AddComponent(new FloorBotsFlow
        {
            FloorBots = floorBots,
            FloorTargets = floorTargets,
            AgentBots = agents,
            AgentTargets = agentTargets,
            Workers = workers,
            WorkerTargets = workerTargets,
        });
        // No player is spawned here, so the camera is built around the first floor bot.
        CameraSetup.Build(scene, floorBots[0].Object);
    }

    private static BotFloorMovement FloorBot(Scene scene, int number, Vec3 at)
    {
        Kit.Bots.BotRacer racer = Kit.Bots.BotRacerBuilder.Build(scene, number, at, number % 2, 4f);
        racer.Root.Name = $"Floor Bot {number + 1}";
        AIController controller = racer.Controller;
        // The floor mover moves this bot; the waypoint controller only lends it speed and ground push.
        controller.CanMove = false;
        controller.CanGettingInput = false;
        racer.Root.AddComponent(new PathSeeker());
        var floor = racer.Root.AddComponent(new BotFloorMovement
        {
            aIController = controller,
            characterMover = racer.Root.GetComponent<CharacterMover>(),
            nextWaypointDistance = 1f,
        });
        racer.Animation.botFloorMovement = floor;
        racer.Animation.isFloor = true;
        return floor;
    }

    private static CharBotAgent AgentBot(Scene scene, int number, Vec3 at)
    {
        SceneObject root = scene.CreateObject($"Agent Bot {number + 1}");
        root.Position = at;
        var agent = root.AddComponent(new NavigationAgent { Speed = 5f });
        SceneObject models = root.CreateChild("Models");
        CharacterModel man = CharacterModelBuilder.Build(models, CharacterLook.Man with { Shirt = new Color(0.3f, 0.75f, 0.9f) });
        CharacterModel woman = CharacterModelBuilder.Build(models, CharacterLook.Woman with { Shirt = new Color(0.3f, 0.75f, 0.9f) });
        // Model 0 shows the man and 1 the woman. Both are built and the other one is switched off,
        // so IDModel below has to carry the same number.
        int model = number % 2;
        (model == 1 ? man : woman).Root.SetActive(false);
        root.AddComponent(new ACBotAgent { Agent = agent, animatorMan = man.Rig, animatorWoman = woman.Rig, IDModel = model });
        return root.AddComponent(new CharBotAgent { Agent = agent });
    }

    private static WorKerRunerController Worker(Scene scene, Vec3 at)
    {
        SceneObject root = scene.CreateObject("Worker");
        root.Position = at;
        root.AddComponent(new CharacterMover());
        CharacterModelBuilder.Build(root.CreateChild("Models"), CharacterLook.Man with { Shirt = new Color(0.9f, 0.6f, 0.3f) });
        return root.AddComponent(new WorKerRunerController());
    }

    private static void RandomCrates(LevelKit course)
    {
        var crates = new SceneObject?[6];
        for (int i = 0; i < crates.Length; i++)
        {
            SceneObject crate = course.Scene.CreateObject($"Random Crate {i + 1}");
            // Half the crate's 0.8 size as height rests it on the ground's top at 0.
            crate.Position = new Vec3(-17f + i * 2f, 0.4f, 17f);
            crate.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.8f), Color = Palette.Hot, CastsShadow = true });
            crate.SetActive(false);
            crates[i] = crate;
        }
        course.Scene.CreateObject("Random Crates").AddComponent(new RandomActivator { objectsToActivate = crates, numberToActivate = 3 });
    }

    private static void Link(Scene scene, Vec3 start, Vec3 end)
    {
        SceneObject from = scene.CreateObject("Jump Link");
        from.Position = start;
        SceneObject to = scene.CreateObject("Jump Link End");
        to.Position = end;
        from.AddComponent(new NavigationLink { EndPoint = to });
    }

    /// <summary>
    /// ToArray runs the lazy Select once, here; enumerating the bare query again would create a
    /// second set of posts.
    /// </summary>
    private static SceneObject[] Posts(Scene scene, string name, Vec3[] at) =>
        at.Select((p, i) =>
        {
            SceneObject post = scene.CreateObject($"{name} {i + 1}");
            post.Position = p;
            post.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Size = new Vec3(0.3f, 0.05f, 0.3f), Color = Color.White });
            return post;
        }).ToArray();
}
