/*
 * Describes the pier race as data in one shared descriptor, which ties the scene's name and
 * builder to its texts, unlock price, task and look.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Pier;

/// <summary>The pier race.</summary>
public static class PierLocation
{
    /// <summary>
    /// Settings is a lambda, so PierScene.Settings is read at each call, while the other values are
    /// fixed once, when this field is initialised.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = PierScene.Name,
        TitleKey = "location.pier",
        RunTitleKey = "pier.title",
        Build = PierScene.Build,
        Settings = () => PierScene.Settings,
        FastBuyMode = 4,
        OpenIndex = 6,
        Unlock = new UnlockPrice(900, CurrencyType.Coin, Advert: false),
        RecordSlot = 22,
        Tasks = [TaskKind.WinRace],
        Sky = new SkyColours(new Color(0.14f, 0.18f, 0.42f), new Color(0.98f, 0.74f, 0.56f), 180f),
        Icon = "pier",
        Colour = Palette.Lemon,
    };
}
