/*
 * Plays a practice run with one Shield in stock and drops the character off the course twice, to
 * tell the shielded return from the plain respawn. The stock must be filled before the countdown
 * is skipped, because the held items are checked right after it.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Items;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Kit.Items;

public sealed class RunItemsTests
{
    private static void WalkOffTheSide(Location c, int falls)
    {
        c.World.Input.SetAxis("Horizontal", 1f);
        // The falls argument is the run's total, not the number for this walk, so the second call
        // passes 2. The 600 ends the wait if no fall comes.
        c.StepWhile(() => c.Respawn.Falls < falls, 600);
        c.World.Input.SetAxis("Horizontal", 0f);
        c.World.AdvanceFrames(2, Location.Frame);
    }

    [Fact]
    public void A_shield_held_for_the_run_turns_the_first_fall_into_a_return_to_firm_footing_and_the_next_is_a_plain_respawn()
    {
        using var c = new Location(PracticeScene.Name);
        TotalSave.Instance(c.World)!.saveData.LBuyTemporaryItems[(int)TemporaryItem.Shield] = 1;
        c.SkipCountdown();
        HeldItems held = c.Find("Level Flow").GetComponent<HeldItems>()!;
        Assert.Equal([TemporaryItem.Shield], held.InRun);
        // Four metres on from the start checkpoint, then sideways off the edge into the water.
        c.Player.Object.Position = PracticeScene.Course().Start.TopCentre + new Vec3(0f, 0.05f, 4f);
        c.World.AdvanceSeconds(0.5f, Location.Frame);

        WalkOffTheSide(c, falls: 1);
        // The walk changes only X, so Z near 4 and X above 2 mean the edge; a return to the
        // checkpoint would give the start's centre instead.
        Assert.Equal(4f, c.Player.Object.Position.Z, 0.3f);
        Assert.True(c.Player.Object.Position.X > 2f, $"back at {c.Player.Object.Position}, not at the edge it left");
        Assert.Empty(held.InRun);

        WalkOffTheSide(c, falls: 2);
        Assert.Equal(PracticeScene.Course().Start.Centre.Z, c.Player.Object.Position.Z, 0.3f);
        Assert.Equal(PracticeScene.Course().Start.Centre.X, c.Player.Object.Position.X, 0.3f);
    }
}
