using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Shows the level-end display when a level is finished; the next level hides it again.</summary>
public sealed class LevelEndPresenter : Component
{
    public GameObject finishPanel = null!;

    private GameState _lastState;

    // A reload keeps the class-wide state: a level finished before it is not this scene's to show.
    protected override void Start() => _lastState = GameManager.gameState;

    protected override void Update(GameTime time)
    {
        var state = GameManager.gameState;
        if (state == GameState.Finish && _lastState != GameState.Finish) finishPanel.SetActive(true);
        _lastState = state;
    }
}
