using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>How one child of a <see cref="UIStack"/> takes its room, where it differs from the stack's own rule.</summary>
public sealed class UILayoutItem : Component
{
    /// <summary>
    /// Share of the stack's spare room along its axis: children with a weight split what the others leave
    /// in proportion to their weights, on top of their <see cref="Basis"/>. Zero keeps the child's own size.
    /// </summary>
    public float Grow;

    /// <summary>The size along the stack's axis a growing child starts from before its share is added.</summary>
    public float Basis;

    /// <summary>The child's place across the stack's axis; null follows the stack's <see cref="UIStack.Align"/>.</summary>
    public LayoutAlign? Align;
}
