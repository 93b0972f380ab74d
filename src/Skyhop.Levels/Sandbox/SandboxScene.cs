using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Sandbox;

/// <summary>
/// A test ground for movement and physics: a floor, boxes, a ramp, a 0.3 m step, a wall, a trigger volume
/// that changes colour while occupied, a ball to push and a capsule character with a follow camera.
/// </summary>
public static class SandboxScene
{
    private static readonly Color Mint = new(0.6f, 0.88f, 0.7f);
    private static readonly Color Coral = new(1f, 0.52f, 0.45f);
    private static readonly Color Lemon = new(1f, 0.87f, 0.4f);
    private static readonly Color Lilac = new(0.74f, 0.62f, 0.96f);
    private static readonly Color Sky = new(0.48f, 0.76f, 1f);

    public static void Build(Scene scene)
    {
        Block(scene, "Floor", new Vec3(0f, -0.1f, 0f), new Vec3(40f, 0.2f, 40f), Mint);
        Block(scene, "Box A", new Vec3(-4f, 0.5f, 4f), Vec3.One, Coral);
        Block(scene, "Box B", new Vec3(-6.5f, 0.75f, 7f), new Vec3(1.5f, 1.5f, 1.5f), Lemon);
        Block(scene, "Box C", new Vec3(-6.5f, 2f, 7f), new Vec3(1f, 1f, 1f), Sky);
        Block(scene, "Step", new Vec3(0f, 0.15f, 6f), new Vec3(3f, 0.3f, 2f), Lemon);
        Block(scene, "Ramp", new Vec3(5f, 0.8f, 6f), new Vec3(3f, 0.3f, 6.4f), Lilac, Rotation.FromEuler(new Vec3(-15f, 0f, 0f)));
        Block(scene, "Ramp Top", new Vec3(5f, 0.8f, 11f), new Vec3(3f, 1.6f, 3.6f), Sky);
        Block(scene, "Wall", new Vec3(-1f, 1.5f, 14f), new Vec3(10f, 3f, 0.6f), Coral);
        BuildTrigger(scene);
        BuildBall(scene);
        SceneObject player = BuildPlayer(scene);
        BuildCamera(scene, player);
        BuildFountain(scene);
        SandboxHud.Build(scene);
    }

    private static SceneObject Block(Scene scene, string name, Vec3 position, Vec3 size, Color color, System.Numerics.Quaternion? rotation = null)
    {
        SceneObject o = scene.CreateObject(name);
        o.LocalPosition = position;
        o.LocalRotation = rotation ?? System.Numerics.Quaternion.Identity;
        o.AddComponent(new ShapeRenderer { Shape = ShapeKind.Box, Size = size, Color = color });
        o.AddComponent(new BoxCollider { Size = size });
        return o;
    }

    private static void BuildTrigger(Scene scene)
    {
        SceneObject zone = scene.CreateObject("Trigger Zone");
        // Floats a little above the floor, so only what walks in counts as inside.
        zone.LocalPosition = new Vec3(-4f, 1.1f, -2f);
        var shape = zone.AddComponent(new ShapeRenderer { Size = new Vec3(3f, 2f, 3f) });
        zone.AddComponent(new BoxCollider { Size = new Vec3(3f, 2f, 3f), IsTrigger = true });
        zone.AddComponent(new TriggerTint { Shape = shape });
    }

    private static void BuildBall(Scene scene)
    {
        SceneObject ball = scene.CreateObject("Ball");
        ball.LocalPosition = new Vec3(2.5f, 0.5f, 2f);
        ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = Vec3.One, Color = new Color(1f, 0.98f, 0.95f), CastsShadow = true });
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent(new PhysicsBody { Mass = 0.5f, LinearDrag = 0.4f, Material = new PhysicsMaterial { Friction = 0.4f, Bounciness = 0.5f } });
    }

    private static SceneObject BuildPlayer(Scene scene)
    {
        SceneObject player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.AddComponent(new CharacterMover { Height = 1.9f, Radius = 0.4f, Center = new Vec3(0f, 0.95f, 0f) });
        player.AddComponent(new ShapeRenderer { Shape = ShapeKind.Capsule, Size = new Vec3(0.8f, 1.3f, 0.8f), Offset = new Vec3(0f, 0.65f, 0f), Color = Sky, CastsShadow = true });
        player.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(0.8f, 0.8f, 0.8f), Offset = new Vec3(0f, 1.5f, 0f), Color = new Color(1f, 0.85f, 0.7f) });
        foreach (float side in new[] { -0.16f, 0.16f })
        {
            player.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(0.14f, 0.18f, 0.1f), Offset = new Vec3(side, 1.56f, 0.36f), Color = new Color(0.12f, 0.12f, 0.2f) });
        }
        SceneObject tag = player.CreateChild("Name Tag");
        tag.LocalPosition = new Vec3(0f, 2.3f, 0f);
        tag.AddComponent(new UIRect { SizeDelta = new Vec2(120f, 34f) });
        tag.AddComponent(new UIPanel { Color = new Color(0.1f, 0.14f, 0.3f, 0.5f), Roundness = 1f });
        tag.AddComponent(new UIText { Text = "Игрок", FontSize = 22f });
        TrailEmitter trail = player.AddComponent(new TrailEmitter { Width = 0.5f, Time = 0.35f });
        player.AddComponent(new SandboxWalker { DashTrail = trail });
        return player;
    }

    private static void BuildCamera(Scene scene, SceneObject player)
    {
        SceneObject camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera());
        camera.AddComponent(new SandboxFollowCamera { Target = player });
        player.GetComponent<SandboxWalker>()!.View = camera;
    }

    private static void BuildFountain(Scene scene)
    {
        SceneObject fountain = scene.CreateObject("Sparkles");
        fountain.LocalPosition = new Vec3(5f, 1.7f, 11f);
        fountain.AddComponent(new ParticleEmitter { RateOverTime = 40f, Lifetime = 1.2f, StartVelocity = new Vec3(0f, 3f, 0f), Spread = 1.2f, Size = 0.18f, Color = new Color(1f, 0.85f, 0.3f) });
    }
}
