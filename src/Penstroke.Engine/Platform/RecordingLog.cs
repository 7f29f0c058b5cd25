/*
 * Appends each line with its level to one unbounded list, which the queries read back in call
 * order.
 */
namespace Penstroke.Engine;

/// <summary>Keeps every line in memory, for tests and for the headless host.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<(LogLevel Level, string Line)> _entries = [];

    /// <summary>
    /// A live view: later log calls show up in it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Line)> Entries => _entries;

    public IEnumerable<string> Lines => _entries.Select(e => e.Line);

    public void Info(string line) => _entries.Add((LogLevel.Info, line));

    public void Warning(string line) => _entries.Add((LogLevel.Warning, line));

    public void Error(string line) => _entries.Add((LogLevel.Error, line));

    /// <summary>
    /// Case-sensitive, and matches at any level.
    /// </summary>
    public bool Contains(string fragment) => _entries.Exists(e => e.Line.Contains(fragment, StringComparison.Ordinal));
}
