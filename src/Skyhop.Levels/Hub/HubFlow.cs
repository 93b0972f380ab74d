using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Screens;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus.DailyTasks;
using Skyhop.Levels.Menus.LocationSelect;
using Skyhop.Levels.Menus.Settings;
using Skyhop.Levels.Menus.Shop;

namespace Skyhop.Levels.Hub;

/// <summary>
/// The hub's buttons: Play opens the location select, Shop, Daily tasks and Settings open their screens
/// over the plaza by name, Quit ends the game. A screen that is not in this build says so instead.
/// </summary>
public sealed class HubFlow : Component
{
    public Toast? Message;

    public void Play() => Open(LocationSelectScreen.Name);

    public void Shop() => Open(ShopScreen.Name);

    public void DailyTasks() => Open(DailyTasksScreen.Name);

    public void Settings() => Open(SettingsScreen.Name);

    public void Quit() => World.Quit();

    private void Open(string screen)
    {
        ScreenNavigator screens = ScreenNavigator.For(World);
        if (screens.Current is not null)
        {
            return;
        }
        if (!screens.IsRegistered(screen))
        {
            Message?.Show(GameTexts.For(World).Get("select.coming"), 2f);
            return;
        }
        screens.Open(screen);
    }
}
