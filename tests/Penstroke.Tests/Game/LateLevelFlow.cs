using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>A level flow whose target is set once the level cycle exists, for rigs that build the wallet first.</summary>
internal sealed class LateLevelFlow : ILevelFlow
{
    public ILevelFlow Target { get; set; } = null!;

    public int ActiveLevel => Target.ActiveLevel;

    // A rig that never sets the target has no level loaded.
    public DetectShapes? Checker => Target?.Checker;

    public void NextLevel() => Target.NextLevel();
}
