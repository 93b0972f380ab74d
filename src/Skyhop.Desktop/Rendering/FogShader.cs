using Raylib_cs;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// The shader of geometry uploaded once: its corners carry lit colours in world space, and the distance
/// fog the painter adds on the CPU is added here per corner instead, so the mesh need not change as the
/// camera moves. Unavailable (and such geometry is drawn by the painter) if it does not compile.
/// </summary>
internal sealed class FogShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 eye;
        uniform vec3 horizon;
        uniform vec2 fogRange;
        out vec4 fragColor;
        void main()
        {
            float t = clamp((distance(vertexPosition, eye) - fogRange.x) / fogRange.y, 0.0, 1.0);
            fragColor = vec4(mix(vertexColor.rgb, horizon, t), vertexColor.a);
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

    private readonly Shader shader;
    private readonly int eyeAt;
    private readonly int horizonAt;
    private readonly int rangeAt;

    public FogShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        IsValid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (IsValid)
        {
            eyeAt = Raylib.GetShaderLocation(shader, "eye");
            horizonAt = Raylib.GetShaderLocation(shader, "horizon");
            rangeAt = Raylib.GetShaderLocation(shader, "fogRange");
            Material material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            Material = material;
        }
    }

    public bool IsValid { get; }

    /// <summary>The material meshes are drawn with: this shader, nothing sampled.</summary>
    public Material Material { get; }

    /// <summary>Sets the frame's fog as <see cref="Lighting.Fog"/> computes it for <paramref name="view"/>.</summary>
    public void SetFog(Lighting lighting, in CameraView view)
    {
        if (!IsValid)
        {
            return;
        }
        float end = Math.Min(lighting.FogDistance, view.FarClip);
        float start = end * lighting.FogStartFraction;
        Raylib.SetShaderValue(shader, eyeAt, view.Position, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizonAt, new Vec3(lighting.Horizon.R, lighting.Horizon.G, lighting.Horizon.B), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, rangeAt, new Vec2(start, Math.Max(end - start, 1e-3f)), ShaderUniformDataType.Vec2);
    }

    public void Dispose()
    {
        if (IsValid)
        {
            Raylib.UnloadShader(shader);
        }
    }
}
