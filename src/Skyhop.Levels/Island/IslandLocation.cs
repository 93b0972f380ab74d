/*
 * Registers the island as a location through a single descriptor, which ties the scene's builder
 * to its run settings, unlock price and save slots. The rules themselves live in IslandFlow and
 * the building count in IslandEconomy.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Engine.Audio;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Island;

/// <summary>The island tycoon: an open-ended run, its buildings, workers and plots in the save record.</summary>
public static class IslandLocation
{
    /// <summary>
    /// Settings is a delegate, so each call makes a new LocationSettings. FinishCoins is zero, as
    /// coins reach the balance through IslandFlow's deliveries and pickups. The slot ranges take
    /// their length from IslandEconomy.BuildingCount: with four buildings, levels and workers cover
    /// indices 0 to 3, and plot flags start at TycoonRecord.FirstPlotFlag. Adding a building
    /// lengthens them all, so the indices that follow must be free.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = IslandScene.Name,
        TitleKey = "location.island",
        RunTitleKey = "island.title",
        Build = IslandScene.Build,
        // No countdown and no finish line: the goal is greeted with a card, and the visit goes on.
        Settings = () => new LocationSettings
        {
            GoalKey = "island.goal",
            GoalSeconds = 6f,
            StartEvent = nameGameEvent.start_island,
            FinishEvent = nameGameEvent.start_island,
            LevelNumber = IslandFlow.LevelNumber,
            Result = ResultKind.Score,
            CountdownSeconds = 0f,
            FinishCoins = 0,
            Music = MusicNames.Island,
            OpenEnded = true,
            FinishTitleKey = "island.goal_done",
        },
        FastBuyMode = 0,
        OpenIndex = 7,
        Unlock = new UnlockPrice(10, CurrencyType.Crystal, Advert: true),
        RecordSlot = 23,
        OwnSlots =
        [
            .. SaveSlot.Range(SaveArray.LLevelsTycoon, 0, IslandEconomy.BuildingCount, "building level"),
            .. SaveSlot.Range(SaveArray.LWorkersTycoon, 0, IslandEconomy.BuildingCount, "building workers"),
            .. SaveSlot.Range(SaveArray.LOpenLocation, TycoonRecord.FirstPlotFlag, IslandEconomy.BuildingCount, "plot opened by a build"),
        ],
        Icon = "coin",
        Colour = Palette.Gold,
    };
}
