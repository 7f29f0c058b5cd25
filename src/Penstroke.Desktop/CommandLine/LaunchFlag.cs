namespace Penstroke.Desktop;

/// <summary>One command-line flag: its name, its value's name in the help (none for a switch), and how what it says lands in <see cref="LaunchOptions"/>.</summary>
public sealed class LaunchFlag
{
    /// <summary>Reads a flag's value; false with a message for the player when it is not one.</summary>
    public delegate bool ValueReader<T>(string name, string valueName, string text, out T value, out string error);

    private readonly Func<LaunchOptions, string, (LaunchOptions Options, string? Error)> _apply;

    private LaunchFlag(string name, string? valueName, string description, bool hidden, Func<LaunchOptions, string, (LaunchOptions, string?)> apply)
    {
        Name = name;
        ValueName = valueName;
        Description = description;
        Hidden = hidden;
        _apply = apply;
    }

    public string Name { get; }

    /// <summary>What the help calls the value ("DIR"); null for a switch, which takes none.</summary>
    public string? ValueName { get; }

    public string Description { get; }

    /// <summary>Read like any other flag but left out of the help: hooks for the package build and the tests.</summary>
    public bool Hidden { get; }

    public bool TakesValue => ValueName is not null;

    public static LaunchFlag Of<T>(string name, string valueName, string description, ValueReader<T> read, Func<LaunchOptions, T, LaunchOptions> apply,
        bool hidden = false) =>
        new(name, valueName, description, hidden, (options, text) => read(name, valueName, text, out var value, out var error) ? (apply(options, value), null) : (options, error));

    /// <summary>A flag without a value, such as "--no-ads".</summary>
    public static LaunchFlag Switch(string name, string description, Func<LaunchOptions, LaunchOptions> apply, bool hidden = false) =>
        new(name, null, description, hidden, (options, _) => (apply(options), null));

    /// <summary>The options with this flag's value in them, or the error that says why the value is not one.</summary>
    public (LaunchOptions Options, string? Error) Apply(LaunchOptions options, string value) => _apply(options, value);
}
