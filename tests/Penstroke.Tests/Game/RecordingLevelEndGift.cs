using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Stands in for the progress gift where a test looks at the level cycle alone.</summary>
internal sealed class RecordingLevelEndGift : ILevelEndGift
{
    public List<string> Calls { get; } = [];

    public void SetInitialValues() => Calls.Add(nameof(SetInitialValues));

    public void DisableSuccessButtons() => Calls.Add(nameof(DisableSuccessButtons));
}
