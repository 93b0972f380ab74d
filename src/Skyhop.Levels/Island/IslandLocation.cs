using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Building;
using Skyhop.Levels.Building.Locations;
using Skyhop.Engine.Audio;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Building.Flow;
using Skyhop.Levels.Building.Progress;

namespace Skyhop.Levels.Island;

/// <summary>The island tycoon: no run of the kit, its buildings, workers and plots in the save record.</summary>
public static class IslandLocation
{
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = IslandScene.Name,
        TitleKey = "location.island",
        RunTitleKey = "island.title",
        Build = IslandScene.Build,
        Settings = () => new LocationSettings
        {
            StartEvent = nameGameEvent.start_island,
            LevelNumber = IslandFlow.LevelNumber,
            Result = ResultKind.Score,
            Music = MusicNames.Island,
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
