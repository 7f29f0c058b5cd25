using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// A fragment shader that gives each pixel its vertex colour and nothing else, for everything but
/// text. Raylib's own shader multiplies that colour by a sample of its 1 × 1 white texture at every
/// pixel of every shape: the same result, but a software renderer pays for the sample.
/// </summary>
public sealed class FlatShading : IDisposable
{
    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Shader _shader;

    public FlatShading(ILog log)
    {
        // Raylib keeps its own vertex shader; where this one cannot be built it hands back its default, which draws the same.
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        if (_shader.Id == Rlgl.GetShaderIdDefault()) log.Warning("Render: the flat shader did not build; shapes use raylib's default shader");
    }

    /// <summary>Shapes from here on are shaded flat.</summary>
    public void Begin() => Raylib.BeginShaderMode(_shader);

    /// <summary>Back to raylib's textured shader, which text needs.</summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose() => Raylib.UnloadShader(_shader);
}
