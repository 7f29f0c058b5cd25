/*
 * Checks the text and the place of the systemd user units that run reminder delivery, without
 * calling systemd. One group of tests writes, inspects and removes real files in a temporary
 * folder. The others call the static helpers directly: quoting a command word, finding the unit
 * folder and building the delivery command.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

/// <summary>The timer's unit files as written into a temp config folder; systemd itself is never run.</summary>
public sealed class ReminderTimerTests : IDisposable
{
    private readonly TempFolder _config = new();

    public void Dispose() => _config.Dispose();

    /// <summary>
    /// systemd expands % and $ in a command line, so each is doubled to stand for itself. Quotes
    /// and backslashes get a backslash because the word sits inside double quotes.
    /// </summary>
    [Theory]
    [InlineData("/opt/penstroke/penstroke", "\"/opt/penstroke/penstroke\"")]
    [InlineData("/home/ann/My Games/data", "\"/home/ann/My Games/data\"")]
    [InlineData("/data/100%/$HOME", "\"/data/100%%/$$HOME\"")]
    [InlineData("/a\"b\\c", "\"/a\\\"b\\\\c\"")]
    public void A_command_word_is_quoted_so_systemd_reads_it_back_as_it_was(string word, string quoted)
    {
        Assert.Equal(quoted, ReminderTimer.Quote(word));
    }

    [Fact]
    public void A_word_with_a_line_break_cannot_go_into_a_unit_file()
    {
        // Unit files are read line by line, so the rest of this word would begin a section of its
        // own. It is refused rather than escaped.
        Assert.Throws<ArgumentException>(() => ReminderTimer.Quote("/data\n[Service]"));
    }

    [Fact]
    public void The_service_runs_the_delivery_once_and_the_timer_every_quarter_hour_catching_up_after_sleep()
    {
        // The test creates neither subfolder, so Write has to.
        var timer = new ReminderTimer(Path.Combine(_config.Path, "systemd", "user"));
        string[] command = ["/opt/penstroke/penstroke", "--deliver-reminders", "--data-dir", "/home/ann/.local/share/penstroke"];

        timer.Write(command);

        var service = File.ReadAllLines(timer.ServicePath);
        Assert.Contains("Type=oneshot", service);
        Assert.Contains("ExecStart=\"/opt/penstroke/penstroke\" \"--deliver-reminders\" \"--data-dir\" \"/home/ann/.local/share/penstroke\"", service);
        var timerUnit = File.ReadAllLines(timer.TimerPath);
        // Fires at minutes 0, 15, 30 and 45 of every hour; Persistent makes systemd run once for
        // times missed while the timer was inactive.
        Assert.Contains("OnCalendar=*:0/15", timerUnit);
        Assert.Contains("Persistent=true", timerUnit);
        Assert.Contains("WantedBy=timers.target", timerUnit);
        Assert.True(timer.IsInstalledFor(command));
        // Differs in the data folder alone, which is enough for the installed units to count as
        // belonging to another command.
        Assert.False(timer.IsInstalledFor([.. command[..^1], "/elsewhere"]));
    }

    [Fact]
    public void Removing_deletes_both_files_and_says_whether_there_were_any()
    {
        var timer = new ReminderTimer(_config.Path);
        timer.Write(["/p", "--deliver-reminders"]);

        Assert.True(timer.Remove());
        Assert.False(timer.Exists);
        // Removing again is no error; it reports that there was nothing to delete.
        Assert.False(timer.Remove());
    }

    /// <summary>
    /// A relative XDG_CONFIG_HOME is passed over in favour of the home folder, and with neither
    /// value there is no folder at all.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/ann", "/cfg/systemd/user")]
    [InlineData("relative/cfg", "/home/ann", "/home/ann/.config/systemd/user")]
    [InlineData(null, "/home/ann", "/home/ann/.config/systemd/user")]
    [InlineData(null, null, null)]
    public void The_units_go_where_systemd_looks_for_the_users_own(string? xdgConfigHome, string? home, string? expected)
    {
        // The environment is passed in as a function, so the test need not change variables shared
        // by the whole process.
        Assert.Equal(expected, ReminderTimer.UnitFolderFor(name => name == "XDG_CONFIG_HOME" ? xdgConfigHome : null, home));
    }

    [Fact]
    public void The_delivery_command_is_this_installations_program_with_the_same_data_folder()
    {
        var command = ReminderTimer.DeliveryCommand("/data dir");

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "penstroke"), command[0]);
        Assert.Equal(["--deliver-reminders", "--data-dir", "/data dir"], command.Skip(1));
    }
}
