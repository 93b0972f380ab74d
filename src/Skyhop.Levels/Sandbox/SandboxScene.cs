using Skyhop.Engine;

namespace Skyhop.Levels;

/// <summary>A test ground for movement and physics: floor, boxes, a ramp, a step, a wall.</summary>
public static class SandboxScene
{
    public static void Build(Scene scene)
    {
        SceneObject floor = scene.CreateObject("Floor");
        floor.AddComponent(new ShapeRenderer { Size = new Vec3(40f, 0.2f, 40f), Color = new Color(0.55f, 0.85f, 0.6f) });
        SceneObject camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.LocalPosition = new Vec3(0f, 6f, -12f);
        camera.EulerAngles = new Vec3(20f, 0f, 0f);
        camera.AddComponent(new Camera());
    }
}
