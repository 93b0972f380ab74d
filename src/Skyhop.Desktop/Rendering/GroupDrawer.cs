using System.Numerics;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Draws the shape groups that are merged this frame from their uploaded meshes, each at the level of
/// detail its size on screen asks for and left out when wholly out of view. Without the lit shader
/// nothing is merged and every shape is drawn on its own.
/// </summary>
internal sealed class GroupDrawer
{
    private readonly LitMeshes lit;
    private readonly GroupMeshes meshes = new();

    public GroupDrawer(LitMeshes lit)
    {
        this.lit = lit;
        meshes.Discarded = lit.Release;
    }

    /// <summary>Whether the shape is drawn from its group's mesh this frame.</summary>
    public bool Holds(Engine.Rendering.ShapeRenderer shape) => meshes.Holds(shape);

    public void Update(IReadOnlyList<GroupedShapes> groups)
    {
        if (lit.IsValid)
        {
            meshes.Update(groups);
        }
    }

    /// <summary>Draws the merged groups in the current 3D pass (opaque).</summary>
    public void Draw(IReadOnlyList<GroupedShapes> groups, in CameraView view)
    {
        foreach (GroupedShapes group in groups)
        {
            if (!meshes.IsMerged(group))
            {
                continue;
            }
            Matrix4x4 world = group.Group.Object.WorldMatrix;
            float scale = MaxScale(world);
            (Vec3 centre, float radius) = meshes.BoundsOf(group);
            Vec3 at = Vec3.Transform(centre, world);
            if (!ViewCulling.MaySee(view, at, radius * scale))
            {
                continue;
            }
            int level = DetailLevels.LevelFor(meshes.ExtentOf(group) * scale, Vec3.Distance(at, view.Position), view.FocalPixels);
            if (meshes.MeshFor(group, level) is { VertexCount: > 0 } mesh)
            {
                lit.Draw(mesh, world);
            }
        }
    }

    private static float MaxScale(Matrix4x4 m)
    {
        Vec3 scales = ShapePieces.AxisScales(m);
        return MathF.Max(scales.X, MathF.Max(scales.Y, scales.Z));
    }
}
