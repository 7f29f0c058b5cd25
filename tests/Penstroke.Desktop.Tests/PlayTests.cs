using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>Plays levels in a real window with the mouse, as a player would.</summary>
public sealed class PlayTests
{
    // The centre of the next-level button on the finish panel, in canvas units.
    private static readonly Vector2 NextLevelButton = new(540, 1540);

    [RealWindowFact]
    public void Drawing_level_ones_stroke_shows_the_check_mark_and_the_next_level_button_advances()
    {
        var stroke = Stroke(Solution("Levels", 1));
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: true));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}\n{run.Output}");
        var green = GreenPixels(PngImage.Read(run.CapturePath));
        Assert.True(green > 2000, $"no check mark on screen ({green} green pixels)");
        Assert.Equal(2, StoredInt(run, "LevelCounter"));
        Assert.Equal(
            ["social:activate_app", "Oturum_Açıldı", "LEVEL_1_LOADED", "Level_Loaded", "First_Open", "LEVEL_2_LOADED", "Level_Loaded", "LEVEL_1_COMPLETED", "Level_Completed", "Oturum_Kapandı"],
            Events(run));
    }

    [RealWindowFact]
    public void Progress_reaches_the_disk_on_its_own_so_a_killed_game_keeps_it()
    {
        var stroke = Stroke(Solution("Levels", 1));
        using var run = GameRun.ScriptUnderXvfb(Script(stroke, pressNextLevel: true, stop: "sleep 1.5; kill -KILL $game"));

        Assert.True(run.ExitCode == 128 + 9, $"exit code {run.ExitCode}: the game was not killed\n{run.Errors}");
        Assert.DoesNotContain("Quit:", run.Log); // no quit save ran
        Assert.Equal(2, StoredInt(run, "LevelCounter"));
    }

    public static TheoryData<string, int> EveryLevel()
    {
        var levels = new TheoryData<string, int>();
        var count = GameSettingsFile.Read(new AssetFolder(Path.Combine(RealWindow.RepositoryRoot, "assets")), new RecordingLog()).MaxLevelCount;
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
        var green = GreenPixels(PngImage.Read(run.CapturePath));
        Assert.True(green > 2000, $"{set}/Level{level}: no check mark after its stroke ({green} green pixels)");
        Assert.Contains($"LEVEL_{level}_LOADED", Events(run));
    }

    [RealWindowFact]
    public void A_stroke_beside_the_missing_part_is_rejected_and_the_level_stays()
    {
        var wrong = Stroke([new(-2.0f, 2.6f), new(2.0f, 2.6f)]);
        using var run = GameRun.ScriptUnderXvfb(Script(wrong, pressNextLevel: false));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Equal(1, StoredInt(run, "LevelCounter"));
        Assert.Contains("Level_Restart", Events(run));
        Assert.DoesNotContain("LEVEL_1_COMPLETED", Events(run));
        Assert.True(GreenPixels(PngImage.Read(run.CapturePath)) < 200, "a check mark appeared for a wrong stroke");
    }

    /// <summary>Starts the game, draws the stroke, captures the window, and ends the game with <paramref name="stop"/> (a polite kill by default).</summary>
    private static string Script(
        IReadOnlyList<(int X, int Y)> stroke, bool pressNextLevel, string extraArguments = "", double secondsBeforeStroke = 5.5, string stop = "kill -TERM $game")
    {
        var moves = new StringBuilder();
        foreach (var (x, y) in stroke.Skip(1)) moves.Append(CultureInfo.InvariantCulture, $" mousemove --window \"$window\" {x} {y} sleep 0.02");
        var (nextX, nextY) = DefaultWindow.FromCanvas(NextLevelButton);
        var next = pressNextLevel ? $"xdotool mousemove --window \"$window\" {nextX} {nextY} mousedown 1 sleep 0.1 mouseup 1; sleep 1" : "";
        return $"""
            shots=$(dirname "$3"); mkdir -p "$shots"
            "$1" --data-dir "$2" --screenshot "$3" --exit-after 60 {extraArguments} & game=$!
            window=$(timeout 20 xdotool search --sync --name '^Penstroke$' | head -n 1)
            sleep {secondsBeforeStroke.ToString(CultureInfo.InvariantCulture)}
            xdotool mousemove --window "$window" {stroke[0].X} {stroke[0].Y} mousedown 1 sleep 0.05{moves} mouseup 1
            sleep 1.5
            /usr/bin/import -window "$window" PNG24:"$shots/check.png"
            {next}
            {stop}
            wait $game
            """;
    }

    /// <summary>Window pixels along the world-space path, about every 0.05 world units.</summary>
    private static List<(int X, int Y)> Stroke(IReadOnlyList<Vector2> world)
    {
        var points = new List<(int, int)>();
        for (var i = 0; i < world.Count; i++)
        {
            if (i > 0)
            {
                var (from, to) = (world[i - 1], world[i]);
                var steps = Math.Max(1, (int)(Vector2.Distance(from, to) / 0.05f));
                for (var step = 1; step < steps; step++) points.Add(DefaultWindow.FromWorld(from + (to - from) * step / steps));
            }

            points.Add(DefaultWindow.FromWorld(world[i]));
        }

        return points;
    }

    /// <summary>The level's own solution stroke, in world units.</summary>
    private static List<Vector2> Solution(string set, int level)
    {
        var definition = LevelFileParser.Parse(File.ReadAllText(Path.Combine(RealWindow.RepositoryRoot, "assets", set, $"Level{level}.json")));
        return definition.Solution.Select(p => p + definition.Position).ToList();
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

    // The check mark is the only large green in the upper half of the playing screen.
    private static int GreenPixels(PngImage image) =>
        image.Count((0, 0, image.Width, image.Height / 2), (x, y) =>
        {
            var pixel = image[x, y];
            int r = (int)(pixel >> 16) & 0xFF, g = (int)(pixel >> 8) & 0xFF, b = (int)pixel & 0xFF;
            return g > 140 && g > r + 50 && g > b + 30;
        });
}
