namespace Penstroke.Desktop.Tests;

/// <summary>A test that opens the game's window under Xvfb; skipped with the reason when Xvfb is missing, unless in CI.</summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute() => Skip = RealWindow.SkipReason();
}
