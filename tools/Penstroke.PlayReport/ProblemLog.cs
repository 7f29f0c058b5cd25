namespace Penstroke.PlayReport;

/// <summary>
/// Tells, one line each on the error writer, what the report could not use and what it did instead,
/// as "FILE:LINE: what; what was done". A file full of damage is summed up after
/// <see cref="LinesPerFile"/> lines instead of flooding the terminal, and what <see cref="Once"/> tells is told once a file.
/// </summary>
internal sealed class ProblemLog(TextWriter output, int linesPerFile = ProblemLog.DefaultLinesPerFile)
{
    public const int DefaultLinesPerFile = 50;

    private readonly Dictionary<string, FileProblems> _files = [];

    public int LinesPerFile => linesPerFile;

    /// <summary>Problems reported, whether written out or only counted.</summary>
    public int Count { get; private set; }

    public void File(string path, string message)
    {
        Count++;
        output.WriteLine($"{path}: {message}");
    }

    public void Line(string path, long lineNumber, string message)
    {
        Count++;
        var problems = For(path);
        if (problems.Written >= linesPerFile)
        {
            problems.Unwritten++;
            return;
        }

        problems.Written++;
        output.WriteLine($"{path}:{lineNumber}: {message}");
    }

    /// <summary>Like <see cref="Line"/>, but only the first time a file brings up <paramref name="key"/>.</summary>
    public void Once(string path, long lineNumber, string key, string message)
    {
        if (For(path).Keys.Add(key)) Line(path, lineNumber, message);
    }

    /// <summary>Sums up what a file's cap held back.</summary>
    public void EndOfFile(string path)
    {
        if (!_files.Remove(path, out var problems) || problems.Unwritten == 0) return;
        output.WriteLine($"{path}: {problems.Unwritten} more problem lines like those above, not shown; each skipped");
    }

    private FileProblems For(string path)
    {
        if (!_files.TryGetValue(path, out var problems)) _files[path] = problems = new FileProblems();
        return problems;
    }

    private sealed class FileProblems
    {
        public int Written { get; set; }

        public int Unwritten { get; set; }

        public HashSet<string> Keys { get; } = [];
    }
}
