/*
 * Carries the game from one level to the next. FinishLevel sets up the level-end display,
 * OpenFinishPanel locks its buttons and calls NextLevel, and NextLevel advances and stores
 * activeLevel, removes the old level and loads the new one. TryLoadLevel does the loading for both
 * this path and the custom level panel. The number to load is passed in, but the label, analytics
 * and rate prompt follow activeLevel, the player's own progress.
 */
using System.Globalization;
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

// Loading a level, finishing it, and moving on.
public sealed partial class GameManager
{
    public const string MainLevelSetPrefix = "Levels/Level";
    public const string AlternativeLevelSetPrefix = "Levelc/Level";
    public const int RateLevel = 4;
    public const double ConfettiLifetimeSeconds = 5;

    /// <summary>The template number for a level: past the last template the sets start again from 1.</summary>
    public static int TemplateNumber(int levelNo, int activeLevel, int maxLevelCount)
    {
        // The wrap depends on activeLevel, not on levelNo. With 10 templates, level 23 at
        // activeLevel 23 gives template 3, while asking for 23 at activeLevel 5 gives 23
        // unchanged. The second test also keeps a count of zero away from the remainder below.
        if (activeLevel <= maxLevelCount || maxLevelCount <= 0) return levelNo;
        var remainder = levelNo % maxLevelCount;
        return remainder == 0 ? 1 : remainder;
    }

    private bool UsesAlternativeLevelSet =>
        Preferences.HasKey(PreferenceKeys.LevelSetSwitch) && Preferences.GetInt(PreferenceKeys.LevelSetSwitch) == 2;

    public void LoadLevel(int levelNo) => TryLoadLevel(levelNo);

    /// <summary>Loads the level's template; false when the resources hold none of that name.</summary>
    private bool TryLoadLevel(int levelNo)
    {
        var templateNumber = TemplateNumber(levelNo, activeLevel, MAX_LEVEL_COUNT);
        var prefix = UsesAlternativeLevelSet ? AlternativeLevelSetPrefix : MainLevelSetPrefix;
        var level = Scene.Instantiate(prefix + templateNumber.ToString(CultureInfo.InvariantCulture));
        // Leaves before the label and analytics, so a level without a template is neither
        // announced nor counted.
        if (level is null) return false;

        textLevelCounter.Content = "LEVEL " + activeLevel.ToString(CultureInfo.InvariantCulture);
        if (UsesAlternativeLevelSet) Analytics.LogCount(AnalyticsEvents.AlternativeLevelLoaded(activeLevel));
        Analytics.LogCount(AnalyticsEvents.LevelLoaded(activeLevel));
        Analytics.SetAnalyticsCollectionEnabled(true);
        Analytics.LogLevelEvent(AnalyticsEvents.LevelLoadedName, activeLevel);
        if (activeLevel == RateLevel) Invoke(OpenRate, 1);
        return true;
    }

    public void showCheckMark()
    {
        correctTickImage.SetActive(true);
        Scene.Tweens.Scale(correctTickImage, 1f, 0.8).SetEase(Ease.OutBounce);
    }

    public void FinishLevel()
    {
        interstitalCounter++;
        // Every third finish resets the counter and asks for an interstitial; the reset happens
        // even when there is no ads manager.
        if (interstitalCounter >= 3)
        {
            interstitalCounter = 0;
            AdsManager.instance?.ShowInterstitial();
        }

        gameState = GameState.Finish;
        buttonHint.SetActive(false);
        buttonSkip.SetActive(false);
        var confetti = Scene.Instantiate(confettiTemplate);
        confetti.DestroyAfter(ConfettiLifetimeSeconds);

        // Undoes the lock that OpenFinishPanel put on these buttons when the previous level was
        // left.
        SetLevelEndButtonsInteractable(true);
        buttonNextLevel.SetActive(true);
        Scene.Tweens.Scale(buttonNextLevel, 1f, 0.3).SetDelay(0.5).SetEase(Ease.OutBounce);
        // At level 4 the labels read 19 and 57; the second amount is three times the first at
        // every level.
        AmountLabel(gold10Button).Content = (activeLevel * 3 + 7).ToString(CultureInfo.InvariantCulture);
        AmountLabel(gold30Button).Content = (activeLevel * 9 + 21).ToString(CultureInfo.InvariantCulture);
        ProgressGiftController.instance?.SetInitialValues();
        ProgressGiftController.instance?.DisableSuccessButtons();
    }

    public void OpenFinishPanel()
    {
        // Kept now because NextLevel raises activeLevel, and the analytics below must name the
        // level just completed.
        var finished = activeLevel;
        // One way out of a finished level: the other level-end buttons stop answering at once.
        SetLevelEndButtonsInteractable(false);
        buttonNextLevel.SetActive(false);
        Scene.Tweens.Scale(buttonNextLevel, 0f, 0.5).SetEase(Ease.OutBounce);
        NextLevel();
        // The bounce from showCheckMark may still be running and would overwrite the zero scale,
        // so it is stopped first. Starting from zero lets the next check mark grow in again.
        Scene.Tweens.StopAll(correctTickImage);
        correctTickImage.SetActive(false);
        correctTickImage.LocalScale = Vector3.Zero;

        Analytics.LogCount(AnalyticsEvents.LevelCompleted(finished));
        Analytics.SetAnalyticsCollectionEnabled(true);
        Analytics.LogLevelEvent(AnalyticsEvents.LevelCompletedName, finished, new AnalyticsParameter(AnalyticsEvents.X10Button, AnalyticsEvents.LevelName(finished)));
    }

    public void NextLevel()
    {
        gameState = GameState.Playing;
        buttonHint.SetActive(true);
        SFXMenager.instance?.PlaySkipLevelSound();
        finishPanel.SetActive(false);
        activeLevel++;
        // Removal comes before loading because it destroys whatever DetectShapes.Live refers to,
        // which after a load could be the new level.
        RemoveCurrentLevel();
        Preferences.SetInt(PreferenceKeys.LevelCounter, activeLevel);
        LoadLevel(activeLevel);
    }

    public void levelEndAnim() => StartSequence(GatherCoins());

    public void ResetLevel() => Scene.RequestReload();

    public void StartGameCustomLevelPanel()
    {
        gameState = GameState.Playing;
        RemoveCurrentLevel();
        if (!int.TryParse(customLevelField.Value.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var levelNo)) return;

        if (!TryLoadLevel(levelNo)) return;
        // Replaces the label TryLoadLevel wrote from activeLevel. Entering 3 at activeLevel 7
        // shows LEVEL 3, but activeLevel stays 7, so NextLevel goes on to 8.
        textLevelCounter.Content = "LEVEL " + levelNo.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerable<Wait> GatherCoins()
    {
        foreach (var coin in goldImageLists)
        {
            coin.SetActive(true);
            // Keeping the world position stops the coin from jumping on screen when its parent
            // changes.
            coin.SetParent(goldBG, keepWorldPosition: true);
            yield return Wait.Seconds(0.05);
        }

        moveToGold();
        yield return Wait.Seconds(0.05);
    }

    private void RemoveCurrentLevel()
    {
        DetectShapes.Live?.GameObject.Destroy();
    }

    private void SetLevelEndButtonsInteractable(bool interactable)
    {
        foreach (var gameObject in new[] { buttonNextLevel, gold10Button, gold30Button })
        {
            if (gameObject.GetComponent<Button>() is { } button) button.Interactable = interactable;
        }
    }

    /// <summary>
    /// The label must be a Text on the button's first child; a missing one throws an error naming
    /// the button.
    /// </summary>
    private static Text AmountLabel(GameObject goldButton) =>
        goldButton.GetChild(0).GetComponent<Text>() ?? throw new InvalidOperationException($"'{goldButton.Name}' needs an amount label on its first child.");
}
