using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Progress.WorldTime;
using Skyhop.Levels;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.DailyTasks;

namespace Skyhop.Desktop.Tests.Ui;

/// <summary>
/// A menu screen as a player with some progress sees it, built without a window: a save in its language
/// with two builds bought and a large balance, the screen opened over a plain hub at a window size.
/// </summary>
internal static class HeadlessMenu
{
    public const float Frame = 1f / 60f;

    /// <summary>Writes the save both a headless world and the program read from <paramref name="folder"/>.</summary>
    public static void WriteSave(string folder, string language)
    {
        using World world = HeadlessWorld.Create(dataDirectory: folder);
        var save = new DataSave();
        save.Bind(world);
        save.LOpenLocation[1] = true;
        save.LOpenLocation[2] = true;
        save.LTotalCoin = 123456;
        save.LStringArray[0] = language;
        save.SetData();
    }

    /// <summary>A world on <paramref name="folder"/> (its save written first) showing <paramref name="screen"/> on a window of the given size.</summary>
    public static World Open(string folder, string screen, string language, int width, int height)
    {
        WriteSave(folder, language);
        World world = HeadlessWorld.Create(3, dataDirectory: folder);
        world.Device.ScreenWidth = width;
        world.Device.ScreenHeight = height;
        SceneCatalog.RegisterAll(world);
        world.Scenes.Register("Hub", scene => scene.CreateObject("Plaza"));
        world.Scenes.Load("Hub");
        // Offline at once (a port nothing listens on), so the daily tasks are drawn for the device's date.
        world.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == DailyTasksScreen.Name && world.FindObjectOfType<WorldDateTime>() is { } clock)
            {
                clock.ServiceAddress = "http://127.0.0.1:1";
                world.FindObjectOfType<DailyTasksFlow>()!.DateWaitSeconds = 0.1f;
            }
        };
        ScreenNavigator.For(world).Open(screen);
        world.AdvanceSeconds(0.5f, Frame);
        for (int frame = 0; frame < 2000 && world.FindObjectOfType<DailyTasksFlow>() is { Source: DateSource.Checking }; frame++)
        {
            world.Step(Frame);
            Thread.Sleep(1);
        }
        return world;
    }
}
