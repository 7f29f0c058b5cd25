namespace Penstroke.Soak;

/// <summary>What the data folder held at the last check, for the next check to compare with.</summary>
/// <param name="KeptFiles">Every file of the folder once it was complete (relative paths); none may go missing.</param>
/// <param name="Logs">The append-only files' bytes, each of which must stay a prefix of the file.</param>
/// <param name="TornAt">Per append-only file, the lengths at which a kill left it in the middle of a line.</param>
/// <param name="Counter">The save hook's counter as stored.</param>
/// <param name="LevelCounter">The player's level as stored.</param>
/// <param name="Gold">The player's gold as stored.</param>
internal sealed record FolderRecord(
    IReadOnlyList<string> KeptFiles,
    IReadOnlyDictionary<string, byte[]> Logs,
    IReadOnlyDictionary<string, IReadOnlyList<long>> TornAt,
    int Counter,
    int LevelCounter,
    int Gold);
