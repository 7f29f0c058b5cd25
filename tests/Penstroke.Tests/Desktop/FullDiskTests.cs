/*
 * Runs the game's file writers against a small real filesystem, usually in the same order: write
 * something good, fill the disk, write again, then compare the files byte for byte or line by
 * line. Failures must show up in the log or on stderr and never as exceptions, so a throw from a
 * writer fails the test. Some tests then free the space and check that writing resumes. The event
 * file reports its own trouble through the log, so on a full disk the two fail and recover
 * together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>Every file the game writes, on a real filesystem with no room left: nothing throws, nothing good is lost.</summary>
public class FullDiskTests
{
    private static readonly DateTime Now = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Utc);

    [FullDiskFact]
    public void Event_and_log_lines_fail_once_each_keep_the_files_whole_and_resume_when_there_is_room()
    {
        using var disk = new FullDisk();
        // Nearly a page of events already: a new line would half fit in the page's last bytes.
        var earlier = JsonSerializer.Serialize(new { time = "earlier", service = "analytics", @event = "Earlier", pad = new string('x', 4000) });
        // The line and its newline take 4068 bytes, which leaves 28 in a 4096-byte page. A
        // careless append could put the first 28 bytes of an event there before it fails, and so
        // leave a torn line.
        File.WriteAllText(disk.File(JsonLinesEventFile.FileName), earlier + "\n");
        var stderr = new StringWriter();
        var log = new FileLog(disk.File(FileLog.FileName), stderr, () => Now);
        var events = new JsonLinesEventFile(disk.Path, log, () => Now);
        var analytics = new JsonLinesAnalytics(events);

        disk.Fill();
        // Twenty rounds, so that a report for every failed line would show up against the single
        // ones expected below.
        for (var i = 0; i < 20; i++)
        {
            analytics.LogCount("WhileFull");
            log.Info($"while full {i}");
        }

        disk.Free();
        // The first event to succeed makes the event file log its recovery. That is also the log's
        // first line with room, so the log puts its own recovery notice before it, and "room
        // again" comes last.
        analytics.LogCount("Roomy");
        log.Info("room again");
        events.Dispose();
        log.Dispose();

        // Parse throws on a torn line, so this checks that each line is whole as well as which
        // events were kept.
        var eventNames = File.ReadAllLines(disk.File(JsonLinesEventFile.FileName)).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString());
        Assert.Equal(["Earlier", "Roomy"], eventNames);
        var echoed = stderr.ToString();
        Assert.Single(Regex.Matches(echoed, "Log: writing .* failed"));
        Assert.Single(Regex.Matches(echoed, "Analytics: cannot write"));
        // What the log file missed went to stderr instead of nowhere.
        Assert.Contains("INFO  while full 19", echoed);
        var logged = File.ReadAllText(disk.File(FileLog.FileName));
        // Lines missed by the file are not written to it later; they are found on stderr only.
        Assert.DoesNotContain("while full", logged);
        Assert.Matches("Log: writing game.log works again.*\n.*Analytics: writing analytics.jsonl works again.*\n.*room again\n$", logged);
    }

    [FullDiskFact]
    public void Closing_the_event_file_and_the_log_on_a_disk_still_full_throws_nothing()
    {
        using var disk = new FullDisk();
        var log = new FileLog(disk.File(FileLog.FileName), new StringWriter(), () => Now);
        var events = new JsonLinesEventFile(disk.Path, log, () => Now);
        // Filled before the first event or log line, so both writers meet the full disk at once
        // and are closed without ever having had room.
        disk.Fill();
        new JsonLinesAnalytics(events).LogCount("AtQuit");
        log.Info("at quit");

        // The game closes both on its way out; a throw here once turned a clean quit into exit code 1.
        events.Dispose();
        log.Dispose();
    }

    [FullDiskFact]
    public void A_save_on_a_full_disk_leaves_the_previous_file_and_backup_as_they_were_and_a_later_save_catches_up()
    {
        using var disk = new FullDisk();
        var log = new RecordingLog();
        var store = JsonFilePreferenceStore.Open(disk.Path, log);
        // Saved twice, so that there is a backup beside the current file to compare later.
        store.SetInt("LevelCounter", 7);
        store.Save();
        store.SetInt("LevelCounter", 8);
        store.Save();
        var saved = File.ReadAllBytes(store.FilePath);
        var backup = File.ReadAllBytes(store.FilePath + ".bak");

        disk.Fill();
        store.SetInt("LevelCounter", 9);
        store.Save();

        Assert.Equal(saved, File.ReadAllBytes(store.FilePath));
        Assert.Equal(backup, File.ReadAllBytes(store.FilePath + ".bak"));
        // A half-written temporary file must not stay behind, where it would also take up space.
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Line.Contains("could not save prefs.json"));

        disk.Free();
        // Writes only if the store still counts the 9 as unsaved, so a failed save must not clear
        // that mark.
        store.SaveIfChanged();
        // Opened anew, so the 9 must come from the disk and not from the first store's memory.
        Assert.Equal(9, JsonFilePreferenceStore.Open(disk.Path, new RecordingLog()).GetInt("LevelCounter"));
    }

    /// <summary>
    /// Each row names a file and gives a way to write it. The number goes into the content as a
    /// width, a count of seconds or part of a channel id, so two calls with different numbers have
    /// different things to save.
    /// </summary>
    public static TheoryData<string, Action<string, ILog, int>> SmallFileWriters => new()
    {
        {
            "window.json",
            (folder, log, width) => WindowPlacementFile.Write(folder, new WindowPlacement(width, 960, 10, 20, false), log)
        },
        {
            "remote-config.json", (folder, log, seconds) =>
            {
                var dispatcher = new MainThreadDispatcher();
                var writes = new RemoteConfigWrites(new RemoteConfigFile(Path.Combine(folder, RemoteConfigFile.FileName)), dispatcher, log);
                writes.Queue(RemoteConfigState.Empty with { LastFetchTime = Now.AddSeconds(seconds) });
                // A write that threw would fault the queue and surface here.
                writes.Finish(TimeSpan.FromSeconds(10));
                // Run after the queue has finished, so that whatever the writes posted to the main
                // thread is done before the test reads the log.
                dispatcher.RunPending();
            }
        },
        {
            "reminders.json", (folder, log, channel) =>
            {
                using var reminders = new DesktopLocalNotifications(new ReminderPlanFile(folder), TimeZoneInfo.Utc, new MainThreadDispatcher(), log, () => Now);
                reminders.RegisterChannel(new NotificationChannel($"channel_{channel}", "Channel", "", NotificationImportance.Default, false, false, false, false,
                    null, LockScreenVisibility.Private));
                reminders.Save();
            }
        },
    };

    [FullDiskTheory]
    [MemberData(nameof(SmallFileWriters))]
    public void The_other_files_fail_to_save_quietly_and_keep_the_last_good_one(string fileName, Action<string, ILog, int> write)
    {
        using var disk = new FullDisk();
        write(disk.Path, new RecordingLog(), 540);
        var good = File.ReadAllBytes(disk.File(fileName));

        disk.Fill();
        // A new log, so the warning or error must come from the write on the full disk and not
        // from the good one before it.
        var log = new RecordingLog();
        // 600 instead of 540 makes this a real change, which a writer cannot skip as already
        // saved.
        write(disk.Path, log, 600);

        Assert.Contains(log.Entries, e => e.Level is LogLevel.Warning or LogLevel.Error);
        Assert.Equal(good, File.ReadAllBytes(disk.File(fileName)));
        Assert.False(File.Exists(disk.File(fileName + ".tmp")));
    }
}
