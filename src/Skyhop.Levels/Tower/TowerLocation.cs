using Skyhop.Engine.Rendering;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Levels.Kit;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Progress;

namespace Skyhop.Levels.Tower;

/// <summary>The tower climb, and the jetpack tower that follows it (a scene with no card of its own).</summary>
public static class TowerLocation
{
    public static readonly LocationDescriptor Descriptor = new()
    {
        Scene = TowerScene.Name,
        TitleKey = "location.tower",
        RunTitleKey = "tower.title",
        Build = TowerScene.Build,
        Settings = () => TowerScene.Settings(fly: false),
        FastBuyMode = 3,
        OpenIndex = 2,
        Unlock = new UnlockPrice(250, CurrencyType.Coin, Advert: false),
        RecordSlot = 18,
        OwnSlots = [new SaveSlot(SaveArray.LRecordTower, TowerFlow.RecordSlot, "best climb, hundredths")],
        // The jetpack tower follows the climb and has no card of its own: its metres count while the tower is open.
        Tasks = [TaskKind.FlyMetres],
        Icon = "clock",
        Colour = Palette.Lilac,
    };

    public static readonly LocationDescriptor Fly = new()
    {
        Scene = TowerScene.FlyName,
        TitleKey = "location.tower",
        RunTitleKey = "tower.fly.title",
        Build = TowerScene.BuildFly,
        Settings = () => TowerScene.Settings(fly: true),
        OwnSlots = [new SaveSlot(SaveArray.LRecordTowerFly, TowerFlow.RecordSlot, "best climb, hundredths")],
        Icon = "clock",
        Colour = Palette.Lilac,
    };
}
