using Skyhop.Engine.Core;
using Skyhop.Levels.BotRace;
using Skyhop.Levels.Building.Screens;
using Skyhop.Levels.FloorBots;
using Skyhop.Levels.Football;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Island;
using Skyhop.Levels.Lava;
using Skyhop.Levels.Menus;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Parkour;
using Skyhop.Levels.Pier;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Preview;
using Skyhop.Levels.Sandbox;
using Skyhop.Levels.Tower;
using Skyhop.Levels.Waves;

namespace Skyhop.Levels;

/// <summary>Every scene of the game by name, and the one the program opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = HubScene.Name;

    /// <summary>Registers every scene builder with <paramref name="world"/>.</summary>
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Register(PracticeScene.Name, PracticeScene.Build);
        world.Scenes.Register(BotRaceScene.Name, BotRaceScene.Build);
        world.Scenes.Register(FloorBotsScene.Name, FloorBotsScene.Build);
        world.Scenes.Register(PreviewScene.Name, PreviewScene.Build);
        world.Scenes.Register(LavaScene.Name, LavaScene.Build);
        world.Scenes.Register(WavesScene.Name, WavesScene.Build);
        world.Scenes.Register(FootballScene.Name, FootballScene.Build);
        world.Scenes.Register(PierScene.Name, PierScene.Build);
        world.Scenes.Register(IslandScene.Name, IslandScene.Build);
        world.Scenes.Register(ParkourScene.Name, ParkourScene.Build);
        world.Scenes.Register(TowerScene.Name, TowerScene.Build);
        world.Scenes.Register(TowerScene.FlyName, TowerScene.BuildFly);
        world.Scenes.Register(HubScene.Name, HubScene.Build);
        ScreenNavigator.For(world).Register(LocationSelectScreen.Name, LocationSelectScreen.Build);
        MenuScreens.RegisterAll(world);
    }
}
