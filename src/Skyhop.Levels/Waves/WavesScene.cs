using Skyhop.Engine.Audio;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Props.Waves;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Waves;

/// <summary>
/// The wave course: a sand causeway from the beach to the finish island over turquoise water, with islands
/// between. Waves of five kinds roll across it from the pool on the level's timer and knock the character off
/// into the water; the way through is between them. Where everything stands is the course file <c>waves.json</c>.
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

    /// <summary>Seconds between two launches, and the order the kinds come in.</summary>
    /// <remarks>A wave every 0.3 s over 27 lanes: each lane sees one as often as on a course of nine lanes at 0.9 s.</remarks>
    public const float LaunchInterval = 0.3f;

    /// <summary>Copies of each kind of wave made up front, enough for the waves in play at that rate.</summary>
    public const int PoolPerKind = 9;

    public static readonly WaveKind[] Pattern =
    [
        WaveKind.Low, WaveKind.Medium, WaveKind.Fast, WaveKind.High,
        WaveKind.Low, WaveKind.Great, WaveKind.Medium, WaveKind.Fast,
    ];

    /// <summary>The causeway, its islands and bridges, the coins, the lanes and the wave pool.</summary>
    public static WavesCourse Course() => new(ShippedCourses.Read("waves"));

    public static void Build(Scene scene)
    {
        WavesCourse waves = Course();
        Course course = waves.Course;
        var kit = new LevelKit(scene);
        kit.SpawnPlayer(course.Start.TopCentre, course.StartHeading);
        LocationRun run = kit.RunFlow(WavesLocation.Descriptor);
        // A bright beach sky, clearer and bluer than the open-sky courses.

        CourseBuilder.Floor(kit, course);
        if (scene.Find(nameof(KillLook.Water))?.GetComponent<ShapeRenderer>() is { } water)
        {
            water.Color = WavesLook.Turquoise;
        }
        CourseBuilder.Decks(kit, course);
        CourseBuilder.Pieces(kit, course);
        BuildBridges(kit, waves);
        HintOn(kit, "waves.bridge_hint", waves.BridgeHint);
        HintOn(kit, "waves.hint", waves.JumpHint);
        BuildWaves(kit, run, waves);
        BuildBeach(kit, waves);
    }

    private static void BuildWaves(LevelKit kit, LocationRun run, WavesCourse waves)
    {
        SceneObject poolObject = kit.Scene.CreateObject("Wave Pool");
        Vec3 poolAt = waves.PoolAt;
        poolObject.LocalPosition = poolAt;
        var pool = new MultiObjectPool { spawnOffsets = waves.Lanes.Select(z => new Vec3(0f, 0f, z - poolAt.Z)).ToArray() };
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
                distance = waves.RollDistance,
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

    /// <summary>
    /// A hint said once the player first comes into <paramref name="where"/>: the bridge's on the way up to the island its
    /// steps begin on, so it comes as they show; the one about jumping low waves past the first bridge, once the waves have been seen.
    /// </summary>
    private static void HintOn(LevelKit kit, string key, CoursePiece where) =>
        kit.Zone($"Hint {key}", where.At, where.Size, new HintZone { Messages = kit.Messages, Key = key, Seconds = 5f });

    /// <summary>
    /// The dune bridges: a walk above the greatest wave, climbed in two steps on the island before, with a gap over the
    /// middle lane a plain jump falls short of and a jump out of a dash clears. No wave reaches it, so a player who dashes
    /// well crosses the stretch without waiting. The steps stand on the sea floor like dunes; the walk is a thin deck the waves roll under.
    /// </summary>
    private static void BuildBridges(LevelKit kit, WavesCourse waves)
    {
        foreach (int stretch in waves.BridgeStretches)
        {
            foreach (CoursePiece part in waves.BridgeParts(stretch))
            {
                SceneObject piece = kit.Platform(part.Name, part.At, part.BoxTop, part.Size, waves.Course.ColourOf(part.Colour));
                if (part.Name.EndsWith(" Walk", StringComparison.Ordinal))
                {
                    // Blue with yellow arrows up to the gap, as every stretch made for a dash.
                    float length = part.Size.Z;
                    for (float z = 0.5f; z < length - 0.4f; z += 1.6f)
                    {
                        kit.Decoration("Arrow", piece, ShapeKind.Box, new Vec3(0f, part.Size.Y * 0.5f + 0.02f, z - length * 0.5f), new Vec3(1.1f, 0.04f, 0.45f), Palette.Lemon);
                    }
                }
            }
        }
    }

    /// <summary>Umbrellas on the beach, palms on the finish island.</summary>
    private static void BuildBeach(LevelKit kit, WavesCourse waves)
    {
        SceneObject beach = kit.Scene.CreateObject("Beach Props");
        Vec3 start = waves.Course.Start.TopCentre;
        Vec3 end = waves.FinishIsland.TopCentre;
        Umbrella(kit, beach, start + new Vec3(-3.5f, 0f, -2f), Palette.Coral);
        Umbrella(kit, beach, start + new Vec3(3.5f, 0f, 1.5f), Palette.Lemon);
        Palm(kit, beach, end + new Vec3(-3.5f, 0f, 2.5f));
        Palm(kit, beach, end + new Vec3(3.8f, 0f, -1f));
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
