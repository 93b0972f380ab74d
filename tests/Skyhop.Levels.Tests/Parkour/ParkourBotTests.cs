using Skyhop.Engine.Testing;
using Skyhop.Levels.Building.BotZones;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tests.Fixtures;
using Xunit.Abstractions;

namespace Skyhop.Levels.Tests.Parkour;

public sealed class ParkourBotTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var c = new Location(ParkourScene.Name);
        var race = c.World.FindObjectOfType<ParkourRace>()!;
        for (int s = 0; s < 40; s++)
        {
            c.World.AdvanceFrames(60, Location.Frame);
            output.WriteLine(s + ": " + string.Join(" | ", race.Bots.Select(b => $"{b.Object.Position} t{b.currentTargetIndex} f{b.GetComponent<BotRespawn>()!.Falls} c{b.isClimbing}")));
        }
    }
}
