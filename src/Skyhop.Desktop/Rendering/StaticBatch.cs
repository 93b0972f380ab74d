using System.Numerics;
using Raylib_cs;
using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The level's still boxes and planes merged into one mesh uploaded once: a box that has not moved or
/// changed colour for a second leaves the per-frame drawing, and the mesh is built again only when one of
/// its boxes moves, changes or goes away. Software rendering spent most of a frame on the CPU sending
/// the same boxes again every frame. Their outlines stay lines drawn each frame from the kept corners.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Frames a shape must stay unchanged before it joins the mesh.</summary>
    public const int SettleFrames = 60;

    private const int LineChunk = 1200;

    private readonly Painter3D painter;
    private readonly ShapeDrawer drawer;
    private readonly FogShader fog;
    private readonly RenderCounters counters;
    private readonly Dictionary<ShapeRenderer, Tracked> tracked = new();
    private readonly List<ShapeRenderer> gone = new();
    private readonly RecordedGeometry geometry = new();
    private Mesh mesh;
    private bool hasMesh;
    private long frame;

    public StaticBatch(Painter3D painter, ShapeDrawer drawer, FogShader fog, RenderCounters counters)
    {
        this.painter = painter;
        this.drawer = drawer;
        this.fog = fog;
        this.counters = counters;
    }

    /// <summary>Shapes the mesh holds now.</summary>
    public int Count { get; private set; }

    /// <summary>Whether the shape was drawn into the mesh and is unchanged since: leave it out of the frame's drawing.</summary>
    public bool Holds(ShapeRenderer shape) => tracked.TryGetValue(shape, out Tracked? t) && t.InBatch;

    /// <summary>Follows this frame's shapes, and builds the mesh again when what it should hold has changed.</summary>
    public void Update(IReadOnlyList<ShapeRenderer> shapes)
    {
        if (!fog.IsValid)
        {
            return;
        }
        frame++;
        bool changed = false;
        foreach (ShapeRenderer shape in shapes)
        {
            if (shape.Shape is not (ShapeKind.Box or ShapeKind.Plane) || shape.Color.A < 0.99f)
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
                changed |= t.InBatch;
                (t.Look, t.SteadyFrames, t.InBatch) = (look, 0, false);
            }
            else if (++t.SteadyFrames >= SettleFrames && !t.InBatch)
            {
                t.InBatch = true;
                changed = true;
            }
        }
        changed |= Forget();
        if (changed)
        {
            Rebuild();
        }
    }

    /// <summary>Draws the mesh and its outlines in the current 3D pass.</summary>
    public void Draw(in CameraView view)
    {
        if (hasMesh)
        {
            Rlgl.DrawRenderBatchActive();
            fog.SetFog(painter.Lighting, view);
            Raylib.DrawMesh(mesh, fog.Material, Matrix4x4.Identity);
            counters.CountDraw();
            counters.CountVertices(mesh.VertexCount);
        }
        List<Vec3> positions = geometry.LinePositions;
        List<EngineColor> colors = geometry.LineColors;
        for (int from = 0; from < positions.Count; from += LineChunk)
        {
            int to = Math.Min(positions.Count, from + LineChunk);
            painter.BeginLines(to - from);
            for (int i = from; i < to; i++)
            {
                painter.Vertex(positions[i], colors[i]);
            }
            painter.EndPrimitive();
        }
    }

    public void Dispose() => Unload();

    /// <summary>Drops shapes not seen this frame (destroyed, switched off, see-through, unloaded); true if the mesh held one.</summary>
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
            held |= tracked[shape].InBatch;
            tracked.Remove(shape);
        }
        return held;
    }

    private void Rebuild()
    {
        geometry.Clear();
        painter.Record(geometry);
        Count = 0;
        foreach ((ShapeRenderer shape, Tracked t) in tracked)
        {
            if (t.InBatch)
            {
                drawer.Draw(shape);
                Count++;
            }
        }
        painter.Record(null);
        Unload();
        if (geometry.TrianglePositions.Count > 0)
        {
            Upload();
        }
    }

    private void Upload()
    {
        int count = geometry.TrianglePositions.Count;
        mesh = new Mesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        Span<Vec3> positions = mesh.VerticesAs<Vec3>();
        Span<Raylib_cs.Color> colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (int i = 0; i < count; i++)
        {
            positions[i] = geometry.TrianglePositions[i];
            colors[i] = Colors.ToRaylib(geometry.TriangleColors[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        hasMesh = true;
    }

    private void Unload()
    {
        if (hasMesh)
        {
            Raylib.UnloadMesh(mesh);
            hasMesh = false;
        }
    }

    private readonly record struct Look(Matrix4x4 Matrix, EngineColor Color, ShapeKind Shape);

    private sealed class Tracked(Look look, long seenIn)
    {
        public Look Look = look;

        public long SeenIn = seenIn;

        public int SteadyFrames;

        public bool InBatch;
    }
}
