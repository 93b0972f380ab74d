/*
 * Loads each course and counts how many decks go by without a checkpoint. The race courses are
 * listed by hand as deck names in running order, so a deck added to a scene is not counted until
 * it is added to Courses too. The tower numbers its checkpoints, so its test measures the distance
 * between those numbers instead.
 */
using Skyhop.Levels.Kit.Zones;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;
using Skyhop.Levels.Tower;

namespace Skyhop.Levels.Tests.Kit;

/// <summary>A fall costs at most three obstacles: a checkpoint every two or three decks on every race course and up the tower.</summary>
public sealed class CheckpointSpacingTests
{
    // scene -> its decks in the order the course takes them, the first the start
    public static TheoryData<string, string[]> Courses => new()
    {
        { PracticeScene.Name, ["Start", "Hop 1", "Hop 2", "Hop 3", "Shuttle", "Landing", "Wheel", "Spring Deck", "Ledge", "Wall Base", "Roof", "High Deck", "Dash Strip"] },
        { ParkourScene.Name, ["Start", "Hop 1", "Hop 2", "Wheel", "Stage 2", "Ledge", "Stage 3", "Roof", "Stage 4", "Dash Strip"] },
        { LavaScene.Name, ["Start", "Stone 1", "Stone 2", "Stone 3", "Ledge", "Raft", "Bank", "Bridge", "Basin Foot", "Step 1", "Step 2", "Step 3", "Step 4", "Deck"] },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void No_more_than_two_decks_lie_between_one_checkpoint_and_the_next(string scene, string[] decks)
    {
        using var c = new Location(scene);
        bool[] checkpoint = decks.Select(d => c.Scene.Find(d + " Checkpoint")?.GetComponent<Checkpoint>() is not null).ToArray();
        // A misspelt deck name would have read above as a deck without a checkpoint, so the names
        // are looked up on their own as well.
        Assert.All(decks, d => c.Find(d));
        Assert.True(checkpoint[0], "the start is a checkpoint");

        int between = 0;
        for (int i = 1; i < decks.Length; i++)
        {
            between = checkpoint[i] ? 0 : between + 1;
            // The count includes deck i itself. The last deck may reach 3, as two decks then lie
            // between it and the last checkpoint.
            Assert.True(between <= 2 || i == decks.Length - 1 && between <= 3, $"{decks[i]} is {between} decks past the last checkpoint");
        }
    }

    [Fact]
    public void The_tower_has_a_checkpoint_every_three_steps()
    {
        using var c = new Location(TowerScene.Name);
        int steps = TowerScene.Course(fly: false).Decks.Count - 1;
        int last = 0;
        for (int i = 1; i < steps; i++)
        {
            if (c.Scene.Find($"Checkpoint {i} Checkpoint") is not null)
            {
                // Counting from 0 for the start, checkpoints at 3 and 6 give 3 and 3; without the
                // one at 3 the distance is 6 and fails.
                Assert.InRange(i - last, 1, 3);
                last = i;
            }
        }
        Assert.InRange(steps - last, 1, 3);
    }
}
