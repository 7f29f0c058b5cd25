/*
 * Phases that GameStateTracker holds, starting at StartScreen; LevelCycle accepts lines only
 * during Playing.
 */
namespace Penstroke.Game;

public enum GameState
{
    StartScreen = 0,
    Playing = 1,
    Store = 2,
    Pause = 3,
    Finish = 4,
}
