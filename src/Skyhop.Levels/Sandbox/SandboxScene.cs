/*
 * Builds the whole sandbox in one pass, with every position written in world coordinates. Build
 * makes the level kit first, since the blocks, the player and the HUD all come through it, while
 * the trigger, ball and sparkles are assembled by hand from components on the scene. The player is
 * spawned before its name tag because the tag hangs from the player's root.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Characters;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Sandbox;

/// <summary>
/// A test ground for movement and physics: a floor, boxes, a ramp, a 0.3 m step, a wall, a trigger volume
/// that changes colour while occupied, a ball to push, and the player character with its camera.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";

    public static void Build(Scene scene)
    {
        var kit = new LevelKit(scene);
        // Centred 0.1 below zero and 0.2 thick, so the walking surface is exactly y = 0 and the
        // other heights count from it.
        kit.Block("Floor", new Vec3(0f, -0.1f, 0f), new Vec3(40f, 0.2f, 40f), Palette.Mint);
        kit.Block("Box A", new Vec3(-4f, 0.5f, 4f), Vec3.One, Palette.Coral);
        kit.Block("Box B", new Vec3(-6.5f, 0.75f, 7f), new Vec3(1.5f, 1.5f, 1.5f), Palette.Lemon);
        // Rests on Box B, whose top is 0.75 + 1.5 / 2 = 1.5, the same as this box's underside, 2 −
        // 0.5.
        kit.Block("Box C", new Vec3(-6.5f, 2f, 7f), new Vec3(1f, 1f, 1f), Palette.Sky);
        kit.Block("Step", new Vec3(0f, 0.15f, 6f), new Vec3(3f, 0.3f, 2f), Palette.Lemon);
        kit.Ramp("Ramp", new Vec3(5f, 0f, 2.9f), new Vec3(5f, 1.6f, 9.2f), 3f, Palette.Lilac);
        // Its front top edge meets the ramp's upper end: 0.8 + 1.6 / 2 = 1.6 high and 11 − 3.6 / 2
        // = 9.2 along z. Moving either piece alone opens a gap or a lip.
        kit.Block("Ramp Top", new Vec3(5f, 0.8f, 11f), new Vec3(3f, 1.6f, 3.6f), Palette.Sky);
        kit.Block("Wall", new Vec3(-1f, 1.5f, 14f), new Vec3(10f, 3f, 0.6f), Palette.Coral);
        BuildTrigger(scene);
        BuildBall(scene);
        PlayerCharacter player = kit.SpawnPlayer(Vec3.Zero, yaw: 0f);
        NameTag(player.Root);
        BuildFountain(scene);
        SandboxHud.Build(kit);
    }

    private static void BuildTrigger(Scene scene)
    {
        SceneObject zone = scene.CreateObject("Trigger Zone");
        // Floats a little above the floor, so only what walks in counts as inside.
        zone.LocalPosition = new Vec3(-4f, 1.1f, -2f);
        var shape = zone.AddComponent(new ShapeRenderer { Size = new Vec3(3f, 2f, 3f) });
        // Matches the drawn shape's size, so the colour changes where the visible box is entered.
        zone.AddComponent(new BoxCollider { Size = new Vec3(3f, 2f, 3f), IsTrigger = true });
        zone.AddComponent(new TriggerTint { Shape = shape });
    }

    private static void BuildBall(Scene scene)
    {
        SceneObject ball = scene.CreateObject("Ball");
        ball.LocalPosition = new Vec3(2.5f, 0.5f, 2f);
        ball.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = Vec3.One, Color = new Color(1f, 0.98f, 0.95f), CastsShadow = true });
        // Half the drawn diameter of 1, and equal to the ball's starting height, so it begins
        // touching the floor.
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent(new PhysicsBody { Mass = 0.5f, LinearDrag = 0.4f, Material = new PhysicsMaterial { Friction = 0.4f, Bounciness = 0.5f } });
    }

    private static void NameTag(SceneObject player)
    {
        SceneObject tag = player.CreateChild("Name Tag");
        tag.LocalPosition = new Vec3(0f, 2.7f, 0f);
        tag.AddComponent(new UIRect { SizeDelta = new Vec2(120f, 34f) });
        UiWidgets.Panel(tag, new Color(0.1f, 0.14f, 0.3f, 0.5f), 1f);
        Labels.Localized(tag, "sandbox.player", UiStyle.SmallText * 0.9f);
    }

    private static void BuildFountain(Scene scene)
    {
        SceneObject fountain = scene.CreateObject("Sparkles");
        // Straight above the middle of Ramp Top, 0.1 over its surface at 1.6.
        fountain.LocalPosition = new Vec3(5f, 1.7f, 11f);
        fountain.AddComponent(new ParticleEmitter { RateOverTime = 40f, Lifetime = 1.2f, StartVelocity = new Vec3(0f, 3f, 0f), Spread = 1.2f, Size = 0.18f, Color = new Color(1f, 0.85f, 0.3f) });
    }
}
