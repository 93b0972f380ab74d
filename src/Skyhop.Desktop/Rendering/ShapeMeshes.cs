namespace Skyhop.Desktop.Rendering;

/// <summary>
/// Unit meshes of the round shapes at one level of detail, built once: a sphere of diameter 1, its upper
/// and lower halves and an open tube and caps of diameter 1 and height 1, all centred on the origin.
/// </summary>
public sealed class ShapeMeshes
{
    private readonly int slices;
    private readonly int stacks;

    /// <summary>Meshes with <paramref name="slices"/> segments around and <paramref name="stacks"/> (even) from pole to pole.</summary>
    public ShapeMeshes(int slices = 20, int stacks = 12)
    {
        this.slices = Math.Max(3, slices);
        this.stacks = Math.Max(2, stacks / 2 * 2);
        Sphere = SphereBand(0, this.stacks);
        UpperHalf = SphereBand(0, this.stacks / 2);
        LowerHalf = SphereBand(this.stacks / 2, this.stacks);
        Tube = BuildTube();
        Caps = BuildCaps();
    }

    public MeshData Sphere { get; }

    public MeshData UpperHalf { get; }

    public MeshData LowerHalf { get; }

    /// <summary>The side of a cylinder, without its ends.</summary>
    public MeshData Tube { get; }

    /// <summary>The flat top and bottom discs of a cylinder.</summary>
    public MeshData Caps { get; }

    private Vec3 OnSphere(int stack, int slice)
    {
        float theta = MathF.PI * stack / stacks;
        float phi = 2f * MathF.PI * slice / slices;
        return new Vec3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
    }

    private MeshData SphereBand(int fromStack, int toStack)
    {
        var mesh = new MeshData();
        for (int i = fromStack; i < toStack; i++)
        {
            for (int j = 0; j < slices; j++)
            {
                Vec3 a = OnSphere(i, j), b = OnSphere(i + 1, j), c = OnSphere(i + 1, j + 1), d = OnSphere(i, j + 1);
                mesh.Add(a * 0.5f, b * 0.5f, c * 0.5f, a, b, c);
                mesh.Add(a * 0.5f, c * 0.5f, d * 0.5f, a, c, d);
            }
        }
        return mesh;
    }

    private Vec3 Around(int slice)
    {
        float phi = 2f * MathF.PI * slice / slices;
        return new Vec3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }

    private MeshData BuildTube()
    {
        var mesh = new MeshData();
        Vec3 top = new(0f, 0.5f, 0f);
        for (int j = 0; j < slices; j++)
        {
            Vec3 n0 = Around(j), n1 = Around(j + 1);
            Vec3 a = n0 * 0.5f - top, b = n1 * 0.5f - top, c = n1 * 0.5f + top, d = n0 * 0.5f + top;
            mesh.Add(a, b, c, n0, n1, n1);
            mesh.Add(a, c, d, n0, n1, n0);
        }
        return mesh;
    }

    private MeshData BuildCaps()
    {
        var mesh = new MeshData();
        foreach (float side in new[] { 0.5f, -0.5f })
        {
            Vec3 center = new(0f, side, 0f);
            Vec3 normal = new(0f, MathF.Sign(side), 0f);
            for (int j = 0; j < slices; j++)
            {
                mesh.Add(center, center + Around(j) * 0.5f, center + Around(j + 1) * 0.5f, normal, normal, normal);
            }
        }
        return mesh;
    }
}
