namespace Skyhop.Levels.Football;

/// <summary>The two sides of a match: the player's and the bots'.</summary>
public enum Team
{
    Player,
    Bots,
}
