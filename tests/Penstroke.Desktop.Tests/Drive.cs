using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop.Tests;

/// <summary>Pieces of the bash scripts that drive the game with xdotool, and readers of what a run left behind.</summary>
internal static class Drive
{
    /// <summary>
    /// Starts the game in the background as $game and finds its window as $window; captures go beside the screenshot ($shots).
    /// Unless <paramref name="firstStart"/>, a data folder without preferences gets a player's who answered the consent panel
    /// and the reminder question (either would cover the game), with the <paramref name="stored"/> values beside it.
    /// </summary>
    public static string Start(string extraArguments = "", bool firstStart = false, params (string Key, int Value)[] stored) =>
        Start(extraArguments, firstStart, stored, []);

    /// <summary>As <see cref="Start(string, bool, (string Key, int Value)[])"/>, with float values stored too.</summary>
    public static string Start(string extraArguments, bool firstStart, (string Key, int Value)[] stored, (string Key, float Value)[] storedFloats)
    {
        static string Entry(string key, string type, string value) => "\"" + key + "\":{\"type\":\"" + type + "\",\"value\":" + value + "}";
        (string Key, int Value)[] answered = [(GamePreferences.IsGdprAcceptedKey, GamePreferences.ConsentAccepted), (GamePreferences.RemindersKey, 0)];
        var values = (firstStart ? stored : answered.Where(a => stored.All(s => s.Key != a.Key)).Concat(stored))
            .Select(v => Entry(v.Key, "int", v.Value.ToString(CultureInfo.InvariantCulture)))
            .Concat(storedFloats.Select(v => Entry(v.Key, "float", v.Value.ToString(CultureInfo.InvariantCulture))))
            .ToList();
        var json = "{\"version\":1,\"values\":{" + string.Join(",", values) + "}}";
        // A second start in the same script keeps what the first one saved.
        var prefs = values.Count > 0 ? $"[ -f \"$2/prefs.json\" ] || echo '{json}' > \"$2/prefs.json\"" : "";
        return $"""
            shots=$(dirname "$3"); mkdir -p "$shots" "$2"
            {prefs}
            "$1" --data-dir "$2" --screenshot "$3" --exit-after 60 {extraArguments} & game=$!
            window=$(timeout 20 xdotool search --sync --name '^Penstroke$' | head -n 1)
            """;
    }

    /// <summary>
    /// Starts an X server of the script's own as $xvfb on a free display and exports it as DISPLAY;
    /// <paramref name="extraArguments"/> go to Xvfb (e.g. "-extension GLX"). The server ends with the script.
    /// </summary>
    public static string OwnXvfb(string extraArguments = "") => $$"""
        displayfile=$(mktemp)
        Xvfb -displayfd 3 {{extraArguments}} {{RealWindow.ScreenArguments}} 3> "$displayfile" 2> /dev/null & xvfb=$!
        trap 'kill $xvfb 2> /dev/null; rm -f "$displayfile"' EXIT
        for i in $(seq 200); do [ -s "$displayfile" ] && break; sleep 0.05; done
        export DISPLAY=:$(cat "$displayfile")
        """;

    /// <summary>Presses and releases the mouse at a canvas point, held across frames.</summary>
    public static string Click(Vector2 canvas)
    {
        var (x, y) = DefaultWindow.FromCanvas(canvas);
        return $"xdotool mousemove --window \"$window\" {x} {y} mousedown 1 sleep 0.1 mouseup 1";
    }

    /// <summary>
    /// Takes the pointer to the screen's corner, off the window (which a first start centres), so no
    /// button stays lit under it for a capture that compares colours.
    /// </summary>
    public const string PointerAway = "xdotool mousemove 0 0";

    public static string Capture(string name) => $"/usr/bin/import -window \"$window\" PNG24:\"$shots/{name}.png\"";

    public static string Sleep(double seconds) => "sleep " + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ends the game politely, as closing its window would, and waits for it.</summary>
    public const string Stop = "kill -TERM $game; wait $game";

    /// <summary>Draws a stroke through the window pixels with the button held.</summary>
    public static string Draw(IReadOnlyList<(int X, int Y)> stroke)
    {
        var moves = new StringBuilder();
        foreach (var (x, y) in stroke.Skip(1)) moves.Append(CultureInfo.InvariantCulture, $" mousemove --window \"$window\" {x} {y} sleep 0.02");
        return $"xdotool mousemove --window \"$window\" {stroke[0].X} {stroke[0].Y} mousedown 1 sleep 0.05{moves} mouseup 1";
    }

    /// <summary>
    /// Flicks along the world-space path: pressed and moving at once, <paramref name="moves"/> even moves
    /// over about <paramref name="seconds"/>, released at the end; a fast finger that a frame or two sees.
    /// </summary>
    public static string Flick(IReadOnlyList<Vector2> world, int moves, double seconds)
    {
        var path = new PolylinePath(world);
        var pause = Sleep(seconds / moves);
        var steps = new StringBuilder();
        for (var move = 1; move <= moves; move++)
        {
            var (x, y) = DefaultWindow.FromWorld(path.At(path.Length * move / moves));
            steps.Append(CultureInfo.InvariantCulture, $" {pause} mousemove --window \"$window\" {x} {y}");
        }

        var (startX, startY) = DefaultWindow.FromWorld(world[0]);
        return $"xdotool mousemove --window \"$window\" {startX} {startY} mousedown 1{steps} mouseup 1";
    }

    /// <summary>Window pixels along the world-space path, about every 0.05 world units.</summary>
    public static List<(int X, int Y)> Stroke(IReadOnlyList<Vector2> world)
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
    public static List<Vector2> Solution(string set, int level)
    {
        var definition = Level(set, level);
        return definition.Solution.Select(p => p + definition.Position).ToList();
    }

    /// <summary>Where the level end's pieces rest once the level is finished, in canvas units.</summary>
    public static LevelEndPlacement LevelEnd(string set, int level) => LevelEndLayout.For(LevelEndLayout.FigureOnCanvas(new Camera(), Level(set, level)));

    private static LevelDefinition Level(string set, int level) =>
        LevelFileParser.Parse(File.ReadAllText(Path.Combine(RealWindow.RepositoryRoot, "assets", set, $"Level{level}.json")));

    public static int StoredInt(GameRun run, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "prefs.json")));
        return prefs.RootElement.GetProperty("values").GetProperty(key).GetProperty("value").GetInt32();
    }

    public static double StoredFloat(GameRun run, string key)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "prefs.json")));
        return prefs.RootElement.GetProperty("values").GetProperty(key).GetProperty("value").GetDouble();
    }

    /// <summary>The analytics events of the run, in order, the other services' lines left out.</summary>
    public static List<string> Events(GameRun run) =>
        File.ReadAllLines(Path.Combine(run.DataDirectory, "analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(line => line.GetProperty("service").GetString() == "analytics")
            .Select(line => line.GetProperty("event").GetString()!)
            .ToList();

    /// <summary>What a script wrote beside the screenshot ($shots/NAME), trimmed.</summary>
    public static string Written(GameRun run, string name) => File.ReadAllText(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, name)).Trim();

    public static PngImage Shot(GameRun run, string name) => PngImage.Read(Path.Combine(Path.GetDirectoryName(run.ScreenshotPath)!, name + ".png"));
}
