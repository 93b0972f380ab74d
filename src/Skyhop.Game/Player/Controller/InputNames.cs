namespace Skyhop.Game.Player.Controller;

/// <summary>The joystick layer's axis and button names the game reads.</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Jump = "Jump";
    public const string Dash = "Dash";
    public const string LookX = "MMouse X";
    public const string LookY = "MMouse Y";
    public const string PointerX = "Mouse X";
}
