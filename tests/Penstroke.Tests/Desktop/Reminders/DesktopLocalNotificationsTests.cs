/*
 * Runs the game scene, or the scheduler alone, against a reminders.json in a temp folder and reads
 * the plan back from disk. Scheduling changes the plan in memory and leaves the save to the
 * MainThreadDispatcher, so a test must step a frame, run the pending work or dispose the scheduler
 * before it loads the file. Tests and scheduler use separate ReminderPlanFile objects and meet
 * only through the file and its lock. The last test checks on its own how a local time gets its
 * offset.
 */
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The desktop scheduler under the real game scene: the plan the game's starts leave in reminders.json.</summary>
public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 10, 18, 25, 40, DateTimeKind.Local);
    /// <summary>
    /// A fixed offset without daylight rules keeps the expected times the same on any machine.
    /// </summary>
    private static readonly TimeZoneInfo PlusThree = TimeZoneInfo.CreateCustomTimeZone("Test+03", TimeSpan.FromHours(3), "Test+03", "Test+03");

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Within this class the name hides System.IO.File, which is why the tests write that one out
    /// in full.
    /// </summary>
    private ReminderPlanFile File => new(_folder.Path);

    /// <summary>
    /// The clock stands at 15:00 UTC, which is 18:00 at +03:00 and so before Start at 18:25:40.
    /// Reminders planned from Start therefore lie ahead.
    /// </summary>
    private DesktopLocalNotifications Scheduler(MainThreadDispatcher dispatcher, TimeZoneInfo? zone = null) =>
        new(File, zone ?? PlusThree, dispatcher, _log, () => new DateTime(2026, 3, 10, 15, 0, 0, DateTimeKind.Utc));

    /// <summary>A game start on the desktop scheduler: its first frame plans, and the plan is written at the start of the next.</summary>
    private DesktopLocalNotifications StartGame(DateTime localNow)
    {
        var dispatcher = new MainThreadDispatcher();
        var scheduler = Scheduler(dispatcher);
        // Scheduler and game must share one dispatcher, because the game's frames are what run the
        // scheduler's queued save.
        var game = GameHarness.Create(localNow: localNow, notifications: scheduler, dispatcher: dispatcher);
        game.Host.Step();
        Assert.True(scheduler.HasUnsavedChanges);
        game.Host.Step();
        Assert.False(scheduler.HasUnsavedChanges);
        return scheduler;
    }

    [Fact]
    public void A_start_leaves_eight_pending_reminders_in_the_file_due_in_the_zones_local_time()
    {
        StartGame(Start);

        var plan = File.Load(_log, DateTime.UtcNow)!;
        // The cast drops any part of a day, so this checks the day counts; the text check on the
        // file pins the first reminder to the second.
        Assert.Equal(
            [1, 3, 5, 7, 14, 30, 45, 60],
            plan.Reminders.Select(r => (int)(r.FireAt - new DateTimeOffset(Start.Ticks, TimeSpan.FromHours(3))).TotalDays));
        Assert.All(plan.Reminders, r => Assert.Equal((ReminderState.Pending, TimeSpan.FromHours(3), "default_channel"), (r.State, r.FireAt.Offset, r.ChannelId)));
        Assert.Equal(MobileNotificationManager.CreateDefaultChannel(), plan.Channels["default_channel"]);
        Assert.Contains("\"fireAt\": \"2026-03-11T18:25:40+03:00\"", System.IO.File.ReadAllText(File.FilePath));
    }

    [Fact]
    public void A_restart_replaces_the_pending_ones_keeps_a_delivered_one_and_never_reuses_an_id()
    {
        StartGame(Start);
        var plan = File.Load(_log, DateTime.UtcNow)!;
        var first = plan.Reminders[0];
        // Stands for a delivery made between the two starts, written straight to the file as
        // another process would do it.
        plan.Replace(first with { State = ReminderState.Delivered, DeliveredAt = first.FireAt, DesktopId = 7 });
        File.Save(plan);

        StartGame(Start.AddDays(1).AddHours(1));

        var after = File.Load(_log, DateTime.UtcNow)!;
        Assert.Single(after.Channels);
        Assert.Equal(ReminderState.Delivered, after.Find(first.Id)!.State);
        var pending = after.Reminders.Where(r => r.State == ReminderState.Pending).ToList();
        Assert.Equal(8, pending.Count);
        // The first start used the ids up to 8, and replacing its pending reminders does not free
        // them.
        Assert.All(pending, r => Assert.True(r.Id > 8, $"id {r.Id} was given before"));
        // The second start is on 11 March at 19:25:40, and its earliest reminder comes one day
        // later.
        Assert.Equal(new DateTimeOffset(2026, 3, 12, 19, 25, 40, TimeSpan.FromHours(3)), pending.Min(r => r.FireAt));
    }

    [Fact]
    public void A_save_keeps_a_delivery_made_meanwhile_and_waits_a_frame_while_a_delivery_holds_the_plan()
    {
        var dispatcher = new MainThreadDispatcher();
        var scheduler = Scheduler(dispatcher);
        var id = scheduler.SendNotification(Reminder(Start.AddDays(1)), "default_channel");
        dispatcher.RunPending();
        // A delivery run marks it shown while the game is still running.
        var onDisk = File.Load(_log, DateTime.UtcNow)!;
        // The scheduler's own copy still has this reminder as pending, so its next save must take
        // over the delivered state instead of writing the old one back.
        onDisk.Replace(onDisk.Find(id)! with { State = ReminderState.Delivered, DesktopId = 3 });
        File.Save(onDisk);

        var other = scheduler.SendNotification(Reminder(Start.AddDays(3)), "default_channel");
        // While the test holds the lock, the save cannot get it and stays queued. The run after
        // the release then succeeds without a new request.
        using (File.TryLock(TimeSpan.Zero))
        {
            dispatcher.RunPending();
            Assert.True(scheduler.HasUnsavedChanges);
        }

        dispatcher.RunPending();

        Assert.False(scheduler.HasUnsavedChanges);
        var saved = File.Load(_log, DateTime.UtcNow)!;
        Assert.Equal((ReminderState.Delivered, ReminderState.Pending), (saved.Find(id)!.State, saved.Find(other)!.State));
        Assert.Equal(NotificationStatus.Delivered, scheduler.CheckScheduledNotificationStatus(id));
    }

    [Fact]
    public void Quitting_saves_what_the_last_frame_did_not()
    {
        var scheduler = Scheduler(new MainThreadDispatcher());
        var id = scheduler.SendNotification(Reminder(Start.AddDays(1)), "default_channel");

        // The dispatcher is never run here, so only Dispose can have written the plan.
        scheduler.Dispose();

        Assert.Equal(ReminderState.Pending, File.Load(_log, DateTime.UtcNow)!.Find(id)!.State);
    }

    [Fact]
    public void A_plan_that_cannot_be_read_makes_status_unavailable_and_is_left_untouched()
    {
        // A link to itself fails to open as a failing disk would (a folder or a FIFO is damage, and set aside).
        System.IO.File.CreateSymbolicLink(File.FilePath, File.FilePath);
        var dispatcher = new MainThreadDispatcher();
        var game = GameHarness.Create(localNow: Start, notifications: Scheduler(dispatcher), dispatcher: dispatcher);
        game.Host.StepFrames(2);

        // The link still pointing at itself shows that no save replaced it with a fresh plan.
        Assert.Equal(File.FilePath, new FileInfo(File.FilePath).LinkTarget);
        Assert.Empty(Directory.GetFiles(_folder.Path, "reminders.json.corrupt-*"));
        Assert.True(_log.Contains("cannot read reminders.json"));
        Assert.All(game.Host.Scene.FindComponents<MobileNotificationManager>().Single().identifiers, id => Assert.Equal(0, id));
    }

    /// <summary>
    /// The last row is marked as UTC, so 02:30 is that very moment at offset zero and Berlin's
    /// skipped hour does not touch it.
    /// </summary>
    public static TheoryData<DateTime, DateTimeOffset> BerlinTimes => new()
    {
        // The day before summer time, and the day after it began: the same wall clock, a new offset.
        { new DateTime(2026, 3, 28, 12, 0, 0), new DateTimeOffset(2026, 3, 28, 12, 0, 0, TimeSpan.FromHours(1)) },
        { new DateTime(2026, 3, 29, 12, 0, 0), new DateTimeOffset(2026, 3, 29, 12, 0, 0, TimeSpan.FromHours(2)) },
        // Skipped by the clocks going forward: an hour later.
        { new DateTime(2026, 3, 29, 2, 30, 0), new DateTimeOffset(2026, 3, 29, 3, 30, 0, TimeSpan.FromHours(2)) },
        { new DateTime(2026, 3, 29, 2, 30, 0, DateTimeKind.Utc), new DateTimeOffset(2026, 3, 29, 2, 30, 0, TimeSpan.Zero) },
    };

    [Theory]
    [MemberData(nameof(BerlinTimes))]
    public void A_local_fire_time_takes_the_offset_its_day_has(DateTime local, DateTimeOffset expected)
    {
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

        var moment = DesktopLocalNotifications.AsMoment(local, berlin);

        // DateTimeOffset equality compares the instant alone: 12:00+01:00 equals 11:00+00:00. The
        // offset is therefore compared separately.
        Assert.Equal((expected, expected.Offset), (moment, moment.Offset));
    }

    private static LocalNotification Reminder(DateTime fireTime) => new() { Title = "t", Text = "x", FireTime = fireTime };
}
