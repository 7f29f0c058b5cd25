using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The scene to run, the resources it finds templates in, and what must be closed when it ends.</summary>
public sealed record SceneSetup(ISceneBuilder Builder, IResourceSource? Resources, IDisposable? Owned = null) : IDisposable
{
    public void Dispose() => Owned?.Dispose();
}
