using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Menus.LocationSelect;

/// <summary>
/// The cards of the select screen, read from <see cref="LocationList"/>: every location with a card, in the
/// order the player opens them, and the builds that open them one after another. Practice is open from the
/// start; each build opens the next location for its price, some for an advert.
/// </summary>
public static class LocationTable
{
    public static readonly LocationDescriptor[] Entries = LocationList.All.Where(l => l.Listed).ToArray();

    /// <summary>A fresh list of the builds for an <see cref="ExtraBuyBuildManager"/>.</summary>
    public static List<ExtraBuyBuild> Builds() => LocationUnlocks.Builds(Entries);

    /// <summary>The entry of <paramref name="scene"/>, or null for a scene that has no card.</summary>
    public static LocationDescriptor? Of(string scene) => Entries.FirstOrDefault(e => e.Scene == scene);

    public static LocationDescriptor? ByOpenIndex(int openIndex) => Entries.FirstOrDefault(e => e.OpenIndex == openIndex);
}
