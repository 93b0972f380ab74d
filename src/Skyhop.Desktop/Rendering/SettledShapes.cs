using System.Numerics;
using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Which opaque boxes and planes (or the shapes another rule takes) have stood still, unchanged, long
/// enough to be drawn from a mesh built once; says when that set has changed, so the mesh is built again only then.
/// </summary>
public sealed class SettledShapes
{
    private readonly Predicate<ShapeRenderer> takes;

    /// <summary>Follows the opaque boxes and planes, or the shapes <paramref name="takes"/> accepts.</summary>
    public SettledShapes(Predicate<ShapeRenderer>? takes = null)
    {
        this.takes = takes ?? (shape => shape.Shape is ShapeKind.Box or ShapeKind.Plane && shape.Color.A >= 0.99f);
    }

    /// <summary>Frames a shape must stay unchanged (place, size, colour, kind) before it settles.</summary>
    public const int SettleFrames = 60;

    private readonly Dictionary<ShapeRenderer, Tracked> tracked = new();
    private readonly List<ShapeRenderer> gone = new();
    private long frame;

    /// <summary>Whether the shape has settled and is unchanged this frame: it is drawn from the mesh.</summary>
    public bool Holds(ShapeRenderer shape) => tracked.TryGetValue(shape, out Tracked? t) && t.Settled;

    /// <summary>The settled shapes, for building the mesh.</summary>
    public IEnumerable<ShapeRenderer> Settled => tracked.Where(pair => pair.Value.Settled).Select(pair => pair.Key);

    /// <summary>Follows this frame's shapes; true if a shape settled, or a settled one moved, changed or is no longer drawn.</summary>
    public bool Update(IReadOnlyList<ShapeRenderer> shapes)
    {
        frame++;
        bool changed = false;
        foreach (ShapeRenderer shape in shapes)
        {
            if (!takes(shape))
            {
                continue;
            }
            var look = new Look(ShapeDrawer.ShapeMatrix(shape), shape.Color, shape.Shape);
            if (!tracked.TryGetValue(shape, out Tracked? t))
            {
                tracked.Add(shape, new Tracked(look, frame));
                continue;
            }
            t.SeenIn = frame;
            if (t.Look != look)
            {
                changed |= t.Settled;
                (t.Look, t.SteadyFrames, t.Settled) = (look, 0, false);
            }
            else if (++t.SteadyFrames >= SettleFrames && !t.Settled)
            {
                t.Settled = true;
                changed = true;
            }
        }
        return Forget() | changed;
    }

    /// <summary>Drops shapes not seen this frame (destroyed, switched off, see-through, unloaded); true if one had settled.</summary>
    private bool Forget()
    {
        gone.Clear();
        foreach ((ShapeRenderer shape, Tracked t) in tracked)
        {
            if (t.SeenIn != frame)
            {
                gone.Add(shape);
            }
        }
        bool held = false;
        foreach (ShapeRenderer shape in gone)
        {
            held |= tracked[shape].Settled;
            tracked.Remove(shape);
        }
        return held;
    }

    private readonly record struct Look(Matrix4x4 Matrix, EngineColor Color, ShapeKind Shape);

    private sealed class Tracked(Look look, long seenIn)
    {
        public Look Look = look;

        public long SeenIn = seenIn;

        public int SteadyFrames;

        public bool Settled;
    }
}
