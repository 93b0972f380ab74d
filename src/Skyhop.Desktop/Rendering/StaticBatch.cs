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
    private const int LineChunk = 1200;

    private readonly Painter3D painter;
    private readonly ShapeDrawer drawer;
    private readonly FogShader fog;
    private readonly RenderCounters counters;
    private readonly SettledShapes settled = new();
    private readonly RecordedGeometry geometry = new();
    private Mesh mesh;
    private bool hasMesh;

    public StaticBatch(Painter3D painter, ShapeDrawer drawer, FogShader fog, RenderCounters counters)
    {
        this.painter = painter;
        this.drawer = drawer;
        this.fog = fog;
        this.counters = counters;
    }

    /// <summary>Whether the shape is drawn from the mesh this frame: leave it out of the frame's drawing.</summary>
    public bool Holds(ShapeRenderer shape) => fog.IsValid && settled.Holds(shape);

    /// <summary>Follows this frame's shapes, and builds the mesh again when what it should hold has changed.</summary>
    public void Update(IReadOnlyList<ShapeRenderer> shapes)
    {
        if (fog.IsValid && settled.Update(shapes))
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

    private void Rebuild()
    {
        geometry.Clear();
        painter.Record(geometry);
        foreach (ShapeRenderer shape in settled.Settled)
        {
            drawer.Draw(shape);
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
}
