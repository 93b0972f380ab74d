using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Flow;
using Skyhop.Levels.Kit.Screens;

namespace Skyhop.Desktop.Hosting;

/// <summary>
/// What the pause key does: it closes the menu screen on top first; in a run (or on the island) it pauses
/// with the scene's own panel, the one its on-screen button opens; elsewhere the program's panel shows.
/// </summary>
internal sealed class PauseKey
{
    private readonly World world;
    private readonly PauseMenu menu;
    private IPauseOwner? owner;
    private bool searched;

    public PauseKey(World world, PauseMenu menu)
    {
        this.world = world;
        this.menu = menu;
        world.Scenes.SceneLoaded += _ => searched = false;
    }

    /// <summary>Whether the game stands paused now, by either panel.</summary>
    public bool IsPaused => menu.IsPaused || Owner is { IsPaused: true };

    // Asked again after each scene load.
    private IPauseOwner? Owner
    {
        get
        {
            if (!searched)
            {
                owner = world.FindObjectOfType<IPauseOwner>();
                searched = true;
            }
            return owner;
        }
    }

    public void Press()
    {
        if (!menu.IsPaused && ScreenNavigator.For(world).Back())
        {
            return;
        }
        if (!menu.IsPaused && Owner is { } scene)
        {
            scene.TogglePause();
            return;
        }
        menu.Toggle();
    }
}
