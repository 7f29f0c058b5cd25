using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Penstroke.Desktop.Tests;

/// <summary>
/// The built game started where its output cannot be written or its locale makes no sense: it must say
/// so and fail cleanly, never abort, and what it writes must read the same under every locale.
/// </summary>
public sealed partial class ConsoleAndLocaleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "penstroke-console-" + Guid.NewGuid().ToString("N"));

    public ConsoleAndLocaleTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <param name="command">Run by bash with the game as $1 and an empty data folder as $2.</param>
    /// <param name="saysWhy">Whether stderr still works, so the reason must be on it.</param>
    [Theory]
    [InlineData("\"$1\" --help >/dev/full", true)]
    [InlineData("\"$1\" --version >/dev/full", true)]
    [InlineData("\"$1\" --level 0 2>/dev/full", false)]
    [InlineData("\"$1\" --deliver-reminders --data-dir \"$2\" >/dev/full", true)]
    [InlineData("\"$1\" --write-icons \"$2/icons\" >/dev/full", true)]
    [InlineData("\"$1\" --help >&-", true)]
    [InlineData("\"$1\" --level 0 >&- 2>&-", false)]
    // The reader is gone before the game writes a byte.
    [InlineData("{ sleep 0.5; exec \"$1\" --help; } | true", true)]
    public void Output_that_cannot_be_written_fails_the_command_with_exit_1_and_one_line_instead_of_an_abort(string command, bool saysWhy)
    {
        var (exitCode, _, errors) = Run("set -o pipefail; " + command);

        Assert.True(exitCode == 1, $"exit code {exitCode}: {errors}");
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        if (saysWhy) Assert.Matches(@"^penstroke: could not write the output to stdout \([^\n]+\)\n$", errors);
        else Assert.Equal("", errors);
    }

    private static readonly string[] LocaleSettings =
    [
        "LC_ALL=ar_SA.UTF-8",
        "LANG=fa_IR.UTF-8",
        "LANG=xx_XX.garbage@@@ LC_ALL=%%%",
        "LC_ALL=" + new string('x', 5000),
    ];

    public static TheoryData<string> Locales => new(LocaleSettings);

    [Theory]
    [MemberData(nameof(Locales))]
    public void Help_and_a_usage_error_answer_under_any_locale(string locale)
    {
        var help = Run($"env -u LC_ALL -u LANG {locale} \"$1\" --help");
        var refused = Run($"env -u LC_ALL -u LANG {locale} \"$1\" --level 0");

        Assert.True(help.ExitCode == 0 && help.Output.Contains("--data-dir", StringComparison.Ordinal), $"help: exit {help.ExitCode}: {help.Errors}");
        Assert.True(refused.ExitCode == 2, $"usage error: exit {refused.ExitCode}: {refused.Errors}");
    }

    [RealWindowFact]
    public void The_game_plays_on_under_any_locale_and_without_its_output_and_logs_its_figures_as_ascii_digits_with_a_dot()
    {
        // $GAME stands for the game and its arguments, each run on its own data folder.
        (string Name, string Command)[] runs =
        [
            .. LocaleSettings.Select(locale => (locale[..Math.Min(40, locale.Length)], $"env -u LC_ALL -u LANG {locale} $GAME >/dev/null 2>&1")),
            ("stdout and stderr full", "$GAME >/dev/full 2>/dev/full"),
            ("stdout and stderr closed", "$GAME >&- 2>&-"),
        ];
        var games = runs.Select((run, i) =>
            $"( {run.Command.Replace("$GAME", $"\"$1\" --data-dir \"$2/{i}\" --seed -1234567 --exit-after 1.5", StringComparison.Ordinal)}; echo $? >\"$2/{i}.exit\" ) &");
        // Started a little apart, so the games do not all open their first connection to the new server at once.
        using var played = GameRun.ScriptUnderXvfb("mkdir -p \"$2\"\n" + string.Join("\nsleep 0.4\n", games) + "\nwait");
        Assert.True(played.ExitCode == 0, $"the driving script failed: {played.Errors}");

        for (var i = 0; i < runs.Length; i++)
        {
            var folder = Path.Combine(played.DataDirectory, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var exit = File.ReadAllText(folder + ".exit").Trim();
            var logPath = Path.Combine(folder, "game.log");
            Assert.True(File.Exists(logPath), $"{runs[i].Name}: exit {exit} before its log was opened");
            var log = File.ReadAllText(logPath);
            var where = $"{runs[i].Name}: exit {exit}\n{log}";
            Assert.True(exit == "0", where);
            Assert.True(QuitLine().IsMatch(log), where);
            Assert.Contains("Random: seed -1234567\n", log, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(folder, "prefs.json")), where);
        }
    }

    [GeneratedRegex(@"INFO  Quit: after [0-9]+\.[0-9]{2} s of game time, [0-9]+ frames\n")]
    private static partial Regex QuitLine();

    private (int ExitCode, string Output, string Errors) Run(string script)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])["-c", script, "driver", GameRun.GamePath, Path.Combine(_folder, "data")]) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("bash did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{script} did not finish within 60 s");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }
}
