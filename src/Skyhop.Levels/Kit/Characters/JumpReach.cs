using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>
/// How far a running jump of a character carries, from its controller's tuning: the take-off speed, the
/// gravity of the jump and the speed in the air. Locations size their gaps by it.
/// </summary>
public static class JumpReach
{
    /// <summary>The highest a jump lifts the feet.</summary>
    public static float Height(PlayerController c)
    {
        float up = TakeOffSpeed(c);
        return up * up / (2f * Gravity(c));
    }

    /// <summary>
    /// The horizontal distance covered, at full air speed, from take-off until the feet come back down to
    /// <paramref name="rise"/> metres above the take-off height (0 when that height is out of reach).
    /// </summary>
    public static float Distance(PlayerController c, float rise)
    {
        float up = TakeOffSpeed(c);
        float g = Gravity(c);
        float square = up * up - 2f * g * rise;
        return square < 0f ? 0f : c.jumpSpeed * (up + MathF.Sqrt(square)) / g;
    }

    private static float TakeOffSpeed(PlayerController c) => c.jumpHeight * -2f * c.gravityJump;

    private static float Gravity(PlayerController c) => -c.gravityJump;
}
