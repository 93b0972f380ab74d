/*
 * Compares the built pier scene with the course description it is made from. Each test opens a
 * Location, finds the objects by name or component, and sets their positions, sizes and values
 * against the shared PierCourse. No frames are stepped here, so what is compared is the scene as
 * it first stands.
 */
using Skyhop.Engine.Physics;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Pier;

/// <summary>The pier stands as its course file describes it: decks, the pontoon, crates, coins with their worth, links and the racers' marks.</summary>
public sealed class PierCourseTests
{
    private static readonly PierCourse P = PierScene.Course();

    [Fact]
    public void Every_deck_the_pontoon_and_every_crate_stand_where_the_file_puts_them()
    {
        using var c = new Location(PierScene.Name);

        CourseScene.StandsAsDescribed(c, P.Course);
        var pontoon = c.Find("Pontoon");
        Assert.Equal((P.Pontoon.At, P.Pontoon.Size), (pontoon.Position, pontoon.GetComponent<BoxCollider>()!.Size));
        // Random crate spots are checked along with the fixed crates, so a spot's box has to be
        // findable by name even when the run has not switched it on.
        Assert.All(P.Crates.Concat(P.RandomCrateSpots), crate =>
        {
            var box = c.Find(crate.Name);
            Assert.Equal((crate.At, crate.Size), (box.Position, box.GetComponent<BoxCollider>()!.Size));
        });
    }

    [Fact]
    public void Every_coin_hangs_where_the_file_puts_it_and_is_worth_what_it_says()
    {
        using var c = new Location(PierScene.Name);
        var coins = c.World.FindObjectsOfType<CoinPickup>().Select(coin => (coin.Object.Position, coin.Value));

        // Both sides are sorted by Z and then X because the scene may list its coins in another
        // order than the course does. Equal sequences also prove that none is missing or extra.
        Assert.Equal(P.Course.PiecesOf(CoursePieceKind.Coin).Select(p => (p.At, p.Value)).OrderBy(x => x.At.Z).ThenBy(x => x.At.X),
            coins.OrderBy(x => x.Position.Z).ThenBy(x => x.Position.X));
        // Needs at least one coin worth 2, so the comparison of values covers more than coins of a
        // single worth.
        Assert.Contains(coins, x => x.Value == 2);
    }

    [Fact]
    public void The_racers_start_run_to_and_jump_by_the_files_marks_and_slow_on_its_plank_walk()
    {
        using var c = new Location(PierScene.Name);
        PierFlow flow = c.World.FindObjectOfType<PierFlow>()!;

        Assert.Equal(Enumerable.Range(0, flow.Racers.Length).Select(P.RacerGoal), flow.RacerGoals);
        // The racers' own finish lies half a metre before the course's FinishZ.
        Assert.Equal((P.PlankFrom, P.PlankTo, P.FinishZ - 0.5f), (flow.SlowFromZ, flow.SlowToZ, flow.FinishZ));
        // Links are compared in sequence without sorting, so the scene must hold them in the order
        // the course lists them.
        Assert.Equal(P.Links.Select(l => l.From), c.Scene.AllObjects().Where(o => o.Name == "Jump Link").Select(o => o.Position));
        Assert.Equal(P.Links.Select(l => l.To), c.Scene.AllObjects().Where(o => o.Name == "Jump Link End").Select(o => o.Position));
        // A second row of racers lines up behind the first, in the same lanes.
        Assert.Equal(P.RacerStart(0) + new Vec3(0f, 0f, 1.2f), P.RacerStart(P.Course.PiecesOf(CoursePieceKind.Mark).Count(m => m.Name.StartsWith("Racer Start ", StringComparison.Ordinal))));
    }
}
