using System.Text;

namespace Penstroke.Desktop;

/// <summary>
/// The systemd user units that run "penstroke --deliver-reminders" every 15 minutes while the player is
/// logged in, catching up after sleep or a switched-off machine: penstroke-reminders.service and
/// penstroke-reminders.timer in $XDG_CONFIG_HOME/systemd/user (else ~/.config/systemd/user). This class
/// only writes and removes the files; <see cref="ReminderTimerInstaller"/> tells systemd.
/// </summary>
public sealed class ReminderTimer(string unitFolder)
{
    public const string ServiceFileName = "penstroke-reminders.service";
    public const string TimerFileName = "penstroke-reminders.timer";

    public string UnitFolder { get; } = unitFolder;

    public string ServicePath => Path.Combine(UnitFolder, ServiceFileName);

    public string TimerPath => Path.Combine(UnitFolder, TimerFileName);

    public bool Exists => File.Exists(ServicePath) || File.Exists(TimerPath);

    /// <summary>Where systemd looks for this user's own units; null when neither XDG_CONFIG_HOME nor a home folder gives a place.</summary>
    public static string? UnitFolderFor(Func<string, string?> environment, string? homeDirectory)
    {
        // A relative XDG_CONFIG_HOME is invalid by the base-directory rules and is ignored.
        if (environment("XDG_CONFIG_HOME") is { Length: > 0 } config && Path.IsPathRooted(config)) return Path.Combine(config, "systemd", "user");
        return string.IsNullOrEmpty(homeDirectory) ? null : Path.Combine(homeDirectory, ".config", "systemd", "user");
    }

    /// <summary>The delivery command for this installation: the program beside this assembly, with the same data folder.</summary>
    public static IReadOnlyList<string> DeliveryCommand(string dataDirectory)
    {
        var appHost = Path.Combine(AppContext.BaseDirectory, "penstroke");
        string[] program = File.Exists(appHost)
            ? [appHost]
            : [Environment.ProcessPath ?? "dotnet", Path.Combine(AppContext.BaseDirectory, "penstroke.dll")];
        return [.. program, "--deliver-reminders", "--data-dir", dataDirectory];
    }

    public static string ServiceUnit(IReadOnlyList<string> command) => $"""
        # Written by penstroke --install-reminder-timer; removed by penstroke --remove-reminder-timer.
        [Unit]
        Description=Penstroke: post the reminders that are due

        [Service]
        Type=oneshot
        ExecStart={string.Join(' ', command.Select(Quote))}

        """;

    public static string TimerUnit() => """
        # Written by penstroke --install-reminder-timer; removed by penstroke --remove-reminder-timer.
        [Unit]
        Description=Penstroke: look for due reminders every 15 minutes

        [Timer]
        OnCalendar=*:0/15
        # A quarter hour missed while the machine slept or was off is made up once, at once.
        Persistent=true
        AccuracySec=1min

        [Install]
        WantedBy=timers.target

        """;

    /// <summary>True when both files are there exactly as they would be written for <paramref name="command"/>.</summary>
    public bool IsInstalledFor(IReadOnlyList<string> command) =>
        Holds(ServicePath, ServiceUnit(command)) && Holds(TimerPath, TimerUnit());

    /// <summary>Writes both files, each whole or not at all; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public void Write(IReadOnlyList<string> command)
    {
        WriteWhole(ServicePath, ServiceUnit(command));
        WriteWhole(TimerPath, TimerUnit());
    }

    /// <summary>Deletes both files; true when there was something to delete. A missing folder has nothing to delete.</summary>
    public bool Remove()
    {
        if (!Exists) return false;
        File.Delete(TimerPath);
        File.Delete(ServicePath);
        return true;
    }

    /// <summary>One word of an ExecStart line: quoted, with systemd's own escapes for quotes, backslashes, specifiers and variables.</summary>
    public static string Quote(string word)
    {
        if (word.Any(char.IsControl)) throw new ArgumentException($"a unit file cannot hold a command word with control characters: {word}", nameof(word));
        var quoted = new StringBuilder("\"");
        foreach (var c in word)
        {
            quoted.Append(c switch
            {
                '\\' => @"\\",
                '"' => "\\\"",
                '%' => "%%",
                '$' => "$$",
                _ => c.ToString(),
            });
        }

        return quoted.Append('"').ToString();
    }

    private static bool Holds(string path, string content)
    {
        try
        {
            return RegularFile.ReadAllText(path) == content;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    private static void WriteWhole(string path, string content) => AtomicFile.Write(path, Encoding.UTF8.GetBytes(content));
}
