using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The scene to run, the resources it finds templates in, what must be closed when it ends, and what the host runs and draws over it.</summary>
public sealed record SceneSetup(ISceneBuilder Builder, IResourceSource? Resources, IDisposable? Owned = null, IWindowOverlay? Overlay = null) : IDisposable
{
    public void Dispose() => Owned?.Dispose();
}
