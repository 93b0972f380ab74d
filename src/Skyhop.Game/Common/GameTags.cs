namespace Skyhop.Game.Common;

/// <summary>Object tags the game's components look for.</summary>
public static class GameTags
{
    /// <summary>Marks the player character's collider.</summary>
    public const string Player = "Player";
}
