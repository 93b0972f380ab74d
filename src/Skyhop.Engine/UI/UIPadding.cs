namespace Skyhop.Engine.UI;

/// <summary>Room kept inside a container's edges, in the container's units (the reference screen's pixels).</summary>
public readonly record struct UIPadding(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same room on every side.</summary>
    public static UIPadding All(float room) => new(room, room, room, room);

    /// <summary><paramref name="sides"/> on the left and right, <paramref name="ends"/> at the top and bottom.</summary>
    public static UIPadding Symmetric(float sides, float ends) => new(sides, ends, sides, ends);

    /// <summary>Left and right together.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top and bottom together.</summary>
    public float Vertical => Top + Bottom;
}
