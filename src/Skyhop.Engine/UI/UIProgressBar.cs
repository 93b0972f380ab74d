using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>A bar whose fill element grows from the left with <see cref="Value"/> (0 empty, 1 full).</summary>
public sealed class UIProgressBar : Component
{
    public float Value = 1f;

    public UIRect? Fill;

    /// <summary>Width of the fill when full.</summary>
    public float FullWidth = 200f;

    /// <summary>Sets <see cref="Value"/> and sizes the fill at once.</summary>
    public void Show(float value)
    {
        Value = value;
        LateFrameTick();
    }

    /// <summary>Sizes the fill; run by the loop after the frame tick.</summary>
    protected internal override void LateFrameTick()
    {
        if (Fill is not null)
        {
            Fill.SizeDelta = new Vec2(FullWidth * Math.Clamp(Value, 0f, 1f), Fill.SizeDelta.Y);
        }
    }
}
