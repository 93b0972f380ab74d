/*
 * Compares the loaded lava scene with the Course description that LavaScene returns, so most
 * expected values are derived from the description and not typed in again. Each test loads a fresh
 * scene, finds objects by the names of their course pieces and checks positions, collider sizes
 * and motion settings. Nothing is stepped, so moving parts are judged by their settings.
 */
using Skyhop.Engine.Physics;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Motion;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Lava;

/// <summary>The lava course stands as its course file describes it: decks, the raft, the flows, the basin and the sea.</summary>
public sealed class LavaCourseTests
{
    private static readonly Course Course = LavaScene.Course();

    [Fact]
    public void Every_deck_stands_where_the_course_puts_it_in_its_own_basalt()
    {
        using var c = new Location(LavaScene.Name);

        CourseScene.StandsAsDescribed(c, Course);
        Assert.All(Course.Decks, d => Assert.True(Course.Colours.ContainsKey(d.Colour), $"{d.Name} is of the course's own basalt"));
    }

    [Fact]
    public void The_coins_hang_over_their_decks_and_along_the_raft_line_and_the_finish_gate_is_as_wide_as_the_course_says()
    {
        using var c = new Location(LavaScene.Name);
        // Coin pieces each hang 1 m over the middle of their deck, while the raft line adds two
        // more coins, one at either end.
        CoursePiece line = Course.Piece("Raft Coins");
        IEnumerable<Vec3> expected = Course.PiecesOf(CoursePieceKind.Coin).Select(p => Course[p.Deck].TopCentre + new Vec3(0f, 1f, 0f))
            .Concat([line.From, line.To]);

        // Both sides are sorted by Z because the scene need not list its coins in course order.
        Assert.Equal(expected.OrderBy(p => p.Z), c.Scene.AllObjects().Where(o => o.Name == "Coin").Select(o => o.Position).OrderBy(p => p.Z));
        CourseDeck end = Course[Course.Goal!.Deck];
        var finish = c.Find("Finish");
        Assert.Equal(Course.Goal.Width, finish.GetComponent<BoxCollider>()!.Size.X);
        // A quarter of the deck's length past its centre, which is three quarters of the way along
        // it.
        Assert.Equal(end.Centre.Z + end.Size.Z * 0.25f, finish.Position.Z);
    }

    [Fact]
    public void The_flows_shuttle_between_their_ends_and_the_basin_rises_to_its_height_under_walls_as_high_as_the_end()
    {
        using var c = new Location(LavaScene.Name);

        Assert.All(Course.PiecesOf(CoursePieceKind.Hazard), p =>
        {
            PlatformShuttle shuttle = c.Find(p.Name).GetComponent<PlatformShuttle>()!;
            Assert.Equal((p.From, p.To, p.Speed, p.Rest), (shuttle.From, shuttle.To, shuttle.Speed, shuttle.RestSeconds));
        });
        // The basin only moves up and down, so just the Y of its two ends matters.
        CoursePiece basin = Course.Piece("Basin Lava");
        RisingLava rising = c.Find(basin.Name).GetComponent<RisingLava>()!;
        Assert.Equal((basin.From.Y, basin.To.Y, basin.Speed), (rising.Low, rising.High, rising.Speed));
        Assert.Equal(Course[basin.Deck].TopCentre + new Vec3(0f, 1.25f, 0f), c.Find("Rise Start").Position);
        float end = Course[Course.Goal!.Deck].Top;
        var wall = c.Find("Basin Wall East");
        // Position is the middle of the wall, so half the collider's height is added to reach its
        // top, which must stand 2 m above the last deck.
        Assert.Equal(end + 2f, wall.Position.Y + wall.GetComponent<BoxCollider>()!.Size.Y * 0.5f, 3);
        Assert.Equal(Course.FloorTop, c.Find("Lava Sea").Position.Y);
        Assert.Equal(new Vec3(Course.FloorSize.X, 4f, Course.FloorSize.Y), c.Find("Lava Sea").GetComponent<BoxCollider>()!.Size);
    }
}
