/*
 * Checks when a run's result replaces the best one stored for its location. Offer compares by the
 * kind of result, lower being better for Time and Place and higher for Score, and a tie keeps the
 * old record. Best then reads the stored value back, or null when there is none.
 */
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Tower;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Tests.Kit.Locations;

public sealed class RunRecordsTests
{
    // kind of result, the stored best (null none), the new result; whether it becomes the record, the best after
    [Theory]
    [InlineData(ResultKind.Time, null, 42.5f, true, 42.5f)]
    [InlineData(ResultKind.Time, 40f, 42.5f, false, 40f)]
    [InlineData(ResultKind.Time, 40f, 39.9f, true, 39.9f)]
    [InlineData(ResultKind.Time, 40f, 40f, false, 40f)]
    [InlineData(ResultKind.Place, 2f, 1f, true, 1f)]
    [InlineData(ResultKind.Place, 2f, 2f, false, 2f)]
    [InlineData(ResultKind.Score, 10f, 12f, true, 12f)]
    [InlineData(ResultKind.Score, 10f, 8f, false, 10f)]
    [InlineData(ResultKind.Score, 10f, 10f, false, 10f)]
    [InlineData(ResultKind.Place, 3f, 4f, false, 3f)]
    public void A_result_becomes_the_record_only_when_it_beats_the_stored_one(ResultKind kind, float? stored, float result, bool record, float best)
    {
        var save = new DataSave();
        if (stored is { } s)
        {
            // The stored best goes in through Offer itself, which accepts any first result, so the
            // test needs no knowledge of the saved text's format.
            RunRecords.Offer(save, LavaLocation.Descriptor, kind, s);
        }

        Assert.Equal(record, RunRecords.Offer(save, LavaLocation.Descriptor, kind, result));
        Assert.Equal(best, RunRecords.Best(save, LavaLocation.Descriptor));
        // The record was offered for Lava only, so a value here would mean that two locations
        // share a slot.
        Assert.Null(RunRecords.Best(save, TowerLocation.Descriptor));
    }

    [Fact]
    public void A_text_slot_array_too_short_for_the_location_keeps_no_record_and_breaks_nothing()
    {
        // Four slots end at index 3, and Parkour's record has no place among them, so Offer must
        // refuse instead of writing past the end.
        var save = new DataSave { LStringArray = new string?[4] };

        Assert.False(RunRecords.Offer(save, ParkourLocation.Descriptor, ResultKind.Time, 30f));
        Assert.Null(RunRecords.Best(save, ParkourLocation.Descriptor));
    }
}
