namespace Penstroke.Desktop;

/// <summary>Several things a scene's set-up owns, closed in the order given.</summary>
public sealed class DisposableGroup(params IDisposable[] members) : IDisposable
{
    public void Dispose()
    {
        foreach (var member in members) member.Dispose();
    }
}
