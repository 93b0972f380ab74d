/*
 * Checks the point PlatformBounds.ClosestPoint returns for a scene object with box colliders, and
 * the object's own position that it returns when the one collider there is a trigger.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Physics;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Platforms;

namespace Skyhop.Game.Tests.Player.Platforms;

/// <summary>Where a character touches a rotating platform: its solid box, never a trigger on it.</summary>
public sealed class PlatformBoundsTests
{
    // A 4 x 1 x 4 deck centred at (2, 0, 0), with a wide trigger listed before it.
    [Theory]
    [InlineData(3f, 0.2f, 1f, 3f, 0.2f, 1f)]
    [InlineData(3f, 2f, 1f, 3f, 0.5f, 1f)]
    [InlineData(9f, 0f, 0f, 4f, 0f, 0f)]
    [InlineData(-5f, -3f, 6f, 0f, -0.5f, 2f)]
    public void The_closest_point_is_on_the_solid_box(float x, float y, float z, float cx, float cy, float cz)
    {
        using World world = HeadlessWorld.Create();
        SceneObject platform = world.Scenes.ActiveScene.CreateObject("Platform");
        platform.Position = new Vec3(2f, 0f, 0f);
        // The trigger spans x from -13 to 17 and the queried points lie inside it, so measuring
        // against it would hand them back unchanged.
        platform.AddComponent(new BoxCollider { Size = new Vec3(30f, 30f, 30f), IsTrigger = true });
        platform.AddComponent(new BoxCollider { Size = new Vec3(4f, 1f, 4f) });

        Vec3 closest = PlatformBounds.ClosestPoint(platform, new Vec3(x, y, z));

        // The solid box spans x 0 to 4, y -0.5 to 0.5 and z -2 to 2, and the point is limited to
        // it per axis: (-5, -3, 6) becomes (0, -0.5, 2), while (3, 0.2, 1) is inside and comes
        // back as it is.
        Assert.Equal(cx, closest.X, 4);
        Assert.Equal(cy, closest.Y, 4);
        Assert.Equal(cz, closest.Z, 4);
    }

    [Fact]
    public void Without_a_solid_collider_the_pivot_stands_in()
    {
        using World world = HeadlessWorld.Create();
        SceneObject platform = world.Scenes.ActiveScene.CreateObject("Platform");
        platform.Position = new Vec3(2f, 1f, -1f);
        platform.AddComponent(new BoxCollider { Size = new Vec3(30f, 30f, 30f), IsTrigger = true });

        Assert.Equal(new Vec3(2f, 1f, -1f), PlatformBounds.ClosestPoint(platform, new Vec3(5f, 5f, 5f)));
    }
}
