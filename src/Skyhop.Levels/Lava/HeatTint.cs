using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Lava;

/// <summary>
/// A red tint over the screen while the character is close above lava: each heat volume entered adds to
/// it and each one left takes away, and the tint eases in and out rather than snapping.
/// </summary>
public sealed class HeatTint : Component
{
    public UIPanel? Panel;

    /// <summary>Opacity of the tint when fully shown.</summary>
    public float Strength = 0.28f;

    /// <summary>Seconds to ease fully in or out.</summary>
    public float EaseSeconds = 0.35f;

    private int near;

    public bool Hot => near > 0;

    public float Opacity { get; private set; }

    public void Enter() => near++;

    public void Exit() => near = Math.Max(0, near - 1);

    protected override void FrameTick()
    {
        float step = World.Time.UnscaledDeltaTime / Math.Max(EaseSeconds, 1e-3f);
        Opacity = Math.Clamp(Opacity + (Hot ? step : -step), 0f, 1f);
        if (Panel is not null)
        {
            Panel.Color = Panel.Color with { A = Strength * Opacity };
        }
    }
}
