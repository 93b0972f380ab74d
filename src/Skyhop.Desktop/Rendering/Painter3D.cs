using Raylib_cs;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Sends world-space triangles and lines to Raylib's batch with colours already lit and fogged on the
/// CPU: the default shader then does nothing but interpolate, which keeps software rendering fast.
/// </summary>
internal sealed class Painter3D
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RenderCounters counters;
    private readonly FlatColorShader shader;
    private CameraView view;
    private RecordedGeometry? recording;

    public Painter3D(Lighting lighting, RenderCounters counters, FlatColorShader shader)
    {
        Lighting = lighting;
        this.counters = counters;
        this.shader = shader;
    }

    public Lighting Lighting { get; }

    public CameraView View => view;

    /// <summary>Loads the frame's camera; faces wound outward appear clockwise once x is mirrored, so the front face is culled.</summary>
    public void Begin(CameraView frameView)
    {
        view = frameView;
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(System.Numerics.Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        shader.Begin();
        counters.CountPass();
    }

    /// <summary>Back to screen space for the 2D layers.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        shader.End();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Switches to blended drawing that tests depth but does not write it (shadows, particles, glass).</summary>
    public void BeginTransparent(bool doubleSided)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }
        counters.CountPass();
    }

    public void EndTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>While <paramref name="into"/> is set, primitives are caught there unfogged and nothing is drawn or counted.</summary>
    public void Record(RecordedGeometry? into) => recording = into;

    public bool IsRecording => recording is not null;

    /// <summary>Starts a primitive of up to <paramref name="vertices"/> corners.</summary>
    public void BeginTriangles(int vertices)
    {
        if (recording is not null)
        {
            recording.InLines = false;
            return;
        }
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin((int)DrawMode.Triangles);
        counters.CountDraw();
        counters.CountVertices(vertices);
    }

    public void BeginLines(int vertices)
    {
        if (recording is not null)
        {
            recording.InLines = true;
            return;
        }
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.Begin((int)DrawMode.Lines);
        counters.CountDraw();
        counters.CountVertices(vertices);
    }

    public void EndPrimitive()
    {
        if (recording is null)
        {
            Rlgl.End();
        }
    }

    /// <summary>One corner with its lit colour; fog by distance from the camera is added here.</summary>
    public void Vertex(Vec3 position, EngineColor lit)
    {
        if (recording is not null)
        {
            recording.Add(position, lit);
            return;
        }
        EngineColor c = Lighting.Fog(lit, Vec3.Distance(position, view.Position), view.FarClip);
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    /// <summary>One corner coloured as given, without fog.</summary>
    public static void RawVertex(Vec3 position, EngineColor c)
    {
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }

    public static byte Byte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
