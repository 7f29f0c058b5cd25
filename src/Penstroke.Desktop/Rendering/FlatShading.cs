using Penstroke.Engine;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// A fragment shader that gives each pixel its vertex colour and nothing else, for everything but
/// text. Raylib's own shader multiplies that colour by a sample of its 1 × 1 white texture at every
/// pixel of every shape: the same result, but a software renderer pays for the sample. It is built only
/// when <see cref="Build"/> is called; until then shapes use raylib's shader, which draws them the same.
/// </summary>
public sealed class FlatShading : IDisposable
{
    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly ILog _log;
    private Shader? _shader;

    public FlatShading(ILog log) => _log = log;

    /// <summary>Builds the shader, once; on the window's thread, between frames.</summary>
    public void Build()
    {
        if (_shader is not null) return;
        // Raylib keeps its own vertex shader; where this one cannot be built it hands back its default, which draws the same.
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        if (_shader.Value.Id == Rlgl.GetShaderIdDefault()) _log.Warning("Render: the flat shader did not build; shapes use raylib's default shader");
    }

    /// <summary>Shapes from here on are shaded flat, once it is built.</summary>
    public void Begin()
    {
        if (_shader is { } shader) Raylib.BeginShaderMode(shader);
    }

    /// <summary>Back to raylib's textured shader, which text needs.</summary>
    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_shader is { } shader) Raylib.UnloadShader(shader);
    }
}
