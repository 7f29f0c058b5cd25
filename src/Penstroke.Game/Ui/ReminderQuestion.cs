using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Asks once whether the player wants reminders: when a level from <see cref="AskFromLevel"/> on has been
/// played for <see cref="QuietSeconds"/> with nothing over it (no panel, no video, no stroke under way),
/// so it never lands on another panel or on the rate prompt of level 4. The answer is the player's
/// reminder choice; a player who has chosen already, or whose build turns reminders on, is not asked.
/// "Remind me" keeps the card up until the timer has answered: it closes once reminders are on, and
/// otherwise its note says why not, for the player to try again or say no.
/// </summary>
public sealed class ReminderQuestion : Component
{
    public const int AskFromLevel = 5;
    public const double QuietSeconds = 2;

    public ReminderChoice choice = null!;
    public GamePreferences preferences = null!;
    public GameManager manager = null!;
    public IAdMediation ads = null!;
    public GameObject panel = null!;
    public Text note = null!;

    /// <summary>The panels that may cover the game; the question waits until none is open.</summary>
    public List<KeyboardPanel> otherPanels = [];

    public const string TurningOnNote = "Turning reminders on...";

    private double _quietFor;
    private bool _videoShowing;
    private bool _waitingForTimer;

    public bool IsOpen => panel.ActiveSelf;

    protected override void OnEnable()
    {
        ads.RewardedAdDisplayed += VideoShown;
        ads.RewardedAdHidden += VideoGone;
        ads.RewardedAdDisplayFailed += VideoFailed;
    }

    protected override void OnDisable()
    {
        ads.RewardedAdDisplayed -= VideoShown;
        ads.RewardedAdHidden -= VideoGone;
        ads.RewardedAdDisplayFailed -= VideoFailed;
    }

    protected override void Update(GameTime time)
    {
        if (IsOpen)
        {
            if (_waitingForTimer && !choice.IsAsking) TimerAnswered();
            return;
        }

        if (preferences.RemindersChoice is not null || choice.IsOn)
        {
            Enabled = false;
            return;
        }

        _quietFor = IsQuiet() ? _quietFor + time.DeltaSeconds : 0;
        if (_quietFor >= QuietSeconds) panel.SetActive(true);
    }

    public void Answer(bool remind)
    {
        if (!IsOpen || _waitingForTimer) return;
        choice.Set(remind);
        if (remind)
        {
            _waitingForTimer = true;
            note.Content = TurningOnNote;
            return;
        }

        Close();
    }

    private void TimerAnswered()
    {
        _waitingForTimer = false;
        if (choice.IsOn) Close();
        else note.Content = choice.outcomeLine.Content;
    }

    private void Close()
    {
        panel.SetActive(false);
        Enabled = false;
    }

    private bool IsQuiet()
    {
        if (GameManager.gameState != GameState.Playing || manager.loadingPanel.ActiveSelf || _videoShowing) return false;
        if (preferences.LevelCounter < AskFromLevel || Scene.Input.DevicePointer.Held) return false;
        foreach (var other in otherPanels)
        {
            if (other.Panel.ActiveInHierarchy) return false;
        }

        return true;
    }

    private void VideoShown(string adUnitId) => _videoShowing = true;

    private void VideoGone(string adUnitId) => _videoShowing = false;

    private void VideoFailed(string adUnitId, int errorCode) => _videoShowing = false;
}
