using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Football;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Platform.Navigation;

namespace Skyhop.Levels.Football;

/// <summary>
/// The football pitch: a striped pitch with its lines, two goals with nets, boards and stands round it and
/// a score board above them. The player kicks the ball by running into it and plays a timed match against
/// two bots of the other team, a striker and a keeper, who chase the ball along computed paths. Goals
/// count on the board; at full time the result shows and the reward is saved. The ball can be switched
/// among its variants from the HUD. Where the pitch, goals, boards, stands and spawn points stand is the
/// course file <c>football.json</c> (a place, not a race).
/// </summary>
public static class FootballScene
{
    public const string Name = "Football";

    public const int LevelId = 3;

    /// <summary>The match's length, and the goals that win it before the clock runs out.</summary>
    public const float MatchSeconds = 60f;
    public const int GoalsToWin = 3;

    public const float BallRadius = 0.5f;

    /// <summary>The pitch, its goals, boards and stands, the spawn points and the coins.</summary>
    public static FootballCourse Course() => new(ShippedCourses.Read("football"));

    /// <summary>A fresh set for each build: the match writes the reward of its result into it.</summary>
    public static LocationSettings Settings() => new()
    {
        GoalKey = "football.goal",
        StartEvent = nameGameEvent.level_start_football,
        FinishEvent = nameGameEvent.level_finish_football,
        LevelNumber = "3",
        TrackingId = LevelId,
        Result = ResultKind.Score,
        Music = MusicNames.Football,
        Camera = CameraFraming.Pitch,
    };

    public static void Build(Scene scene)
    {
        FootballCourse pitch = Course();
        Course course = pitch.Course;
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(pitch.PlayerStart.At, pitch.PlayerStart.Heading);
        LocationRun run = kit.RunFlow(FootballLocation.Descriptor);
        kit.Hint("football.hint", 8f);

        // Only a jump off the top of the stands falls; nothing below needs showing, so the volume is bare.
        const float depth = 8f;
        kit.Zone("Kill Volume", course.FloorCentre with { Y = course.FloorTop - depth * 0.5f }, new Vec3(course.FloorSize.X, depth, course.FloorSize.Y), new KillVolume { Respawn = kit.Respawn });
        CourseBuilder.Decks(kit, course);
        scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
        StadiumBuilder.Build(kit, pitch);
        CourseBuilder.Pieces(kit, course);

        (SceneObject ball, PhysicsBody body) = BuildBall(kit, pitch);
        FootballMatch match = BuildMatch(kit, run, ball, body, pitch);
        run.Rules = match;
        BuildGoal(kit, match, ball, pitch.BotsGoal, pitch, Team.Player);
        BuildGoal(kit, match, ball, pitch.PlayerGoal, pitch, Team.Bots);
        BuildOpponents(scene, match, ball, pitch);
    }

    private static (SceneObject Ball, PhysicsBody Body) BuildBall(LevelKit kit, FootballCourse pitch)
    {
        SceneObject ball = kit.Scene.CreateObject("Ball");
        ball.Position = pitch.CentreSpot + new Vec3(0f, BallRadius, 0f);
        var shape = ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(BallRadius * 2f), Color = Color.White });
        // Dark patches, so the ball's roll shows.
        foreach (Vec3 at in new[] { Vec3.UnitX, -Vec3.UnitX, Vec3.UnitY, -Vec3.UnitY })
        {
            kit.Decoration("Patch", ball, ShapeKind.Sphere, at * (BallRadius * 0.82f), new Vec3(0.36f), FootballLook.BoardFace);
        }
        var collider = ball.AddComponent(new SphereCollider { Radius = BallRadius });
        var body = ball.AddComponent(new PhysicsBody { Mass = 0.45f });
        var script = ball.AddComponent(new Ball { body = body });
        script.OnCollision.AddListener(() => kit.Scene.World.Audio.PlayAt(SoundNames.Land, ball.Position));
        var properties = ball.AddComponent(new BallPropertys
        {
            Ball = ball,
            meshFilter = shape,
            meshRenderer = shape,
            sphereCollider = collider,
            rb = body,
            ballScript = script,
            Propertys = BallVariants.Settings(),
        });
        properties.SetBallProperties(0);

        SceneObject shadow = kit.Scene.CreateObject("Ball Shadow");
        shadow.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Size = new Vec3(0.9f, 0.02f, 0.9f), Color = new Color(0.05f, 0.15f, 0.05f, 0.45f) });
        shadow.AddComponent(new ShadowPosition { targetObject = ball, desiredYPosition = 0.045f, halfSizeHeight = 3f });

        SceneObject marker = kit.Scene.CreateObject("Ball Marker");
        marker.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(0.55f, 0.2f, 0.55f), Color = FootballLook.Marker });
        kit.Decoration("Point", marker, ShapeKind.Box, new Vec3(0f, -0.3f, 0f), new Vec3(0.22f, 0.45f, 0.22f), FootballLook.Marker);
        marker.SetActive(false);
        kit.Flow.AddComponent(new HiddenBallMarker { Ball = ball, Player = kit.Player?.Root, Marker = marker });

        var switcher = kit.Flow.AddComponent(new BallSwitch { Properties = properties, Keys = BallVariants.Keys });
        UIButton button = Labels.Button(kit.Hud, "Ball Switch", BallVariants.Keys[0], ButtonKind.Calm,
            new Vec2(1f, 0f), new Vec2(-UiStyle.Margin - 130f, UiStyle.Margin + 64f + 12f + 28f), switcher.Next, new Vec2(260f, 56f));
        switcher.Label = button.Object.GetComponent<LocalizedText>();
        return (ball, body);
    }

    private static FootballMatch BuildMatch(LevelKit kit, LocationRun run, SceneObject ball, PhysicsBody body, FootballCourse pitch)
    {
        SceneObject board = Hud.At(kit.Hud, "Score Board", HudSpot.TopCentre, new Vec2(320f, 64f), new Vec2(-60f, 0f));
        UiWidgets.Panel(board);
        SceneObject clock = Hud.At(kit.Hud, "Match Clock", HudSpot.TopCentre, new Vec2(140f, 64f), new Vec2(175f, 0f));
        UiWidgets.Panel(clock, FootballLook.BoardFace with { A = 0.75f });
        (ShapeRenderer[] playerLamps, ShapeRenderer[] botLamps) = StadiumBuilder.ScoreBoard(kit, GoalsToWin, pitch.ScoreBoard);
        return kit.Flow.AddComponent(new FootballMatch
        {
            MatchSeconds = MatchSeconds,
            GoalsToWin = GoalsToWin,
            PlayerLamps = playerLamps,
            BotLamps = botLamps,
            Run = run,
            Ball = ball,
            BallBody = body,
            ScoreText = UiWidgets.Label(board, "", UiStyle.HeadingText * 0.9f),
            ClockText = UiWidgets.Label(clock, "", UiStyle.HeadingText),
            Message = kit.Messages,
            BallSpot = pitch.CentreSpot,
            BallRadius = BallRadius,
            BallBounds = pitch.BallBounds,
            GoalLine = pitch.GoalLine,
            GoalHalfWidth = pitch.GoalHalfWidth,
        });
    }

    /// <summary>The goal <paramref name="mark"/> boxes; a ball in it scores for <paramref name="scorer"/>.</summary>
    private static void BuildGoal(LevelKit kit, FootballMatch match, SceneObject ball, CoursePiece mark, FootballCourse pitch, Team scorer)
    {
        SceneObject goal = StadiumBuilder.Goal(kit, mark, pitch);
        float end = MathF.Sign(mark.At.Z);
        float line = mark.At.Z - end * mark.Size.Z * 0.5f;
        float height = mark.Size.Y - 0.1f;
        kit.Zone(goal.Name + " Mouth", new Vec3(0f, height * 0.5f, line + end * 1.4f), new Vec3(mark.Size.X - 0.2f, height, 1f),
            new GoalZone { Match = match, Ball = ball, Scorer = scorer });
    }

    private static void BuildOpponents(Scene scene, FootballMatch match, SceneObject ball, FootballCourse pitch)
    {
        var striker = OpponentBuilder.Build(scene, "Striker", "9", CharacterLook.Man with { Name = "Striker", Shirt = FootballLook.BotShirt, Trousers = FootballLook.BotShorts },
            pitch.StrikerStart.At, pitch.StrikerStart.Heading, OpponentRole.Striker, speed: 4.6f);
        var keeper = OpponentBuilder.Build(scene, "Keeper", "1", CharacterLook.Woman with { Name = "Keeper", Shirt = FootballLook.KeeperShirt, Trousers = FootballLook.BotShorts },
            pitch.KeeperStart.At, pitch.KeeperStart.Heading, OpponentRole.Keeper, speed: 3.6f);
        foreach (OpponentTactics bot in new[] { striker, keeper })
        {
            bot.Ball = ball;
            bot.AttackGoal = new Vec3(0f, 0f, -pitch.GoalLine);
            bot.OwnGoal = new Vec3(0f, 0f, pitch.GoalLine);
            match.Opponents.Add(bot);
        }
    }
}
