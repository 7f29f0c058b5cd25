using System.Globalization;
using System.Text.Json;

namespace Penstroke.PlayReport.Tests;

/// <summary>
/// Writes one player's analytics lines as the game sends them (count form, then parameter form), on a clock
/// that only moves when told to.
/// </summary>
internal sealed class PlayerLog
{
    private readonly List<string> _lines = [];
    private DateTime _now = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Also send the alternative-set duplicates ("C_LEVEL_n_LOADED"), as a player on that set does.</summary>
    public bool AlternativeSet { get; init; }

    public PlayerLog Wait(double seconds)
    {
        _now = _now.AddSeconds(seconds);
        return this;
    }

    public PlayerLog Open() => Count("Oturum_Açıldı");

    public PlayerLog Close() => Count("Oturum_Kapandı");

    public PlayerLog Load(int level)
    {
        if (AlternativeSet) Count($"C_LEVEL_{level}_LOADED");
        return Count($"LEVEL_{level}_LOADED").Named("Level_Loaded", level);
    }

    public PlayerLog Complete(int level) => Count($"LEVEL_{level}_COMPLETED").Named("Level_Completed", level, ("x10_Button", $"Level_{level}"));

    /// <summary>The next-level button: the next level loads before the finished one is reported.</summary>
    public PlayerLog NextLevelButton(int level) => Load(level + 1).Complete(level);

    public PlayerLog Restart(int level) => Named("Level_Restart", level);

    public PlayerLog Hint(int level)
    {
        if (AlternativeSet) Count($"C_LEVEL_{level}_HINT_OPEN");
        return Count($"LEVEL_{level}_HINT_OPEN").Named("Level_Hint", level);
    }

    public PlayerLog Skip(int level) => Named("Level_Skip", level).Load(level + 1);

    public PlayerLog Raw(string line)
    {
        _lines.Add(line);
        return this;
    }

    public string WriteTo(string path)
    {
        File.WriteAllLines(path, _lines);
        return path;
    }

    private PlayerLog Count(string name) => Line(name, new Dictionary<string, object> { ["Count"] = 1 });

    private PlayerLog Named(string name, int level, params (string Name, string Value)[] more)
    {
        var parameters = new Dictionary<string, object> { ["level_name"] = $"Level_{level}" };
        foreach (var (key, value) in more) parameters[key] = value;
        return Line(name, parameters);
    }

    private PlayerLog Line(string name, Dictionary<string, object> parameters) => Raw(JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["time"] = _now.ToString("O", CultureInfo.InvariantCulture),
        ["service"] = "analytics",
        ["event"] = name,
        ["parameters"] = parameters,
    }));
}
