using System.Numerics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>The unit meshes a round shape is drawn from, each with its matrix in the shape's own space (size and offset included).</summary>
internal static class ShapePieces
{
    /// <summary>Fills <paramref name="into"/> (room for three) with the pieces of a sphere, cylinder or capsule placed by <paramref name="place"/>; gives how many.</summary>
    public static int Of(ShapeKind kind, Vec3 size, Matrix4x4 place, ShapeMeshes meshes, Span<(MeshData Mesh, Matrix4x4 Matrix)> into)
    {
        switch (kind)
        {
            case ShapeKind.Sphere:
                into[0] = (meshes.Sphere, Matrix4x4.CreateScale(size) * place);
                return 1;
            case ShapeKind.Cylinder:
                Matrix4x4 cylinder = Matrix4x4.CreateScale(size) * place;
                into[0] = (meshes.Tube, cylinder);
                into[1] = (meshes.Caps, cylinder);
                return 2;
            case ShapeKind.Capsule:
                // A capsule keeps round ends whatever its height: two half spheres of its diameter on a tube.
                float diameter = Math.Max(size.X, size.Z);
                float tube = Math.Max(0f, size.Y - diameter);
                Vec3 end = new(size.X, diameter, size.Z);
                into[0] = (meshes.UpperHalf, Matrix4x4.CreateScale(end) * Matrix4x4.CreateTranslation(0f, tube / 2f, 0f) * place);
                into[1] = (meshes.LowerHalf, Matrix4x4.CreateScale(end) * Matrix4x4.CreateTranslation(0f, -tube / 2f, 0f) * place);
                if (tube <= 1e-4f)
                {
                    return 2;
                }
                into[2] = (meshes.Tube, Matrix4x4.CreateScale(size.X, tube, size.Z) * place);
                return 3;
            default:
                return 0;
        }
    }

    /// <summary>How much <paramref name="m"/> stretches each of its axes.</summary>
    public static Vec3 AxisScales(Matrix4x4 m) =>
        new(new Vec3(m.M11, m.M12, m.M13).Length(), new Vec3(m.M21, m.M22, m.M23).Length(), new Vec3(m.M31, m.M32, m.M33).Length());

    /// <summary>The matrix that turns normals the way <paramref name="matrix"/> turns positions.</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 matrix)
    {
        matrix.Translation = Vec3.Zero;
        return Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }
}
