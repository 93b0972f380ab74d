/*
 * Pins down LocationList.All, the list that the select screen, the book and the shared save slots
 * are all checked against. The theories repeat each location's expected values by hand and find
 * its descriptor by scene, so a changed flag, slot, mode or task kind fails in that scene's own
 * row. The facts hold the rules that span the list: card order, registration, text keys, and
 * unique flags and slots. Two tests need a running world: one registers the whole scene catalogue,
 * the other starts the Lava scene and reads its sky.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Locations;

/// <summary>The one list of locations, and everything read from it.</summary>
public sealed class LocationListTests
{
    // scene, the daily-task kinds only some locations count that it counts ("" for none)
    [Theory]
    [InlineData("Practice", "")]
    [InlineData("Parkour", "WinRace")]
    [InlineData("Tower", "FlyMetres")]
    [InlineData("TowerFly", "")]
    [InlineData("Lava", "")]
    [InlineData("Waves", "")]
    [InlineData("Football", "ScoreGoals")]
    [InlineData("Pier", "WinRace")]
    [InlineData("Island", "")]
    public void Each_location_says_which_location_only_tasks_it_counts(string scene, string kinds)
    {
        // Assert.Single fails on a missing scene and on a repeated one, so each row also proves
        // its scene name unique.
        LocationDescriptor location = Assert.Single(LocationList.All, l => l.Scene == scene);

        // A location with two kinds would need them in the row in the descriptor's order, joined
        // by a comma without a space.
        Assert.Equal(kinds, string.Join(",", location.Tasks));
        Assert.All(location.Tasks, kind => Assert.Contains(kind, DailyTaskPool.LocationKinds));
    }

    [Fact]
    public void Every_location_only_task_kind_is_counted_by_a_location_with_a_card()
    {
        // Listed is part of the condition because a kind counted only by a location without a
        // card, as TowerFly is, could not be reached from the select screen.
        Assert.All(DailyTaskPool.LocationKinds, kind => Assert.Contains(LocationList.All, l => l.Listed && l.Tasks.Contains(kind)));
    }

    // scene, its flag in LOpenLocation, its best result's slot in LStringArray, fast-buy mode, kind of result, card
    [Theory]
    [InlineData("Practice", 0, 16, 1, ResultKind.Time, true)]
    [InlineData("Parkour", 1, 17, 1, ResultKind.Place, true)]
    [InlineData("Tower", 2, 18, 3, ResultKind.Time, true)]
    [InlineData("TowerFly", -1, -1, 0, ResultKind.Time, false)]
    [InlineData("Lava", 3, 19, 1, ResultKind.Time, true)]
    [InlineData("Waves", 4, 20, 2, ResultKind.Time, true)]
    [InlineData("Football", 5, 21, 0, ResultKind.Score, true)]
    [InlineData("Pier", 6, 22, 4, ResultKind.Place, true)]
    [InlineData("Island", 7, 23, 0, ResultKind.Score, true)]
    public void Each_location_keeps_its_flag_record_slot_mode_and_result(string scene, int openIndex, int recordSlot, int mode, ResultKind result, bool card)
    {
        LocationDescriptor location = Assert.Single(LocationList.All, l => l.Scene == scene);

        // The -1 pair in the TowerFly row stands for no open flag and no record slot.
        Assert.Equal((openIndex, recordSlot, mode, result, card), (location.OpenIndex, location.RecordSlot, location.FastBuyMode, location.Result, location.Listed));
    }

    [Fact]
    public void The_select_screen_shows_the_listed_locations_in_the_lists_order()
    {
        Assert.Equal(
            ["Practice", "Parkour", "Tower", "Lava", "Waves", "Football", "Pier", "Island"],
            LocationTable.Entries.Select(e => e.Scene));
    }

    [Fact]
    public void Every_location_is_registered_and_can_be_looked_up_by_its_scene()
    {
        using var world = HeadlessWorld.Create(1);
        SceneCatalog.RegisterAll(world);
        LocationBook book = LocationBook.For(world);

        Assert.All(LocationList.All, l =>
        {
            Assert.True(world.Scenes.IsRegistered(l.Scene), l.Scene);
            // Same, not Equal: the book must hand out the list's own descriptor object.
            Assert.Same(l, book.Of(l.Scene));
        });
        // The hub is a scene but no location, so the lookup gives null.
        Assert.Null(book.Of("Hub"));
        Assert.Equal(LocationTable.Builds().Select(b => b.openLocationId), book.Builds().Select(b => b.openLocationId));
    }

    [Fact]
    public void Every_location_has_its_name_and_run_title_in_the_text_table_and_no_two_share_a_flag_or_slot()
    {
        Assert.All(LocationList.All, l => Assert.True(TextTable.Contains(l.TitleKey) && TextTable.Contains(l.RunTitle), l.Scene));
        Assert.Equal(LocationTable.Entries.Length, LocationTable.Entries.Select(e => e.OpenIndex).Distinct().Count());
        // Locations without a slot are dropped first, as two of them with -1 would otherwise look
        // like a clash.
        List<int> slots = LocationList.All.Where(l => l.RecordSlot >= 0).Select(l => l.RecordSlot).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
    }

    [Fact]
    public void The_run_puts_up_the_sky_its_location_describes()
    {
        using var c = new Location(LavaScene.Name);
        SkyLook sky = Assert.Single(c.World.FindObjectsOfType<SkyLook>());

        Assert.Equal(LavaLocation.Descriptor.Sky, new SkyColours(sky.Top, sky.Horizon, sky.FogDistance));
    }
}
