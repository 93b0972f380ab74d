namespace Skyhop.Levels.Menus.Settings;

/// <summary>The actions whose keys can be changed.</summary>
public enum KeyAction
{
    Move,
    Jump,
    Dash,
}
