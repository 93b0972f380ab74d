using Raylib_cs;
using Skyhop.Desktop.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Ui;

/// <summary>Small 2D drawing helpers in a unit box: coordinates from 0 to 1 inside a target rectangle.</summary>
internal readonly struct Shapes2D
{
    private readonly Rectangle box;
    private readonly EngineColor tint;

    public Shapes2D(Rectangle box, EngineColor tint)
    {
        this.box = box;
        this.tint = tint;
    }

    public float Unit => Math.Min(box.Width, box.Height);

    /// <summary>A point of the unit box, kept square and centred in the rectangle.</summary>
    public Vec2 At(float x, float y)
    {
        float side = Unit;
        return new Vec2(box.X + (box.Width - side) / 2f + x * side, box.Y + (box.Height - side) / 2f + y * side);
    }

    public Raylib_cs.Color Paint(byte r, byte g, byte b, byte a = 255) =>
        Colors.ToRaylib(Colors.Tint(new EngineColor(r / 255f, g / 255f, b / 255f, a / 255f), tint));

    public void Circle(float x, float y, float radius, Raylib_cs.Color color) =>
        Raylib.DrawCircleV(At(x, y), radius * Unit, color);

    public void Ring(float x, float y, float inner, float outer, float fromDegrees, float toDegrees, Raylib_cs.Color color) =>
        Raylib.DrawRing(At(x, y), inner * Unit, outer * Unit, fromDegrees, toDegrees, 32, color);

    public void Rect(float x, float y, float w, float h, float roundness, Raylib_cs.Color color)
    {
        Vec2 p = At(x, y);
        Raylib.DrawRectangleRounded(new Rectangle(p.X, p.Y, w * Unit, h * Unit), roundness, 8, color);
    }

    /// <summary>A filled triangle in any winding.</summary>
    public void Triangle(Vec2 a, Vec2 b, Vec2 c, Raylib_cs.Color color)
    {
        Vec2 pa = At(a.X, a.Y), pb = At(b.X, b.Y), pc = At(c.X, c.Y);
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0f)
        {
            (pb, pc) = (pc, pb);
        }
        Raylib.DrawTriangle(pa, pb, pc, color);
    }

    /// <summary>A filled convex or star-shaped polygon, as a fan from <paramref name="center"/>.</summary>
    public void Fan(Vec2 center, IReadOnlyList<Vec2> rim, Raylib_cs.Color color)
    {
        for (int i = 0; i < rim.Count; i++)
        {
            Triangle(center, rim[i], rim[(i + 1) % rim.Count], color);
        }
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Raylib_cs.Color color) =>
        Raylib.DrawLineEx(At(x0, y0), At(x1, y1), thickness * Unit, color);
}
