/*
 * Paints the touch controls with plain Raylib shapes, taking positions, sizes and held state from
 * TouchControls for the given screen size. It keeps no state, and later shapes cover earlier ones,
 * so the order of calls is the layering.
 */
using Raylib_cs;
using Skyhop.Desktop.Input;
using Skyhop.Desktop.Ui;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Hosting;

/// <summary>Draws the on-screen stick and the jump and dash buttons, brighter while they are worked.</summary>
internal static class TouchControlsPainter
{
    public static void Draw(TouchControls touch, Vec2 screen)
    {
        Vec2 stick = touch.StickCenter(screen);
        float radius = touch.StickRadiusOn(screen);
        Raylib.DrawCircleV(stick, radius, new Raylib_cs.Color(255, 255, 255, 50));
        Raylib.DrawRing(stick, radius - 4f, radius, 0f, 360f, 48, new Raylib_cs.Color(255, 255, 255, 150));
        // Screen Y grows downwards, hence the negated stick Y. At full tilt the knob's centre sits
        // 0.6 of the radius out.
        Vec2 knob = stick + new Vec2(touch.Stick.X, -touch.Stick.Y) * radius * 0.6f;
        Raylib.DrawCircleV(knob, radius * 0.42f, new Raylib_cs.Color(255, 255, 255, (int)(touch.Stick == Vec2.Zero ? 150 : 210)));
        Button(touch.JumpCenter(screen), touch.JumpRadiusOn(screen), touch.JumpHeld, "jump", new Raylib_cs.Color(80, 200, 120, 255));
        Button(touch.DashCenter(screen), touch.DashRadiusOn(screen), touch.DashHeld, "dash", new Raylib_cs.Color(90, 160, 250, 255));
    }

    private static void Button(Vec2 center, float radius, bool held, string icon, Raylib_cs.Color color)
    {
        color.A = (byte)(held ? 240 : 170);
        // The shadow, 4 pixels lower, comes first so that the button covers all but its lower
        // edge.
        Raylib.DrawCircleV(center + new Vec2(0f, 4f), radius, new Raylib_cs.Color(0, 0, 0, 50));
        Raylib.DrawCircleV(center, radius, color);
        Raylib.DrawRing(center, radius - 3f, radius, 0f, 360f, 48, new Raylib_cs.Color(255, 255, 255, 190));
        // A square this wide has its corners about 0.71 of the radius from the centre, inside the
        // circle.
        float side = radius * 1.0f;
        IconPainter.Draw(icon, new Rectangle(center.X - side / 2f, center.Y - side / 2f, side, side), new EngineColor(1f, 1f, 1f, 0.95f));
    }
}
