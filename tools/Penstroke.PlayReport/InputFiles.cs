namespace Penstroke.PlayReport;

/// <summary>Turns the paths on the command line into analytics files: a file is itself, a folder every *.jsonl beneath it.</summary>
internal static class InputFiles
{
    /// <summary>Each file once, in a stable order; a path that names nothing is reported and left out.</summary>
    public static IReadOnlyList<string> Expand(IEnumerable<string> paths, ProblemLog problems)
    {
        var files = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (Directory.Exists(path))
            {
                var found = Directory.EnumerateFiles(path, "*.jsonl", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
                if (found.Count == 0) problems.File(path, "a folder with no .jsonl files; skipped");
                foreach (var file in found) Add(file);
            }
            else
            {
                // A missing file is the reader's to report, like any file that cannot be read.
                Add(path);
            }
        }

        return files;

        void Add(string file)
        {
            if (seen.Add(Path.GetFullPath(file))) files.Add(file);
        }
    }
}
