namespace Penstroke.Game;

/// <summary>
/// The game state and the one way to change it. Every change is announced, so presenters follow the
/// state instead of polling it each frame.
/// </summary>
public sealed class GameStateTracker
{
    public GameState Current { get; private set; } = GameState.StartScreen;

    /// <summary>Raised after every change with the previous and the new state; not raised when the state stays the same.</summary>
    public event Action<GameState, GameState>? Changed;

    public void Set(GameState state)
    {
        var previous = Current;
        Current = state;
        if (previous != state) Changed?.Invoke(previous, state);
    }

    /// <summary>Back to the first state with nobody listening, as in a fresh process.</summary>
    public void Reset()
    {
        Current = GameState.StartScreen;
        Changed = null;
    }
}
