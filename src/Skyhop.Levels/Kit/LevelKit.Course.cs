using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Kit;

public sealed partial class LevelKit
{
    /// <summary>How deep under its surface a kill volume reaches, so the fastest fall still lands in it.</summary>
    private const float KillDepth = 8f;

    /// <summary>A platform whose top is a checkpoint: a fall returns there, facing <paramref name="yaw"/> (the way the course goes on).</summary>
    public SceneObject Checkpoint(string name, Vec3 centre, float top, Vec3 size, Color colour, float yaw = 0f)
    {
        SceneObject platform = Platform(name, centre, top, size, colour);
        Vec3 spawn = new(centre.X, top + 0.05f, centre.Z);
        Zone(name + " Checkpoint", new Vec3(centre.X, top + 1.25f, centre.Z), new Vec3(size.X, 2.5f, size.Z),
            new Checkpoint { Respawn = Respawn, SpawnPoint = spawn, SpawnYaw = yaw });
        return platform;
    }

    /// <summary>The run in numbered stages, reported with these events; gate each stage after the first with a <see cref="StageGate"/> zone.</summary>
    public RunStages Stages(nameGameEvent startEvent, nameGameEvent finishEvent) =>
        Flow.AddComponent(new RunStages { Run = Run, StartEvent = startEvent, FinishEvent = finishEvent });

    /// <summary>A spinning coin whose centre floats at <paramref name="position"/>.</summary>
    public CoinPickup Coin(Vec3 position, int value = 1)
    {
        var coin = Zone("Coin", position, new Vec3(1f, 1.6f, 1f), new CoinPickup { Run = Run, Value = value });
        SceneObject spin = coin.Object.CreateChild("Spin");
        spin.AddComponent(new PickupSpin { DegreesPerSecond = 180f, BobHeight = 0.1f });
        SceneObject face = Decoration("Face", spin, ShapeKind.Cylinder, Vec3.Zero, new Vec3(0.6f, 0.12f, 0.6f), Palette.Gold, shadow: true);
        face.LocalRotation = Rotation.FromEuler(new Vec3(90f, 0f, 0f));
        coin.OnPicked.AddListener(() =>
        {
            Bursts.Play(BurstLook.CoinSparkle, position);
            CoinPops.Show(position, value);
        });
        return coin;
    }

    /// <summary><paramref name="count"/> coins evenly from <paramref name="from"/> to <paramref name="to"/> (both included).</summary>
    public void CoinRow(Vec3 from, Vec3 to, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Coin(count == 1 ? from : Vec3.Lerp(from, to, i / (float)(count - 1)));
        }
    }

    /// <summary>The finish gate across the course at <paramref name="centre"/> (its foot), <paramref name="width"/> wide, facing along z.</summary>
    public FinishLine Finish(Vec3 centre, float width)
    {
        var finish = Zone("Finish", centre + new Vec3(0f, 1.5f, 0f), new Vec3(width, 3f, 1f), new FinishLine { Run = Run });
        float post = width * 0.5f + 0.1f;
        Decoration("Left Post", finish.Object, ShapeKind.Cylinder, new Vec3(-post, 0.5f, 0f), new Vec3(0.35f, 4f, 0.35f), Palette.Coral);
        Decoration("Right Post", finish.Object, ShapeKind.Cylinder, new Vec3(post, 0.5f, 0f), new Vec3(0.35f, 4f, 0.35f), Palette.Coral);
        Decoration("Banner", finish.Object, ShapeKind.Box, new Vec3(0f, 2.4f, 0f), new Vec3(width + 0.6f, 0.6f, 0.2f), Palette.Lemon);
        return finish;
    }

    /// <summary>
    /// What lies under the course: a fall into it returns to the last checkpoint. It never looks like ground:
    /// water and lava show a moving surface at <paramref name="surface"/>, the void only a few clouds far below.
    /// </summary>
    public KillVolume KillVolume(Vec3 centre, float surface, Vec2 size, KillLook look)
    {
        var kill = Zone("Kill Volume", new Vec3(centre.X, surface - KillDepth * 0.5f + 0.4f, centre.Z), new Vec3(size.X, KillDepth, size.Y),
            new KillVolume { Respawn = Respawn, Bursts = Bursts, Splash = look switch { KillLook.Water => BurstLook.Splash, KillLook.Lava => BurstLook.Embers, _ => null } });
        SceneObject show = scene.CreateObject(look.ToString());
        show.LocalPosition = new Vec3(centre.X, surface, centre.Z);
        switch (look)
        {
            case KillLook.Water:
                Surface(show, size, Palette.Water, Palette.WaterCrest, 0f);
                break;
            case KillLook.Lava:
                Surface(show, size, Palette.Lava, Palette.LavaGlow, 0.6f);
                break;
            default:
                Clouds(show, size);
                break;
        }
        return kill;
    }

    /// <summary>
    /// A platform going back and forth from <paramref name="from"/> to <paramref name="to"/> (its centres),
    /// carrying whoever stands on it; the space around its path names it to the character before the ride.
    /// </summary>
    public SceneObject MovingPlatform(string name, Vec3 from, Vec3 to, Vec3 size, Color colour, float speed, float restSeconds)
    {
        SceneObject platform = Platform(name, from, from.Y + size.Y * 0.5f, size, colour, kinematic: true);
        platform.AddComponent(new PlatformShuttle { From = from, To = to, Speed = speed, RestSeconds = restSeconds });
        Zone("Ride", new Vec3(0f, 0.75f, 0f), new Vec3(size.X - 0.2f, 1f, size.Z - 0.2f), new MovingRideZone { Platform = platform }, platform);
        Vec3 middle = (from + to) * 0.5f;
        Vec3 span = Vec3.Abs(to - from);
        Zone(name + " Approach", middle + new Vec3(0f, 2f, 0f), new Vec3(span.X + size.X + 3f, 5f, span.Z + size.Z + 6f),
            new PlatformApproachZone { Platform = platform });
        return platform;
    }

    /// <summary>A platform turning about its centre <paramref name="pivot"/> on a post, carrying whoever stands on it round.</summary>
    public SceneObject TurningPlatform(string name, Vec3 pivot, Vec3 size, Color colour, float degreesPerSecond)
    {
        SceneObject platform = Platform(name, pivot, pivot.Y + size.Y * 0.5f, size, colour, kinematic: true);
        platform.AddComponent(new PlatformSpinner { DegreesPerSecond = degreesPerSecond });
        platform.AddComponent(new MovingPointOnRotatingPlatform
        {
            PlayerObject = Player?.Root,
            platform = platform,
            RotationSpeed = degreesPerSecond * 1.25f,
            Inertia = 0.02f,
            isRotation = true,
        });
        Decoration("Hub", platform, ShapeKind.Cylinder, new Vec3(0f, 0.3f, 0f), new Vec3(1f, 0.15f, 1f), Palette.Lemon);
        Decoration("Post", platform, ShapeKind.Cylinder, new Vec3(0f, -5f, 0f), new Vec3(0.8f, 9.5f, 0.8f), Palette.Darker(colour));
        Zone("Ride", new Vec3(0f, 0.75f, 0f), new Vec3(size.X, 1f, size.Z), new RotatingRideZone { Platform = platform }, platform);
        return platform;
    }

    /// <summary>A wall to climb from a floor at <paramref name="baseTop"/> up to <paramref name="top"/>; its face looks toward −z at <paramref name="face"/>.</summary>
    public SceneObject ClimbingWall(string name, float face, float baseTop, float top, float width, Color colour)
    {
        float height = top - baseTop;
        SceneObject wall = Platform(name, new Vec3(0f, 0f, face + 0.5f), top, new Vec3(width, height, 1f), colour);
        for (int i = 0; i < (int)(height / 0.9f); i++)
        {
            Decoration("Hold", wall, ShapeKind.Sphere, new Vec3(i % 2 == 0 ? -0.8f : 0.8f, -height * 0.5f + 0.8f + i * 0.9f, -0.5f),
                new Vec3(0.35f), i % 2 == 0 ? Palette.Coral : Palette.Lilac);
        }
        // Reaches a little above the top so the climber's feet clear the edge before the climb ends.
        Zone(name + " Climb", new Vec3(0f, baseTop + (height + 1.2f) * 0.5f, face - 0.6f), new Vec3(width, height + 1.2f, 1.2f), new ClimbZone());
        return wall;
    }

    private void Surface(SceneObject show, Vec2 size, Color colour, Color crest, float pulse)
    {
        var shape = show.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(size.X, 0.2f, size.Y), Offset = new Vec3(0f, -0.1f, 0f), Color = colour });
        show.AddComponent(new SurfaceSwell { Height = 0.05f, Period = 4f, Shape = shape, PulseColor = crest, PulseAmount = pulse });
        int rows = Math.Max(1, (int)(size.Y / 12f));
        for (int i = 0; i < rows; i++)
        {
            float z = -size.Y * 0.5f + (i + 0.5f) * size.Y / rows;
            float x = (i % 3 - 1) * size.X * 0.2f;
            SceneObject wave = Decoration("Crest", show, ShapeKind.Box, new Vec3(x, 0.05f, z), new Vec3(size.X * 0.3f, 0.08f, 0.5f), crest);
            wave.AddComponent(new SurfaceSwell { Height = 0.15f, Period = 2.5f, Phase = i * 0.37f });
        }
    }

    private void Clouds(SceneObject show, Vec2 size)
    {
        for (int i = 0; i < 12; i++)
        {
            float x = ((i * 7) % 12 / 11f - 0.5f) * size.X * 0.8f;
            float z = (i / 11f - 0.5f) * size.Y * 0.8f;
            Decoration("Cloud", show, ShapeKind.Sphere, new Vec3(x, -6f - i % 3 * 2f, z), new Vec3(9f, 2.5f, 6f), new Color(1f, 1f, 1f, 0.8f));
        }
    }
}
