using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Parkour;

public sealed class ParkourRunTests
{
    [Fact]
    public void A_scripted_race_reaches_the_finish_with_a_place_among_the_racers()
    {
        using var c = new Location(ParkourScene.Name);
        var pilot = ParkourScript.Race(c);
        bool done = pilot.Run(60 * 90);
        Assert.True(done, $"stuck at '{pilot.CurrentStep}' at {c.Player.Object.Position} after {pilot.FramesRun} frames");
        var race = c.World.FindObjectOfType<ParkourRace>()!;
        Assert.Equal(0, c.Respawn.Falls);
        Assert.InRange(c.Run.Place, 1, 4);
        Assert.Equal(4, race.Stage);
    }
}
