using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyhop.Engine.Physics;

/// <summary>
/// The static meshes in the world. Their triangles stand in the broadphase tree only where something needs
/// them there: around fast rigid bodies and trigger volumes, along casts, and where a mover asks Jitter2 itself
/// (slower bodies meet them through the grids, see <see cref="MeshContacts"/>).
/// Thousands of triangle proxies in the tree would make every mover's query, and every mover's move through
/// the tree in the physics step, walk deep among them; movers read the triangles from each mesh's grid instead.
/// A triangle nobody has needed for a while leaves the tree again.
/// </summary>
internal sealed class StaticMeshes
{
    /// <summary>Physics steps a triangle stays in the tree after it was last needed, so a moving camera's casts do not churn it.</summary>
    private const int KeptSteps = 50;

    private readonly DynamicTree tree;
    private readonly List<MeshCollider> meshes = new();
    /// <summary>Triangles a cast, a mover or a fast body asks for at once, as a rule: room made up front, not in a step.</summary>
    private const int RoomFound = 256;

    private readonly List<int> found = new(RoomFound);
    private readonly List<(MeshCollider Mesh, int Triangle)> standing = new();
    private int step;

    public StaticMeshes(DynamicTree tree)
    {
        this.tree = tree;
    }

    public IReadOnlyList<MeshCollider> All => meshes;

    /// <summary>How many static meshes there are: none in most scenes, where movers skip looking for triangles.</summary>
    public int Count => meshes.Count;

    /// <summary>Takes the triangles of a static mesh just placed in the world out of the tree.</summary>
    public void Add(MeshCollider mesh, List<RigidBodyShape> triangles)
    {
        mesh.FixWorldTriangles(triangles);
        foreach (RigidBodyShape triangle in triangles)
        {
            tree.RemoveProxy(triangle);
        }
        meshes.Add(mesh);
        // room for every triangle to stand at once, made here rather than in whichever step first needs more
        standing.EnsureCapacity(standing.Count + triangles.Count);
    }

    /// <summary>Puts every triangle of the mesh back in the tree, where Jitter2 expects them when its body leaves the world.</summary>
    public void Remove(MeshCollider mesh)
    {
        if (!meshes.Remove(mesh))
        {
            return;
        }
        TriangleGrid grid = mesh.Grid!;
        for (int t = 0; t < grid.Triangles.Length; t++)
        {
            if (grid.NeededAt[t] < 0)
            {
                tree.AddProxy(grid.Shapes[t], false);
            }
        }
        standing.RemoveAll(s => s.Mesh == mesh);
        mesh.ForgetWorldTriangles();
    }

    /// <summary>Puts the triangles whose bounds meet <paramref name="box"/> in the tree, for this step and the next few.</summary>
    public void Need(in JBoundingBox box)
    {
        for (int m = 0; m < meshes.Count; m++)
        {
            MeshCollider mesh = meshes[m];
            TriangleGrid grid = mesh.Grid!;
            found.Clear();
            grid.Gather(box.Min, box.Max, found);
            foreach (int t in found)
            {
                if (grid.NeededAt[t] < 0)
                {
                    tree.AddProxy(grid.Shapes[t], false);
                    standing.Add((mesh, t));
                }
                grid.NeededAt[t] = step;
            }
        }
    }

    /// <summary>Counts a physics step and takes out of the tree the triangles not needed for a while.</summary>
    public void Age()
    {
        step++;
        for (int i = standing.Count - 1; i >= 0; i--)
        {
            (MeshCollider mesh, int t) = standing[i];
            TriangleGrid grid = mesh.Grid!;
            if (step - grid.NeededAt[t] <= KeptSteps)
            {
                continue;
            }
            tree.RemoveProxy(grid.Shapes[t]);
            grid.NeededAt[t] = -1;
            standing[i] = standing[^1];
            standing.RemoveAt(standing.Count - 1);
        }
    }
}
