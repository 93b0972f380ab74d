/*
 * Draws single shapes by one of two routes: meshes uploaded through LitMeshes when they have
 * enough vertices, or corners shaded here and sent to the painter. The painter route also serves
 * while the painter is recording or when no valid LitMeshes was given. Boxes and planes share
 * DrawBox, and other kinds are split into mesh pieces at a detail level chosen from the painter's
 * current view, so the painter must have a view before Draw. Large opaque boxes are only queued by
 * Draw, and the caller must finish with DrawHeldBack.
 */
using System.Numerics;
using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>Draws shape renderers: lit faces, and a darker outline on boxes so their edges read.</summary>
internal sealed class ShapeDrawer
{
    /// <summary>
    /// U and V span the face, but their cross product does not always follow the normal (X cross Z
    /// is -Y, for the +Y face), so Quad settles the winding.
    /// </summary>
    private static readonly (Vec3 Normal, Vec3 U, Vec3 V)[] BoxFaces =
    [
        (Vec3.UnitY, Vec3.UnitX, Vec3.UnitZ),
        (-Vec3.UnitY, Vec3.UnitX, Vec3.UnitZ),
        (Vec3.UnitX, Vec3.UnitY, Vec3.UnitZ),
        (-Vec3.UnitX, Vec3.UnitY, Vec3.UnitZ),
        (Vec3.UnitZ, Vec3.UnitX, Vec3.UnitY),
        (-Vec3.UnitZ, Vec3.UnitX, Vec3.UnitY),
    ];

    /// <summary>
    /// Indices into corners, whose bits 0, 1 and 2 select the x, y and z side. The two ends of an
    /// edge differ in one bit: 1 and 3 differ in bit 1, so that edge runs along y.
    /// </summary>
    private static readonly (int A, int B)[] BoxEdges =
    [
        (0, 1), (1, 3), (3, 2), (2, 0), (4, 5), (5, 7), (7, 6), (6, 4), (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    /// <summary>Faces longer than this many metres are split, so fog shades them evenly.</summary>
    private const float TileLength = 5f;

    private readonly Painter3D painter;
    private readonly LitMeshes? lit;
    private readonly DetailLevels details = new();
    private readonly BoxMeshes boxes = new();
    /// <summary>
    /// Filled by DrawBox and emptied by DrawHeldBack; entries left undrawn would carry over into
    /// the next frame.
    /// </summary>
    private readonly List<(MeshData Mesh, Matrix4x4 Matrix, EngineColor Albedo)> later = new();
    /// <summary>
    /// Scratch space that DrawBox overwrites for each box and DrawEdges reads straight after.
    /// </summary>
    private readonly Vec3[] corners = new Vec3[8];
    private readonly (MeshData Mesh, Matrix4x4 Matrix)[] pieces = new (MeshData, Matrix4x4)[3];

    /// <summary>With <paramref name="lit"/>, round shapes are drawn from its uploaded meshes unless the painter is recording.</summary>
    public ShapeDrawer(Painter3D painter, LitMeshes? lit = null)
    {
        this.painter = painter;
        // Validity is read once, here; later code only has to test for null.
        this.lit = lit is { IsValid: true } ? lit : null;
    }

    /// <summary>The shape's own matrix: unit shape to world, size and offset included.</summary>
    public static Matrix4x4 ShapeMatrix(ShapeRenderer shape) =>
        Matrix4x4.CreateScale(shape.Size) * Matrix4x4.CreateTranslation(shape.Offset) * shape.Object.WorldMatrix;

    public void Draw(ShapeRenderer shape)
    {
        switch (shape.Shape)
        {
            case ShapeKind.Box:
                DrawBox(ShapeMatrix(shape), shape.Color, outline: true);
                break;
            case ShapeKind.Plane:
                // Flattened to a sliver rather than to zero, since a zero scale would leave the
                // matrix without an inverse. No outline, as the top and bottom edges would nearly
                // coincide.
                DrawBox(Matrix4x4.CreateScale(1f, 0.0001f, 1f) * ShapeMatrix(shape), shape.Color, outline: false);
                break;
            default:
                // Size is left out of this matrix, unlike in ShapeMatrix, because it is passed to
                // ShapePieces separately.
                Matrix4x4 place = Matrix4x4.CreateTranslation(shape.Offset) * shape.Object.WorldMatrix;
                int count = ShapePieces.Of(shape.Shape, shape.Size, place, MeshesFor(shape), pieces);
                // Only the first count entries belong to this shape; the rest may be left from an
                // earlier one.
                for (int i = 0; i < count; i++)
                {
                    DrawMesh(pieces[i].Mesh, pieces[i].Matrix, shape.Color);
                }
                break;
        }
    }

    /// <summary>Draws the large opaque boxes held back this frame, once the nearer shapes before them are drawn.</summary>
    public void DrawHeldBack()
    {
        foreach ((MeshData mesh, Matrix4x4 matrix, EngineColor albedo) in later)
        {
            // Entries are queued only where lit is not null, which is what the null-forgiving mark
            // relies on.
            lit!.Draw(mesh, matrix, albedo);
        }
        later.Clear();
    }

    private ShapeMeshes MeshesFor(ShapeRenderer shape)
    {
        float size = DetailLevels.ExtentOf(shape.Shape, shape.Size * shape.Object.LossyScale);
        // Measured from the offset centre, not the object's origin, so a shape set far from its
        // object still gets the detail its own distance calls for.
        Vec3 center = Vec3.Transform(shape.Offset, shape.Object.WorldMatrix);
        CameraView view = painter.View;
        return details[DetailLevels.LevelFor(size, Vec3.Distance(center, view.Position), view.FocalPixels)];
    }

    private void DrawMesh(MeshData mesh, Matrix4x4 matrix, EngineColor albedo)
    {
        if (lit is not null && !painter.IsRecording && mesh.VertexCount >= LitMeshes.MinimumVertices)
        {
            lit.Draw(mesh, matrix, albedo);
            return;
        }
        Matrix4x4 normals = ShapePieces.NormalMatrix(matrix);
        ReadOnlySpan<Vec3> positions = mesh.PositionSpan;
        ReadOnlySpan<Vec3> unitNormals = mesh.NormalSpan;
        painter.BeginTriangles(positions.Length);
        for (int i = 0; i < positions.Length; i++)
        {
            // Scaling changes a normal's length, so it is brought back to unit length before
            // shading.
            Vec3 n = Vec3.Normalize(Vec3.TransformNormal(unitNormals[i], normals));
            painter.Vertex(Vec3.Transform(positions[i], matrix), painter.Lighting.Shade(albedo, n));
        }
        painter.EndPrimitive();
    }

    private void DrawBox(Matrix4x4 matrix, EngineColor albedo, bool outline)
    {
        for (int i = 0; i < 8; i++)
        {
            // Corner 5 (binary 101) becomes (0.5, -0.5, 0.5).
            var local = new Vec3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);
            corners[i] = Vec3.Transform(local, matrix);
        }
        // The rows of the matrix are the box's axes in world space, so their lengths are its edge
        // lengths, scale included.
        int x = Tiles(new Vec3(matrix.M11, matrix.M12, matrix.M13).Length());
        int y = Tiles(new Vec3(matrix.M21, matrix.M22, matrix.M23).Length());
        int z = Tiles(new Vec3(matrix.M31, matrix.M32, matrix.M33).Length());
        if (lit is not null && !painter.IsRecording && BoxMeshes.VertexCount(x, y, z) >= LitMeshes.MinimumVertices)
        {
            if (albedo.A >= 0.99f)
            {
                // Drawn at once it would come before the nearer shapes the painter holds, and under software
                // rendering the pixels they cover would be filled twice: such a box (a sea, a floor) waits for them.
                later.Add((boxes.For(x, y, z), matrix, albedo));
            }
            else
            {
                // A see-through box is drawn at once to keep its place in the caller's far-to-near
                // order.
                lit.Draw(boxes.For(x, y, z), matrix, albedo);
            }
        }
        else
        {
            DrawFaces(matrix, albedo);
        }
        // The outline is drawn now even if the faces were queued, because the next box overwrites
        // corners.
        if (outline && albedo.A >= 0.99f)
        {
            DrawEdges(albedo);
        }
    }

    private void DrawFaces(Matrix4x4 matrix, EngineColor albedo)
    {
        Matrix4x4 normals = ShapePieces.NormalMatrix(matrix);
        foreach ((Vec3 normal, Vec3 u, Vec3 v) in BoxFaces)
        {
            Vec3 worldNormal = Vec3.Normalize(Vec3.TransformNormal(normal, normals));
            EngineColor lit = painter.Lighting.Shade(albedo, worldNormal);
            // The face's corner at the low end of U and V: (-0.5, 0.5, -0.5) for the +Y face,
            // before the matrix.
            Vec3 origin = Vec3.Transform(normal * 0.5f - u * 0.5f - v * 0.5f, matrix);
            Vec3 du = Vec3.TransformNormal(u, matrix);
            Vec3 dv = Vec3.TransformNormal(v, matrix);
            int nu = Tiles(du.Length());
            int nv = Tiles(dv.Length());
            // Six vertices per tile: a 12 by 4 face has 3 by 1 tiles, so 18.
            painter.BeginTriangles(nu * nv * 6);
            for (int a = 0; a < nu; a++)
            {
                for (int b = 0; b < nv; b++)
                {
                    // Corners come from whole grid indices, not a running sum, so neighbouring
                    // tiles compute identical points and leave no cracks.
                    Vec3 p00 = origin + du * (a / (float)nu) + dv * (b / (float)nv);
                    Vec3 p10 = origin + du * ((a + 1) / (float)nu) + dv * (b / (float)nv);
                    Vec3 p01 = origin + du * (a / (float)nu) + dv * ((b + 1) / (float)nv);
                    Vec3 p11 = origin + du * ((a + 1) / (float)nu) + dv * ((b + 1) / (float)nv);
                    Quad(p00, p10, p11, p01, worldNormal, lit);
                }
            }
            painter.EndPrimitive();
        }
    }

    /// <summary>Emits a quad as two triangles wound to face along <paramref name="normal"/>.</summary>
    private void Quad(Vec3 a, Vec3 b, Vec3 c, Vec3 d, Vec3 normal, EngineColor lit)
    {
        // The corners run around the rim, so swapping b and d reverses both triangles and keeps
        // the shared diagonal from a to c.
        if (Vec3.Dot(Vec3.Cross(b - a, c - a), normal) < 0f)
        {
            (b, d) = (d, b);
        }
        painter.Vertex(a, lit);
        painter.Vertex(b, lit);
        painter.Vertex(c, lit);
        painter.Vertex(a, lit);
        painter.Vertex(c, lit);
        painter.Vertex(d, lit);
    }

    private void DrawEdges(EngineColor albedo)
    {
        var edge = new EngineColor(albedo.R * 0.55f, albedo.G * 0.55f, albedo.B * 0.6f, 1f);
        // Corners 0 and 7 are diagonally opposite, so their midpoint is the box's centre.
        Vec3 center = (corners[0] + corners[7]) * 0.5f;
        painter.BeginLines(BoxEdges.Length * 2);
        foreach ((int a, int b) in BoxEdges)
        {
            // Pushed a hair outward so the line wins the depth test against its own faces.
            painter.Vertex(Outward(corners[a], center), edge);
            painter.Vertex(Outward(corners[b], center), edge);
        }
        painter.EndPrimitive();
    }

    private static Vec3 Outward(Vec3 corner, Vec3 center)
    {
        Vec3 away = corner - center;
        float length = away.Length();
        // The push is 0.01 world units whatever the box's size. A corner that sits on the centre
        // has no direction to move in and stays put, which avoids dividing by zero.
        return length < 1e-6f ? corner : corner + away / length * 0.01f;
    }

    /// <summary>
    /// At least one tile, even for zero length, and at most 16: a length of 100 would need 20, so
    /// beyond 80 the tiles grow longer than TileLength.
    /// </summary>
    private static int Tiles(float length) => Math.Clamp((int)MathF.Ceiling(length / TileLength), 1, 16);
}
