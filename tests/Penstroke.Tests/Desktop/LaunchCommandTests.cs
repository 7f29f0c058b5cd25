/*
 * Turns command-line words into LaunchOptions and checks both what is accepted and what is
 * refused. Tests of the values use Parse, which gives the options, the errors and whether help was
 * asked for, without running anything. Tests of the outcome use Invoke, which also takes the
 * callback that runs with the options, and writers for normal and error output, and returns the
 * exit code. Options are compared whole, so a flag that disturbs an option other than its own
 * fails too.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class LaunchCommandTests
{
    /// <summary>
    /// Each call parses with a new command, so nothing carries over from one command line to the
    /// next.
    /// </summary>
    private static LaunchParse Parse(params string[] args) => new LaunchCommand().Parse(args);

    [Fact]
    public void No_flags_give_the_defaults()
    {
        var options = Parse().Options;

        Assert.Equal(new LaunchOptions(), options);
        // No size given: the window opens as the player left it.
        Assert.Null(options!.Window);
    }

    [Fact]
    public void Every_flag_lands_in_its_option()
    {
        // The upper-case .PNG is deliberate: the check on the screenshot's extension must ignore
        // case.
        var options = Parse(
            "--data-dir", "/tmp/p", "--window", "720x1280", "--seed", "-7", "--screenshot", "out/shot.PNG", "--exit-after", "2.5",
            "--level", "3", "--no-ads", "--offline", "--showcase", "--contact-sheet", "assets/Levels", "--remote-config-url", "https://h/c").Options;

        Assert.Equal(
            new LaunchOptions
            {
                DataDirectory = "/tmp/p", Window = new WindowSize(720, 1280), Seed = -7, ScreenshotPath = "out/shot.PNG", ExitAfterSeconds = 2.5,
                Level = 3, NoAds = true, Offline = true, Showcase = true, ContactSheetFolder = "assets/Levels", RemoteConfigUrl = "https://h/c",
            },
            options);
    }

    [Theory]
    [InlineData("--deliver-reminders", ReminderAction.Deliver)]
    [InlineData("--install-reminder-timer", ReminderAction.InstallTimer)]
    [InlineData("--remove-reminder-timer", ReminderAction.RemoveTimer)]
    public void A_reminder_command_is_read_with_the_data_folder(string flag, ReminderAction action)
    {
        Assert.Equal(new LaunchOptions { Reminders = action, DataDirectory = "/tmp/p" }, Parse(flag, "--data-dir", "/tmp/p").Options);
    }

    [Fact]
    public void Two_reminder_commands_at_once_are_refused()
    {
        var parse = Parse("--install-reminder-timer", "--remove-reminder-timer");

        Assert.False(parse.IsValid);
        // The error has to name both flags, so the player can see which two clash.
        Assert.Contains(parse.Errors, e => e.Contains("--install-reminder-timer and --remove-reminder-timer cannot be given together", StringComparison.Ordinal));
    }

    /// <summary>
    /// The window cases split in two: text that is not two plain numbers around an x, where a sign,
    /// a space or a third number is enough to fail, and well-formed sizes outside the limits, such
    /// as a width of 99 or a height of 20000. A seed of digits alone is still refused when it is
    /// too large, and NaN is refused although it can be read as a floating-point number, because it
    /// is not 0 or more.
    /// </summary>
    [Theory]
    [InlineData("--window", "800", "WIDTHxHEIGHT")]
    [InlineData("--window", "800x", "WIDTHxHEIGHT")]
    [InlineData("--window", "x600", "WIDTHxHEIGHT")]
    [InlineData("--window", "800x600x2", "WIDTHxHEIGHT")]
    [InlineData("--window", "-800x600", "WIDTHxHEIGHT")]
    [InlineData("--window", "800 x 600", "WIDTHxHEIGHT")]
    [InlineData("--window", "99x600", "out of range")]
    [InlineData("--window", "800x20000", "out of range")]
    [InlineData("--seed", "abc", "abc")]
    [InlineData("--seed", "99999999999", "99999999999")]
    [InlineData("--exit-after", "-1", "0 or more")]
    [InlineData("--exit-after", "NaN", "0 or more")]
    [InlineData("--exit-after", "soon", "0 or more")]
    [InlineData("--level", "0", "1 or more")]
    [InlineData("--screenshot", "shot.jpg", ".png")]
    [InlineData("--data-dir", "", "needs a DIR")]
    [InlineData("--bogus", "1", "--bogus")]
    public void A_bad_value_is_refused_with_an_error_that_names_the_problem(string flag, string value, string expectedInError)
    {
        var result = Parse(flag, value);

        Assert.False(result.IsValid);
        // One matching error is enough, as a bad line may produce more than one.
        Assert.Contains(result.Errors, error => error.Contains(expectedInError, StringComparison.Ordinal));
    }

    /// <summary>
    /// In the second case --seed must not be swallowed as the window's value. A repeated flag is an
    /// error and not a case of the last one winning. A bare -- ends the flags, so the --no-ads
    /// after it is a plain argument, and the command accepts none.
    /// </summary>
    [Theory]
    [InlineData("--window")]
    [InlineData("--window", "--seed", "3")]
    [InlineData("--seed", "1", "--seed", "2")]
    [InlineData("--no-ads=yes")]
    [InlineData("--", "--no-ads")]
    public void A_flag_without_its_value_given_twice_or_with_a_value_it_takes_none_of_is_an_error(params string[] args) =>
        Assert.False(Parse(args).IsValid);

    [Fact]
    public void A_value_may_follow_an_equals_sign_and_a_negative_number_is_a_value_not_a_flag()
    {
        // Only the first equals sign parts the flag from its value, so --data-dir=/tmp/a=b gives
        // /tmp/a=b.
        var options = Parse("--window=720x1280", "--seed", "-7", "--data-dir=/tmp/a=b").Options;

        Assert.Equal(new LaunchOptions { Window = new WindowSize(720, 1280), Seed = -7, DataDirectory = "/tmp/a=b" }, options);
    }

    [Fact]
    public void The_version_is_printed_and_runs_nothing()
    {
        var output = new StringWriter();
        var ran = false;

        // The callback would return 1, so an exit code of 0 cannot have come from it.
        var exitCode = new LaunchCommand().Invoke(["--version"], _ => { ran = true; return 1; }, output);

        Assert.Equal(0, exitCode);
        Assert.False(ran);
        // Compares the first three parts of the assembly version and lets more text follow, such
        // as the line break.
        Assert.StartsWith(typeof(LaunchCommand).Assembly.GetName().Version!.ToString(3), output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_is_a_request_not_an_error()
    {
        var result = Parse("--help");

        Assert.True(result.HelpRequested);
        Assert.Empty(result.Errors);
    }

    [Fact]
    public void Help_lists_every_flag()
    {
        var output = new StringWriter();
        // As with the version, the callback returns 1, so 0 shows that help was printed without
        // running it.
        Assert.Equal(0, new LaunchCommand().Invoke(["--help"], _ => 1, output));

        // Kept by hand: a new flag missing from this list can be missing from the help without
        // failing the test.
        string[] flags = ["--data-dir", "--window", "--seed", "--screenshot", "--exit-after", "--level", "--no-ads", "--offline", "--showcase", "--contact-sheet",
            "--remote-config-url", "--deliver-reminders", "--install-reminder-timer", "--remove-reminder-timer", "--help"];
        foreach (var flag in flags) Assert.Contains(flag, output.ToString());
    }

    [Theory]
    [InlineData("--write-icons")]
    [InlineData("--write-sounds")]
    public void The_build_time_flags_are_read_but_kept_out_of_the_help(string flag)
    {
        var output = new StringWriter();
        new LaunchCommand().WriteHelp(output);

        var options = Parse(flag, "/tmp/out").Options!;
        // Each flag fills a different option, so the one to check is picked by the flag under
        // test.
        Assert.Equal("/tmp/out", flag == "--write-icons" ? options.IconThemeFolder : options.SoundFileFolder);
        Assert.DoesNotContain(flag, output.ToString());
    }

    [Fact]
    public void A_bad_command_line_runs_nothing_and_exits_with_the_usage_code()
    {
        var ran = false;

        var errors = new StringWriter();

        // Two separate mistakes on one line, a malformed size and an unknown flag: both must be
        // reported, not just the first.
        var exitCode = new LaunchCommand().Invoke(["--window", "tiny", "--bogus"], _ => { ran = true; return 0; }, errorOutput: errors);

        Assert.False(ran);
        Assert.Equal(LaunchCommand.UsageErrorExitCode, exitCode);
        // Whole lines are compared in order, one for each mistake and then the hint; the empty
        // piece after the last line break is dropped.
        Assert.Equal(
            ["penstroke: --window expects WIDTHxHEIGHT in pixels, such as 540x960; got 'tiny'.", "penstroke: Unrecognized command or argument '--bogus'.",
                "Try 'penstroke --help' for the list of options."],
            errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
