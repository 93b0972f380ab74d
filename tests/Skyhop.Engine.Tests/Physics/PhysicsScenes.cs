using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;

namespace Skyhop.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: flat ground at y = 0, boxes, ramps and walking movers.</summary>
internal static class PhysicsScenes
{
    public static SceneObject Ground(this World world, float top = 0f)
    {
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Position = new Vec3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vec3(200f, 1f, 200f));
        return ground;
    }

    public static BoxCollider Box(this World world, string name, Vec3 centre, Vec3 size, string tag = "Untagged")
    {
        SceneObject box = world.Scenes.ActiveScene.CreateObject(name);
        box.Tag = tag;
        box.Position = centre;
        return box.AddComponent<BoxCollider>(b => b.Size = size);
    }

    /// <summary>A slab whose top face rises at <paramref name="degrees"/> along +x from the ground line x = <paramref name="foot"/>.</summary>
    public static BoxCollider Ramp(this World world, float degrees, float foot = 2f)
    {
        const float length = 20f;
        const float thickness = 1f;
        float angle = degrees * VectorMath.DegreesToRadians;
        var along = new Vec3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        var up = new Vec3(-MathF.Sin(angle), MathF.Cos(angle), 0f);
        SceneObject ramp = world.Scenes.ActiveScene.CreateObject("Ramp");
        ramp.Position = new Vec3(foot, 0f, 0f) - up * (thickness / 2f) + along * (length / 2f);
        ramp.Rotation = Quaternion.CreateFromAxisAngle(Vec3.UnitZ, angle);
        return ramp.AddComponent<BoxCollider>(b => b.Size = new Vec3(length, thickness, 10f));
    }

    /// <summary>
    /// A static mesh of square cells from <paramref name="corner"/> along +x and +z, facing up, with its height
    /// above the corner given by <paramref name="height"/>(x, z) in metres from the corner.
    /// </summary>
    public static MeshCollider Mesh(this World world, Vec3 corner, int cells, float cell, Func<float, float, float> height, bool twoSided = false)
    {
        SceneObject ground = world.Scenes.ActiveScene.CreateObject("Mesh");
        ground.Position = corner;
        return ground.AddComponent<MeshCollider>(m =>
        {
            HeightGrid.Fill(m, cells, cells, cell, height);
            m.TwoSided = twoSided;
        });
    }

    /// <summary>A character with a default mover standing with its feet at <paramref name="feet"/>, walking at <paramref name="walk"/>.</summary>
    public static Walker Walker(this World world, Vec3 feet, Vec3 walk = default, string name = "Character")
    {
        SceneObject character = world.Scenes.ActiveScene.CreateObject(name);
        character.Tag = "Player";
        character.Position = feet;
        character.AddComponent<CharacterMover>();
        return character.AddComponent<Walker>(w => w.Walk = walk);
    }
}

/// <summary>Moves its mover every fixed tick as a character does: the walk, gravity in the air, a small push down on the ground.</summary>
internal sealed class Walker : Component
{
    public Vec3 Walk;

    public float Gravity = -9.81f;

    public float GroundHold = -2f;

    public readonly List<MoverHit> Hits = new();

    public readonly List<bool> Grounded = new();

    private float fall;

    public CharacterMover Mover => GetComponent<CharacterMover>()!;

    public Vec3 Feet => Object.Position;

    protected internal override void FixedTick()
    {
        float dt = World.Time.FixedDeltaTime;
        fall = Mover.IsGrounded ? GroundHold : fall + Gravity * dt;
        Mover.Move((Walk + new Vec3(0f, fall, 0f)) * dt);
        Grounded.Add(Mover.IsGrounded);
    }

    protected internal override void OnMoverHit(MoverHit hit) => Hits.Add(hit);
}
