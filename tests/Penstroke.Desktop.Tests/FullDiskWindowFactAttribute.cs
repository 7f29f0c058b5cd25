using Penstroke.Tests;

namespace Penstroke.Desktop.Tests;

/// <summary>A real-window test on a full tmpfs: needs Xvfb and root, and says which is missing when skipped.</summary>
public sealed class FullDiskWindowFactAttribute : FactAttribute
{
    public FullDiskWindowFactAttribute() => Skip = RealWindow.SkipReason() ?? FullDisk.SkipReason();
}
