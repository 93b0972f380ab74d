using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Relays;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Courses;

namespace Skyhop.Levels.Lava;

/// <summary>
/// The lava course: basalt stones over a lava sea, a raft across it, a bridge crossed by lava flows and a
/// basin whose lava rises once the climb out begins. Lava sends the character back to the last checkpoint
/// unless the run holds a shield (a fast-buy item); the shield is spent instead and throws the character clear.
/// Where everything stands is the course file <c>lava.json</c>: the sea is its floor, the flows its hazards and
/// the basin its rising pool; this builds what lava does and how it looks.
/// </summary>
public static class LavaScene
{
    public const string Name = "Lava";

    /// <summary>The tag of every lava solid, which the character's mover reports touching.</summary>
    public const string LavaTag = "Lava";

    public const int LevelId = 1;

    /// <summary>How far above a lava surface the heat tints the screen.</summary>
    private const float HeatHeight = 1.8f;

    /// <summary>How deep the lava sea's solid reaches under its surface.</summary>
    private const float SeaDepth = 4f;

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "lava.goal",
        StartEvent = nameGameEvent.level_start_lava,
        FinishEvent = nameGameEvent.level_finish_lava,
        LevelNumber = "1",
        TrackingId = LevelId,
        Result = ResultKind.Time,
        Music = MusicNames.Lava,
    };

    /// <summary>The lava course's decks, raft, flows and basin.</summary>
    public static Course Course() => ShippedCourses.Read("lava");

    public static void Build(Scene scene)
    {
        Course course = Course();
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(course.Start.TopCentre, course.StartHeading);
        LocationRun run = kit.RunFlow(LavaLocation.Descriptor);
        kit.Hint("lava.hint", 8f);
        // A smoky dusk: dark red above, a hot orange haze where the lava meets the horizon.

        LavaHazard hazard = BuildHazard(kit, player, run);
        HeatTint heat = BuildHeatTint(scene);
        LavaPool(kit, "Lava Sea", course.FloorCentre with { Y = course.FloorTop }, new Vec3(course.FloorSize.X, SeaDepth, course.FloorSize.Y), heat, moving: false);
        CourseBuilder.Decks(kit, course);
        CourseBuilder.Pieces(kit, course);
        foreach (CoursePiece flow in course.PiecesOf(CoursePieceKind.Hazard))
        {
            Flow(kit, flow, hazard);
        }
        foreach (CoursePiece basin in course.PiecesOf(CoursePieceKind.RisingPool))
        {
            BuildBasin(kit, course, basin, heat);
        }
    }

    private static LavaHazard BuildHazard(LevelKit kit, PlayerCharacter player, LocationRun run)
    {
        SceneObject bubble = kit.Decoration("Shield Bubble", player.Root, ShapeKind.Sphere, new Vec3(0f, 1f, 0f), new Vec3(2.3f), LavaLook.Shield);
        var hazard = kit.Flow.AddComponent(new LavaHazard
        {
            Player = player.Controller,
            Respawn = kit.Respawn,
            Run = run,
            Tracking = run.Tracking,
            Held = kit.Items,
            LevelId = LevelId,
            ShieldCounter = HudWidgets.Counter(kit.Hud, "Shields", "shield", 1),
            ShieldBubble = bubble,
            Message = kit.Messages,
        });
        // Every lava solid carries the tag; whatever a move of the character touches of it is a burn.
        var touch = player.Root.AddComponent(new CollisionEvent { Tag = LavaTag });
        touch.OnFinish.AddListener(hazard.TouchLava);
        return hazard;
    }

    private static HeatTint BuildHeatTint(Scene scene)
    {
        SceneObject o = scene.CreateObject("Heat Tint");
        o.AddComponent(new UIRect { Order = 40 }).Stretch();
        UIPanel panel = o.AddComponent(new UIPanel { Color = LavaLook.Heat, Roundness = 0f });
        return o.AddComponent(new HeatTint { Panel = panel });
    }

    /// <summary>A lava flow shuttling across the way; neighbouring flows run opposite ways, so there is always a moment to slip between them.</summary>
    private static void Flow(LevelKit kit, CoursePiece piece, LavaHazard hazard)
    {
        SceneObject flow = kit.Scene.CreateObject(piece.Name);
        flow.LocalPosition = piece.From;
        flow.AddComponent(new PlatformShuttle { From = piece.From, To = piece.To, Speed = piece.Speed, RestSeconds = piece.Rest });
        var shape = flow.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = piece.Size, Color = Palette.Lava });
        flow.AddComponent(new SurfaceSwell { Height = 0.05f, Period = 0.9f, Shape = shape, PulseColor = Palette.LavaGlow, PulseAmount = 0.7f });
        flow.AddComponent(new BoxCollider { Size = piece.Size, IsTrigger = true });
        var volume = flow.AddComponent(new CheckTriggerFadePanel());
        volume.OnState.AddListener(hazard.TouchLava);
        Embers(flow, 4f);
    }

    /// <summary>The basin: lava that rises once the character steps onto the pool's deck, walls as high as the course's end, and lava pouring down them.</summary>
    private static void BuildBasin(LevelKit kit, Course course, CoursePiece basin, HeatTint heat)
    {
        SceneObject lava = LavaPool(kit, basin.Name, basin.From, basin.Size, heat, moving: true);
        var rising = lava.AddComponent(new RisingLava { Low = basin.From.Y, High = basin.To.Y, Speed = basin.Speed });
        kit.Respawn!.OnRespawn.AddListener(rising.ResetLevel);
        var start = CourseBuilder.OverDeck(kit, "Rise Start", course[basin.Deck], 2.5f, new CheckTriggerFadePanel());
        start.OnState.AddListener(rising.Begin);

        float top = course[course.Goal!.Deck].Top;
        float wallX = basin.Size.X * 0.5f + 0.5f;
        foreach (float x in new[] { -wallX, wallX })
        {
            kit.Platform(x < 0f ? "Basin Wall West" : "Basin Wall East", new Vec3(basin.From.X + x, 0f, basin.From.Z), top + 2f, new Vec3(1f, top + 5f, basin.Size.Z), course.ColourOf("Basalt"));
        }
        // Lava pouring down the walls into the basin: it only glows, never touches the course.
        for (int i = 0; i < 3; i++)
        {
            SceneObject fall = kit.Scene.CreateObject("Lava Fall");
            fall.LocalPosition = new Vec3(basin.From.X + (i % 2 == 0 ? -wallX + 0.6f : wallX - 0.6f), top * 0.5f, basin.From.Z - 6f + i * 6f);
            var shape = fall.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.25f, top + 3f, 1.2f), Color = Palette.Lava });
            fall.AddComponent(new SurfaceSwell { Height = 0f, Period = 1.3f, Phase = i * 0.3f, Shape = shape, PulseColor = Palette.LavaGlow, PulseAmount = 0.8f });
        }
    }

    /// <summary>
    /// A lava surface at <paramref name="level"/>, <paramref name="box"/> across, deep and long: a solid tagged as lava (so the
    /// character's moves report it), a glowing, pulsing look with crests and embers, and a heat volume above it that tints the screen.
    /// </summary>
    private static SceneObject LavaPool(LevelKit kit, string name, Vec3 level, Vec3 box, HeatTint heat, bool moving)
    {
        var size = new Vec2(box.X, box.Z);
        float depth = box.Y;
        SceneObject lava = kit.Scene.CreateObject(name);
        lava.Tag = LavaTag;
        lava.LocalPosition = level;
        lava.AddComponent(new BoxCollider { Size = new Vec3(size.X, depth, size.Y), Center = new Vec3(0f, -depth * 0.5f, 0f), IsKinematic = moving });
        SceneObject surface = kit.Decoration("Surface", lava, ShapeKind.Box, new Vec3(0f, -0.1f, 0f), new Vec3(size.X, 0.2f, size.Y), Palette.Lava);
        surface.AddComponent(new SurfaceSwell { Height = 0.04f, Period = 4f, Shape = surface.GetComponent<ShapeRenderer>(), PulseColor = Palette.LavaGlow, PulseAmount = 0.45f });
        int rows = Math.Max(1, (int)(size.Y / 10f));
        for (int i = 0; i < rows; i++)
        {
            float z = -size.Y * 0.5f + (i + 0.5f) * size.Y / rows;
            float x = (i % 3 - 1) * size.X * 0.22f;
            SceneObject crest = kit.Decoration("Glow", lava, ShapeKind.Box, new Vec3(x, 0.02f, z), new Vec3(size.X * 0.25f, 0.06f, 0.8f), Palette.LavaGlow);
            crest.AddComponent(new SurfaceSwell { Height = 0.08f, Period = 2.8f, Phase = i * 0.41f });
            if (i % 2 == 0)
            {
                SceneObject vent = lava.CreateChild("Vent");
                vent.LocalPosition = new Vec3(-x, 0.1f, z + 2f);
                Embers(vent, 5f);
            }
        }
        SceneObject warm = lava.CreateChild("Heat");
        warm.LocalPosition = new Vec3(0f, HeatHeight * 0.5f, 0f);
        warm.AddComponent(new BoxCollider { Size = new Vec3(size.X, HeatHeight, size.Y), IsTrigger = true });
        var volume = warm.AddComponent(new CheckTriggerFadePanel());
        volume.OnState.AddListener(heat.Enter);
        volume.OnExit.AddListener(heat.Exit);
        return lava;
    }

    private static void Embers(SceneObject at, float rate) =>
        at.AddComponent(new ParticleEmitter
        {
            RateOverTime = rate,
            Lifetime = 2.2f,
            StartVelocity = new Vec3(0f, 1.4f, 0f),
            Spread = 0.5f,
            Size = 0.1f,
            Color = LavaLook.Ember,
            MaxParticles = 16,
        });
}
