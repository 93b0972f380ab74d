/*
 * Describes the lava course as data, with LavaScene supplying its build method and settings.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;

namespace Skyhop.Levels.Lava;

/// <summary>The lava course.</summary>
public static class LavaLocation
{
    /// <summary>
    /// Settings is a lambda, so LavaScene.Settings is read when that is called, not while this
    /// initialises; Build only stores the method, which itself hands this descriptor to the run
    /// flow.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = LavaScene.Name,
        TitleKey = "location.lava",
        RunTitleKey = "lava.title",
        Build = LavaScene.Build,
        Settings = () => LavaScene.Settings,
        FastBuyMode = 1,
        OpenIndex = 3,
        Unlock = new UnlockPrice(400, CurrencyType.Coin, Advert: true),
        RecordSlot = 19,
        Sky = new SkyColours(new Color(0.22f, 0.1f, 0.14f), new Color(0.78f, 0.38f, 0.2f), 160f),
        Icon = "fuel",
        Colour = Palette.Hot,
    };
}
