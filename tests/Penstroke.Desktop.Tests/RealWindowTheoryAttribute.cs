namespace Penstroke.Desktop.Tests;

/// <summary>The theory form of <see cref="RealWindowFactAttribute"/>.</summary>
public sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute() => Skip = RealWindow.SkipReason();
}
