using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.UI.Stats;

/// <summary>Shows the frame rate, smoothed over recent frames and rewritten once every 60 frames.</summary>
public sealed class FPSCounter : Component
{
    private const float Smoothing = 0.1f;
    private const int FramesPerUpdate = 60;

    public UIText? fpsText;

    private float deltaTime;

    protected override void Start()
    {
        deltaTime = 0f;
    }

    protected override void FrameTick()
    {
        deltaTime += (World.Time.UnscaledDeltaTime - deltaTime) * Smoothing;
        // Until some frame has taken time there is no rate to show (the first frame can be of zero length).
        if (World.Time.FrameCount % FramesPerUpdate != 0 || deltaTime <= 0f)
        {
            return;
        }
        // In floats, as the smoothed time is one: in doubles a float near a halfway rate reads just off it.
        float rate = MathF.Round(1f / deltaTime, MidpointRounding.ToEven);
        fpsText!.Text = "FPS: " + rate.ToString("F0", CultureInfo.InvariantCulture);
    }
}
