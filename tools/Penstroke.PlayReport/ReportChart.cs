using System.Globalization;
using ScottPlot;

namespace Penstroke.PlayReport;

/// <summary>
/// The report as a picture a designer reads at a glance: a bar per level for the share of its players who
/// finished it, coloured by how worrying that is, the share who skipped it stacked on top, the share who
/// restarted as diamonds, and the median time to finish as a line on the right axis.
/// </summary>
internal static class ReportChart
{
    // Below these shares of finishers a level is worth a look, and below the second one it is likely too hard.
    public const double WatchBelow = 0.85;
    public const double HardBelow = 0.6;

    private const double BarWidth = 0.75;
    private const int MostLabelledLevels = 40;
    private const double LeftAxisTop = 142;

    // The longest median sits at this share of the plot's height: above the bar labels, below the legend.
    private const double TimePeakHeight = 0.84;
    private const string FontFamily = "DejaVu Sans";
    private const string FontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    // Skia finds no system fonts by name without fontconfig; hand it the file where it is installed, once.
    private static readonly Lazy<bool> ReadableFontAdded = new(() =>
    {
        if (!File.Exists(FontFile)) return false;
        Fonts.AddFontFile(FontFamily, FontFile, bold: false, italic: false);
        return true;
    });

    private static readonly int[] TickSteps = [1, 2, 5, 10, 20, 50, 100, 200, 500, 1000, 10_000, 100_000, int.MaxValue];

    internal static readonly Color Fine = Color.FromHex("#4C9A6A");
    internal static readonly Color Watch = Color.FromHex("#E0A030");
    internal static readonly Color Hard = Color.FromHex("#C8453C");
    private static readonly Color Skips = Color.FromHex("#3A3A48");
    private static readonly Color Restarts = Color.FromHex("#F0E442");
    private static readonly Color Time = Color.FromHex("#1F5FA8");

    public static void Save(PlayReport report, string path, int width, int height)
    {
        using var plot = Draw(report);
        plot.SavePng(path, width, height);
    }

    private static Plot Draw(PlayReport report)
    {
        var plot = new Plot();
        UseReadableFont(plot);
        plot.Title($"Play report: {report.Players} players (one per analytics file), {report.Levels.Count} levels");
        plot.XLabel("Level");
        plot.YLabel("Share of the players who started the level (%)");
        plot.Axes.Title.Label.FontSize = 22;
        plot.Axes.Bottom.Label.FontSize = 16;
        plot.Axes.Left.Label.FontSize = 16;
        plot.Axes.Right.Label.FontSize = 16;

        var levels = report.Levels;
        // Finishers and skippers stacked: the gap above them is the share who neither finished nor skipped.
        plot.Add.Bars(levels.Select(level => new Bar
        {
            Position = level.Level,
            Value = Percent(level.FinishRate),
            FillColor = RateColour(level.FinishRate),
            LineWidth = 0,
            Size = BarWidth,
        }).ToList());
        plot.Add.Bars(levels.Select(level => new Bar
        {
            Position = level.Level,
            ValueBase = Percent(level.FinishRate),
            Value = Percent(StackTop(level)),
            FillColor = Skips,
            LineWidth = 0,
            Size = BarWidth,
        }).ToList());

        var withRestarts = levels.Where(level => level.Restarted > 0).ToList();
        var restarted = plot.Add.ScatterPoints(withRestarts.Select(level => (double)level.Level).ToArray(), withRestarts.Select(level => Percent(level.RestartRate)).ToArray());
        restarted.MarkerShape = MarkerShape.FilledDiamond;
        restarted.MarkerSize = 15;
        restarted.MarkerFillColor = Restarts;
        restarted.MarkerLineColor = Colors.White;
        restarted.MarkerLineWidth = 1.5f;

        DrawMedianTimes(plot, levels);
        if (levels.Count <= MostLabelledLevels) LabelFinishRates(plot, levels);
        DrawLegend(plot);

        // Every level gets its number until they crowd; then every second, fifth, ...
        var tickStep = TickSteps.First(step => levels.Count / step <= MostLabelledLevels);
        var ticked = levels.Where(level => level.Level % tickStep == 0).ToList();
        plot.Axes.Bottom.SetTicks(ticked.Select(level => (double)level.Level).ToArray(), ticked.Select(level => level.Level.ToString(CultureInfo.InvariantCulture)).ToArray());
        plot.Axes.Bottom.TickLabelStyle.FontSize = 14;
        plot.Axes.Left.SetTicks([0, 20, 40, 60, 80, 100], ["0", "20", "40", "60", "80", "100"]);
        plot.Axes.Left.TickLabelStyle.FontSize = 14;
        plot.Axes.Right.TickLabelStyle.FontSize = 14;
        // Headroom above 100% holds the bar labels, the peak of the time line and the legend, one above the other.
        plot.Axes.SetLimitsY(0, LeftAxisTop, plot.Axes.Left);
        if (levels.Count > 0) plot.Axes.SetLimitsX(levels[0].Level - 0.7, levels[^1].Level + 0.7);
        plot.Grid.XAxisStyle.MajorLineStyle.Width = 0;
        return plot;
    }

    private static void DrawMedianTimes(Plot plot, IReadOnlyList<LevelSummary> levels)
    {
        var timed = levels.Where(level => level.MedianFinishSeconds is not null).ToList();
        plot.Axes.Right.Label.Text = "Median time to finish (s)";
        var highest = timed.Count == 0 ? 1 : timed.Max(level => level.MedianFinishSeconds!.Value);
        plot.Axes.SetLimitsY(0, highest / TimePeakHeight, plot.Axes.Right);
        if (timed.Count == 0) return;

        var line = plot.Add.Scatter(timed.Select(level => (double)level.Level).ToArray(), timed.Select(level => level.MedianFinishSeconds!.Value).ToArray());
        line.Axes.YAxis = plot.Axes.Right;
        line.Color = Time;
        line.LineWidth = 3;
        line.MarkerSize = 9;
        line.MarkerShape = MarkerShape.FilledCircle;
    }

    // Over the top of each stack, added last and backed so that the time line never runs through one.
    private static void LabelFinishRates(Plot plot, IReadOnlyList<LevelSummary> levels)
    {
        foreach (var level in levels)
        {
            var text = Percent(level.FinishRate).ToString("0", CultureInfo.InvariantCulture) + "%";
            var label = plot.Add.Text(text, level.Level, Percent(StackTop(level)));
            label.LabelAlignment = Alignment.LowerCenter;
            label.OffsetY = -4;
            label.LabelFontSize = 14;
            label.LabelFontColor = Colors.Black;
            label.LabelBackgroundColor = Colors.White.WithAlpha(0.9);
            label.LabelPadding = 2;
        }
    }

    private static void DrawLegend(Plot plot)
    {
        plot.Legend.ManualItems.AddRange(
        [
            new LegendItem { LabelText = $"finished, {Percent(WatchBelow):0}% or more", FillColor = Fine },
            new LegendItem { LabelText = $"finished, {Percent(HardBelow):0}–{Percent(WatchBelow):0}%", FillColor = Watch },
            new LegendItem { LabelText = $"finished, under {Percent(HardBelow):0}%: too hard?", FillColor = Hard },
            new LegendItem { LabelText = "skipped", FillColor = Skips },
            new LegendItem { LabelText = "space above: neither finished nor skipped", FillColor = Colors.White, OutlineColor = Colors.Gray, OutlineWidth = 1 },
            new LegendItem { LabelText = "restarted at least once", MarkerShape = MarkerShape.FilledDiamond, MarkerSize = 15, MarkerFillColor = Restarts, MarkerLineColor = Colors.White },
            new LegendItem { LabelText = "median time to finish (right axis)", LineColor = Time, LineWidth = 3, MarkerShape = MarkerShape.FilledCircle, MarkerSize = 9, MarkerColor = Time },
        ]);
        plot.Legend.Orientation = Orientation.Horizontal;
        plot.Legend.Alignment = Alignment.UpperCenter;
        plot.Legend.FontSize = 14;
        plot.ShowLegend();
    }

    private static void UseReadableFont(Plot plot)
    {
        if (ReadableFontAdded.Value) plot.Font.Set(FontFamily);
    }

    // A player who skipped a level and finished it another time is shown once, as a finisher.
    private static double StackTop(LevelSummary level) => Math.Min(1, level.FinishRate + level.SkipRate);

    private static Color RateColour(double finishRate) => finishRate < HardBelow ? Hard : finishRate < WatchBelow ? Watch : Fine;

    private static double Percent(double share) => share * 100;
}
