using System.Numerics;
using Raylib_cs;

using EngineColor = Skyhop.Engine.Rendering.Color;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The round shapes' unit meshes uploaded once, each drawn with its matrix and colour and lit and fogged
/// in the vertex shader by the same sums as <see cref="Lighting"/>: a character's spheres and capsules
/// would otherwise cost thousands of corners lit and sent from the CPU every frame. Unavailable (and the
/// painter draws them) if the shader does not compile.
/// </summary>
internal sealed class LitMeshes : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunLight;
        uniform vec3 fillDirection;
        uniform vec3 fillLight;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 eye;
        uniform vec3 horizon;
        uniform vec2 fogRange;
        out vec4 fragColor;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5)
                + sunLight * max(0.0, dot(n, sunDirection)) + fillLight * max(0.0, dot(n, fillDirection));
            // A unit mesh has no colours of its own (they read as white); a merged one keeps each part's.
            vec4 albedo = colDiffuse * vertexColor;
            vec3 lit = min(vec3(1.0), albedo.rgb * light);
            float t = clamp((distance(world, eye) - fogRange.x) / fogRange.y, 0.0, 1.0);
            fragColor = vec4(mix(lit, horizon, t), albedo.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Smaller meshes stay with the painter: in software rendering a draw of its own costs about as much
    /// as sending a few hundred corners.
    /// </summary>
    public const int MinimumVertices = 400;

    private static readonly string[] UniformNames =
        ["sunDirection", "sunLight", "fillDirection", "fillLight", "skyAmbient", "groundAmbient", "eye", "horizon", "fogRange"];

    private readonly Shader shader;
    private readonly int[] at;
    private readonly Material material;
    private readonly RenderCounters counters;
    private readonly Dictionary<MeshData, Mesh> uploaded = new();
    private readonly Dictionary<MergedMesh, Mesh> merged = new();

    public LitMeshes(RenderCounters counters)
    {
        this.counters = counters;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        at = UniformNames.Select(name => IsValid ? Raylib.GetShaderLocation(shader, name) : -1).ToArray();
        if (IsValid)
        {
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
        }
    }

    public bool IsValid { get; }

    /// <summary>Sets the frame's light and fog.</summary>
    public void SetFrame(Lighting lighting, in CameraView view)
    {
        if (!IsValid)
        {
            return;
        }
        float end = Math.Min(lighting.FogDistance, view.FarClip);
        float start = end * lighting.FogStartFraction;
        Set(0, lighting.SunDirection);
        Set(1, Rgb(lighting.SunColor) * lighting.SunIntensity);
        Set(2, lighting.FillDirection);
        Set(3, Rgb(lighting.FillColor) * lighting.FillIntensity);
        Set(4, Rgb(lighting.SkyAmbient));
        Set(5, Rgb(lighting.GroundAmbient));
        Set(6, view.Position);
        Set(7, Rgb(lighting.Horizon));
        Raylib.SetShaderValue(shader, at[8], new Vec2(start, Math.Max(end - start, 1e-3f)), ShaderUniformDataType.Vec2);
    }

    /// <summary>Draws a unit mesh placed by <paramref name="matrix"/>; a see-through one first sends what the painter holds, to keep the order.</summary>
    public unsafe void Draw(MeshData data, Matrix4x4 matrix, EngineColor albedo)
    {
        if (albedo.A < 0.99f)
        {
            Rlgl.DrawRenderBatchActive();
        }
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(albedo);
        Raylib.DrawMesh(MeshOf(data), material, Matrix4x4.Transpose(matrix));
        counters.CountDraw();
        counters.CountVertices(data.VertexCount);
    }

    /// <summary>Draws a merged mesh of opaque parts at <paramref name="matrix"/>, uploading it the first time.</summary>
    public unsafe void Draw(MergedMesh data, Matrix4x4 matrix)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        Raylib.DrawMesh(MeshOf(data), material, Matrix4x4.Transpose(matrix));
        counters.CountDraw();
        counters.CountVertices(data.VertexCount);
    }

    /// <summary>Frees a merged mesh's upload once it is no longer drawn.</summary>
    public void Release(MergedMesh data)
    {
        if (merged.Remove(data, out Mesh mesh))
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    public void Dispose()
    {
        foreach (Mesh mesh in uploaded.Values.Concat(merged.Values))
        {
            Raylib.UnloadMesh(mesh);
        }
        uploaded.Clear();
        merged.Clear();
        if (IsValid)
        {
            Raylib.UnloadShader(shader);
        }
    }

    private Mesh MeshOf(MeshData data)
    {
        if (uploaded.TryGetValue(data, out Mesh mesh))
        {
            return mesh;
        }
        mesh = new Mesh(data.VertexCount, data.VertexCount / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        data.PositionSpan.CopyTo(mesh.VerticesAs<Vec3>());
        data.NormalSpan.CopyTo(mesh.NormalsAs<Vec3>());
        Raylib.UploadMesh(ref mesh, false);
        uploaded.Add(data, mesh);
        return mesh;
    }

    private Mesh MeshOf(MergedMesh data)
    {
        if (merged.TryGetValue(data, out Mesh mesh))
        {
            return mesh;
        }
        mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vec3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vec3>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Span<Raylib_cs.Color> colors = mesh.ColorsAs<Raylib_cs.Color>();
        ReadOnlySpan<EngineColor> from = data.Colors;
        for (int i = 0; i < from.Length; i++)
        {
            colors[i] = Colors.ToRaylib(from[i]);
        }
        Raylib.UploadMesh(ref mesh, false);
        merged.Add(data, mesh);
        return mesh;
    }

    private void Set(int uniform, Vec3 value) => Raylib.SetShaderValue(shader, at[uniform], value, ShaderUniformDataType.Vec3);

    private static Vec3 Rgb(EngineColor c) => new(c.R, c.G, c.B);
}
