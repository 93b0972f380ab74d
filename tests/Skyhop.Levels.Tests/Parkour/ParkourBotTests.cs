using Skyhop.Engine.Testing;
using Skyhop.Game.Bots;
using Skyhop.Levels.Building.BotZones;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

using static Skyhop.Levels.Parkour.ParkourLayout;

namespace Skyhop.Levels.Tests.Parkour;

public sealed class ParkourBotTests
{
    [Fact]
    public void The_bots_wait_out_the_countdown_then_run_the_whole_course_and_the_idle_player_comes_last()
    {
        using var c = new Location(ParkourScene.Name);
        var race = c.World.FindObjectOfType<ParkourRace>()!;
        var climbed = new HashSet<AIController>();
        c.World.AdvanceSeconds(2.5f, Location.Frame);
        Assert.All(race.Bots, b => Assert.Equal(0f, b.Object.Position.Z, 2));
        for (int i = 0; i < 60 * 40 && race.FinishedBots.Count < race.Bots.Length; i++)
        {
            c.World.Step(Location.Frame);
            climbed.UnionWith(race.Bots.Where(b => b.isClimbing));
        }
        Assert.Equal(race.Bots.Length, race.FinishedBots.Count);
        Assert.Equal(race.Bots.Length, climbed.Count);
        Assert.All(race.Bots, b => Assert.True(b.Object.Position.Z > FinishZ && b.Object.Position.Y > StripTop - 0.1f));
        Assert.Equal(4, race.CurrentPlace());
        Assert.Equal(4, c.Run.Place);
    }

    [Fact]
    public void A_bot_knocked_off_the_course_returns_to_its_last_checkpoint_and_races_on()
    {
        using var c = new Location(ParkourScene.Name);
        var race = c.World.FindObjectOfType<ParkourRace>()!;
        AIController bot = race.Bots[0];
        c.StepWhile(() => bot.Object.Position.Z < WallBaseCentre.Z - 1f, 60 * 20);
        var respawn = bot.GetComponent<BotRespawn>()!;
        Assert.Equal(AfterWallBase, respawn.NextWaypoint);
        // Knocked sideways off the wall base, into the void.
        bot.Object.Position += new Vec3(-8f, 0f, 0f);
        c.StepWhile(() => respawn.Falls == 0, 60 * 5);
        Assert.Equal(1, respawn.Falls);
        Assert.Equal(new Vec3(0f, WallBaseTop + 0.05f, WallBaseCentre.Z), respawn.SpawnPoint);
        Assert.InRange(Vec3.Distance(bot.Object.Position, respawn.SpawnPoint), 0f, 0.5f);
        c.StepWhile(() => !race.FinishedBots.Contains(bot), 60 * 30);
        Assert.Contains(bot, race.FinishedBots);
    }
}
