namespace Skyhop.Levels.Football;

/// <summary>What a bot of the other team does: chase the ball toward the player's goal, or guard its own.</summary>
public enum OpponentRole
{
    Striker,
    Keeper,
}
