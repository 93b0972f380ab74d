using System.Globalization;

namespace Skyhop.Game.Player.Controller;

/// <summary>The controller's debug readout of its four motion vectors.</summary>
public static class DebugText
{
    public static string Format(Vec3 desiredMove, Vec3 velocity, Vec3 platformMovement, Vec3 moved) =>
        "Speed: " + Vector(desiredMove)
        + "\nvelosity: " + Vector(velocity)
        + "\nSpeedPlatform: " + Vector(platformMovement)
        + "\nMoved: " + Vector(moved);

    /// <summary>"(x, y, z)" with two decimals and a point.</summary>
    public static string Vector(Vec3 v) => "(" + Number(v.X) + ", " + Number(v.Y) + ", " + Number(v.Z) + ")";

    private static string Number(float value)
    {
        string text = value.ToString("F2", CultureInfo.InvariantCulture);
        // A value that rounds to zero reads as zero, whatever its sign.
        return text == "-0.00" ? "0.00" : text;
    }
}
