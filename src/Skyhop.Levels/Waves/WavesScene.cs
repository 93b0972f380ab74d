using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Waves;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Zones;

using static Skyhop.Levels.Waves.WavesLayout;

namespace Skyhop.Levels.Waves;

/// <summary>
/// The wave course: a sand causeway from the beach to the finish island over turquoise water, with two
/// islands between. Waves of five kinds roll across it from the pool on the level's timer and knock the
/// character off into the water; the way through is between them.
/// </summary>
public static class WavesScene
{
    public const string Name = "Waves";

    public const int LevelId = 5;

    /// <summary>The mode's name sent with its start; the course has no level events of its own.</summary>
    public const string ModeName = "waves";

    public static readonly LocationSettings Settings = new()
    {
        GoalKey = "waves.goal",
        StartEvent = nameGameEvent.start_mode,
        StartParameter = "mode",
        ReportsEnd = false,
        LevelNumber = ModeName,
        TrackingId = LevelId,
        Result = ResultKind.Time,
        Music = MusicNames.Waves,
    };

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(Start, yaw: 0f);
        LocationRun run = kit.RunFlow(WavesLocation.Descriptor);
        // A bright beach sky, clearer and bluer than the open-sky courses.

        kit.KillVolume(new Vec3(0f, 0f, FinishZ * 0.5f), WaterTop, new Vec2(120f, FinishZ + 80f), KillLook.Water);
        if (scene.Find(nameof(KillLook.Water))?.GetComponent<ShapeRenderer>() is { } water)
        {
            water.Color = WavesLook.Turquoise;
        }
        kit.Checkpoint("Beach", Start, PathTop, BeachSize, WavesLook.Sand);
        foreach ((float from, float to) in Stretches)
        {
            float length = to - from;
            kit.Platform("Causeway", new Vec3(0f, 0f, from + length * 0.5f), PathTop, new Vec3(PathWidth, 1f, length), WavesLook.WetSand);
        }
        for (int i = 0; i < IslandZ.Length; i++)
        {
            kit.Checkpoint($"Island {i + 1}", new Vec3(0f, 0f, IslandZ[i]), PathTop, IslandSize, WavesLook.Sand);
            kit.Coin(new Vec3(i % 2 == 0 ? SideCoinX : -SideCoinX, PathTop + 1f, IslandZ[i]));
        }
        kit.Checkpoint("Finish Island", FinishIsland, PathTop, FinishIslandSize, WavesLook.Sand);
        kit.Finish(new Vec3(0f, PathTop, FinishZ), 5f);
        foreach (float lane in LaneZ)
        {
            // Coins wait in the lanes, where the waves roll.
            kit.Coin(new Vec3(0f, PathTop + 1f, lane));
        }
        BuildBridges(kit);
        HintOn(kit, "waves.bridge_hint", BridgeHintAt);
        HintOn(kit, "waves.hint", JumpHintAt);
        BuildWaves(kit, run);
        BuildBeach(kit);
    }

    private static void BuildWaves(LevelKit kit, LocationRun run)
    {
        SceneObject poolObject = kit.Scene.CreateObject("Wave Pool");
        poolObject.LocalPosition = PoolAt;
        var pool = new MultiObjectPool { spawnOffsets = LaneZ.Select(z => new Vec3(0f, 0f, z - PoolAt.Z)).ToArray() };
        SceneObject templates = kit.Scene.CreateObject("Wave Templates");
        var made = new SceneObject[WaveShape.All.Length];
        foreach (WaveShape shape in WaveShape.All)
        {
            SceneObject template = WaveTemplate(kit, templates, shape);
            made[(int)shape.Kind] = template;
            pool.prefabSettings.Add(new PoolPrefabSettings
            {
                prefab = template,
                poolSize = PoolPerKind,
                directional = Vec3.UnitX,
                speed = shape.Speed,
                distance = RollDistance,
                spawnPoint = poolObject,
            });
        }
        poolObject.AddComponent(pool);
        var spawner = kit.Flow.AddComponent(new SpawnWaves
        {
            PoolWave = pool,
            prefabWaveLow = made[(int)WaveKind.Low],
            prefabWaveMedium = made[(int)WaveKind.Medium],
            prefabWaveHigh = made[(int)WaveKind.High],
            prefabWaveGreat = made[(int)WaveKind.Great],
            prefabWaveFast = made[(int)WaveKind.Fast],
        });
        var launcher = kit.Flow.AddComponent(new WaveLauncher { Spawner = spawner, Pattern = Pattern, Interval = LaunchInterval });
        run.OnRunning.AddListener(launcher.Begin);
        run.OnFinished.AddListener(launcher.Stop);
    }

    /// <summary>A wave's template, kept out of play: a rounded blue wall with a white crest, its knock volume and its spray.</summary>
    private static SceneObject WaveTemplate(LevelKit kit, SceneObject parent, WaveShape shape)
    {
        SceneObject wave = parent.CreateChild($"Wave {shape.Kind}");
        wave.SetActive(false);
        wave.AddComponent(new MovedWave());
        wave.AddComponent(new WaveRoll());
        float t = WaveShape.Thickness;
        float h = shape.Height;
        kit.Decoration("Body", wave, ShapeKind.Box, new Vec3(0f, (h - t * 0.5f) * 0.5f, 0f), new Vec3(t, h - t * 0.5f, shape.Length), WavesLook.Wave);
        SceneObject roll = kit.Decoration("Roll", wave, ShapeKind.Cylinder, new Vec3(0f, h - t * 0.5f, 0f), new Vec3(t, shape.Length, t), WavesLook.Wave);
        roll.LocalRotation = Rotation.FromEuler(new Vec3(90f, 0f, 0f));
        kit.Decoration("Crest", wave, ShapeKind.Box, new Vec3(t * 0.2f, h - 0.05f, 0f), new Vec3(t * 0.5f, 0.14f, shape.Length + 0.05f), WavesLook.Crest);
        kit.Decoration("Foam", wave, ShapeKind.Box, new Vec3(t * 0.45f, 0.1f, 0f), new Vec3(0.3f, 0.2f, shape.Length + 0.1f), WavesLook.Crest);

        SceneObject wall = wave.CreateChild("Wall");
        wall.LocalPosition = new Vec3(0f, h * 0.5f, 0f);
        wall.AddComponent(new BoxCollider { Size = new Vec3(t, h, shape.Length), IsTrigger = true });
        var spray = wall.AddComponent(new ParticleEmitter
        {
            RateOverTime = 0f,
            Lifetime = 0.6f,
            StartVelocity = new Vec3(2f, 4f, 0f),
            Spread = 2f,
            Size = 0.16f,
            Color = WavesLook.Crest,
            MaxParticles = 40,
        });
        wall.AddComponent(new WaveKnock { Forse = shape.Knock, Spray = spray });
        return wave;
    }

    /// <summary>A hint said once the player first comes along the causeway between <paramref name="along"/>'s two z.</summary>
    private static void HintOn(LevelKit kit, string key, (float From, float To) along) =>
        kit.Zone($"Hint {key}", new Vec3(0f, PathTop + 1.25f, (along.From + along.To) * 0.5f), new Vec3(IslandSize.X, 2.5f, along.To - along.From),
            new HintZone { Messages = kit.Messages, Key = key, Seconds = 5f });

    private static void BuildBridges(LevelKit kit)
    {
        foreach (int stretch in BridgeStretches)
        {
            (float From, float To, float Top)[] pieces = BridgePieces(stretch);
            for (int i = 0; i < pieces.Length; i++)
            {
                (float from, float to, float top) = pieces[i];
                bool walk = top >= BridgeTop;
                // The steps stand on the sea floor like dunes; the walk itself is a thin deck the waves roll under.
                float height = walk ? BridgeThickness : top - WaterTop + 1f;
                SceneObject piece = kit.Platform(walk ? $"Dune Bridge {stretch + 1}" : $"Dune Step {stretch + 1}", new Vec3(BridgeX, 0f, (from + to) * 0.5f), top,
                    new Vec3(BridgeWidth, height, to - from), walk ? Palette.Sky : WavesLook.Sand);
                if (walk && i == 2)
                {
                    // Blue with yellow arrows up to the gap, as every stretch made for a dash.
                    for (float z = 0.5f; z < to - from - 0.4f; z += 1.6f)
                    {
                        kit.Decoration("Arrow", piece, ShapeKind.Box, new Vec3(0f, height * 0.5f + 0.02f, z - (to - from) * 0.5f), new Vec3(1.1f, 0.04f, 0.45f), Palette.Lemon);
                    }
                }
            }
            // A coin over the gap, for the jump that clears it.
            (float gapFrom, float gapTo) = BridgeGapAt(stretch);
            kit.Coin(new Vec3(BridgeX, BridgeTop + 1.2f, (gapFrom + gapTo) * 0.5f));
        }
    }

    private static void BuildBeach(LevelKit kit)
    {
        SceneObject beach = kit.Scene.CreateObject("Beach Props");
        Umbrella(kit, beach, new Vec3(-3.5f, PathTop, -2f), Palette.Coral);
        Umbrella(kit, beach, new Vec3(3.5f, PathTop, 1.5f), Palette.Lemon);
        Palm(kit, beach, new Vec3(-3.5f, PathTop, FinishIsland.Z + 2.5f));
        Palm(kit, beach, new Vec3(3.8f, PathTop, FinishIsland.Z - 1f));
    }

    private static void Umbrella(LevelKit kit, SceneObject parent, Vec3 foot, Color colour)
    {
        kit.Decoration("Umbrella Pole", parent, ShapeKind.Cylinder, foot + new Vec3(0f, 1.1f, 0f), new Vec3(0.1f, 2.2f, 0.1f), Color.White);
        kit.Decoration("Umbrella", parent, ShapeKind.Sphere, foot + new Vec3(0f, 2.2f, 0f), new Vec3(2.4f, 0.6f, 2.4f), colour, shadow: true);
    }

    private static void Palm(LevelKit kit, SceneObject parent, Vec3 foot)
    {
        kit.Decoration("Trunk", parent, ShapeKind.Cylinder, foot + new Vec3(0f, 1.6f, 0f), new Vec3(0.35f, 3.2f, 0.35f), WavesLook.Trunk);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI * 0.5f;
            kit.Decoration("Frond", parent, ShapeKind.Sphere, foot + new Vec3(MathF.Cos(a) * 0.8f, 3.2f, MathF.Sin(a) * 0.8f), new Vec3(1.8f, 0.3f, 0.7f), WavesLook.Palm);
        }
    }
}
