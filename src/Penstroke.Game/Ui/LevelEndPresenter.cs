using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Shows the level-end display when a level is finished. Whichever way the level is left (next-level
/// button, a payout's coin flight, a skip), the check mark and the next-level button go back to their
/// hidden, shrunk start, so the next level does not wear the last one's check mark and the next finish
/// bounces them in again.
/// </summary>
public sealed class LevelEndPresenter : Component
{
    public GameObject finishPanel = null!;
    public GameObject checkMark = null!;
    public GameObject nextLevelButton = null!;
    public GameStateTracker gameState = null!;
    public ProgressGiftController gift = null!;

    private bool _progressDue;

    // Subscribed from Awake, so a level finished before this scene was built is not this scene's to show.
    protected override void Awake() => gameState.Changed += OnStateChanged;

    protected override void OnDestroy() => gameState.Changed -= OnStateChanged;

    // The bar moves a frame after the finish, once the level end has shown the stored filling.
    protected override void Update(GameTime time)
    {
        if (!_progressDue) return;
        _progressDue = false;
        if (gameState.Current == GameState.Finish) gift.ProgressToGift();
    }

    private void OnStateChanged(GameState previous, GameState current)
    {
        if (current == GameState.Finish) finishPanel.SetActive(true);
        // Once per finished level: coming back to the finish from the shop is not a new one.
        if (current == GameState.Finish && previous == GameState.Playing) _progressDue = true;
        else if (previous == GameState.Finish && current == GameState.Playing) PutAway();
    }

    private void PutAway()
    {
        foreach (var shown in new[] { checkMark, nextLevelButton })
        {
            Scene.Tweens.StopAll(shown);
            shown.SetActive(false);
            shown.LocalScale = Vector3.Zero;
        }
    }
}
