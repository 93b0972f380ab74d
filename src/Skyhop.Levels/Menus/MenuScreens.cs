using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;

namespace Skyhop.Levels.Menus;

/// <summary>The menu screens the hub opens by name, and the settings every scene is loaded with.</summary>
public static class MenuScreens
{
    public static void RegisterAll(World world)
    {
        ScreenNavigator screens = ScreenNavigator.For(world);
        screens.Register(ShopScreen.Name, ShopScreen.Build);
        screens.Register(DailyTasksScreen.Name, DailyTasksScreen.Build);
        screens.Register(SettingsScreen.Name, SettingsScreen.Build);
        GameSettings.For(world);
    }
}
