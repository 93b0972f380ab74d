/*
 * Guards the map that gives each index of the save record's shared arrays to one owner, so that
 * locations can be added or reordered without touching a player's saved values. The tests check
 * known owners, check that the claimed slots fit the arrays of a new DataSave, and check that a
 * second claim on a slot is refused. The longest one writes results and open flags through one
 * list, then reads them back through a reordered list with a newcomer.
 */
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Tests.Locations;

/// <summary>The one map of the save record's shared slots.</summary>
public sealed class SaveSlotsTests
{
    // array, index; its owner (null: free)
    [Theory]
    [InlineData(SaveArray.LStringArray, 0, "settings")]
    [InlineData(SaveArray.LStringArray, 3, "settings")]
    [InlineData(SaveArray.LStringArray, 4, "settings")]
    [InlineData(SaveArray.LStringArray, 5, null)]
    [InlineData(SaveArray.LStringArray, 16, "Practice")]
    [InlineData(SaveArray.LStringArray, 17, "Parkour")]
    [InlineData(SaveArray.LStringArray, 20, "Waves")]
    [InlineData(SaveArray.LStringArray, 23, "Island")]
    [InlineData(SaveArray.LOpenLocation, 0, "Practice")]
    [InlineData(SaveArray.LOpenLocation, 6, "Pier")]
    [InlineData(SaveArray.LOpenLocation, 8, null)]
    [InlineData(SaveArray.LOpenLocation, 40, "Island")]
    [InlineData(SaveArray.LDailyTask, 0, "daily tasks")]
    [InlineData(SaveArray.LDailyTask, 9, "daily tasks")]
    [InlineData(SaveArray.LDailyTask, 10, null)]
    [InlineData(SaveArray.LRecordTower, 0, "Tower")]
    [InlineData(SaveArray.LRecordTowerFly, 0, "TowerFly")]
    [InlineData(SaveArray.LLevelsTycoon, 0, "Island")]
    [InlineData(SaveArray.LWorkersTycoon, 0, "Island")]
    public void Each_shared_slot_has_its_one_owner(SaveArray array, int index, string? owner)
    {
        // A location can own more than its flag and record slot: Island's open flag is index 7,
        // yet index 40 of the same array is its own too, while 8 between them is free.
        Assert.Equal(owner, SaveSlots.Map().Owner(array, index));
    }

    [Fact]
    public void Every_slot_of_the_map_fits_in_a_fresh_record()
    {
        var save = new DataSave();
        SaveSlotMap map = SaveSlots.Map();
        // Needs an entry for each SaveArray value: the last check walks the whole enum, and a
        // value missing here would throw on lookup.
        var lengths = new Dictionary<SaveArray, int>
        {
            [SaveArray.LStringArray] = save.LStringArray.Length,
            [SaveArray.LOpenLocation] = save.LOpenLocation.Length,
            [SaveArray.LDailyTask] = save.LDailyTask.Length,
            [SaveArray.LRecordTower] = save.LRecordTower.Length,
            [SaveArray.LRecordTowerFly] = save.LRecordTowerFly.Length,
            [SaveArray.LLevelsTycoon] = save.LLevelsTycoon.Length,
            [SaveArray.LWorkersTycoon] = save.LWorkersTycoon.Length,
        };

        // InRange includes both ends, hence the length minus one.
        Assert.All(LocationList.All.SelectMany(l => l.Slots), slot => Assert.InRange(slot.Index, 0, lengths[slot.Array] - 1));
        // Stricter than fitting: each array must still have a free index inside its length, so
        // there is room for one more claim.
        Assert.All(Enum.GetValues<SaveArray>(), array => Assert.True(map.FirstFree(array) < lengths[array], array.ToString()));
    }

    [Fact]
    public void Reordering_the_locations_and_adding_one_moves_no_saved_value_of_another()
    {
        // Every location has a best result and every other one is open, as written by the shipped game.
        var save = new DataSave();
        LocationDescriptor[] listed = LocationList.All.Where(l => l.Listed).ToArray();
        for (int i = 0; i < listed.Length; i++)
        {
            // Each location gets a different result, from 10 for Practice to 17 for Island, so a
            // value read from a neighbour's slot would show.
            RunRecords.Offer(save, listed[i], listed[i].Result, 10f + i);
            if (i % 2 == 1)
            {
                LocationUnlocks.Open(save, listed[i].OpenIndex);
            }
        }
        List<ExtraBuyBuild> buildsBefore = LocationUnlocks.Builds(LocationList.All);
        // Recorded and not worked out from the loop above, because IsOpen also takes the builds
        // into account and not just the saved flag.
        bool[] openBefore = listed.Select(l => LocationUnlocks.IsOpen(l, save, buildsBefore)).ToArray();

        // The newcomer's indices must come from the map as it stands without it. Its open flag
        // becomes 8, the first after the eight in use; its record slot is searched from 16, which
        // passes over lower free ones such as 5.
        SaveSlotMap before = SaveSlots.Map();
        LocationDescriptor added = new()
        {
            Scene = "Meadow",
            TitleKey = "location.practice",
            Build = _ => { },
            OpenIndex = before.FirstFree(SaveArray.LOpenLocation),
            Unlock = new UnlockPrice(50, CurrencyType.Coin, Advert: false),
            RecordSlot = before.FirstFree(SaveArray.LStringArray, from: 16),
        };
        // With the newcomer in front and the other nine reversed, each old location changes
        // position (Practice goes from 0 to 9), so a slot derived from list position would be
        // caught.
        LocationDescriptor[] reordered = [added, .. LocationList.All.Reverse()];
        SaveSlotMap after = SaveSlots.MapWith(reordered);
        List<ExtraBuyBuild> buildsAfter = LocationUnlocks.Builds(reordered);

        Assert.All(LocationList.All, l => Assert.Equal(before.Of(l.Scene), after.Of(l.Scene)));
        for (int i = 0; i < listed.Length; i++)
        {
            LocationDescriptor same = reordered.Single(l => l.Scene == listed[i].Scene);
            // Read through the descriptor from the reordered list, but from the same save that was
            // written before the change.
            Assert.Equal(10f + i, RunRecords.Best(save, same));
            Assert.Equal(openBefore[i], LocationUnlocks.IsOpen(same, save, buildsAfter));
        }
        // The newcomer must start with no result and shut; anything else would mean it had picked
        // up a slot already written.
        Assert.Null(RunRecords.Best(save, added));
        Assert.False(LocationUnlocks.IsOpen(added, save, buildsAfter));
    }

    [Theory]
    [InlineData(SaveArray.LStringArray, 17, "Parkour")]
    [InlineData(SaveArray.LStringArray, 2, "settings")]
    [InlineData(SaveArray.LOpenLocation, 41, "Island")]
    [InlineData(SaveArray.LDailyTask, 4, "daily tasks")]
    public void A_location_claiming_a_slot_that_has_an_owner_is_refused_naming_both(SaveArray array, int index, string owner)
    {
        // Claims its slot through OwnSlots and leaves the open flag and record slot unset, so the
        // disputed index is the one given by the row.
        LocationDescriptor greedy = new()
        {
            Scene = "Greedy",
            TitleKey = "location.practice",
            Build = _ => { },
            Settings = () => new LocationSettings(),
            OwnSlots = [new SaveSlot(array, index, "something")],
        };

        // The real list goes in whole with the greedy one last, so the rightful owner is already
        // part of the list when the clash is found.
        var refused = Assert.Throws<ArgumentException>(() => SaveSlots.MapWith([.. LocationList.All, greedy]));
        Assert.Contains(owner, refused.Message);
        Assert.Contains("Greedy", refused.Message);
    }
}
