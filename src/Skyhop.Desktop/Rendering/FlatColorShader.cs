using Raylib_cs;

namespace Skyhop.Desktop.Rendering;

/// <summary>
/// A shader that only interpolates vertex colours. The world's colours are lit on the CPU, so sampling
/// Raylib's blank texture for every pixel, as its default shader does, would be wasted work in software
/// rendering. Falls back to the default shader if this one does not compile.
/// </summary>
internal sealed class FlatColorShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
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
    private readonly bool valid;

    public FlatColorShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        valid = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    public void Begin()
    {
        if (valid)
        {
            Raylib.BeginShaderMode(shader);
        }
    }

    public void End()
    {
        if (valid)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (valid)
        {
            Raylib.UnloadShader(shader);
        }
    }
}
