/*
 * Runs the whole report as one pass: parse the options, expand the paths, read each file into a
 * player, add the players up, then write the table and perhaps the chart. One ProblemLog is shared
 * by the path expansion and the reader, so its count covers both. Each failure is turned into an
 * exit code and a message on the error writer.
 */
namespace Penstroke.PlayReport;

/// <summary>
/// Reads the analytics files, writes the table to <c>output</c>, draws the chart if asked, and tells every
/// skipped line or file on <c>errors</c>. Exit codes: 0 done, 1 nothing could be read, 2 a bad command line.
/// </summary>
internal static class PlayReportCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args is ["--help"] or ["-h"])
        {
            output.WriteLine(ReportOptions.Usage);
            return 0;
        }

        if (ReportOptions.Parse(args, out var error) is not { } options)
        {
            errors.WriteLine(error);
            errors.WriteLine(ReportOptions.Usage);
            return 2;
        }

        var problems = new ProblemLog(errors);
        var reader = new AnalyticsFileReader(problems);
        var builder = new PlayReportBuilder();
        var players = 0;
        foreach (var file in InputFiles.Expand(options.Paths, problems))
        {
            // Null means the file gave no events, and the reader has already reported why.
            if (reader.Read(file) is not { } player) continue;
            builder.Add(player.Levels);
            players++;
        }

        // Checked before anything is built, so the output writer stays empty when no file gave a
        // player.
        if (players == 0)
        {
            errors.WriteLine("No analytics events could be read; no report.");
            return 1;
        }

        var report = builder.Build();
        ReportTable.Write(report, output);
        if (problems.Count > 0) output.WriteLine($"\n{problems.Count} problems in the input were skipped; the error output lists them.");
        if (options.ChartPath is { } chartPath) return SaveChart(report, options, chartPath, output, errors);
        return 0;
    }

    /// <summary>
    /// Runs after the table is written, so a chart failure returns 1 although the report itself is
    /// already out.
    /// </summary>
    private static int SaveChart(PlayReport report, ReportOptions options, string chartPath, TextWriter output, TextWriter errors)
    {
        if (Directory.Exists(chartPath))
        {
            errors.WriteLine($"{chartPath}: a folder; --chart wants the picture's file name");
            return 1;
        }

        try
        {
            // The full path gives even a bare "chart.png" a folder; only a root has none.
            // CreateDirectory does nothing if the folder exists.
            var folder = Path.GetDirectoryName(Path.GetFullPath(chartPath));
            if (folder is not null) Directory.CreateDirectory(folder);
            ReportChart.Save(report, chartPath, options.ChartWidth, options.ChartHeight);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{chartPath}: the chart cannot be written ({failure.Message})");
            return 1;
        }

        output.WriteLine($"\nChart: {chartPath} ({options.ChartWidth}x{options.ChartHeight})");
        return 0;
    }
}
