using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Platforms;
using Skyhop.Levels.Kit.Effects;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Kit;

public sealed partial class LevelKit
{
    /// <summary>A solid box (floor, step, platform, wall) whose top face is at <paramref name="top"/>, with a darker rim so its edge reads.</summary>
    public SceneObject Platform(string name, Vec3 centre, float top, Vec3 size, Color colour, bool kinematic = false, SceneObject? parent = null)
    {
        SceneObject o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vec3(centre.X, top - size.Y * 0.5f, centre.Z);
        o.AddComponent(new BoxCollider { Size = size, IsKinematic = kinematic });
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = size, Color = colour });
        SceneObject rim = o.CreateChild("Rim");
        rim.LocalPosition = new Vec3(0f, size.Y * 0.5f - 0.04f, 0f);
        rim.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = new Vec3(size.X + 0.06f, 0.1f, size.Z + 0.06f), Color = Palette.Darker(colour) });
        return o;
    }

    /// <summary>A solid block placed by its centre, optionally turned (boxes to push against, tilted blocks).</summary>
    public SceneObject Block(string name, Vec3 centre, Vec3 size, Color colour, System.Numerics.Quaternion? rotation = null)
    {
        SceneObject o = scene.CreateObject(name);
        o.LocalPosition = centre;
        o.LocalRotation = rotation ?? System.Numerics.Quaternion.Identity;
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = size, Color = colour });
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>A ramp from <paramref name="bottom"/> up to <paramref name="topEnd"/> (the middles of its low and high edges), <paramref name="width"/> wide.</summary>
    public SceneObject Ramp(string name, Vec3 bottom, Vec3 topEnd, float width, Color colour, float thickness = 0.3f)
    {
        Vec3 along = topEnd - bottom;
        float length = along.Length();
        float yaw = MathF.Atan2(along.X, along.Z) * VectorMath.RadiansToDegrees;
        float pitch = -MathF.Asin(along.Y / Math.Max(length, 1e-5f)) * VectorMath.RadiansToDegrees;
        Vec3 centre = (bottom + topEnd) * 0.5f - Vec3.UnitY * (thickness * 0.5f);
        return Block(name, centre, new Vec3(width, thickness, length), colour, Rotation.FromEuler(new Vec3(pitch, yaw, 0f)));
    }

    /// <summary>A round pillar standing on <paramref name="baseCentre"/>, <paramref name="height"/> tall.</summary>
    public SceneObject Pillar(string name, Vec3 baseCentre, float height, float diameter, Color colour)
    {
        SceneObject o = scene.CreateObject(name);
        o.LocalPosition = baseCentre + Vec3.UnitY * (height * 0.5f);
        var size = new Vec3(diameter, height, diameter);
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Cylinder, Size = size, Color = colour });
        o.AddComponent(new CapsuleCollider { Radius = diameter * 0.5f, Height = Math.Max(height, diameter) });
        return o;
    }

    /// <summary>An invisible trigger box centred at <paramref name="centre"/> (local to <paramref name="parent"/> when given).</summary>
    public T Zone<T>(string name, Vec3 centre, Vec3 size, T zone, SceneObject? parent = null) where T : Component
    {
        SceneObject o = parent is null ? scene.CreateObject(name) : parent.CreateChild(name);
        o.LocalPosition = centre;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        T added = o.AddComponent(zone);
        // Whatever throws the character puffs at its foot.
        Vec3 foot = new(0f, size.Y * 0.5f, 0f);
        if (added is LaunchPad pad)
        {
            pad.OnLaunch.AddListener(() => Bursts.Play(BurstLook.Launch, o.Position - foot));
        }
        if (added is SpringBoard spring)
        {
            spring.OnBounce.AddListener(() => Bursts.Play(BurstLook.Launch, o.Position - foot));
        }
        return added;
    }

    /// <summary>A shape with no collider under <paramref name="parent"/>.</summary>
    public SceneObject Decoration(string name, SceneObject parent, ShapeKind shape, Vec3 at, Vec3 size, Color colour, bool shadow = false)
    {
        SceneObject o = parent.CreateChild(name);
        o.LocalPosition = at;
        o.AddComponent(new ShapeRenderer { Shape = shape, Size = size, Color = colour, CastsShadow = shadow });
        return o;
    }
}
