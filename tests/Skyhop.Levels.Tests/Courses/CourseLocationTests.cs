/*
 * Builds locations from shipped course files and plays them, by a scripted player, by the course's
 * own bot, or by placing the character at the spot of interest. Each test reads the course first
 * and registers it while the Location is being made, then takes positions from that same
 * description, so the aims follow the file when a deck moves. Waiting is bounded by a number of
 * frames, and the assertions after it tell a reached goal from a spent limit.
 */
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Scripting;
using Skyhop.Levels.Courses;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Courses;

/// <summary>A tiny location made from a course file alone, played with the common run.</summary>
public sealed class CourseLocationTests
{
    [Fact]
    public void The_meadow_course_is_played_through_to_the_finish_from_its_description()
    {
        Course course = ShippedCourses.Read("meadow");
        using var c = new Location(world => CourseLocation.Register(world, course));
        // Added to a deck's far edge, this stops the run 0.6 metres short of it, so the next jump
        // starts with ground still underfoot.
        Vec3 back = new(0f, 0f, -0.6f);

        // The steps run in order, each starting when the one before is done: the countdown must
        // end and the character must land before the first run. The limit of 60 × 60 frames covers
        // the whole script.
        bool done = new ScriptedRun(c.World, c.Player)
            .Then("countdown", p => p.WaitUntil(() => c.Run.State != RunState.Countdown))
            .Then("settle", p => p.WaitUntil(() => c.Player.isGrounded))
            .Then("edge of the start", p => p.RunTo(course["start"].FarEdge + back))
            .Then("hop 1", p => p.JumpTo(course["hop 1"].TopCentre))
            .Then("edge of hop 1", p => p.RunTo(course["hop 1"].FarEdge + back))
            .Then("hop 2", p => p.JumpTo(course["hop 2"].TopCentre))
            .Then("edge of hop 2", p => p.RunTo(course["hop 2"].FarEdge + back))
            .Then("hop 3", p => p.JumpTo(course["hop 3"].TopCentre))
            .Then("edge of hop 3", p => p.RunTo(course["hop 3"].FarEdge + back))
            .Then("goal", p => p.JumpTo(course["goal"].TopCentre))
            .Then("finish", p => p.Until(course["goal"].FarEdge, () => c.Run.Finished))
            .Run(60 * 60);

        Assert.True(done, "the scripted run reached the finish");
        // At least one, not an exact number, since how many coins are touched depends on the path
        // of the jump.
        Assert.True(c.Run.Coins >= 1, "a coin of the row over hop 2 was taken on the way");
        Assert.Equal(0, c.Respawn.Falls);
    }

    [Fact]
    public void The_courses_bot_runs_its_route_to_the_finish_without_falling()
    {
        Course course = ShippedCourses.Read("meadow");
        using var c = new Location(world => CourseLocation.Register(world, course));
        BotRaceFlow race = c.World.FindObjectOfType<BotRaceFlow>()!;

        // Ends when the race finishes or after 2400 frames, whichever comes first; the state is
        // therefore asserted again below.
        c.StepWhile(() => race.State != RaceState.Finished, maxFrames: 60 * 40);

        Assert.Equal(RaceState.Finished, race.State);
        Assert.Equal(["Bot 1"], race.FinishOrder);
        // Falls are counted per controller, so this is the bot's own count and not the player's.
        Assert.Equal(0, race.Falls(race.Bots[0].Controller));
        Assert.True(race.Bots[0].Root.Position.Z > course["goal"].Centre.Z, "the bot crossed the finish on the goal deck");
    }

    [Fact]
    public void A_course_location_has_the_common_run_and_no_card()
    {
        Course course = ShippedCourses.Read("meadow");
        LocationDescriptor location = CourseLocation.For(course);
        using var c = new Location(world => CourseLocation.Register(world, course));

        Assert.False(location.Listed);
        Assert.Equal("Course Meadow", c.Scene.Name);
        Assert.NotNull(c.Find("Finish Banner"));
        Assert.All(course.Decks, d => Assert.NotNull(c.Scene.Find(d.Name)));
    }

    // the towers' files played alone: standing on the summit finishes the common run; the jetpack tower is flown
    [Theory]
    [InlineData("tower", false)]
    [InlineData("tower-fly", true)]
    public void A_course_file_ending_on_a_summit_finishes_when_the_character_stands_on_it(string name, bool flown)
    {
        Course course = ShippedCourses.Read(name);
        using var c = new Location(world => CourseLocation.Register(world, course));
        c.SkipCountdown();
        Assert.Equal(flown, c.Player.CanUsedJatpack);
        // With no finish gate in the scene, reaching the summit is what has to end the run.
        Assert.Null(c.Scene.Find("Finish"));

        // Puts the character 0.05 metres above the goal deck, so it drops onto the top and lands
        // there instead of starting inside it. The climb itself is not played.
        c.Player.Object.Position = course[course.Goal!.Deck].TopCentre + new Vec3(0f, 0.05f, 0f);
        c.StepWhile(() => !c.Run.Finished, 60);

        Assert.True(c.Run.Finished);
    }

    [Fact]
    public void A_hazard_of_a_course_file_played_alone_sends_the_character_back_to_the_last_checkpoint()
    {
        Course course = ShippedCourses.Read("lava");
        CoursePiece flow = course.Piece("Lava Flow 1");
        using var c = new Location(world => CourseLocation.Register(world, course));
        c.SkipCountdown();

        // Height and X come from the bridge's top and Z from where the lava flow starts, which
        // sets the character on the bridge in line with the flow. It then just waits, for up to
        // 480 frames, to be hit.
        c.Player.Object.Position = course["Bridge"].TopCentre with { Z = flow.From.Z } + new Vec3(0f, 0.05f, 0f);
        c.StepWhile(() => c.Respawn.Falls == 0, 60 * 8);

        Assert.Equal(1, c.Respawn.Falls);
        // The character was placed by hand and passed no checkpoint on the way, so the last one is
        // still the start. Only Z, the direction of the course, is compared.
        Assert.Equal(course.Start.Centre.Z, c.Respawn.LastCheckpoint.Z);
    }
}
