using System.Globalization;
using System.Text;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>Plays levels in a real window with the mouse, as a player would.</summary>
public sealed class PlayTests
{
    // The next-level button sits at canvas (540, 1540). A 540 × 960 window shows the 1080 × 1920 canvas at half size; the world has 192 canvas units a unit.
    private const float WindowScale = 0.5f;

    [RealWindowFact]
    public void Drawing_level_ones_stroke_shows_the_check_mark_and_the_next_level_button_advances()
    {
        var stroke = Stroke(Solution("Levels", 1));
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: true));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        var check = PngImage.Read(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "check.png"));
        Assert.True(GreenPixels(check) > 2000, $"no check mark on screen ({GreenPixels(check)} green pixels)");
        Assert.Equal(2, StoredInt(run, "LevelCounter"));
        Assert.Equal(
            ["Oturum_Açıldı", "LEVEL_1_LOADED", "Level_Loaded", "First_Open", "LEVEL_2_LOADED", "Level_Loaded", "LEVEL_1_COMPLETED", "Level_Completed", "Oturum_Kapandı"],
            Events(run));
    }

    public static TheoryData<string, int> EveryLevel()
    {
        var levels = new TheoryData<string, int>();
        var count = GameSettingsFile.Read(Path.Combine(RealWindow.RepositoryRoot, "assets"), new RecordingLog()).MaxLevelCount;
        foreach (var set in new[] { "Levels", "Levelc" })
        {
            for (var n = 1; n <= count; n++) levels.Add(set, n);
        }

        return levels;
    }

    [RealWindowTheory]
    [MemberData(nameof(EveryLevel))]
    public void Every_level_is_solved_by_its_stroke_drawn_with_the_mouse(string set, int level)
    {
        // The alternative set is the one the remote switch ("Change3" = 2) selects.
        var switchSet = set == "Levelc" ? """mkdir -p "$2"; echo '{"version":1,"values":{"Change3":{"type":"int","value":2}}}' > "$2/prefs.json";""" : "";
        var stroke = Stroke(Solution(set, level));
        using var run = GameRun.ScriptUnderXvfb(switchSet + Script(stroke, pressNextLevel: false, $"--level {level}", secondsBeforeStroke: 1.5));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var check = PngImage.Read(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "check.png"));
        Assert.True(GreenPixels(check) > 2000, $"{set}/Level{level}: no check mark after its stroke ({GreenPixels(check)} green pixels)");
        Assert.Contains($"LEVEL_{level}_LOADED", Events(run));
    }

    [RealWindowFact]
    public void A_stroke_beside_the_missing_part_is_rejected_and_the_level_stays()
    {
        var wrong = Stroke([(-2.0f, 2.6f), (2.0f, 2.6f)]);
        using var run = GameRun.ScriptUnderXvfb(Script(wrong, pressNextLevel: false));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Equal(1, StoredInt(run, "LevelCounter"));
        Assert.Contains("Level_Restart", Events(run));
        Assert.DoesNotContain("LEVEL_1_COMPLETED", Events(run));
        var check = PngImage.Read(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, "check.png"));
        Assert.True(GreenPixels(check) < 200, "a check mark appeared for a wrong stroke");
    }

    private static string Script(IReadOnlyList<(int X, int Y)> stroke, bool pressNextLevel, string extraArguments = "", double secondsBeforeStroke = 5.5)
    {
        var moves = new StringBuilder();
        foreach (var (x, y) in stroke.Skip(1)) moves.Append(CultureInfo.InvariantCulture, $" mousemove --window \"$window\" {x} {y} sleep 0.02");
        var next = pressNextLevel ? "xdotool mousemove --window \"$window\" 270 770 mousedown 1 sleep 0.1 mouseup 1; sleep 1" : "";
        return $"""
            shots=$(dirname "$3"); mkdir -p "$shots"
            "$1" --data-dir "$2" --screenshot "$3" --exit-after 60 {extraArguments} & game=$!
            window=$(timeout 20 xdotool search --sync --name '^Penstroke$' | head -n 1)
            sleep {secondsBeforeStroke.ToString(CultureInfo.InvariantCulture)}
            xdotool mousemove --window "$window" {stroke[0].X} {stroke[0].Y} mousedown 1 sleep 0.05{moves} mouseup 1
            sleep 1.5
            /usr/bin/import -window "$window" "$shots/check.png"
            {next}
            kill -TERM $game
            wait $game
            """;
    }

    /// <summary>Window pixels along the world-space path, about every 0.05 world units.</summary>
    private static List<(int X, int Y)> Stroke(IReadOnlyList<(float X, float Y)> world)
    {
        var points = new List<(int, int)>();
        for (var i = 0; i < world.Count; i++)
        {
            var (x, y) = world[i];
            if (i > 0)
            {
                var (px, py) = world[i - 1];
                var steps = Math.Max(1, (int)(MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py)) / 0.05f));
                for (var step = 1; step < steps; step++) points.Add(ToWindow(px + (x - px) * step / steps, py + (y - py) * step / steps));
            }

            points.Add(ToWindow(x, y));
        }

        return points;
    }

    private static (int X, int Y) ToWindow(float worldX, float worldY) =>
        ((int)MathF.Round((worldX * 192 + 540) * WindowScale), (int)MathF.Round((960 - worldY * 192) * WindowScale));

    private static List<(float X, float Y)> Solution(string set, int level)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(RealWindow.RepositoryRoot, "assets", set, $"Level{level}.json")),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var position = file.RootElement.TryGetProperty("position", out var at) ? (at[0].GetSingle(), at[1].GetSingle()) : (0f, 0f);
        return file.RootElement.GetProperty("solution").EnumerateArray()
            .Select(p => (p[0].GetSingle() + position.Item1, p[1].GetSingle() + position.Item2)).ToList();
    }

    private static int StoredInt(GameRun run, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "prefs.json")));
        return prefs.RootElement.GetProperty("values").GetProperty(key).GetProperty("value").GetInt32();
    }

    private static List<string> Events(GameRun run) =>
        File.ReadAllLines(Path.Combine(run.DataDirectory, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)
            .ToList();

    // The check mark is the only large green on the playing screen.
    private static int GreenPixels(PngImage image)
    {
        var count = 0;
        for (var y = 0; y < image.Height / 2; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = image[x, y];
                int r = (int)(pixel >> 16) & 0xFF, g = (int)(pixel >> 8) & 0xFF, b = (int)pixel & 0xFF;
                if (g > 140 && g > r + 50 && g > b + 30) count++;
            }
        }

        return count;
    }
}
