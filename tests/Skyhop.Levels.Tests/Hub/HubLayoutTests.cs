/*
 * Loads the hub at several window sizes and checks that the character's figure stays inside its
 * panel.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Levels.Hub;
using Skyhop.Levels.Tests.Fixtures;

namespace Skyhop.Levels.Tests.Hub;

public sealed class HubLayoutTests
{
    // window width and height
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_character_stands_whole_inside_its_panel(int width, int height)
    {
        using var game = new SavedGame();
        // The size is set before the scene loads, so the hub is built for this window rather than
        // resized to it.
        game.World.Device.ScreenWidth = width;
        game.World.Device.ScreenHeight = height;
        SceneCatalog.RegisterAll(game.World);
        game.World.Scenes.Load(HubScene.Name);
        game.World.AdvanceSeconds(1f, MenuScreen.Frame);

        PreviewFigure.AssertInside(game.World.Scenes.ActiveScene.AllObjects().First(o => o.Name == "Character"));
    }
}
