using System.Numerics;
using Skyhop.Engine.Rendering;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The level's still round shapes (pilings, posts, lamp globes, rocks) merged into indexed meshes, one for
/// each block of the level they stand in and distance it is seen from, each drawn with one call when in view
/// and built again only when a shape in its block settles, moves, changes or goes away. They would otherwise be lit and sent corner by
/// corner from the CPU every frame. A figure's parts are left to their groups: they never stand still for long.
/// </summary>
public sealed class StillRoundShapes
{
    /// <summary>The blocks' edge, in metres: small enough that most of a long course's blocks are out of view.</summary>
    public const float BlockSize = 24f;

    private readonly SettledShapes settled;
    private readonly Dictionary<(int, int, int), Block> blocks = new();
    private readonly (MeshData Mesh, Matrix4x4 Matrix)[] pieces = new (MeshData, Matrix4x4)[3];
    private readonly DetailLevels details = new();
    private SceneContents? contents;

    public StillRoundShapes()
    {
        settled = new SettledShapes(shape =>
            shape.Shape is ShapeKind.Sphere or ShapeKind.Cylinder or ShapeKind.Capsule && shape.Color.A >= 0.99f && contents?.InGroup(shape) != true);
    }

    /// <summary>Told of a mesh no longer used, so its upload can be freed.</summary>
    public Action<MergedMesh>? Discarded;

    /// <summary>Block meshes built so far (one for each distance band a block is seen at).</summary>
    public int Builds { get; private set; }

    /// <summary>The blocks now, each with the sphere round it in world space.</summary>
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
            blocks[key] = new Block(list);
        }
    }

    /// <summary>
    /// The block's meshes for a camera at <paramref name="distance"/> metres from its nearest point, built the
    /// first time that distance band is asked for: each shape at the level of detail its size at the band's near
    /// edge asks for, never coarser than it would be drawn alone.
    /// </summary>
    public List<MergedMesh> MeshesFor(Block block, float distance, float focalPixels)
    {
        int band = Math.Clamp((int)MathF.Floor(MathF.Log2(MathF.Max(distance, NearBand) / NearBand)), 0, 6);
        var key = (band, (int)focalPixels);
        if (block.Variants.TryGetValue(key, out List<MergedMesh>? built))
        {
            return built;
        }
        Builds++;
        float near = band == 0 ? 0f : NearBand * MathF.Pow(2f, band);
        built = new List<MergedMesh>();
        var mesh = new MergedMesh();
        foreach (ShapeRenderer shape in block.Shapes)
        {
            Matrix4x4 place = Matrix4x4.CreateTranslation(shape.Offset) * shape.Object.WorldMatrix;
            int count = ShapePieces.Of(shape.Shape, shape.Size, place, details[DetailLevels.LevelFor(DetailLevels.ExtentOf(shape.Shape, shape.Size * shape.Object.LossyScale), near, focalPixels)], pieces);
            for (int i = 0; i < count; i++)
            {
                if (!mesh.Add(pieces[i].Mesh, pieces[i].Matrix, shape.Color))
                {
                    built.Add(mesh);
                    mesh = new MergedMesh();
                    mesh.Add(pieces[i].Mesh, pieces[i].Matrix, shape.Color);
                }
            }
        }
        built.Add(mesh);
        block.Variants.Add(key, built);
        return built;
    }

    /// <summary>The nearest distance band, in metres; each further band is twice as far.</summary>
    public const float NearBand = 10f;

    private void Discard(Block block)
    {
        foreach (List<MergedMesh> variant in block.Variants.Values)
        {
            foreach (MergedMesh mesh in variant)
            {
                Discarded?.Invoke(mesh);
            }
        }
        block.Variants.Clear();
    }

    /// <summary>One block's still round shapes, the sphere round them (world space) and its meshes by distance band.</summary>
    public sealed class Block
    {
        public Block(List<ShapeRenderer> shapes)
        {
            Shapes = shapes;
            Members = new HashSet<ShapeRenderer>(shapes);
            Vec3 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (ShapeRenderer shape in shapes)
            {
                Vec3 at = Vec3.Transform(shape.Offset, shape.Object.WorldMatrix);
                float reach = (shape.Size * Vec3.Abs(shape.Object.LossyScale)).Length() * 0.5f;
                min = Vec3.Min(min, at - new Vec3(reach));
                max = Vec3.Max(max, at + new Vec3(reach));
            }
            Centre = (min + max) * 0.5f;
            Radius = Vec3.Distance(min, max) * 0.5f;
        }

        public List<ShapeRenderer> Shapes { get; }

        public HashSet<ShapeRenderer> Members { get; }

        public Vec3 Centre { get; }

        public float Radius { get; }

        internal Dictionary<(int Band, int Focal), List<MergedMesh>> Variants { get; } = new();
    }
}
