using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Hears a checker alone, without the game around it: the verdicts in order.</summary>
internal sealed class RecordingCheckerListener : ICheckerListener
{
    public List<string> Heard { get; } = [];

    public void HintPulseDue() => Heard.Add("hint pulse");

    public void LineAccepted() => Heard.Add("accepted");

    public void LineRejected(int lineLength) => Heard.Add($"rejected {lineLength}");
}
