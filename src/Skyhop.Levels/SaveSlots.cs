using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Menus.Settings;

namespace Skyhop.Levels;

/// <summary>
/// Every element of the save record's shared arrays and its owner, in one map: the settings' text slots, the
/// daily tasks, and each location's flag, best result and own slots (tower records, the island's buildings,
/// workers and plots) from its descriptor. The slots are the owners' own numbers, never positions in a list,
/// so reordering or adding a location moves no saved value.
/// </summary>
public static class SaveSlots
{
    public const string SettingsOwner = "settings";
    public const string DailyTasksOwner = "daily tasks";

    /// <summary>The map of the shipped game.</summary>
    public static SaveSlotMap Map() => MapWith(LocationList.All);

    /// <summary>The map with <paramref name="locations"/> as the game's locations.</summary>
    public static SaveSlotMap MapWith(IEnumerable<LocationDescriptor> locations) => new(
    [
        (SettingsOwner, GameSettings.Slots),
        (DailyTasksOwner, DailyTaskSlots.Slots),
        .. locations.Select(l => (l.Scene, l.Slots)),
    ]);
}
