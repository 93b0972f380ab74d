/*
 * Checks the ready-made meshes for round shapes and the choice among their four levels of detail,
 * where level 0 is the finest. The geometry tests run over each named mesh at each level and look
 * at winding, size and normals. The others check that the level follows from how large a shape
 * appears on screen, and that spheres lose corners from level to level.
 */
using Skyhop.Desktop.Rendering;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class ShapeMeshesTests
{
    /// <summary>
    /// Five mesh names at four levels give 20 cases. A name must match a property of ShapeMeshes,
    /// because Mesh looks it up by reflection and a renamed property fails only when the test runs.
    /// </summary>
    public static TheoryData<string, int> Meshes()
    {
        var data = new TheoryData<string, int>();
        foreach (string name in new[] { "Sphere", "UpperHalf", "LowerHalf", "Tube", "Caps" })
        {
            for (int level = 0; level < 4; level++)
            {
                data.Add(name, level);
            }
        }
        return data;
    }

    private static MeshData Mesh(string name, int level) =>
        (MeshData)typeof(ShapeMeshes).GetProperty(name)!.GetValue(new DetailLevels()[level])!;

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_faces_outward_so_culling_keeps_the_visible_side(string name, int level)
    {
        MeshData mesh = Mesh(name, level);

        // Corners are not shared through an index: each three in a row make one triangle, so the
        // count must divide by three.
        Assert.True(mesh.VertexCount > 0 && mesh.VertexCount % 3 == 0);
        for (int i = 0; i < mesh.VertexCount; i += 3)
        {
            Vec3 a = mesh.Positions[i], b = mesh.Positions[i + 1], c = mesh.Positions[i + 2];
            // The cross product's direction depends on the order of the corners, so swapping two
            // of them would flip the sign tested below.
            Vec3 face = Vec3.Cross(b - a, c - a);
            Vec3 centroid = (a + b + c) / 3f;
            // outward: the face normal points away from the shape's axis (or its centre for caps)
            Vec3 away = name == "Caps" ? new Vec3(0f, centroid.Y, 0f) : name == "Tube" ? centroid with { Y = 0f } : centroid;
            Assert.True(Vec3.Dot(face, away) > 0f, $"triangle {i / 3} of {name} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void The_meshes_fit_a_unit_shape_centred_on_the_origin(string name, int level)
    {
        MeshData mesh = Mesh(name, level);

        // The radius is 0.5, so x² + z² may reach 0.25; the small excess allows for rounding.
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.Y) <= 0.5001f && p.X * p.X + p.Z * p.Z <= 0.2501f));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    // shape size (m), distance (m) -> level of detail, for a 720-pixel-high 60 degree view
    [Theory]
    [InlineData(1f, 3f, 0)]
    [InlineData(1f, 8f, 1)]
    [InlineData(1f, 40f, 2)]
    [InlineData(0.14f, 2f, 1)]
    [InlineData(0.14f, 8f, 2)]
    [InlineData(20f, 60f, 0)]
    [InlineData(0.06f, 5f, 3)]
    [InlineData(0.14f, 20f, 3)]
    public void Smaller_and_farther_shapes_get_coarser_meshes(float size, float distance, int level)
    {
        // The focal length is 360 / tan 30°, about 624 pixels. A 1 m shape then covers about 208
        // pixels at 3 m (level 0), 78 at 8 m (level 1) and 16 at 40 m (level 2).
        var view = new CameraView(Vec3.Zero, System.Numerics.Quaternion.Identity, 60f, 0.1f, 500f, new Vec2(1280f, 720f));

        Assert.Equal(level, DetailLevels.LevelFor(size, distance, view.FocalPixels));
    }

    [Fact]
    public void Coarser_levels_have_fewer_triangles()
    {
        var levels = new DetailLevels();

        Assert.True(levels[0].Sphere.VertexCount > levels[1].Sphere.VertexCount);
        Assert.True(levels[1].Sphere.VertexCount > levels[2].Sphere.VertexCount);
        Assert.True(levels[2].Sphere.VertexCount > levels[3].Sphere.VertexCount);
    }
}
