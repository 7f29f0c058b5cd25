namespace Penstroke.Tests;

/// <summary>A test on a real full filesystem; skipped with the reason where a tmpfs cannot be mounted.</summary>
public sealed class FullDiskFactAttribute : FactAttribute
{
    public FullDiskFactAttribute() => Skip = FullDisk.SkipReason();
}
