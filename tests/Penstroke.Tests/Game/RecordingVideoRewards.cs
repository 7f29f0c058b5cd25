using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Stands in for the game manager's reward operations: which were called, in order.</summary>
internal sealed class RecordingVideoRewards : IVideoRewards
{
    public List<string> Granted { get; } = [];

    public void ShowHint() => Granted.Add(nameof(ShowHint));

    public void SkipLevel() => Granted.Add(nameof(SkipLevel));

    public void get800GoldFromVideo() => Granted.Add(nameof(get800GoldFromVideo));

    public void get30GoldButton() => Granted.Add(nameof(get30GoldButton));

    public void ProgressGiftOnWatchedVideo() => Granted.Add(nameof(ProgressGiftOnWatchedVideo));

    public void getRandomPen() => Granted.Add(nameof(getRandomPen));

    public void getRandomColor() => Granted.Add(nameof(getRandomColor));
}
