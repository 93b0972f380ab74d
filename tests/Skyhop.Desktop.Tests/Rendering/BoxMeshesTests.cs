/*
 * Verifies the geometry of a unit box whose faces are split into tiles. The mesh is read as a
 * plain list of triangles, and their areas are summed by normal to show that the six faces are
 * fully covered.
 */
using Skyhop.Desktop.Rendering;

namespace Skyhop.Desktop.Tests.Rendering;

public sealed class BoxMeshesTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(16, 1, 16)]
    [InlineData(3, 2, 5)]
    public void A_tiled_unit_box_covers_its_six_faces_in_the_tiles_asked_for_facing_out(int x, int y, int z)
    {
        var boxes = new BoxMeshes();

        MeshData mesh = boxes.For(x, y, z);

        Assert.Equal(BoxMeshes.VertexCount(x, y, z), mesh.VertexCount);
        // Asking again for the same tile counts must return the same instance, not an equal copy.
        Assert.Same(mesh, boxes.For(x, y, z));
        var area = new Dictionary<Vec3, float>();
        for (int i = 0; i < mesh.VertexCount; i += 3)
        {
            Vec3 a = mesh.Positions[i], b = mesh.Positions[i + 1], c = mesh.Positions[i + 2];
            Vec3 n = mesh.Normals[i];
            Vec3 face = Vec3.Cross(b - a, c - a);
            Assert.True(Vec3.Dot(face, n) > 0f, "wound to face along its normal");
            // Every corner lies on the face its normal names, half a unit out.
            Assert.All(new[] { a, b, c }, p => Assert.Equal(0.5f, Vec3.Dot(p, n), 4));
            // Half the cross product's length is the triangle's area, so each face adds up to 1
            // however many tiles it has.
            area[n] = area.GetValueOrDefault(n) + face.Length() * 0.5f;
        }
        Assert.Equal(6, area.Count);
        Assert.All(area.Values, total => Assert.Equal(1f, total, 3));
    }
}
