using Skyhop.Engine.Core;
using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Levels.Kit.Locations;

/// <summary>
/// The locations of a world, as the scene catalog registered them: the finish card and the select screen look
/// a location up here by its scene. One per world.
/// </summary>
public sealed class LocationBook
{
    private readonly List<LocationDescriptor> locations = new();

    private LocationBook()
    {
    }

    public static LocationBook For(World world) => world.Services.Get(() => new LocationBook());

    /// <summary>Every location in the order of the select screen.</summary>
    public IReadOnlyList<LocationDescriptor> All => locations;

    /// <summary>The locations that have a card, in their order.</summary>
    public IEnumerable<LocationDescriptor> Listed => locations.Where(l => l.Listed);

    /// <summary>Keeps <paramref name="location"/>; a scene already kept is replaced.</summary>
    public void Add(LocationDescriptor location)
    {
        locations.RemoveAll(l => l.Scene == location.Scene);
        locations.Add(location);
    }

    /// <summary>The location of <paramref name="scene"/>, or null for a scene that is not one.</summary>
    public LocationDescriptor? Of(string scene) => locations.FirstOrDefault(l => l.Scene == scene);

    public LocationDescriptor? ByOpenIndex(int openIndex) => Listed.FirstOrDefault(l => l.OpenIndex == openIndex);

    /// <summary>A fresh list of the builds for an <see cref="ExtraBuyBuildManager"/>, in the locations' order.</summary>
    public List<ExtraBuyBuild> Builds() => LocationUnlocks.Builds(locations);
}
