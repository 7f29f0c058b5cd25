using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Shows the level-end display when a level is finished; the next level hides it again.</summary>
public sealed class LevelEndPresenter : Component
{
    public GameObject finishPanel = null!;
    public GameStateTracker gameState = null!;

    // Subscribed from Awake, so a level finished before this scene was built is not this scene's to show.
    protected override void Awake() => gameState.Changed += OnStateChanged;

    protected override void OnDestroy() => gameState.Changed -= OnStateChanged;

    private void OnStateChanged(GameState previous, GameState current)
    {
        if (current == GameState.Finish) finishPanel.SetActive(true);
    }
}
