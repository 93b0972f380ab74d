namespace Skyhop.Engine.UI;

/// <summary>Where a child sits in the room a container gives it along one axis.</summary>
public enum LayoutAlign
{
    /// <summary>At the top or the left.</summary>
    Start,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>At the bottom or the right.</summary>
    End,

    /// <summary>Filling the room (across a stack's axis only; along it, see <see cref="UILayoutItem.Grow"/>).</summary>
    Stretch,
}
