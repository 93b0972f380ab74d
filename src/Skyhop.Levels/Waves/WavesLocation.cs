/*
 * Describes the wave course in one shared descriptor, which WavesScene.Build hands to the level
 * kit to make the run whose signals start and stop the waves.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Waves;

/// <summary>The waves course.</summary>
public static class WavesLocation
{
    /// <summary>
    /// Settings is a lambda, so WavesScene.Settings is read when it is called, not while this
    /// descriptor is being initialised.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = WavesScene.Name,
        TitleKey = "location.waves",
        RunTitleKey = "waves.title",
        Build = WavesScene.Build,
        Settings = () => WavesScene.Settings,
        FastBuyMode = 2,
        OpenIndex = 4,
        Unlock = new UnlockPrice(600, CurrencyType.Coin, Advert: false),
        RecordSlot = 20,
        Sky = new SkyColours(new Color(0.15f, 0.55f, 0.95f), new Color(0.8f, 0.95f, 0.98f), 260f),
        Icon = "waves",
        Colour = Palette.Water,
    };
}
