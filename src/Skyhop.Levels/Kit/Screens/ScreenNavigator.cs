using Skyhop.Engine.Core;

namespace Skyhop.Levels.Kit.Screens;

/// <summary>
/// Menu screens by name (the shop, daily tasks, settings, location select...): each is a small scene of
/// its own, opened over whatever is showing and closed again with <see cref="Back"/>, most recent first.
/// A full scene change closes them all. One per world.
/// </summary>
public sealed class ScreenNavigator
{
    private readonly World world;
    private readonly List<OpenScreen> open = new();

    private ScreenNavigator(World world)
    {
        this.world = world;
        world.Scenes.SceneLoaded += scene =>
        {
            foreach (OpenScreen screen in open.Where(s => s.Name == scene.Name))
            {
                screen.Loaded = true;
            }
        };
    }

    /// <summary>The screens open now (or opening at the end of this frame), the one on top last.</summary>
    public IReadOnlyList<string> OpenScreens
    {
        get
        {
            Forget();
            return open.Select(s => s.Name).ToArray();
        }
    }

    /// <summary>The screen on top, or null when none is open.</summary>
    public string? Current => OpenScreens.LastOrDefault();

    /// <summary>The world's navigator, made on first use.</summary>
    public static ScreenNavigator For(World world) => world.Services.Get(() => new ScreenNavigator(world));

    /// <summary>Registers (or replaces) the screen called <paramref name="name"/>; <paramref name="build"/> fills its scene.</summary>
    public void Register(string name, Action<Scene> build) => world.Scenes.Register(name, build);

    /// <summary>Whether a screen called <paramref name="name"/> can be opened.</summary>
    public bool IsRegistered(string name) => world.Scenes.IsRegistered(name);

    /// <summary>
    /// Opens the screen over what is showing (at the end of the frame when asked during one). A screen
    /// already open is built afresh on top. An unknown name is logged and nothing opens.
    /// </summary>
    public void Open(string name)
    {
        if (!world.Scenes.IsRegistered(name))
        {
            world.Log.Warning($"There is no screen called '{name}'.");
            return;
        }
        Forget();
        if (open.RemoveAll(s => s.Name == name) > 0)
        {
            world.Scenes.Unload(name);
        }
        open.Add(new OpenScreen(name));
        world.Scenes.Load(name, SceneLoadMode.Additive);
    }

    /// <summary>Closes the screen on top; false when no screen was open.</summary>
    public bool Back()
    {
        Forget();
        if (open.Count == 0)
        {
            return false;
        }
        string top = open[^1].Name;
        open.RemoveAt(open.Count - 1);
        world.Scenes.Unload(top);
        return true;
    }

    // Screens that were loaded and are gone went with a full scene change.
    private void Forget() => open.RemoveAll(s => s.Loaded && world.Scenes.Find(s.Name) is null);

    private sealed class OpenScreen(string name)
    {
        public string Name { get; } = name;

        public bool Loaded { get; set; }
    }
}
