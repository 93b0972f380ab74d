using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Platform.Navigation;

namespace Skyhop.Platform.Tests.Navigation;

/// <summary>Small headless scenes of box floors and walls with a navigation surface.</summary>
internal sealed class NavigationScenes : IDisposable
{
    public NavigationScenes(int seed = 3)
    {
        World = HeadlessWorld.Create(seed);
        Scene = World.Scenes.ActiveScene;
        Surface = Scene.CreateObject("Navigation").AddComponent(new NavigationSurface());
    }

    public World World { get; }

    public Scene Scene { get; }

    public NavigationSurface Surface { get; }

    /// <summary>A box from its centre and full size; a floor's top is at centre.y + size.y / 2.</summary>
    public SceneObject Box(string name, Vec3 center, Vec3 size, float yaw = 0f, float pitch = 0f)
    {
        SceneObject box = Scene.CreateObject(name);
        box.Position = center;
        box.EulerAngles = new Vec3(pitch, yaw, 0f);
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>A flat floor of <paramref name="width"/> × <paramref name="depth"/> with its top at <paramref name="top"/>.</summary>
    public SceneObject Floor(float width, float depth, float top = 0f, float x = 0f, float z = 0f) =>
        Box("Floor", new Vec3(x, top - 0.5f, z), new Vec3(width, 1f, depth));

    /// <summary>A wall standing on the ground floor from <paramref name="fromX"/> to <paramref name="toX"/> across z = <paramref name="z"/>.</summary>
    public SceneObject WallAcrossX(float fromX, float toX, float z, float height = 2.5f) =>
        Box("Wall", new Vec3((fromX + toX) * 0.5f, height * 0.5f, z), new Vec3(toX - fromX, height, 0.5f));

    public SceneObject Link(Vec3 start, Vec3 end, bool bidirectional = true)
    {
        SceneObject from = Scene.CreateObject("Link");
        from.Position = start;
        SceneObject to = Scene.CreateObject("Link End");
        to.Position = end;
        from.AddComponent(new NavigationLink { EndPoint = to, Bidirectional = bidirectional });
        return from;
    }

    public PathResult Path(Vec3 start, Vec3 end) => Surface.Finder.FindPath(start, end);

    public void Dispose() => World.Dispose();
}
