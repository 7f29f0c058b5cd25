/*
 * Turns the command-line arguments into a record of input paths, an optional chart file and a
 * chart size. Parse walks the arguments once, left to right, gives up at the first mistake, and
 * leaves the size text to TryParseSize. The caller gets either options with a null error, or null
 * with the reason.
 */
using System.Globalization;

namespace Penstroke.PlayReport;

/// <summary>What the command line asks for.</summary>
internal sealed record ReportOptions(IReadOnlyList<string> Paths, string? ChartPath, int ChartWidth, int ChartHeight)
{
    public const int DefaultChartWidth = 1600;
    public const int DefaultChartHeight = 900;

    public static readonly string Usage =
        "usage: Penstroke.PlayReport PATH... [--chart FILE.png] [--chart-size WIDTHxHEIGHT]\n" +
        "  PATH           an analytics.jsonl, or a folder: every *.jsonl beneath it; each file is one player\n" +
        "  --chart FILE   also draw the report as a PNG picture\n" +
        $"  --chart-size   the picture's size in pixels (default {DefaultChartWidth}x{DefaultChartHeight})";

    /// <summary>The options, or null and the reason in <paramref name="error"/>.</summary>
    public static ReportOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var paths = new List<string>();
        string? chart = null;
        var (width, height) = (DefaultChartWidth, DefaultChartHeight);
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard needs a following argument, which ++i then consumes so that the loop
                // does not also take it as a path.
                case "--chart" when i + 1 < args.Count:
                    chart = args[++i];
                    break;
                case "--chart-size" when i + 1 < args.Count:
                    if (!TryParseSize(args[++i], out width, out height))
                    {
                        // The index already stands on the value here, so the message quotes the
                        // rejected size.
                        error = $"--chart-size wants WIDTHxHEIGHT between 200 and 10000 pixels, not \"{args[i]}\"";
                        return null;
                    }

                    break;
                // Reached only when the option is the last argument, because the guarded cases
                // above take it otherwise; keep this below them.
                case "--chart" or "--chart-size":
                    error = $"{args[i]} needs a value";
                    return null;
                // Must stay ahead of the default case, or a mistyped option would be taken as a
                // path.
                case var option when option.StartsWith("--", StringComparison.Ordinal):
                    error = $"unknown option {option}";
                    return null;
                default:
                    paths.Add(args[i]);
                    break;
            }
        }

        if (paths.Count == 0) error = "no analytics file or folder given";
        return error is null ? new ReportOptions(paths, chart, width, height) : null;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        // Both outputs need a value before the && chain can stop early. "1600x900" splits into two
        // parts and passes; "1600X900" stays one part and fails, and NumberStyles.None refuses
        // signs and spaces.
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 200 and <= 10000 && height is >= 200 and <= 10000;
    }
}
