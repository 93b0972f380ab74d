using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Football;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Platform.Navigation;

using static Skyhop.Levels.Football.FootballLayout;

namespace Skyhop.Levels.Football;

/// <summary>
/// The football pitch: a striped pitch with its lines, two goals with nets, boards and stands round it and
/// a score board above them. The player kicks the ball by running into it and plays a timed match against
/// two bots of the other team, a striker and a keeper, who chase the ball along computed paths. Goals
/// count on the board; at full time the result shows and the reward is saved. The ball can be switched
/// among its variants from the HUD.
/// </summary>
public static class FootballScene
{
    public const string Name = "Football";

    public const int LevelId = 3;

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
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(Start, yaw: 0f);
        LocationRun run = kit.RunFlow(FootballLocation.Descriptor);
        kit.Hint("football.hint", 8f);

        // Only a jump off the top of the stands falls; nothing below needs showing, so the volume is bare.
        kit.Zone("Kill Volume", new Vec3(0f, -12f, 0f), new Vec3(120f, 8f, 120f), new KillVolume { Respawn = kit.Respawn });
        kit.Platform("Pitch", CentreSpot, 0f, GrassSize, FootballLook.Grass);
        kit.Checkpoint("Kick-off Mark", Start, 0.02f, new Vec3(2.4f, 0.1f, 2.4f), FootballLook.GrassLight);
        scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
        StadiumBuilder.Build(kit);
        foreach ((Vec3 from, Vec3 to, int count) in CoinRows)
        {
            kit.CoinRow(from, to, count);
        }

        (SceneObject ball, PhysicsBody body) = BuildBall(kit);
        FootballMatch match = BuildMatch(kit, run, ball, body);
        run.Rules = match;
        BuildGoal(kit, match, ball, +1f, Team.Player);
        BuildGoal(kit, match, ball, -1f, Team.Bots);
        BuildOpponents(scene, match, ball);
    }

    private static (SceneObject Ball, PhysicsBody Body) BuildBall(LevelKit kit)
    {
        SceneObject ball = kit.Scene.CreateObject("Ball");
        ball.Position = CentreSpot + new Vec3(0f, BallRadius, 0f);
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

    private static FootballMatch BuildMatch(LevelKit kit, LocationRun run, SceneObject ball, PhysicsBody body)
    {
        SceneObject board = Hud.At(kit.Hud, "Score Board", HudSpot.TopCentre, new Vec2(320f, 64f), new Vec2(-60f, 0f));
        UiWidgets.Panel(board);
        SceneObject clock = Hud.At(kit.Hud, "Match Clock", HudSpot.TopCentre, new Vec2(140f, 64f), new Vec2(175f, 0f));
        UiWidgets.Panel(clock, FootballLook.BoardFace with { A = 0.75f });
        (ShapeRenderer[] playerLamps, ShapeRenderer[] botLamps) = StadiumBuilder.ScoreBoard(kit, GoalsToWin);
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
            BallSpot = CentreSpot,
            BallRadius = BallRadius,
            BallBounds = BallBounds,
            GoalLine = GoalLine,
            GoalHalfWidth = GoalHalfWidth,
        });
    }

    /// <summary>The goal at the end <paramref name="end"/> (+1 or −1 along z); a ball in it scores for <paramref name="scorer"/>.</summary>
    private static void BuildGoal(LevelKit kit, FootballMatch match, SceneObject ball, float end, Team scorer)
    {
        SceneObject goal = StadiumBuilder.Goal(kit, end);
        float line = GoalLine * end;
        kit.Zone(goal.Name + " Mouth", new Vec3(0f, (GoalHeight - 0.1f) * 0.5f, line + end * 1.4f), new Vec3(GoalHalfWidth * 2f - 0.2f, GoalHeight - 0.1f, 1f),
            new GoalZone { Match = match, Ball = ball, Scorer = scorer });
    }

    private static void BuildOpponents(Scene scene, FootballMatch match, SceneObject ball)
    {
        var striker = OpponentBuilder.Build(scene, "Striker", "9", CharacterLook.Man with { Name = "Striker", Shirt = FootballLook.BotShirt, Trousers = FootballLook.BotShorts },
            StrikerStart, 180f, OpponentRole.Striker, speed: 4.6f);
        var keeper = OpponentBuilder.Build(scene, "Keeper", "1", CharacterLook.Woman with { Name = "Keeper", Shirt = FootballLook.KeeperShirt, Trousers = FootballLook.BotShorts },
            KeeperStart, 180f, OpponentRole.Keeper, speed: 3.6f);
        foreach (OpponentTactics bot in new[] { striker, keeper })
        {
            bot.Ball = ball;
            bot.AttackGoal = new Vec3(0f, 0f, -GoalLine);
            bot.OwnGoal = new Vec3(0f, 0f, GoalLine);
            match.Opponents.Add(bot);
        }
    }
}
