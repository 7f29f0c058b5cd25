using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The two kinds of help a rewarded video grants while a level is played: the hint reveals the level's
/// check points, the skip moves on without completing it. The hint button also pulses every few seconds.
/// </summary>
public sealed class HintsAndSkips(
    Scene scene,
    GameObject hintButton,
    ILevelFlow levels,
    GameStateTracker state,
    GamePreferences preferences,
    SFXMenager sound,
    IAnalytics analytics,
    ILog log)
{
    public const float PulseScale = 1.15f;
    public const double PulseHalfSeconds = 0.3;

    public void PulseHintButton() =>
        scene.Tweens.Scale(hintButton, PulseScale, PulseHalfSeconds)
            .OnComplete(() => scene.Tweens.Scale(hintButton, 1f, PulseHalfSeconds));

    public void ShowHint()
    {
        if (LevelInPlay("hint") is not { } checker) return;
        var level = levels.ActiveLevel;
        sound.PlayButtonPopSound();
        hintButton.SetActive(false);
        checker.ShowHintPoint();
        if (preferences.UsesAlternativeLevelSet) analytics.LogCount(AnalyticsEvents.AlternativeLevelHintOpen(level));
        analytics.LogCount(AnalyticsEvents.LevelHintOpen(level));
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelHint, level);
    }

    public void SkipLevel()
    {
        if (LevelInPlay("skip") is null) return;
        sound.PlayButtonPopSound();
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelSkip, levels.ActiveLevel);
        levels.NextLevel();
    }

    // A reward can arrive when there is no level to help with: during loading, after a reload, or once the
    // level is finished and its own way out (payout or next-level button) is under way.
    private DetectShapes? LevelInPlay(string help)
    {
        if (levels.Checker is { } checker && state.Current == GameState.Playing) return checker;
        log.Info($"Hints: {help} ignored, no level is being played.");
        return null;
    }
}
