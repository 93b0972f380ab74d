/*
 * Sets up race standings by hand in the practice location and checks the player's place. Bots are
 * moved along the course direction relative to the player, one is declared finished through its
 * controller's event, and a fixed tick lets the run's place catch up.
 */
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Bots;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Bots;

/// <summary>Who is ahead of the player: a bot further along the course, or one over the line wherever it stands now.</summary>
public sealed class RacePlacesTests
{
    [Fact]
    public void A_bot_over_the_line_stays_ahead_even_behind_the_player_and_one_further_on_is_ahead_too()
    {
        using var c = new Location(PracticeScene.Name);
        c.SkipCountdown();
        BotRaceFlow race = c.World.FindObjectOfType<BotRaceFlow>()!;
        RacePlaces places = c.World.FindObjectOfType<RacePlaces>()!;
        foreach (BotRacer bot in race.Bots)
        {
            // Without input the bots don't run on from where they are put.
            bot.Controller.CanGettingInput = false;
            bot.Root.Position = c.Player.Object.Position - places.CourseDirection * 3f;
        }
        c.World.AdvanceFixedTicks(1);
        Assert.Equal(1, places.CurrentPlace());
        Assert.Equal(1, c.Run.Place);

        BotRacer finished = race.Bots[0];
        // Raises the finish event while the bot still stands three units behind the player.
        finished.Controller.OnPathFinish.Invoke();
        BotRacer leading = race.Bots[1];
        leading.Root.Position = c.Player.Object.Position + places.CourseDirection * 3f;
        c.World.AdvanceFixedTicks(1);

        Assert.NotNull(race.FinishTime(finished.Controller));
        // The finished bot and the leading one are both ahead, so the player is third.
        Assert.Equal(3, places.CurrentPlace());
        Assert.Equal(3, c.Run.Place);
    }
}
