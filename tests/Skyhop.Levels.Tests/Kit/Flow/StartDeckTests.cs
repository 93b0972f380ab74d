using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Flow;

/// <summary>The deck a run starts on is reached at once and is no checkpoint won: nothing cheers while the player waits there.</summary>
public sealed class StartDeckTests
{
    [Theory]
    [InlineData("Practice")]
    [InlineData("Parkour")]
    [InlineData("Tower")]
    [InlineData("TowerFly")]
    [InlineData("Lava")]
    [InlineData("Waves")]
    [InlineData("Football")]
    [InlineData("Pier")]
    [InlineData("Island")]
    public void Standing_at_the_start_says_no_checkpoint(string scene)
    {
        using var c = new Location(scene);
        MessageChannel channel = c.World.FindObjectOfType<MessageChannel>()!;
        var said = new List<string>();
        for (int frame = 0; frame < 300; frame++)
        {
            c.World.Step(Location.Frame);
            said.Add(channel.Text);
        }
        Assert.DoesNotContain("Checkpoint!", said);
        Assert.True(c.Respawn.CheckpointsReached <= 1, $"{c.Respawn.CheckpointsReached} checkpoints reached without a step");
    }
}
