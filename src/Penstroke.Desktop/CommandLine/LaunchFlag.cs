using System.CommandLine;

namespace Penstroke.Desktop;

/// <summary>One command-line option and how its value lands in <see cref="LaunchOptions"/>.</summary>
public sealed class LaunchFlag
{
    private readonly Func<LaunchOptions, ParseResult, LaunchOptions> _apply;

    private LaunchFlag(Option option, Func<LaunchOptions, ParseResult, LaunchOptions> apply)
    {
        Option = option;
        _apply = apply;
    }

    public Option Option { get; }

    public static LaunchFlag Of<T>(Option<T> option, Func<LaunchOptions, T, LaunchOptions> apply) =>
        new(option, (options, result) => apply(options, result.GetValue(option)!));

    /// <summary>A flag without a value, such as "--no-ads".</summary>
    public static LaunchFlag Switch(string name, string description, Func<LaunchOptions, LaunchOptions> apply) =>
        Of(new Option<bool>(name) { Description = description }, (options, on) => on ? apply(options) : options);

    /// <summary>Leaves the options as they are when the flag was not given, so the record's defaults hold.</summary>
    public LaunchOptions ApplyIfGiven(LaunchOptions options, ParseResult result) =>
        result.GetResult(Option) is { Implicit: false } ? _apply(options, result) : options;
}
