using System.Numerics;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The merged meshes of the shape groups (a figure's torso, head and limbs): each group's round shapes
/// become one mesh in the group's own space, drawn with the group's transform, so a figure that runs,
/// leans and squashes costs a handful of draws and no rebuilding. A group's meshes are built again only
/// when its parts change (an item put on or taken off, a part recoloured or moved on the group); one is
/// built for each level of detail the group is seen at. A group with a see-through part is left to the
/// shapes' own drawing that frame, and so are its boxes and planes, which keep their outlines.
/// </summary>
public sealed class GroupMeshes
{
    /// <summary>Fewer round parts than this are not worth a mesh of their own.</summary>
    public const int MinimumParts = 2;

    private readonly DetailLevels details = new();
    private readonly Dictionary<ShapeGroup, Tracked> tracked = new();
    private readonly HashSet<ShapeRenderer> held = new();
    private readonly List<ShapeGroup> gone = new();
    private readonly (MeshData Mesh, Matrix4x4 Matrix)[] pieces = new (MeshData, Matrix4x4)[3];
    private List<Part> scratch = new();
    private long frame;

    /// <summary>Told of a mesh no longer used (its group changed or went away), so its upload can be freed.</summary>
    public Action<MergedMesh>? Discarded;

    /// <summary>Meshes built so far, counted across every group and level.</summary>
    public int Builds { get; private set; }

    /// <summary>Whether the shape is drawn from its group's mesh this frame: leave it out of the shapes' own drawing.</summary>
    public bool Holds(ShapeRenderer shape) => held.Contains(shape);

    /// <summary>Whether the group is drawn from a mesh this frame.</summary>
    public bool IsMerged(GroupedShapes group) => tracked.TryGetValue(group.Group, out Tracked? t) && t.Merged;

    /// <summary>Follows this frame's groups: notes which are drawn merged and drops the meshes of those whose parts changed.</summary>
    public void Update(IReadOnlyList<GroupedShapes> groups)
    {
        frame++;
        held.Clear();
        foreach (GroupedShapes group in groups)
        {
            if (!tracked.TryGetValue(group.Group, out Tracked? t))
            {
                t = new Tracked();
                tracked.Add(group.Group, t);
            }
            t.SeenIn = frame;
            t.Merged = Gather(group, scratch);
            if (!SameParts(t.Parts, scratch))
            {
                Discard(t);
                (t.Parts, scratch) = (scratch, t.Parts);
                t.Bounds = Bounds(t.Parts);
                t.Extent = Extent(t.Parts);
            }
            if (!t.Merged)
            {
                continue;
            }
            foreach (Part part in t.Parts)
            {
                held.Add(part.Shape);
            }
        }
        Forget();
    }

    /// <summary>The sphere round the group's parts in its own space: centre and radius.</summary>
    public (Vec3 Centre, float Radius) BoundsOf(GroupedShapes group) =>
        tracked.TryGetValue(group.Group, out Tracked? t) ? t.Bounds : (Vec3.Zero, 0f);

    /// <summary>The largest part's size in the group's space, which picks the level of detail as one shape's size does.</summary>
    public float ExtentOf(GroupedShapes group) => tracked.TryGetValue(group.Group, out Tracked? t) ? t.Extent : 0f;

    /// <summary>The group's mesh at a level of detail (0 finest), built the first time it is asked for since the parts last changed; null for a group not merged this frame.</summary>
    public MergedMesh? MeshFor(GroupedShapes group, int level)
    {
        if (!tracked.TryGetValue(group.Group, out Tracked? t) || !t.Merged)
        {
            return null;
        }
        level = Math.Clamp(level, 0, t.Meshes.Length - 1);
        return t.Meshes[level] ??= Build(t.Parts, details[level]);
    }

    private MergedMesh Build(List<Part> parts, ShapeMeshes meshes)
    {
        Builds++;
        var mesh = new MergedMesh();
        foreach (Part part in parts)
        {
            int count = ShapePieces.Of(part.Kind, part.Size, part.Place, meshes, pieces);
            for (int i = 0; i < count; i++)
            {
                mesh.Add(pieces[i].Mesh, pieces[i].Matrix, part.Color);
            }
        }
        return mesh;
    }

    /// <summary>The group's round parts into <paramref name="parts"/>; whether the group can be drawn merged.</summary>
    private static bool Gather(GroupedShapes group, List<Part> parts)
    {
        parts.Clear();
        bool opaque = true;
        foreach (ShapeRenderer shape in group.Shapes)
        {
            if (shape.Shape is ShapeKind.Box or ShapeKind.Plane)
            {
                continue;
            }
            opaque &= shape.Color.A >= 0.99f;
            parts.Add(new Part(shape, shape.Shape, shape.Color, shape.Size, Matrix4x4.CreateTranslation(shape.Offset) * Chain(shape.Object, group.Group.Object)));
        }
        return opaque && parts.Count >= MinimumParts;
    }

    /// <summary>The object's transform relative to the group's: its own local transforms up to the group, so a figure that moves as a whole changes none of it.</summary>
    private static Matrix4x4 Chain(SceneObject o, SceneObject group)
    {
        Matrix4x4 m = Matrix4x4.Identity;
        for (SceneObject? at = o; at is not null && at != group; at = at.Parent)
        {
            m *= at.LocalMatrix;
        }
        return m;
    }

    private static bool SameParts(List<Part> a, List<Part> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }
        return true;
    }

    private static (Vec3 Centre, float Radius) Bounds(List<Part> parts)
    {
        if (parts.Count == 0)
        {
            return (Vec3.Zero, 0f);
        }
        Vec3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Part part in parts)
        {
            float r = Reach(part);
            min = Vec3.Min(min, part.Place.Translation - new Vec3(r));
            max = Vec3.Max(max, part.Place.Translation + new Vec3(r));
        }
        Vec3 centre = (min + max) * 0.5f;
        float radius = 0f;
        foreach (Part part in parts)
        {
            radius = MathF.Max(radius, Vec3.Distance(centre, part.Place.Translation) + Reach(part));
        }
        return (centre, radius);
    }

    /// <summary>How far a part reaches from its place: half its size's diagonal, scaled as the group scales it.</summary>
    private static float Reach(Part part) => (part.Size * ShapePieces.AxisScales(part.Place)).Length() * 0.5f;

    private static float Extent(List<Part> parts)
    {
        float largest = 0f;
        foreach (Part p in parts)
        {
            largest = MathF.Max(largest, DetailLevels.ExtentOf(p.Kind, p.Size * ShapePieces.AxisScales(p.Place)));
        }
        return largest;
    }

    private void Discard(Tracked t)
    {
        for (int i = 0; i < t.Meshes.Length; i++)
        {
            if (t.Meshes[i] is { } mesh)
            {
                Discarded?.Invoke(mesh);
                t.Meshes[i] = null;
            }
        }
    }

    private void Forget()
    {
        gone.Clear();
        foreach ((ShapeGroup group, Tracked t) in tracked)
        {
            if (t.SeenIn != frame)
            {
                gone.Add(group);
            }
        }
        foreach (ShapeGroup group in gone)
        {
            Discard(tracked[group]);
            tracked.Remove(group);
        }
    }

    private readonly record struct Part(ShapeRenderer Shape, ShapeKind Kind, EngineColor Color, Vec3 Size, Matrix4x4 Place);

    private sealed class Tracked
    {
        public List<Part> Parts = new();

        public MergedMesh?[] Meshes = new MergedMesh?[4];

        public (Vec3 Centre, float Radius) Bounds;

        public long SeenIn;

        public bool Merged;

        public float Extent;
    }
}
