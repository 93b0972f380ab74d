/*
 * Draws small pictures by name from circles, rings, rectangles, lines and triangles. Draw wraps
 * the target box and tint in a Shapes2D, looks the name up in a table of painters and runs the one
 * found, or fills a rounded tile when there is none. Painters give positions and sizes as
 * fractions of the box, with y growing downwards, and pass each colour through the tint. Within a
 * painter the order of calls matters, because later shapes cover earlier ones.
 */
using Raylib_cs;
using Skyhop.Desktop.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Ui;

/// <summary>
/// Pictures drawn from primitives by name, tinted by the image's colour. An unknown name draws a plain
/// rounded tile of that colour, so a nameless image still shows.
/// </summary>
internal static class IconPainter
{
    /// <summary>
    /// Keys ignore case, so "Coin" and "coin" reach the same painter. A new picture needs only an
    /// entry here, since lookup, Names and IsKnown all read this table. The two arrows share one
    /// painter, bound to a direction of -1 or 1.
    /// </summary>
    private static readonly Dictionary<string, Action<Shapes2D>> Icons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["coin"] = Coin,
        ["crystal"] = Crystal,
        ["lock"] = Lock,
        ["star"] = Star,
        ["fuel"] = Fuel,
        ["heart"] = Heart,
        ["shield"] = Shield,
        ["play"] = Play,
        ["pause"] = Pause,
        ["close"] = Close,
        ["check"] = Check,
        ["clock"] = Clock,
        ["video"] = Video,
        ["gift"] = Gift,
        ["jump"] = Jump,
        ["dash"] = Dash,
        ["plus"] = Plus,
        ["waves"] = Waves,
        ["pier"] = Pier,
        ["magnet"] = Magnet,
        ["jetpack"] = Jetpack,
        ["ball"] = Ball,
        ["arrow-left"] = s => Arrow(s, -1f),
        ["arrow-right"] = s => Arrow(s, 1f),
    };

    public static IReadOnlyCollection<string> Names => Icons.Keys;

    public static bool IsKnown(string name) => Icons.ContainsKey(name);

    public static void Draw(string name, Rectangle box, EngineColor tint)
    {
        var s = new Shapes2D(box, tint);
        if (Icons.TryGetValue(name, out Action<Shapes2D>? paint))
        {
            paint(s);
        }
        else
        {
            // The tile takes the tint as it is, with no picture colour mixed in.
            Raylib.DrawRectangleRounded(box, 0.25f, 8, Colors.ToRaylib(tint));
        }
    }

    private static void Coin(Shapes2D s)
    {
        s.Circle(0.5f, 0.5f, 0.46f, s.Paint(196, 126, 18));
        // The lighter face is smaller and sits 0.03 higher than the dark disc, so the rim shows
        // 0.01 thick at the top (0.04 to 0.05) and 0.07 at the bottom (0.89 to 0.96), which reads
        // as thickness.
        s.Circle(0.5f, 0.47f, 0.42f, s.Paint(255, 196, 46));
        s.Ring(0.5f, 0.47f, 0.28f, 0.33f, 0f, 360f, s.Paint(226, 152, 24));
        s.Rect(0.455f, 0.28f, 0.09f, 0.38f, 1f, s.Paint(255, 236, 150));
    }

    private static void Crystal(Shapes2D s)
    {
        Vec2 tl = new(0.28f, 0.18f), tr = new(0.72f, 0.18f), r = new(0.92f, 0.4f), l = new(0.08f, 0.4f), bottom = new(0.5f, 0.92f);
        s.Triangle(l, r, bottom, s.Paint(40, 120, 230));
        s.Triangle(new Vec2(0.35f, 0.4f), new Vec2(0.65f, 0.4f), bottom, s.Paint(70, 160, 250));
        // The crown is the four-sided top between y 0.18 and 0.4, fanned from its middle; it meets
        // the lower triangles along y 0.4. The pale glint must come after it or it would be
        // covered.
        s.Fan(new Vec2(0.5f, 0.29f), [tl, tr, r, l], s.Paint(120, 210, 255));
        s.Triangle(tl, new Vec2(0.45f, 0.18f), new Vec2(0.3f, 0.4f), s.Paint(210, 245, 255));
    }

    private static void Lock(Shapes2D s)
    {
        // Angles of 180 to 360 give the upper half of a ring, because y grows downwards. The two
        // short rectangles carry its ends down to y 0.44, just inside the body that starts at
        // 0.42, so no gap shows.
        s.Ring(0.5f, 0.4f, 0.15f, 0.23f, 180f, 360f, s.Paint(150, 160, 176));
        s.Rect(0.27f, 0.38f, 0.09f, 0.06f, 0f, s.Paint(150, 160, 176));
        s.Rect(0.64f, 0.38f, 0.09f, 0.06f, 0f, s.Paint(150, 160, 176));
        s.Rect(0.18f, 0.42f, 0.64f, 0.48f, 0.25f, s.Paint(250, 190, 60));
        s.Circle(0.5f, 0.6f, 0.07f, s.Paint(120, 70, 20));
        s.Rect(0.47f, 0.6f, 0.06f, 0.16f, 0.5f, s.Paint(120, 70, 20));
    }

    private static void Star(Shapes2D s)
    {
        var rim = new List<Vec2>();
        for (int i = 0; i < 10; i++)
        {
            // Ten rim points, 36 degrees apart, start straight up and alternate between the outer
            // and inner radius. Point 0 lands at (0.5, 0.07), a tip; point 1 at about (0.62,
            // 0.38), a notch.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 0.47f : 0.2f;
            rim.Add(new Vec2(0.5f + MathF.Cos(angle) * radius, 0.54f + MathF.Sin(angle) * radius));
        }
        s.Fan(new Vec2(0.5f, 0.54f), rim, s.Paint(255, 206, 48));
    }

    private static void Fuel(Shapes2D s)
    {
        s.Circle(0.5f, 0.62f, 0.28f, s.Paint(255, 128, 40));
        // The base lies inside the circle, which is about 0.26 wide each side at y 0.52 against
        // the triangle's 0.255, so the drop's outline has no step.
        s.Triangle(new Vec2(0.5f, 0.06f), new Vec2(0.245f, 0.52f), new Vec2(0.755f, 0.52f), s.Paint(255, 128, 40));
        s.Circle(0.42f, 0.66f, 0.09f, s.Paint(255, 200, 120));
    }

    private static void Heart(Shapes2D s)
    {
        s.Circle(0.33f, 0.38f, 0.2f, s.Paint(240, 70, 90));
        s.Circle(0.67f, 0.38f, 0.2f, s.Paint(240, 70, 90));
        // The top corners nearly touch the outer edges of the two circles at y 0.45 (0.33 - 0.187
        // is about 0.143), so the lobes run into the point smoothly.
        s.Triangle(new Vec2(0.14f, 0.45f), new Vec2(0.86f, 0.45f), new Vec2(0.5f, 0.88f), s.Paint(240, 70, 90));
    }

    private static void Shield(Shapes2D s)
    {
        s.Rect(0.18f, 0.12f, 0.64f, 0.42f, 0.3f, s.Paint(110, 200, 255));
        // Starts above the rectangle's lower edge at 0.54, which hides its rounded bottom corners.
        s.Triangle(new Vec2(0.18f, 0.45f), new Vec2(0.82f, 0.45f), new Vec2(0.5f, 0.9f), s.Paint(110, 200, 255));
        s.Line(0.5f, 0.2f, 0.5f, 0.75f, 0.08f, s.Paint(255, 255, 255));
    }

    private static void Play(Shapes2D s) =>
        s.Triangle(new Vec2(0.28f, 0.15f), new Vec2(0.28f, 0.85f), new Vec2(0.85f, 0.5f), s.Paint(255, 255, 255));

    private static void Pause(Shapes2D s)
    {
        s.Rect(0.22f, 0.15f, 0.2f, 0.7f, 0.3f, s.Paint(255, 255, 255));
        s.Rect(0.58f, 0.15f, 0.2f, 0.7f, 0.3f, s.Paint(255, 255, 255));
    }

    private static void Close(Shapes2D s)
    {
        s.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.14f, s.Paint(255, 255, 255));
        s.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.14f, s.Paint(255, 255, 255));
    }

    private static void Check(Shapes2D s)
    {
        s.Line(0.15f, 0.52f, 0.4f, 0.78f, 0.14f, s.Paint(90, 220, 120));
        s.Line(0.4f, 0.78f, 0.86f, 0.24f, 0.14f, s.Paint(90, 220, 120));
    }

    private static void Clock(Shapes2D s)
    {
        s.Circle(0.5f, 0.5f, 0.45f, s.Paint(255, 255, 255));
        // The smaller disc leaves a white rim 0.08 wide; the hands follow so that they lie on top
        // of it.
        s.Circle(0.5f, 0.5f, 0.37f, s.Paint(90, 140, 230));
        s.Line(0.5f, 0.5f, 0.5f, 0.22f, 0.08f, s.Paint(255, 255, 255));
        s.Line(0.5f, 0.5f, 0.7f, 0.6f, 0.08f, s.Paint(255, 255, 255));
    }

    private static void Video(Shapes2D s)
    {
        s.Rect(0.08f, 0.24f, 0.6f, 0.52f, 0.25f, s.Paint(255, 255, 255));
        // The tip reaches 0.02 into the body, which ends at x 0.68, so the lens looks attached.
        s.Triangle(new Vec2(0.66f, 0.5f), new Vec2(0.94f, 0.26f), new Vec2(0.94f, 0.74f), s.Paint(255, 255, 255));
    }

    private static void Gift(Shapes2D s)
    {
        s.Rect(0.14f, 0.4f, 0.72f, 0.5f, 0.15f, s.Paint(240, 80, 110));
        s.Rect(0.1f, 0.3f, 0.8f, 0.16f, 0.3f, s.Paint(255, 110, 140));
        // The ribbon comes after the box and lid because it crosses both.
        s.Rect(0.44f, 0.3f, 0.12f, 0.6f, 0f, s.Paint(255, 220, 80));
        s.Ring(0.38f, 0.26f, 0.04f, 0.1f, 0f, 360f, s.Paint(255, 220, 80));
        s.Ring(0.62f, 0.26f, 0.04f, 0.1f, 0f, 360f, s.Paint(255, 220, 80));
    }

    private static void Jump(Shapes2D s)
    {
        s.Triangle(new Vec2(0.5f, 0.12f), new Vec2(0.15f, 0.52f), new Vec2(0.85f, 0.52f), s.Paint(255, 255, 255));
        s.Rect(0.38f, 0.5f, 0.24f, 0.36f, 0.2f, s.Paint(255, 255, 255));
    }

    private static void Dash(Shapes2D s)
    {
        s.Line(0.14f, 0.2f, 0.44f, 0.5f, 0.12f, s.Paint(255, 255, 255));
        s.Line(0.44f, 0.5f, 0.14f, 0.8f, 0.12f, s.Paint(255, 255, 255));
        // The second chevron is the first moved right by 0.36.
        s.Line(0.5f, 0.2f, 0.8f, 0.5f, 0.12f, s.Paint(255, 255, 255));
        s.Line(0.8f, 0.5f, 0.5f, 0.8f, 0.12f, s.Paint(255, 255, 255));
    }

    private static void Plus(Shapes2D s)
    {
        s.Rect(0.42f, 0.14f, 0.16f, 0.72f, 0.4f, s.Paint(255, 255, 255));
        s.Rect(0.14f, 0.42f, 0.72f, 0.16f, 0.4f, s.Paint(255, 255, 255));
    }

    private static void Waves(Shapes2D s)
    {
        for (int row = 0; row < 3; row++)
        {
            float y = 0.3f + row * 0.2f;
            for (int i = 0; i < 3; i++)
            {
                // Each arch is 0.3 wide, the same as the step between centres, so neighbours just
                // touch: 0.05 to 0.35, 0.35 to 0.65, 0.65 to 0.95. The top row is white, the other
                // two pale blue.
                s.Ring(0.2f + i * 0.3f, y + 0.08f, 0.07f, 0.15f, 180f, 360f, row == 0 ? s.Paint(255, 255, 255) : s.Paint(140, 215, 255));
            }
        }
    }

    private static void Pier(Shapes2D s)
    {
        s.Rect(0.05f, 0.72f, 0.9f, 0.2f, 0.3f, s.Paint(40, 90, 170));
        s.Rect(0.08f, 0.44f, 0.84f, 0.12f, 0.2f, s.Paint(170, 110, 60));
        for (int i = 0; i < 3; i++)
        {
            // Posts start inside the deck and end at y 0.84, below the water's top at 0.72; drawn
            // after the water, they stay visible in front of it.
            s.Rect(0.14f + i * 0.32f, 0.54f, 0.08f, 0.3f, 0f, s.Paint(130, 80, 40));
        }
        s.Rect(0.7f, 0.12f, 0.12f, 0.32f, 0.2f, s.Paint(240, 240, 240));
        s.Rect(0.7f, 0.22f, 0.12f, 0.08f, 0f, s.Paint(230, 70, 70));
        s.Circle(0.76f, 0.1f, 0.06f, s.Paint(255, 220, 80));
    }

    private static void Magnet(Shapes2D s)
    {
        s.Ring(0.5f, 0.45f, 0.16f, 0.34f, 180f, 360f, s.Paint(230, 60, 70));
        // The arms are as wide as the ring is thick (0.34 - 0.16 = 0.18) and line up with its
        // ends. Changing either radius means moving the arms and the pale tips too.
        s.Rect(0.16f, 0.43f, 0.18f, 0.3f, 0f, s.Paint(230, 60, 70));
        s.Rect(0.66f, 0.43f, 0.18f, 0.3f, 0f, s.Paint(230, 60, 70));
        s.Rect(0.16f, 0.7f, 0.18f, 0.14f, 0f, s.Paint(235, 235, 240));
        s.Rect(0.66f, 0.7f, 0.18f, 0.14f, 0f, s.Paint(235, 235, 240));
    }

    private static void Jetpack(Shapes2D s)
    {
        s.Rect(0.2f, 0.14f, 0.26f, 0.56f, 0.5f, s.Paint(150, 160, 180));
        s.Rect(0.54f, 0.14f, 0.26f, 0.56f, 0.5f, s.Paint(150, 160, 180));
        // The middle piece overlaps both tanks by 0.06, so it joins them. The flames below start
        // at y 0.7, exactly where the tanks end.
        s.Rect(0.4f, 0.26f, 0.2f, 0.3f, 0.2f, s.Paint(90, 100, 120));
        s.Triangle(new Vec2(0.22f, 0.7f), new Vec2(0.44f, 0.7f), new Vec2(0.33f, 0.94f), s.Paint(255, 140, 40));
        s.Triangle(new Vec2(0.56f, 0.7f), new Vec2(0.78f, 0.7f), new Vec2(0.67f, 0.94f), s.Paint(255, 140, 40));
    }

    private static void Ball(Shapes2D s)
    {
        s.Circle(0.5f, 0.5f, 0.44f, s.Paint(255, 255, 255));
        s.Circle(0.5f, 0.5f, 0.13f, s.Paint(40, 40, 50));
        // The five outer patches sit about 0.35 from the centre, spaced roughly evenly round the
        // middle one.
        s.Circle(0.5f, 0.15f, 0.09f, s.Paint(40, 40, 50));
        s.Circle(0.17f, 0.42f, 0.09f, s.Paint(40, 40, 50));
        s.Circle(0.83f, 0.42f, 0.09f, s.Paint(40, 40, 50));
        s.Circle(0.3f, 0.8f, 0.09f, s.Paint(40, 40, 50));
        s.Circle(0.7f, 0.8f, 0.09f, s.Paint(40, 40, 50));
    }

    private static void Arrow(Shapes2D s, float direction)
    {
        // The direction mirrors the head about the middle: 1 puts the tip at x 0.86 and the back
        // at 0.4, -1 puts them at 0.14 and 0.6. The shaft's left edge is chosen to match, so that
        // it always runs slightly into the head.
        float tip = 0.5f + 0.36f * direction;
        float back = 0.5f - 0.1f * direction;
        s.Triangle(new Vec2(tip, 0.5f), new Vec2(back, 0.16f), new Vec2(back, 0.84f), s.Paint(255, 255, 255));
        s.Rect(direction > 0 ? 0.14f : 0.56f, 0.4f, 0.32f, 0.2f, 0.3f, s.Paint(255, 255, 255));
    }
}
