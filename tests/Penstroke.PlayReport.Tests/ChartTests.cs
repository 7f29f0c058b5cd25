/*
 * Runs the report command with --chart and checks the picture it writes, or its refusal to write
 * one. PlayerLog makes small analytics files in a temporary folder, CommandRun calls the command,
 * and the PNG is decoded to count its pixels by colour. Counting avoids depending on where the
 * chart library places its bars.
 */
using SkiaSharp;

namespace Penstroke.PlayReport.Tests;

public class ChartTests
{
    [Fact]
    public void The_chart_is_a_png_of_the_asked_size_with_the_levels_drawn_on_it()
    {
        using var folder = new TempFolder();
        // This player restarts and skips level 2, while the other one completes it, so level 2 is
        // finished by one of two and level 1 by both.
        new PlayerLog().Open().Load(1).Wait(20).Complete(1).Wait(2).Load(2).Wait(5).Restart(2).Skip(2).Wait(60).Complete(3)
            .WriteTo(folder.File("a.jsonl"));
        new PlayerLog().Open().Load(1).Wait(30).NextLevelButton(1).Wait(90).Complete(2).Close()
            .WriteTo(folder.File("b.jsonl"));
        // None of these folders exist yet, so the command has to create them itself.
        var chart = Path.Combine(folder.Path, "not", "yet", "made", "report.png");

        var run = CommandRun.Of(folder.File("a.jsonl"), folder.File("b.jsonl"), "--chart", chart, "--chart-size", "900x500");

        Assert.Equal(0, run.ExitCode);
        Assert.Contains($"Chart: {chart} (900x500)", run.Output);
        var bytes = File.ReadAllBytes(chart);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], bytes[..8]);
        using var image = SKBitmap.Decode(bytes);
        Assert.Equal((900, 500), (image.Width, image.Height));
        // Level 1, finished by both, is a bar of the fine colour; level 2, finished by one of two, of the too-hard
        // one. The legend shows a small swatch of every colour, so it is the amount of each that tells.
        var pixels = new Dictionary<uint, int>();
        // The mask drops alpha, so that the keys have the same 0xRRGGBB form that Rgb makes from a
        // chart colour.
        foreach (var pixel in image.Pixels) pixels[(uint)pixel & 0xFFFFFF] = pixels.GetValueOrDefault((uint)pixel & 0xFFFFFF) + 1;
        int Amount(ScottPlot.Color colour) => pixels.GetValueOrDefault(Rgb(colour));
        // Watch serves as the measure of a legend swatch: a colour with many times as many pixels
        // must also fill a bar. Comparing amounts keeps the check independent of the swatch's
        // size.
        Assert.True(Amount(ReportChart.Fine) > 20 * Amount(ReportChart.Watch), "no bar of the fine colour");
        Assert.True(Amount(ReportChart.Hard) > 5 * Amount(ReportChart.Watch), "no bar of the too-hard colour");
    }

    private static uint Rgb(ScottPlot.Color colour) => (uint)(colour.R << 16 | colour.G << 8 | colour.B);

    [Fact]
    public void A_chart_path_that_is_a_folder_is_refused_after_the_table_is_written()
    {
        using var folder = new TempFolder();
        new PlayerLog().Open().Load(1).WriteTo(folder.File("a.jsonl"));

        var run = CommandRun.Of(folder.File("a.jsonl"), "--chart", folder.Path);

        // The exit code reports the failed chart even though the table had already been written in
        // full to the output.
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("Play report: 1 player", run.Output);
        Assert.Equal($"{folder.Path}: a folder; --chart wants the picture's file name", run.ErrorLines.Single());
    }
}
