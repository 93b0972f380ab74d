using Skyhop.Desktop.Rendering;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class ShapeMeshesTests
{
    public static TheoryData<string> Meshes => new() { "Sphere", "UpperHalf", "LowerHalf", "Tube", "Caps" };

    private static MeshData Mesh(string name) =>
        (MeshData)typeof(ShapeMeshes).GetProperty(name)!.GetValue(new ShapeMeshes())!;

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_triangle_faces_outward_so_culling_keeps_the_visible_side(string name)
    {
        MeshData mesh = Mesh(name);

        Assert.True(mesh.VertexCount > 0 && mesh.VertexCount % 3 == 0);
        for (int i = 0; i < mesh.VertexCount; i += 3)
        {
            Vec3 a = mesh.Positions[i], b = mesh.Positions[i + 1], c = mesh.Positions[i + 2];
            Vec3 face = Vec3.Cross(b - a, c - a);
            Vec3 centroid = (a + b + c) / 3f;
            // outward: the face normal points away from the shape's axis (or its centre for caps)
            Vec3 away = name == "Caps" ? new Vec3(0f, centroid.Y, 0f) : name == "Tube" ? centroid with { Y = 0f } : centroid;
            Assert.True(Vec3.Dot(face, away) > 0f, $"triangle {i / 3} of {name} faces inward");
        }
    }

    [Theory]
    [MemberData(nameof(Meshes))]
    public void The_meshes_fit_a_unit_shape_centred_on_the_origin(string name)
    {
        MeshData mesh = Mesh(name);

        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.Y) <= 0.5001f && p.X * p.X + p.Z * p.Z <= 0.2501f));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }
}
