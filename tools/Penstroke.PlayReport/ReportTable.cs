/*
 * Prints a play report as aligned text: a summary, a short legend, then the headings and one row
 * for each level in the order the report holds them. Write has Cells format all rows before Line
 * prints any, since a column's width depends on its longest cell. Numbers use the invariant
 * culture, so the output does not change with the machine's locale.
 */
using System.Globalization;

namespace Penstroke.PlayReport;

/// <summary>The report as a plain table, one row a level, columns right-aligned.</summary>
internal static class ReportTable
{
    /// <summary>
    /// Must match the order and number of the cells built in Cells, since widths are worked out by
    /// position.
    /// </summary>
    private static readonly string[] Headings = ["Level", "Started", "Finished", "Finish %", "Restarted", "Restarts", "Hinted", "Skipped", "Median s", "Timed"];

    public static void Write(PlayReport report, TextWriter output)
    {
        output.WriteLine($"Play report: {Count(report.Players, "player")} (one per analytics file), {Count(report.Levels.Count, "level")}");
        output.WriteLine("Started, Finished, Restarted, Hinted, Skipped: players who did so at least once; Restarts: every restart.");
        output.WriteLine("Median s: seconds from the level's load to its finish in the same session, over the Timed finishes.");
        output.WriteLine();

        var rows = report.Levels.Select(Cells).ToList();
        // Including the heading's length also keeps Max from failing when there are no levels.
        var widths = Headings.Select((heading, column) => rows.Select(row => row[column].Length).Append(heading.Length).Max()).ToArray();
        output.WriteLine(Line(Headings, widths));
        foreach (var row in rows) output.WriteLine(Line(row, widths));
    }

    /// <summary>
    /// A rate of 0.5 formats as "50 %" and becomes "50%"; a missing median shows as "-".
    /// </summary>
    private static string[] Cells(LevelSummary level) =>
    [
        Number(level.Level),
        Number(level.Started),
        Number(level.Finished),
        level.FinishRate.ToString("P0", CultureInfo.InvariantCulture).Replace(" ", "", StringComparison.Ordinal),
        Number(level.Restarted),
        Number(level.Restarts),
        Number(level.Hinted),
        Number(level.Skipped),
        level.MedianFinishSeconds is { } seconds ? seconds.ToString("0.0", CultureInfo.InvariantCulture) : "-",
        Number(level.TimedFinishes),
    ];

    private static string Line(IEnumerable<string> cells, int[] widths) =>
        string.Join("  ", cells.Select((cell, column) => cell.PadLeft(widths[column])));

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Count(int value, string noun) => $"{Number(value)} {noun}{(value == 1 ? "" : "s")}";
}
