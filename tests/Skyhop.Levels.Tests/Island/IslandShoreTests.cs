using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Island;
using Skyhop.Levels.Kit.Flow;

namespace Skyhop.Levels.Tests.Island;

/// <summary>The round sand is the island: a step off it is a fall into the sea, as on every other course, and the pier stays dry to its end.</summary>
public sealed class IslandShoreTests
{
    private static readonly IslandCourse I = IslandScene.Course();

    /// <summary>Whether the player set down at <paramref name="spot"/> is sent back to the pier within a second.</summary>
    private static bool FallsAt(Vec3 spot)
    {
        using var v = new IslandVisit();
        v.World.AdvanceSeconds(4f, IslandVisit.Frame);
        RespawnFlow respawn = v.World.FindObjectOfType<RespawnFlow>()!;
        int before = respawn.Falls;
        v.Player.Object.Position = spot + new Vec3(0f, 0.05f, 0f);
        v.World.AdvanceSeconds(1f, IslandVisit.Frame);
        return respawn.Falls > before;
    }

    private static Vec3 Out(float yaw, float distance) => new(MathF.Sin(yaw * MathF.PI / 180f) * distance, 0f, MathF.Cos(yaw * MathF.PI / 180f) * distance);

    // Headings round the island (0 is +z, the pier lies at 180), where the ground squares' corners stick out past the sand.
    [Theory]
    [InlineData(0f, 2.5f)]
    [InlineData(45f, 4f)]
    [InlineData(67.5f, 9f)]
    [InlineData(90f, 3f)]
    [InlineData(112.5f, 6f)]
    [InlineData(225f, 2.5f)]
    [InlineData(315f, 9f)]
    public void A_step_past_the_sand_is_a_fall_into_the_sea(float yaw, float pastSand)
    {
        Assert.True(FallsAt(Out(yaw, I.Radius + 0.5f + pastSand)), $"stood on the sea {pastSand} m past the sand at heading {yaw}");
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(100f)]
    [InlineData(200f)]
    [InlineData(290f)]
    public void The_edge_of_the_sand_holds(float yaw)
    {
        Assert.False(FallsAt(Out(yaw, I.Radius - 0.5f)));
    }

    [Fact]
    public void The_far_end_of_the_pier_holds()
    {
        Assert.False(FallsAt(new Vec3(I.Pier.Centre.X, I.Pier.Top, I.Pier.Centre.Z - I.Pier.Size.Z * 0.5f + 0.4f)));
    }
}
