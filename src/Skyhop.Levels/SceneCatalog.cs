using Skyhop.Engine.Core;
using Skyhop.Levels.BotRace;
using Skyhop.Levels.Kit.Locations;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.FloorBots;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Preview;
using Skyhop.Levels.Sandbox;

namespace Skyhop.Levels;

/// <summary>Every scene of the game by name (the locations from <see cref="LocationList"/>), and the one the program opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = HubScene.Name;

    /// <summary>Registers every scene builder with <paramref name="world"/>.</summary>
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Register(BotRaceScene.Name, BotRaceScene.Build);
        world.Scenes.Register(FloorBotsScene.Name, FloorBotsScene.Build);
        world.Scenes.Register(PreviewScene.Name, PreviewScene.Build);
        world.Scenes.Register(HubScene.Name, HubScene.Build);
        LocationBook book = LocationBook.For(world);
        foreach (LocationDescriptor location in LocationList.All)
        {
            world.Scenes.Register(location.Scene, location.Build);
            book.Add(location);
        }
        ScreenNavigator.For(world).Register(LocationSelectScreen.Name, LocationSelectScreen.Build);
        MenuScreens.RegisterAll(world);
    }
}
