/*
 * Races the bots over the real parkour scene with no input for the player. One test runs the whole
 * race and checks the order, falls and places; the other pushes a bot into the void and follows
 * its return. Both read the course description for positions, so they hold when decks move.
 */
using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Kit.Courses;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Parkour;

public sealed class ParkourBotTests
{
    private static readonly Course Course = ParkourScene.Course();
    [Fact]
    public void The_bots_wait_out_the_countdown_then_run_the_whole_course_and_the_idle_player_comes_last()
    {
        using var c = new Location(ParkourScene.Name);
        var race = c.World.FindObjectOfType<BotRaceFlow>()!;
        AIController[] bots = race.Bots.Select(b => b.Controller).ToArray();
        var climbed = new HashSet<AIController>();
        // After 2.5 s the countdown must still hold the bots on the start line, Z = 0 to two
        // decimals.
        c.World.AdvanceSeconds(2.5f, Location.Frame);
        Assert.All(bots, b => Assert.Equal(0f, b.Object.Position.Z, 2));
        for (int i = 0; i < 60 * 40 && race.FinishOrder.Count < bots.Length; i++)
        {
            c.World.Step(Location.Frame);
            // Climbing is a passing state, so it is gathered at every step; the set counts a bot
            // once however often it climbs.
            climbed.UnionWith(bots.Where(b => b.isClimbing));
        }
        Assert.Equal(bots.Length, race.FinishOrder.Count);
        Assert.Equal(bots.Length, climbed.Count);
        Assert.All(bots, b => Assert.True(b.Object.Position.Z > Course.Piece("Finish").At.Z && b.Object.Position.Y > Course["Dash Strip"].Top - 0.1f));
        Assert.All(bots, b => Assert.Equal(0, race.Falls(b)));
        // The player never moved, so the last of four places is theirs, both in the live standing
        // and in the finished run.
        Assert.Equal(4, c.World.FindObjectOfType<RacePlaces>()!.CurrentPlace());
        Assert.Equal(4, c.Run.Place);
    }

    [Fact]
    public void A_bot_knocked_off_the_course_returns_to_its_last_checkpoint_and_races_on()
    {
        using var c = new Location(ParkourScene.Name);
        var race = c.World.FindObjectOfType<BotRaceFlow>()!;
        AIController bot = race.Bots[0].Controller;
        c.StepWhile(() => bot.Object.Position.Z < Course["Stage 3"].Centre.Z, 60 * 20);
        RoutePoint checkpoint = race.ReturnPoint(bot)!;
        // The target expected after a return is the route point just past the checkpoint, so the
        // bot runs on and not back to where it already stands.
        int afterWallBase = Array.IndexOf(bot.targetsLocation, checkpoint.Object) + 1;
        Assert.True(checkpoint.Checkpoint);
        Assert.Equal(afterWallBase, bot.currentTargetIndex);
        // Knocked sideways off the wall base, into the void.
        bot.Object.Position += new Vec3(-8f, 0f, 0f);
        c.StepWhile(() => race.Falls(bot) == 0, 60 * 5);
        Assert.Equal(1, race.Falls(bot));
        // The return point is the deck's middle shifted sideways by this bot's own lane.
        Assert.Equal(Course["Stage 3"].TopCentre + new Vec3(Course.Routes[0].Bots[0].Lane, 0f, 0f), checkpoint.Object.Position);
        Assert.InRange(Vec3.Distance(bot.Object.Position, checkpoint.Object.Position), 0f, 0.5f);
        Assert.Equal(afterWallBase, bot.currentTargetIndex);
        c.StepWhile(() => race.FinishTime(bot) is null, 60 * 30);
        Assert.Contains(bot.Object.Name, race.FinishOrder);
    }
}
