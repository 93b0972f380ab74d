using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Relays;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Characters;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Motion;
using Skyhop.Levels.Building.Ui;

using static Skyhop.Levels.Lava.LavaLayout;

namespace Skyhop.Levels.Lava;

/// <summary>
/// The lava course: basalt stones over a lava sea, a raft across it, a bridge crossed by lava flows and a
/// basin whose lava rises once the climb out begins. Lava sends the character back to the last checkpoint
/// unless the run holds a shield (a fast-buy item); the shield is spent instead and throws the character clear.
/// </summary>
public static class LavaScene
{
    public const string Name = "Lava";

    /// <summary>The tag of every lava solid, which the character's mover reports touching.</summary>
    public const string LavaTag = "Lava";

    public const int LevelId = 1;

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

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        PlayerCharacter player = kit.SpawnPlayer(Start, yaw: 0f);
        LocationRun run = kit.RunFlow(LavaLocation.Descriptor);
        kit.Hint("lava.hint", 8f);
        // A smoky dusk: dark red above, a hot orange haze where the lava meets the horizon.

        LavaHazard hazard = BuildHazard(kit, player, run);
        HeatTint heat = BuildHeatTint(scene);
        LavaPool(kit, "Lava Sea", new Vec3(0f, 0f, 45f), SeaTop, new Vec2(90f, 150f), heat, moving: false);

        kit.Checkpoint("Start", Start, 0f, StartSize, LavaLook.Basalt);
        for (int i = 0; i < Stones.Length; i++)
        {
            Color stone = i % 2 == 0 ? LavaLook.BasaltWarm : LavaLook.Basalt;
            // The middle stone is a checkpoint: four jumps from the start to the ledge are too many to redo.
            if (i == 1)
            {
                kit.Checkpoint($"Stone {i + 1}", Stones[i].Centre, Stones[i].Top, StoneSize, stone);
            }
            else
            {
                kit.Platform($"Stone {i + 1}", Stones[i].Centre, Stones[i].Top, StoneSize, stone);
            }
            kit.Coin(Stones[i].Centre with { Y = Stones[i].Top + 1f });
        }
        kit.Checkpoint("Ledge", LedgeCentre, LedgeTop, LedgeSize, LavaLook.Basalt);
        kit.MovingPlatform("Raft", RaftFrom, RaftTo, RaftSize, LavaLook.BasaltWarm, speed: 2.5f, restSeconds: 0.8f);
        kit.CoinRow(new Vec3(0f, 2.4f, 35f), new Vec3(0f, 2.4f, 39f), 2);
        kit.Checkpoint("Bank", BankCentre, BankTop, BankSize, LavaLook.Basalt);
        BuildBridge(kit, hazard);
        BuildBasin(kit, heat);
        kit.Checkpoint("Deck", DeckCentre, DeckTop, DeckSize, LavaLook.Basalt);
        kit.Finish(new Vec3(0f, DeckTop, FinishZ), 5f);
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

    private static void BuildBridge(LevelKit kit, LavaHazard hazard)
    {
        kit.Platform("Bridge", BridgeCentre, BridgeTop, BridgeSize, LavaLook.BasaltWarm);
        for (int i = 0; i < FlowZ.Length; i++)
        {
            // Neighbouring flows run opposite ways, so there is always a moment to slip between them.
            float side = i % 2 == 0 ? -FlowReach : FlowReach;
            var end = new Vec3(side, BridgeTop + FlowSize.Y * 0.5f, FlowZ[i]);
            SceneObject flow = kit.Scene.CreateObject($"Lava Flow {i + 1}");
            flow.LocalPosition = end;
            flow.AddComponent(new PlatformShuttle { From = end, To = end with { X = -side }, Speed = 2.4f, RestSeconds = 0.5f });
            var shape = flow.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = FlowSize, Color = Palette.Lava });
            flow.AddComponent(new SurfaceSwell { Height = 0.05f, Period = 0.9f, Shape = shape, PulseColor = Palette.LavaGlow, PulseAmount = 0.7f });
            flow.AddComponent(new BoxCollider { Size = FlowSize, IsTrigger = true });
            var volume = flow.AddComponent(new CheckTriggerFadePanel());
            volume.OnState.AddListener(hazard.TouchLava);
            Embers(flow, 4f);
        }
        kit.Coin(new Vec3(0f, BridgeTop + 1f, 58f));
    }

    private static void BuildBasin(LevelKit kit, HeatTint heat)
    {
        kit.Checkpoint("Basin Foot", FootCentre, FootTop, FootSize, LavaLook.Basalt);
        SceneObject lava = LavaPool(kit, "Basin Lava", BasinCentre, BasinLow, BasinSize, heat, moving: true);
        var rising = lava.AddComponent(new RisingLava { Low = BasinLow, High = BasinHigh, Speed = BasinRiseSpeed });
        kit.Respawn!.OnRespawn.AddListener(rising.ResetLevel);

        // Stepping off the foot onto the first step starts the rise.
        var start = kit.Zone("Rise Start", new Vec3(0f, Steps[0].Top + 1.25f, Steps[0].Centre.Z), new Vec3(StepSize.X, 2.5f, StepSize.Z), new CheckTriggerFadePanel());
        start.OnState.AddListener(rising.Begin);
        for (int i = 0; i < Steps.Length; i++)
        {
            Color colour = i % 2 == 0 ? LavaLook.BasaltWarm : LavaLook.Basalt;
            // Halfway up the basin a checkpoint; the lava sinks back on a respawn, so it is no trap.
            if (i == 1)
            {
                kit.Checkpoint($"Step {i + 1}", Steps[i].Centre, Steps[i].Top, StepSize, colour);
            }
            else
            {
                kit.Platform($"Step {i + 1}", Steps[i].Centre, Steps[i].Top, StepSize, colour);
            }
            kit.Coin(Steps[i].Centre with { Y = Steps[i].Top + 1f });
        }
        float wallX = BasinSize.X * 0.5f + 0.5f;
        foreach (float x in new[] { -wallX, wallX })
        {
            kit.Platform(x < 0f ? "Basin Wall West" : "Basin Wall East", new Vec3(x, 0f, BasinCentre.Z), DeckTop + 2f, new Vec3(1f, DeckTop + 5f, BasinSize.Y), LavaLook.Basalt);
        }
        // Lava pouring down the walls into the basin: it only glows, never touches the course.
        for (int i = 0; i < 3; i++)
        {
            SceneObject fall = kit.Scene.CreateObject("Lava Fall");
            fall.LocalPosition = new Vec3(i % 2 == 0 ? -wallX + 0.6f : wallX - 0.6f, DeckTop * 0.5f, 74f + i * 6f);
            var shape = fall.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(0.25f, DeckTop + 3f, 1.2f), Color = Palette.Lava });
            fall.AddComponent(new SurfaceSwell { Height = 0f, Period = 1.3f, Phase = i * 0.3f, Shape = shape, PulseColor = Palette.LavaGlow, PulseAmount = 0.8f });
        }
    }

    /// <summary>
    /// A lava surface at <paramref name="top"/>: a solid tagged as lava (so the character's moves report it),
    /// a glowing, pulsing look with crests and embers, and a heat volume above it that tints the screen.
    /// </summary>
    private static SceneObject LavaPool(LevelKit kit, string name, Vec3 centre, float top, Vec2 size, HeatTint heat, bool moving)
    {
        const float depth = 4f;
        SceneObject lava = kit.Scene.CreateObject(name);
        lava.Tag = LavaTag;
        lava.LocalPosition = new Vec3(centre.X, top, centre.Z);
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
