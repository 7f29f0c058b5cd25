/*
 * Gathers level definitions, either generated from the built-in sets or parsed from a folder, and
 * puts each through LevelValidator. Both entry points end in Report, which writes a line a level
 * and a closing count, and returns 0 when none failed and 1 otherwise. Describe measures a failing
 * level against LazyStrokes' shortcuts, so its cost falls on failures only.
 */
using System.Globalization;
using Penstroke.Game;

namespace Penstroke.LevelTool;

/// <summary>The tool's validate command: one line a level, and under a failing level what went wrong.</summary>
internal static class ValidationRun
{
    public static int Sets(TextWriter output)
    {
        // The query is lazy: levels are generated as Report walks it. Names count from 1, so index
        // 0 gets FileName(1).
        var levels = LevelSets.All.SelectMany(set => LevelWriter.Generate(set).Select((level, i) => ($"{set.Folder}/{LevelWriter.FileName(i + 1)}", level.Definition)));
        return Report(levels, output);
    }

    public static int Folder(string folder, TextWriter output)
    {
        // The paths share one folder, so ordering by length first puts Level2.json before
        // Level10.json, which ordinal order alone would reverse.
        var files = Directory.GetFiles(folder, "Level*.json").OrderBy(file => file.Length).ThenBy(file => file, StringComparer.Ordinal).ToList();
        var levels = new List<(string, LevelDefinition)>();
        var unreadable = 0;
        foreach (var file in files)
        {
            try
            {
                levels.Add((file, LevelFileParser.Parse(File.ReadAllText(file))));
            }
            catch (LevelFormatException error)
            {
                // Only a format error is survived; a failed file read ends the run.
                output.WriteLine($"{file}: unreadable: {error.Message}");
                unreadable++;
            }
        }

        // Report stands first so that && cannot skip it: the readable levels are reported even
        // when some file was unreadable.
        return Report(levels, output) == 0 && unreadable == 0 ? 0 : 1;
    }

    /// <summary>What a designer needs to mend a failing level: the counts and how deep the part is.</summary>
    private static string Describe(LevelDefinition level)
    {
        var points = level.CheckPoints.Points;
        var reach = level.CheckPoints.Radius;
        var chord = LazyStrokes.PointsWithin(points, LazyStrokes.Chord(level.Solution), reach);
        var bend = LazyStrokes.PointsWithin(points, LazyStrokes.SingleBend(level.Solution), reach);
        // The message below indexes both halves, so Halves must yield at least two.
        var halves = LazyStrokes.Halves(level.Solution).Select(half => LazyStrokes.PointsWithin(points, half, reach)).ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"    collect {level.PointsToCollect} of {points.Count}; within reach of the chord {chord}, of the one-bend cut {bend}, of the first and the last half {halves[0]} and {halves[1]}; the part strays {LazyStrokes.Sag(level.Solution):0.00} from its chord");
    }

    private static int Report(IEnumerable<(string Name, LevelDefinition Level)> levels, TextWriter output)
    {
        var (checkedCount, failing) = (0, 0);
        foreach (var (name, level) in levels)
        {
            var report = LevelValidator.Validate(level);
            checkedCount++;
            var kind = level.Straight ? "straight" : $"{report.Bends.ToString(CultureInfo.InvariantCulture)} bend{(report.Bends == 1 ? "" : "s")}";
            output.WriteLine($"{name} {level.Title} ({kind}): {(report.Passes ? "ok" : "FAILS")}");
            if (report.Passes) continue;
            failing++;
            output.WriteLine(Describe(level));
            foreach (var finding in report.Findings) output.WriteLine($"    {finding}");
        }

        output.WriteLine($"{checkedCount.ToString(CultureInfo.InvariantCulture)} levels, {failing.ToString(CultureInfo.InvariantCulture)} failing");
        return failing == 0 ? 0 : 1;
    }
}
