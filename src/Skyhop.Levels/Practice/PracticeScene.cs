using Skyhop.Engine.Audio;
using Skyhop.Engine.CameraRig;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Levels.Practice;

/// <summary>
/// The parkour practice course over open water: three teaching hops, a moving and a turning platform, a
/// springboard up a ledge, a launch pad, a climbing wall, a jetpack climb, boots and a model key, a dash
/// strip and the finish, with coins along the way; bots race the player to it. Where everything stands, and the
/// bots' route, is the course file <c>practice.json</c>; this adds the pickups on the high deck and the start sign.
/// </summary>
public static class PracticeScene
{
    public const string Name = "Practice";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "practice.goal",
        StartEvent = nameGameEvent.level_start_parkour,
        FinishEvent = nameGameEvent.level_finish_parkour,
        LevelNumber = "0",
        Result = ResultKind.Time,
        Music = MusicNames.Parkour,
    };

    /// <summary>The course: its decks, platforms, set pieces, coins and the bots' route.</summary>
    public static Course Course() => ShippedCourses.Read("practice");

    public static void Build(Scene scene)
    {
        Course course = Course();
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(course.Start.TopCentre, course.StartHeading);
        kit.RunFlow(PracticeLocation.Descriptor);

        CourseBuilder.Build(kit, course);
        BuildPickups(kit, course["High Deck"], player);
        BuildStartSign(kit, course.Start);
        CourseBots.Build(kit, course);
    }

    /// <summary>The boots and the model key on the high deck, either side of the way across it.</summary>
    private static void BuildPickups(LevelKit kit, CourseDeck deck, PlayerCharacter player)
    {
        var boots = kit.Zone("Boots Pickup", BootsSpot(deck) + new Vec3(0f, 0.9f, 0f), new Vec3(1.2f, 1.8f, 1.2f), new BootsPickup { Boots = player.Boots });
        kit.Decoration("Boots", boots.Object, ShapeKind.Box, Vec3.Zero, new Vec3(0.5f, 0.35f, 0.6f), Palette.Pink, shadow: true)
            .AddComponent(new PickupSpin());
        var key = kit.Zone("Model Key", KeySpot(deck) + new Vec3(0f, 0.9f, 0f), new Vec3(1.2f, 1.8f, 1.2f), new ModelKey());
        kit.Decoration("Key", key.Object, ShapeKind.Sphere, Vec3.Zero, new Vec3(0.5f), Palette.Lemon, shadow: true)
            .AddComponent(new PickupSpin { DegreesPerSecond = 140f });
    }

    /// <summary>Where the boots stand on the high deck: left of the way, short of its middle.</summary>
    public static Vec3 BootsSpot(CourseDeck deck) => new(deck.Centre.X - 1.5f, deck.Top, deck.Centre.Z - 1.5f);

    /// <summary>Where the model key stands on the high deck: right of the way, past its middle.</summary>
    public static Vec3 KeySpot(CourseDeck deck) => new(deck.Centre.X + 1.5f, deck.Top, deck.Centre.Z + 1f);

    /// <summary>A board at the start that keeps turning with the camera, stating the goal and the controls.</summary>
    private static void BuildStartSign(LevelKit kit, CourseDeck start)
    {
        SceneObject post = kit.Scene.CreateObject("Start Sign");
        // Level with the start line on its right: the start camera sees it right of the player, clear of the racers
        // lined up on the left and of the messages above.
        post.LocalPosition = start.TopCentre + new Vec3(3.6f, 0f, 0f);
        kit.Decoration("Post", post, ShapeKind.Cylinder, new Vec3(0f, 1.1f, 0f), new Vec3(0.15f, 2.2f, 0.15f), Color.White);
        SceneObject board = kit.Decoration("Board", post, ShapeKind.Box, new Vec3(0f, 2.5f, 0f), new Vec3(1.6f, 0.9f, 0.1f), Palette.Sky);
        board.AddComponent(new RotationConstraint());
        board.AddComponent(new AddSourceToRotationConstraints());
        // A screen-sized frame of the HUD's design size: on a small window the words shrink with the HUD.
        SceneObject frame = board.CreateChild("Sign Frame");
        frame.AddComponent(new UIRect { ReferenceScreen = UiStyle.ReferenceScreen }).Stretch();
        SceneObject text = frame.CreateChild("Sign Text");
        text.AddComponent(new UIRect { SizeDelta = new Vec2(390f, 110f) });
        UiWidgets.Panel(text, UiStyle.Shade, 0.2f);
        Labels.Localized(text, "practice.sign", UiStyle.SmallText);
        // The keys the player has chosen, not the first ones: the pause panel's settings can change them mid-run.
        World world = kit.Scene.World;
        text.GetComponent<LocalizedText>()!.Values = () => KeyNames.Chosen(world);
    }
}
