using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Football;
using Skyhop.Levels.Island;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Tower;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels;

/// <summary>
/// Every location of the game, in the order of the select screen and of the builds that open them one after
/// another. A new location is its folder and one line here.
/// </summary>
public static class LocationList
{
    public static readonly IReadOnlyList<LocationDescriptor> All =
    [
        PracticeLocation.Descriptor,
        ParkourLocation.Descriptor,
        TowerLocation.Descriptor,
        TowerLocation.Fly,
        LavaLocation.Descriptor,
        WavesLocation.Descriptor,
        FootballLocation.Descriptor,
        PierLocation.Descriptor,
        IslandLocation.Descriptor,
    ];
}
