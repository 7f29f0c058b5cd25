using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Loading a level from one of the two sets, judging its end, and moving on: finish, advance, reload,
/// and the custom-level panel. It also hears the level's checker.
/// </summary>
public sealed class LevelCycle(
    Scene scene,
    GamePreferences preferences,
    IAnalytics analytics,
    ILog log,
    GameStateTracker state,
    LevelCycleView view,
    int maxLevelCount,
    bool keepsStoredProgress,
    LevelCycleParts parts) : ILevelInPlay, ICheckerListener, ILevelFlow
{
    public const string MainLevelSetPrefix = "Levels/Level";
    public const string AlternativeLevelSetPrefix = "Levelc/Level";
    public const int RateLevel = 4;
    public const double ConfettiLifetimeSeconds = 5;
    public const int FailSoundMinLength = 5;
    public const int RestartEventMinLength = 3;
    public const double CheckMarkSeconds = 0.8;
    public const double NextLevelButtonDelaySeconds = 0.5;
    public const double NextLevelButtonSeconds = 0.3;

    /// <summary>
    /// How long the level end takes to show the win: the check mark and the next-level button bounced
    /// in and the progress bar filled. The card asked for at a finish goes up after this, so the player
    /// sees the win first.
    /// </summary>
    public static double LevelEndShownSeconds =>
        Math.Max(Math.Max(CheckMarkSeconds, NextLevelButtonDelaySeconds + NextLevelButtonSeconds), ProgressGiftController.FillSeconds);

    private DetectShapes? _checker;

    // A level tried from the level panel is a side trip: leaving it returns to the player's own level.
    private bool _playingAside;

    // The set last named in the log: the first load of a run names it, and a switch mid-run again.
    private bool? _loggedAlternativeSet;

    /// <summary>The number of the level being played, counting from 1.</summary>
    public int ActiveLevel { get; set; }

    /// <summary>Finished levels counted towards the next interstitial; the first finish of a run asks for one.</summary>
    public int InterstitialCounter { get; set; } = 2;

    public DetectShapes? Checker => _checker is { } checker && GameObject.IsLive(checker.GameObject) ? checker : null;

    public bool AcceptsLines => state.Current == GameState.Playing;

    /// <summary>The template number for a level: past the last template the sets start again from 1.</summary>
    public static int TemplateNumber(int levelNo, int activeLevel, int maxLevelCount)
    {
        if (activeLevel <= maxLevelCount || maxLevelCount <= 0) return levelNo;
        var remainder = levelNo % maxLevelCount;
        return remainder == 0 ? 1 : remainder;
    }

    public void StartGame()
    {
        state.Set(GameState.Playing);
        LoadLevel(ActiveLevel);
    }

    public void LoadLevel(int levelNo) => TryLoadLevel(levelNo);

    public void FinishLevel()
    {
        InterstitialCounter++;
        if (InterstitialCounter >= 3)
        {
            InterstitialCounter = 0;
            parts.Ads.ShowInterstitial();
        }

        state.Set(GameState.Finish);
        view.HintButton.SetActive(false);
        view.SkipButton.SetActive(false);
        scene.Instantiate(view.ConfettiTemplate).DestroyAfter(ConfettiLifetimeSeconds);

        // The payout buttons are the wallet's to offer; the next-level button is this level's way on.
        SetNextLevelButtonInteractable(true);
        view.NextLevelButton.SetActive(true);
        scene.Tweens.Scale(view.NextLevelButton, 1f, NextLevelButtonSeconds).SetDelay(NextLevelButtonDelaySeconds).SetEase(Ease.OutBounce);
        parts.Wallet.OfferPayouts(ActiveLevel);
        parts.Gift.SetInitialValues();
        parts.Gift.DisableSuccessButtons();
    }

    /// <summary>The next-level button: on to the next level, then the completion is reported.</summary>
    public void OpenFinishPanel()
    {
        var finished = ActiveLevel;
        // One way out of a finished level: a second press cannot advance again, and the wallet pays
        // nothing once the level is left.
        SetNextLevelButtonInteractable(false);
        view.NextLevelButton.SetActive(false);
        scene.Tweens.Scale(view.NextLevelButton, 0f, 0.5).SetEase(Ease.OutBounce);
        NextLevel();
        scene.Tweens.StopAll(view.CheckMark);
        view.CheckMark.SetActive(false);
        view.CheckMark.LocalScale = Vector3.Zero;

        analytics.LogCount(AnalyticsEvents.LevelCompleted(finished));
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, finished, new AnalyticsParameter(AnalyticsEvents.X10Button, AnalyticsEvents.LevelName(finished)));
    }

    public void NextLevel()
    {
        state.Set(GameState.Playing);
        view.HintButton.SetActive(true);
        // Finishing hides the skip button; every new level offers it again.
        view.SkipButton.SetActive(true);
        parts.Sound.PlaySkipLevelSound();
        view.FinishPanel.SetActive(false);
        if (_playingAside) _playingAside = false;
        else StepActiveLevel();
        RemoveCurrentLevel();
        StoreProgress();
        LoadLevel(ActiveLevel);
    }

    public void ResetLevel() => scene.RequestReload();

    /// <summary>
    /// Plays the level panel's entry. An entry that names no level is refused before anything changes
    /// (<see cref="CustomLevelProblem"/> says why), so the level being played stays on the board.
    /// The player's own level, if finished, is left for good: the stored progress moves on to the next
    /// level at once, and leaving the tried level goes there.
    /// </summary>
    public void StartGameCustomLevelPanel()
    {
        if (CustomLevelProblem(view.CustomLevelField.Value) is not null) return;
        var levelNo = int.Parse(view.CustomLevelField.Value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var leavesOwnFinishedLevel = state.Current == GameState.Finish && !_playingAside;
        state.Set(GameState.Playing);
        // Left from a level end, the finished level's display and its spent buttons go as on every other way on.
        view.FinishPanel.SetActive(false);
        view.HintButton.SetActive(true);
        view.SkipButton.SetActive(true);
        RemoveCurrentLevel();
        // Loaded before the step, so the template is the one the entry was checked against.
        var loaded = TryLoadLevel(levelNo);
        // A finish (and a payout whose coin flight is still under way) stands: the flight's own advance
        // then finds its level gone and leaves the board to the tried level.
        if (leavesOwnFinishedLevel)
        {
            StepActiveLevel();
            StoreProgress();
        }

        if (!loaded) return;
        view.LevelLabel.Content = LevelLabel(levelNo);
        _playingAside = true;
    }

    /// <summary>Why the level panel cannot play this entry, for the player to read; null when it can.</summary>
    public string? CustomLevelProblem(string entry)
    {
        if (!int.TryParse(entry.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var levelNo))
            return "Type the number of a level.";
        return scene.Resources.FindTemplate(TemplateName(levelNo)) is null
            ? $"There is no level {levelNo.ToString(CultureInfo.InvariantCulture)}.\nThe levels go from 1 to {maxLevelCount.ToString(CultureInfo.InvariantCulture)}."
            : null;
    }

    public void ShowCheckMark()
    {
        view.CheckMark.SetActive(true);
        scene.Tweens.Scale(view.CheckMark, 1f, CheckMarkSeconds).SetEase(Ease.OutBounce);
    }

    public void HintPulseDue() => parts.Hints.PulseHintButton();

    public void LineAccepted()
    {
        parts.Sound.PlayCorrectSound();
        ShowCheckMark();
        FinishLevel();
    }

    public void LineRejected(int lineLength)
    {
        if (lineLength >= FailSoundMinLength) parts.Sound.PlayFailSound();
        if (lineLength < RestartEventMinLength) return;
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelRestart, ActiveLevel);
    }

    /// <summary>Loads the level's template; false when the resources hold none of that name.</summary>
    private bool TryLoadLevel(int levelNo)
    {
        var alternative = preferences.UsesAlternativeLevelSet;
        if (_loggedAlternativeSet != alternative)
        {
            _loggedAlternativeSet = alternative;
            log.Info(LevelSetLine(alternative));
        }

        var level = scene.Instantiate(TemplateName(levelNo));
        if (level is null) return false;
        _checker = level.GetComponent<DetectShapes>();
        if (_checker is not null) _checker.listener = this;

        view.LevelLabel.Content = LevelLabel(ActiveLevel);
        if (alternative) analytics.LogCount(AnalyticsEvents.AlternativeLevelLoaded(ActiveLevel));
        analytics.LogCount(AnalyticsEvents.LevelLoaded(ActiveLevel));
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogLevelEvent(AnalyticsEvents.LevelLoadedName, ActiveLevel);
        if (ActiveLevel == RateLevel) parts.Rate.OpenSoon();
        return true;
    }

    private string TemplateName(int levelNo)
    {
        var prefix = preferences.UsesAlternativeLevelSet ? AlternativeLevelSetPrefix : MainLevelSetPrefix;
        return prefix + TemplateNumber(levelNo, ActiveLevel, maxLevelCount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The log's line naming the level set that the levels are taken from.</summary>
    public static string LevelSetLine(bool alternative) => alternative
        ? $"Levels: playing the alternative set (assets/{LevelLibrary.SetFolders[1]})"
        : $"Levels: playing the standard set (assets/{LevelLibrary.SetFolders[0]})";

    // At the int limit the counter stays: wrapped negative it would name no level at all.
    private void StepActiveLevel()
    {
        if (ActiveLevel < int.MaxValue) ActiveLevel++;
    }

    // A run started at a chosen level (--level) plays beside the player's progress, never over it.
    private void StoreProgress()
    {
        if (!keepsStoredProgress) preferences.LevelCounter = ActiveLevel;
    }

    private void RemoveCurrentLevel()
    {
        Checker?.GameObject.Destroy();
        _checker = null;
    }

    private void SetNextLevelButtonInteractable(bool interactable)
    {
        if (view.NextLevelButton.GetComponent<Button>() is { } button) button.Interactable = interactable;
    }

    private static string LevelLabel(int level) => "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
}
