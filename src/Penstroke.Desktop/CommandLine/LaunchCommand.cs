using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Penstroke.Desktop;

/// <summary>
/// The game's command line. A new flag is one entry in <see cref="CreateFlags"/> plus its property on
/// <see cref="LaunchOptions"/>; help, parsing and validation follow from the entry.
/// </summary>
public sealed class LaunchCommand
{
    public const int UsageErrorExitCode = 2;

    private readonly IReadOnlyList<LaunchFlag> _flags = CreateFlags();

    public LaunchCommand()
    {
        Root = new RootCommand("Penstroke: complete each figure with a single stroke.");
        foreach (var flag in _flags) Root.Add(flag.Option);
        Root.Validators.Add(result =>
        {
            var given = ReminderFlagNames.Where(name => result.Children.Any(child => child is OptionResult { Implicit: false } option && option.Option.Name == name)).ToList();
            if (given.Count > 1) result.AddError($"{string.Join(" and ", given)} cannot be given together; give one.");
        });
    }

    public RootCommand Root { get; }

    private static List<LaunchFlag> CreateFlags() =>
    [
        LaunchFlag.Of(Text("--data-dir", "DIR", "Folder for preferences, events and the log (default: $XDG_DATA_HOME/penstroke)"), (o, v) => o with { DataDirectory = v }),
        LaunchFlag.Of(new Option<WindowSize>("--window") { HelpName = "WxH", Description = "Window size in pixels for this run (default: as the window was left, else 540x960)", CustomParser = ParseWindow }, (o, v) => o with { Window = v }),
        LaunchFlag.Of(new Option<int>("--seed") { HelpName = "N", Description = "Seed for the random choices, to replay a run" }, (o, v) => o with { Seed = v }),
        LaunchFlag.Of(Png("--screenshot", "FILE", "Save the window's last frame as a PNG when the game exits"), (o, v) => o with { ScreenshotPath = v }),
        LaunchFlag.Of(Seconds("--exit-after", "SECONDS", "Quit cleanly after this much game time"), (o, v) => o with { ExitAfterSeconds = v }),
        LaunchFlag.Of(Positive("--level", "N", "Start straight at level N, without the loading panel (for testing levels)"), (o, v) => o with { Level = v }),
        LaunchFlag.Switch("--no-ads", "The ad-free game: no banner or interstitials, rewards without videos", o => o with { NoAds = true }),
        LaunchFlag.Of(Text("--remote-config-url", "URL", "Fetch the remote level-set switch from URL (https; plain http only for loopback), instead of settings.json's remoteConfigUrl"), (o, v) => o with { RemoteConfigUrl = v }),
        LaunchFlag.Switch("--offline", "Play as if the machine had no network: the no-connection panel, and ads fail to load", o => o with { Offline = true }),
        LaunchFlag.Switch("--showcase", "Show the renderer's sample board instead of the game", o => o with { Showcase = true }),
        LaunchFlag.Of(Text("--contact-sheet", "DIR", "Render every level file in DIR, half and full, into one PNG and exit (--screenshot names it; default DIR-sheet.png here)"), (o, v) => o with { ContactSheetFolder = v }),
        .. ReminderFlags(),
        // For the package build, so not in the help: the menu's icon files, painted by the game itself.
        LaunchFlag.Of(Hidden(Text("--write-icons", "DIR", "Write the icon in the icon themes' sizes into DIR/SIZExSIZE/apps and exit")), (o, v) => o with { IconThemeFolder = v }),
        // For whoever changes the synthesiser, so not in the help: the sound files the assets ship.
        LaunchFlag.Of(Hidden(Text("--write-sounds", "DIR", "Render every sound into DIR/NAME.wav and exit")), (o, v) => o with { SoundFileFolder = v }),
        // Hidden: a test hook for the kill soak, not a player's option.
        LaunchFlag.Of(Hidden(new Option<bool>(SaveEveryFrameHook.FlagName) { Description = "Test hook: save a counter every frame and report each save on stdout" }),
            (o, on) => o with { TestSaveEveryFrame = on }),
    ];

    private static Option<T> Hidden<T>(Option<T> option)
    {
        option.Hidden = true;
        return option;
    }

    private static readonly string[] ReminderFlagNames = ["--deliver-reminders", "--install-reminder-timer", "--remove-reminder-timer"];

    private static IEnumerable<LaunchFlag> ReminderFlags() =>
    [
        LaunchFlag.Switch(ReminderFlagNames[0], "Post the reminders that are due as desktop notifications and exit, without a window", o => o with { Reminders = ReminderAction.Deliver }),
        LaunchFlag.Switch(ReminderFlagNames[1], "Install the systemd user timer that posts due reminders every 15 minutes, and exit", o => o with { Reminders = ReminderAction.InstallTimer }),
        LaunchFlag.Switch(ReminderFlagNames[2], "Remove the reminder timer, and exit (the reminder plan is kept)", o => o with { Reminders = ReminderAction.RemoveTimer }),
    ];

    private static Option<int> Positive(string name, string helpName, string description)
    {
        var option = new Option<int>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1) result.AddError($"{name} expects a whole number, 1 or more.");
        });
        return option;
    }

    /// <summary>Parses without running anything or printing.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        if (result.Errors.Count > 0) return new LaunchParse(null, result.Errors.Select(e => e.Message).ToArray(), false);
        if (result.Action is HelpAction) return new LaunchParse(null, [], true);
        return new LaunchParse(Bind(result), [], false);
    }

    /// <summary>Runs the game with the parsed options, or prints help or the errors; returns the exit code.</summary>
    public int Invoke(IReadOnlyList<string> args, Func<LaunchOptions, int> run)
    {
        var result = Root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine($"penstroke: {error.Message}");
            Console.Error.WriteLine("Try 'penstroke --help' for the list of options.");
            return UsageErrorExitCode;
        }

        Root.SetAction(parsed => run(Bind(parsed)));
        return result.Invoke();
    }

    private LaunchOptions Bind(ParseResult result) =>
        _flags.Aggregate(new LaunchOptions(), (options, flag) => flag.ApplyIfGiven(options, result));

    private static Option<string> Text(string name, string helpName, string description)
    {
        var option = new Option<string>(name) { HelpName = helpName, Description = description };
        option.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>())) result.AddError($"{name} needs a {helpName}.");
        });
        return option;
    }

    private static Option<string> Png(string name, string helpName, string description)
    {
        var option = Text(name, helpName, description);
        option.Validators.Add(result =>
        {
            var path = result.GetValueOrDefault<string>();
            if (!string.IsNullOrWhiteSpace(path) && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                result.AddError($"{name} writes a PNG; give a file name ending in .png (got '{path}').");
        });
        return option;
    }

    private static Option<double> Seconds(string name, string helpName, string description) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = argument =>
            {
                var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0)
                    return seconds;
                argument.AddError($"{name} expects a number of seconds, 0 or more; got '{text}'.");
                return 0;
            },
        };

    private static WindowSize ParseWindow(ArgumentResult argument)
    {
        var text = argument.Tokens.Count == 1 ? argument.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var error)) return size;
        argument.AddError(error);
        return default;
    }
}
