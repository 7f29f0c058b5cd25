namespace Penstroke.Tests;

/// <summary>Table form of <see cref="FullDiskFactAttribute"/>.</summary>
public sealed class FullDiskTheoryAttribute : TheoryAttribute
{
    public FullDiskTheoryAttribute() => Skip = FullDisk.SkipReason();
}
