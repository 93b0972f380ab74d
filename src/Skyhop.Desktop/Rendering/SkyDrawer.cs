/*
 * Paints the backdrop in screen space: it clears the frame to the horizon colour, finds the
 * horizon's screen row, then covers the part above with a gradient and, higher up, flat sky
 * colour. It clears everything, so it must run before the scene is drawn.
 */
using Raylib_cs;

namespace Skyhop.Desktop.Rendering;

/// <summary>The sky behind everything: deep blue overhead fading to the pale horizon, which follows the camera's pitch.</summary>
internal sealed class SkyDrawer
{
    private readonly Lighting lighting;

    public SkyDrawer(Lighting lighting)
    {
        this.lighting = lighting;
    }

    public void Draw(CameraView view)
    {
        int width = (int)view.Screen.X;
        int height = (int)view.Screen.Y;
        Raylib.ClearBackground(Colors.ToRaylib(lighting.Horizon));
        Vec3 flat = new(view.Forward.X, 0f, view.Forward.Z);
        float horizon = height * 0.5f;
        if (flat.LengthSquared() > 1e-6f && view.TryProject(view.Position + Vec3.Normalize(flat) * 10000f, out Vec2 onScreen))
        {
            horizon = onScreen.Y;
        }
        else if (view.Forward.Y > 0f)
        {
            // Without a projected horizon, an upward view puts it far below the screen: top
            // becomes 1.4 heights, so the flat fill covers everything.
            horizon = height * 2f;
        }
        float span = height * 0.6f;
        int top = (int)(horizon - span);
        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, width, top, Colors.ToRaylib(lighting.SkyTop));
        }
        Raylib.DrawRectangleGradientV(0, top, width, (int)span, Colors.ToRaylib(lighting.SkyTop), Colors.ToRaylib(lighting.Horizon));
    }
}
