using System.Numerics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The level's still round shapes (pilings, posts, lamp globes, rocks) merged into indexed meshes, one for
/// each block of the level they stand in, each drawn with one call when in view and built again only when
/// a shape in its block settles, moves, changes or goes away. They would otherwise be lit and sent corner by
/// corner from the CPU every frame. A figure's parts are left to their groups: they never stand still for long.
/// </summary>
public sealed class StillRoundShapes
{
    /// <summary>The blocks' edge, in metres: small enough that most of a long course's blocks are out of view.</summary>
    public const float BlockSize = 24f;

    private readonly SettledShapes settled;
    private readonly Dictionary<(int, int, int), Block> blocks = new();
    private readonly (MeshData Mesh, Matrix4x4 Matrix)[] pieces = new (MeshData, Matrix4x4)[3];
    private readonly ShapeMeshes meshes = new DetailLevels()[0];
    private SceneContents? contents;

    public StillRoundShapes()
    {
        settled = new SettledShapes(shape =>
            shape.Shape is ShapeKind.Sphere or ShapeKind.Cylinder or ShapeKind.Capsule && shape.Color.A >= 0.99f && contents?.InGroup(shape) != true);
    }

    /// <summary>Told of a mesh no longer used, so its upload can be freed.</summary>
    public Action<MergedMesh>? Discarded;

    /// <summary>Blocks built so far.</summary>
    public int Builds { get; private set; }

    /// <summary>The blocks now: each mesh with the sphere round it, in world space.</summary>
    public Dictionary<(int, int, int), Block>.ValueCollection Blocks => blocks.Values;

    /// <summary>Whether the shape is drawn from its block's mesh this frame: leave it out of the shapes' own drawing.</summary>
    public bool Holds(ShapeRenderer shape) => settled.Holds(shape);

    /// <summary>Follows this frame's shapes, building again the blocks whose still shapes changed.</summary>
    public void Update(SceneContents frame)
    {
        contents = frame;
        if (settled.Update(frame.Shapes))
        {
            Regroup();
        }
    }

    private void Regroup()
    {
        var members = new Dictionary<(int, int, int), List<ShapeRenderer>>();
        foreach (ShapeRenderer shape in settled.Settled)
        {
            Vec3 at = shape.Object.Position / BlockSize;
            var key = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), (int)MathF.Floor(at.Z));
            if (!members.TryGetValue(key, out List<ShapeRenderer>? list))
            {
                members.Add(key, list = new List<ShapeRenderer>());
            }
            list.Add(shape);
        }
        foreach ((int, int, int) key in blocks.Keys.Where(k => !members.ContainsKey(k)).ToArray())
        {
            Discard(blocks[key]);
            blocks.Remove(key);
        }
        foreach (((int, int, int) key, List<ShapeRenderer> list) in members)
        {
            if (blocks.TryGetValue(key, out Block? old) && old.Members.SetEquals(list))
            {
                continue;
            }
            if (old is not null)
            {
                Discard(old);
            }
            blocks[key] = Build(list);
        }
    }

    private Block Build(List<ShapeRenderer> shapes)
    {
        Builds++;
        var block = new Block(new HashSet<ShapeRenderer>(shapes));
        var mesh = new MergedMesh();
        foreach (ShapeRenderer shape in shapes)
        {
            Matrix4x4 place = Matrix4x4.CreateTranslation(shape.Offset) * shape.Object.WorldMatrix;
            int count = ShapePieces.Of(shape.Shape, shape.Size, place, meshes, pieces);
            for (int i = 0; i < count; i++)
            {
                if (!mesh.Add(pieces[i].Mesh, pieces[i].Matrix, shape.Color))
                {
                    block.Meshes.Add(mesh);
                    mesh = new MergedMesh();
                    mesh.Add(pieces[i].Mesh, pieces[i].Matrix, shape.Color);
                }
            }
        }
        block.Meshes.Add(mesh);
        Vec3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MergedMesh m in block.Meshes)
        {
            foreach (Vec3 p in m.Positions)
            {
                min = Vec3.Min(min, p);
                max = Vec3.Max(max, p);
            }
        }
        block.Centre = (min + max) * 0.5f;
        block.Radius = Vec3.Distance(min, max) * 0.5f;
        return block;
    }

    private void Discard(Block block)
    {
        foreach (MergedMesh mesh in block.Meshes)
        {
            Discarded?.Invoke(mesh);
        }
    }

    /// <summary>One block's still round shapes: their meshes (more than one only past a mesh's corner limit) and the sphere round them.</summary>
    public sealed class Block(HashSet<ShapeRenderer> members)
    {
        public HashSet<ShapeRenderer> Members { get; } = members;

        public List<MergedMesh> Meshes { get; } = new();

        public Vec3 Centre { get; internal set; }

        public float Radius { get; internal set; }
    }
}
