/*
 * Describes the parkour race as a single shared descriptor, which ParkourScene.Build passes to the
 * kit's RunFlow and which points back to that scene for its name, build method and settings.
 */
using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Parkour;

/// <summary>The parkour race against bots.</summary>
public static class ParkourLocation
{
    /// <summary>
    /// Settings is a lambda, so ParkourScene.Settings is read when it is called, not while this
    /// field is initialised.
    /// </summary>
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = ParkourScene.Name,
        TitleKey = "location.parkour",
        RunTitleKey = "parkour.title",
        Build = ParkourScene.Build,
        Settings = () => ParkourScene.Settings,
        FastBuyMode = 1,
        OpenIndex = 1,
        Unlock = new UnlockPrice(100, CurrencyType.Coin, Advert: true),
        RecordSlot = 17,
        Tasks = [TaskKind.WinRace],
        Sky = new SkyColours(Color.FromBytes(86, 150, 235), Color.FromBytes(200, 232, 255)),
        Icon = "dash",
        Colour = Palette.Coral,
    };
}
