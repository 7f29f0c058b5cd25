/*
 * Turns the words after the program's name into launch options, or into a request for help, the
 * version or a list of errors. One table of flags drives everything: each entry pairs a name and
 * help text with a reader for its value and a function that copies the options with one property
 * changed. Parse walks the arguments once against that table, gathering errors rather than
 * stopping at the first, and prints nothing. Invoke calls Parse, then either prints or hands the
 * finished options to the caller's run function, whose result becomes the exit code. Help text
 * comes from the same table, so the two stay in step.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Penstroke.Desktop;

/// <summary>
/// The game's command line. A new flag is one entry in <see cref="CreateFlags"/> plus its property on
/// <see cref="LaunchOptions"/>; help, parsing and validation follow from the entry. A flag's value comes
/// after it ("--seed 7") or after an equals sign ("--seed=7"). Parsed here rather than by a library:
/// building a general parser's model cost the start-up 12–18 ms before the window could open.
/// </summary>
public sealed class LaunchCommand
{
    public const int UsageErrorExitCode = 2;
    public const string Description = "Penstroke: complete each figure with a single stroke.";

    /// <summary>
    /// Help and version are not entries in the flag table: Parse tests for them by name, IsFlagName
    /// counts them as flags, and WriteHelp appends their rows by hand.
    /// </summary>
    private const string VersionFlag = "--version";
    private static readonly string[] HelpFlags = ["-?", "-h", "--help"];
    /// <summary>
    /// CreateFlags picks these by index, so the order ties each name to its action: deliver,
    /// install, remove. Parse uses the same array to find commands that exclude each other.
    /// </summary>
    private static readonly string[] ReminderFlagNames = ["--deliver-reminders", "--install-reminder-timer", "--remove-reminder-timer"];

    private readonly IReadOnlyList<LaunchFlag> _flags = CreateFlags();

    /// <summary>The version the game reports: the assembly's, with the commit it was built from.</summary>
    public static string Version =>
        typeof(LaunchCommand).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(LaunchCommand).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>
    /// The order here is the order of the help rows. Each reader turns the value's text into the
    /// entry's type or an error, and the lambda puts it into a new LaunchOptions, so a refused
    /// value leaves the earlier options untouched.
    /// </summary>
    private static List<LaunchFlag> CreateFlags() =>
    [
        LaunchFlag.Of<string>("--data-dir", "DIR", "Folder for preferences, events and the log (default: $XDG_DATA_HOME/penstroke)", ReadText, (o, v) => o with { DataDirectory = v }),
        LaunchFlag.Of<WindowSize>("--window", "WxH", "Window size in pixels for this run (default: as the window was left, else 540x960)", ReadWindow, (o, v) => o with { Window = v }),
        LaunchFlag.Of<int>("--seed", "N", "Seed for the random choices, to replay a run", ReadWholeNumber, (o, v) => o with { Seed = v }),
        LaunchFlag.Of<string>("--screenshot", "FILE", "Save the window's last frame as a PNG when the game exits", ReadPng, (o, v) => o with { ScreenshotPath = v }),
        LaunchFlag.Of<double>("--exit-after", "SECONDS", "Quit cleanly after this much game time", ReadSeconds, (o, v) => o with { ExitAfterSeconds = v }),
        LaunchFlag.Of<int>("--level", "N", "Start straight at level N, without the loading panel (for testing levels)", ReadPositive, (o, v) => o with { Level = v }),
        LaunchFlag.Switch("--no-ads", "The ad-free game: no banner or interstitials, rewards without videos", o => o with { NoAds = true }),
        LaunchFlag.Of<string>("--remote-config-url", "URL", "Fetch the remote level-set switch from URL (https; plain http only for loopback), instead of settings.json's remoteConfigUrl",
            ReadText, (o, v) => o with { RemoteConfigUrl = v }),
        LaunchFlag.Switch("--offline", "Play as if the machine had no network: the no-connection panel, and ads fail to load", o => o with { Offline = true }),
        LaunchFlag.Switch("--showcase", "Show the renderer's sample board instead of the game", o => o with { Showcase = true }),
        LaunchFlag.Of<string>("--contact-sheet", "DIR", "Render every level file in DIR, half and full, into one PNG and exit (--screenshot names it; default DIR-sheet.png here)",
            ReadText, (o, v) => o with { ContactSheetFolder = v }),
        LaunchFlag.Switch(ReminderFlagNames[0], "Post the reminders that are due as desktop notifications and exit, without a window", o => o with { Reminders = ReminderAction.Deliver }),
        LaunchFlag.Switch(ReminderFlagNames[1], "Install the systemd user timer that posts due reminders every 15 minutes, and exit", o => o with { Reminders = ReminderAction.InstallTimer }),
        LaunchFlag.Switch(ReminderFlagNames[2], "Remove the reminder timer, and exit (the reminder plan is kept)", o => o with { Reminders = ReminderAction.RemoveTimer }),
        // For the package build, so not in the help: the menu's icon files, painted by the game itself.
        LaunchFlag.Of<string>("--write-icons", "DIR", "Write the icon in the icon themes' sizes into DIR/SIZExSIZE/apps and exit", ReadText, (o, v) => o with { IconThemeFolder = v },
            hidden: true),
        // For whoever changes the synthesiser, so not in the help: the sound files the assets ship.
        LaunchFlag.Of<string>("--write-sounds", "DIR", "Render every sound into DIR/NAME.wav and exit", ReadText, (o, v) => o with { SoundFileFolder = v }, hidden: true),
        // A test hook for the kill soak, not a player's option.
        LaunchFlag.Switch(SaveEveryFrameHook.FlagName, "Test hook: save a counter every frame and report each save on stdout", o => o with { TestSaveEveryFrame = true },
            hidden: true),
    ];

    /// <summary>Parses without running anything or printing.</summary>
    public LaunchParse Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var errors = new List<string>();
        // Names accepted so far. It catches a repeated value flag, and after the loop tells which
        // reminder commands were on the line.
        var given = new HashSet<string>(StringComparer.Ordinal);
        // Noted rather than acted on at once, so the whole line is read first and help wins over
        // the version whichever comes first.
        var (help, version) = (false, false);
        for (var i = 0; i < args.Count; i++)
        {
            var token = args[i];
            var (name, attached) = SplitAttachedValue(token);
            // With a value attached, as in "--help=x", this does not match; the name is not in the
            // flag table either, so the token ends up as unrecognized.
            if (HelpFlags.Contains(name) && attached is null)
            {
                help = true;
                continue;
            }

            if (name == VersionFlag && attached is null)
            {
                version = true;
                continue;
            }

            // Stray words land here too, as no positional arguments exist: in "--offline true" the
            // switch is applied and "true" is reported.
            if (FlagNamed(name) is not { } flag)
            {
                errors.Add($"Unrecognized command or argument '{token}'.");
                continue;
            }

            if (!flag.TakesValue)
            {
                // A switch takes a value in neither form, but repeating it is harmless: the result
                // of adding its name is ignored, unlike for value flags below.
                if (attached is not null) errors.Add($"{name} takes no value; got '{attached}'.");
                else options = flag.Apply(options, "").Options;
                given.Add(name);
                continue;
            }

            // A flag's own name never counts as another's value: "--window --seed 3" lacks its size.
            var value = attached ?? (i + 1 < args.Count && !IsFlagName(args[i + 1]) ? args[++i] : null);
            // Null means no value at all. "--seed=" attaches an empty string, which passes here
            // and is left to the flag's reader to refuse. "--seed -7" also works, since "-7" is no
            // flag's name.
            if (value is null)
            {
                errors.Add($"Required argument missing for option: '{name}'.");
                continue;
            }

            // Tested only after the value has been taken, so the second value in "--seed 1 --seed
            // 2" is skipped with its flag instead of being reported as a stray argument.
            if (!given.Add(name))
            {
                errors.Add($"Option '{name}' expects a single argument but was given more than once.");
                continue;
            }

            var (applied, error) = flag.Apply(options, value);
            if (error is not null) errors.Add(error);
            else options = applied;
        }

        // Filtered from the fixed array, so the message names the commands in that order, whatever
        // their order on the line.
        var reminderCommands = ReminderFlagNames.Where(given.Contains).ToList();
        if (reminderCommands.Count > 1) errors.Add($"{string.Join(" and ", reminderCommands)} cannot be given together; give one.");
        // Help and the version are answered whatever else the line holds, as they run nothing.
        if (help || version) return new LaunchParse(null, [], help, version && !help);
        // A single error withholds the options altogether, so nothing runs on a half-understood
        // line.
        return errors.Count > 0 ? new LaunchParse(null, errors, false) : new LaunchParse(options, [], false);
    }

    /// <summary>Runs the game with the parsed options, or prints help, the version or the errors; returns the exit code.</summary>
    public int Invoke(IReadOnlyList<string> args, Func<LaunchOptions, int> run, TextWriter? output = null, TextWriter? errorOutput = null)
    {
        var parse = Parse(args);
        if (parse.HelpRequested)
        {
            WriteHelp(output ?? Console.Out);
            return 0;
        }

        if (parse.VersionRequested)
        {
            (output ?? Console.Out).WriteLine(Version);
            return 0;
        }

        // Options are null here only when there are errors, since help and the version have
        // already returned.
        if (parse.Options is { } options) return run(options);
        errorOutput ??= Console.Error;
        foreach (var error in parse.Errors) errorOutput.WriteLine($"penstroke: {error}");
        errorOutput.WriteLine("Try 'penstroke --help' for the list of options.");
        return UsageErrorExitCode;
    }

    /// <summary>The help text: what the game is, how it is started, and every flag a player may give with what it does.</summary>
    public void WriteHelp(TextWriter output)
    {
        // Hidden flags are left out of the help only; parsing treats them like the rest.
        var rows = _flags.Where(flag => !flag.Hidden)
            .Select(flag => (Left: flag.TakesValue ? $"{flag.Name} <{flag.ValueName}>" : flag.Name, Right: flag.Description))
            .Append((Left: string.Join(", ", HelpFlags), Right: "Show help and usage information"))
            .Append((Left: VersionFlag, Right: "Show version information"))
            .ToList();
        // Two spaces separate the longest left column from its description. The longest is
        // "--remote-config-url <URL>" at 25 characters, so the column is padded to 27.
        var width = rows.Max(row => row.Left.Length) + 2;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Description:\n  {Description}\n\nUsage:\n  penstroke [options]\n\nOptions:\n");
        foreach (var (left, right) in rows) text.Append(CultureInfo.InvariantCulture, $"  {left.PadRight(width)}{right}\n");
        output.Write(text.ToString());
    }

    /// <summary>
    /// The match is exact and case-sensitive, and covers hidden flags. Null also comes back for the
    /// help and version names.
    /// </summary>
    private LaunchFlag? FlagNamed(string name)
    {
        foreach (var flag in _flags)
        {
            if (flag.Name == name) return flag;
        }

        return null;
    }

    private bool IsFlagName(string token)
    {
        // Cutting off an attached value first makes "--window --seed=3" count as a missing size,
        // just like "--window --seed 3".
        var (name, _) = SplitAttachedValue(token);
        return FlagNamed(name) is not null || HelpFlags.Contains(name) || name == VersionFlag;
    }

    // "--seed=7" carries its value; "-7" and "--seed" do not.
    private static (string Name, string? Attached) SplitAttachedValue(string token)
    {
        // Only the first equals sign splits, so "--data-dir=/a=b" gives "/a=b". Tokens without the
        // double dash stay whole, which keeps an equals sign in a separate value intact.
        var equals = token.StartsWith("--", StringComparison.Ordinal) ? token.IndexOf('=', StringComparison.Ordinal) : -1;
        return equals < 0 ? (token, null) : (token[..equals], token[(equals + 1)..]);
    }

    /// <summary>
    /// Readers share this shape so that LaunchFlag.Of can take any of them: true with an empty
    /// error, or false with a message. The text is kept as typed, without trimming.
    /// </summary>
    private static bool ReadText(string name, string valueName, string text, out string value, out string error)
    {
        value = text;
        error = string.IsNullOrWhiteSpace(text) ? $"{name} needs a {valueName}." : "";
        return error.Length == 0;
    }

    private static bool ReadPng(string name, string valueName, string text, out string value, out string error)
    {
        if (!ReadText(name, valueName, text, out value, out error)) return false;
        // Any casing of the extension will do, so "shot.PNG" passes.
        if (text.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return true;
        error = $"{name} writes a PNG; give a file name ending in .png (got '{text}').";
        return false;
    }

    private static bool ReadWholeNumber(string name, string valueName, string text, out int value, out string error)
    {
        // A leading sign is all that is allowed besides digits: "-7" and "+7" pass, while " 7",
        // "7.0" and "3000000000", which overflows an int, are refused.
        error = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) ? "" : $"{name} expects a whole number; got '{text}'.";
        return error.Length == 0;
    }

    private static bool ReadPositive(string name, string valueName, string text, out int value, out string error)
    {
        error = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= 1
            ? ""
            : $"{name} expects a whole number, 1 or more; got '{text}'.";
        return error.Length == 0;
    }

    private static bool ReadSeconds(string name, string valueName, string text, out double value, out string error)
    {
        // The invariant culture makes "1.5" mean the same on every machine, and exponents work, so
        // "1e3" is 1000. "NaN" and "Infinity" also parse as doubles, hence the finite test. Zero
        // is accepted.
        error = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value) && value >= 0
            ? ""
            : $"{name} expects a number of seconds, 0 or more; got '{text}'.";
        return error.Length == 0;
    }

    /// <summary>
    /// Both the parsing and the wording of the error come from WindowSize.TryParse; this only gives
    /// it the shape the flag table expects.
    /// </summary>
    private static bool ReadWindow(string name, string valueName, string text, out WindowSize value, out string error) => WindowSize.TryParse(text, out value, out error);
}
