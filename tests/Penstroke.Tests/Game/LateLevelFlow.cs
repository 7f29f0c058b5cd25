using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>A level flow whose target is set once the level cycle exists, for rigs that build the wallet first.</summary>
internal sealed class LateLevelFlow : ILevelFlow
{
    public ILevelFlow Target { get; set; } = null!;

    public int ActiveLevel => Target.ActiveLevel;

    public DetectShapes? Checker => Target.Checker;

    public void NextLevel() => Target.NextLevel();
}
