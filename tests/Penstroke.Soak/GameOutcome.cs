namespace Penstroke.Soak;

/// <summary>How one run of the game ended and what its save hook told.</summary>
/// <param name="ExitedByItself">The game ended before it was killed; <paramref name="ExitCode"/> is then its own.</param>
/// <param name="CounterAtStart">The hook's counter as the game read it from the folder; null when killed before it said.</param>
/// <param name="HighestSaved">The highest counter reported as saved; null when no save finished.</param>
/// <param name="KilledDuringSave">The last save reported as started had not been reported finished.</param>
internal sealed record GameOutcome(
    bool ExitedByItself,
    int ExitCode,
    int? CounterAtStart,
    int? HighestSaved,
    int SavesStarted,
    int SavesFinished,
    int SavesFailed,
    bool KilledDuringSave,
    bool GroupLeftBehind,
    string Errors);
