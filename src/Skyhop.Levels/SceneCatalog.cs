using Skyhop.Engine.Core;
using Skyhop.Levels.Football;
using Skyhop.Levels.Practice;
using Skyhop.Levels.Preview;
using Skyhop.Levels.Sandbox;

namespace Skyhop.Levels;

/// <summary>Every scene of the game by name, and the one the program opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = PracticeScene.Name;

    /// <summary>Registers every scene builder with <paramref name="world"/>.</summary>
    public static void RegisterAll(World world)
    {
        world.Scenes.Register(SandboxScene.Name, SandboxScene.Build);
        world.Scenes.Register(PracticeScene.Name, PracticeScene.Build);
        world.Scenes.Register(PreviewScene.Name, PreviewScene.Build);
        world.Scenes.Register(FootballScene.Name, FootballScene.Build);
    }
}
