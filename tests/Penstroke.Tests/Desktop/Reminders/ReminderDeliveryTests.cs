/*
 * Exercises a single delivery run end to end: a plan is saved to a temporary folder, `RunAsync`
 * works through it, and the plan is loaded again to see what was marked. `Save` and `Pending`
 * build the plan, `Deliver` runs it with a fixed clock, and `RecordingNotifier` stands where the
 * desktop would be. State passes between steps through the plan file alone, because plan file and
 * delivery objects are built anew for each use. Tests therefore check three things against each
 * other: the returned counts, the posts the notifier took, and the states on disk.
 */
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>One delivery run over a plan file, on a fixed clock, with a notifier that records or fails.</summary>
public sealed class ReminderDeliveryTests : IDisposable
{
    /// <summary>
    /// Noon at +01:00 is 11:00 UTC, so a mix-up of local and UTC time would shift which reminders
    /// count as due by an hour.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 20, 12, 0, 0, TimeSpan.FromHours(1));

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly RecordingNotifier _notifier = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Hides `System.IO.File` inside this class, which is why raw file access below spells out the
    /// namespace. Each read gives a new object on the same folder.
    /// </summary>
    private ReminderPlanFile File => new(_folder.Path);

    private Task<ReminderDeliveryResult> Deliver() => new ReminderDelivery(File, _notifier, new FixedTime(Now), _log).RunAsync(CancellationToken.None);

    [Fact]
    public async Task Due_reminders_are_posted_oldest_first_and_marked_and_the_rest_wait()
    {
        // Due an hour ago in another zone, due a minute ago here, due in a minute, and one already shown.
        Save(Pending(1, Now.AddMinutes(-1)), Pending(2, Now.AddHours(-1).ToOffset(TimeSpan.FromHours(-7))), Pending(3, Now.AddMinutes(1)),
            Pending(4, Now.AddDays(-2)) with { State = ReminderState.Delivered });

        var result = await Deliver();

        Assert.Equal(new ReminderDeliveryResult(2, 0, null), result);
        // Reminder 1 was saved first but fell due at 11:59, while reminder 2 fell due at 03:00
        // -07:00, which is 11:00 here. The order thus comes from the due instant, not from the
        // list.
        Assert.Equal([2, 1], _notifier.Posted.Select(p => p.Reminder.Id));
        Assert.Equal("default_channel", _notifier.Posted[0].Channel!.Id);
        var plan = File.Load(_log, DateTime.UtcNow)!;
        // 102 is the recording notifier's answer for id 2 (100 + 2), so this shows the desktop's
        // id reaching the file. `DateTimeOffset` equality compares instants, so the offset of
        // `DeliveredAt` is not tested.
        Assert.Equal((ReminderState.Delivered, Now, 102u), (plan.Find(2)!.State, plan.Find(2)!.DeliveredAt!.Value, plan.Find(2)!.DesktopId!.Value));
        Assert.Equal(ReminderState.Pending, plan.Find(3)!.State);
    }

    [Fact]
    public async Task A_second_run_posts_nothing_again_and_a_run_with_nothing_due_never_reaches_the_desktop()
    {
        Save(Pending(1, Now.AddMinutes(-1)));
        // The first run must write its mark to disk, as the second is a new delivery that knows
        // only the file.
        await Deliver();
        _notifier.Posted.Clear();

        Assert.Equal(new ReminderDeliveryResult(0, 0, null), await Deliver());
        Assert.Empty(_notifier.Posted);
    }

    [Fact]
    public async Task When_posting_fails_the_posted_stay_marked_and_the_rest_stay_pending_for_the_next_run()
    {
        Save(Pending(1, Now.AddHours(-3)), Pending(2, Now.AddHours(-2)), Pending(3, Now.AddHours(-1)));
        // The first post sees a count of 0 and passes, the second sees 1 and throws. Reminder 1
        // stays delivered, and 2 and 3 make up the two still due.
        _notifier.FailAfter = 1;

        var result = await Deliver();

        Assert.Equal(new ReminderDeliveryResult(1, 2, "no notification server"), result);
        var plan = File.Load(_log, DateTime.UtcNow)!;
        Assert.Equal([ReminderState.Delivered, ReminderState.Pending, ReminderState.Pending], plan.Reminders.Select(r => r.State));
        Assert.True(_log.Contains("delivery stopped: no notification server"));
    }

    // One reminder's text no string can hold: that reminder goes, the damaged file is set aside, and the
    // rest must be on disk afterwards whether the desktop took the due one or was not there at all.
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public async Task The_usable_part_of_a_damaged_plan_is_written_back_whether_or_not_posting_worked(int? failAfter)
    {
        Save(Pending(1, Now.AddMinutes(-1)), Pending(2, Now.AddDays(1)), Pending(3, Now.AddDays(2)));
        // The doubled backslash puts the six characters of a JSON escape into the file, so its
        // bytes stay valid text and only decoding that one string fails.
        var damaged = System.IO.File.ReadAllText(File.FilePath).Replace("Text 2", "\\ud800 Text 2", StringComparison.Ordinal);
        System.IO.File.WriteAllText(File.FilePath, damaged);
        // With null the count never equals the limit and every post succeeds; with 0 the first one
        // throws.
        _notifier.FailAfter = failAfter;

        var result = await Deliver();

        Assert.Equal(failAfter is null ? 1 : 0, result.Posted);
        Assert.Equal(damaged, System.IO.File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "reminders.json.corrupt-*"))));
        // The run has already logged the damage to `_log`. A fresh log that stays empty proves the
        // file now on disk needs no further repair.
        var log = new RecordingLog();
        var plan = File.Load(log, DateTime.UtcNow)!;
        Assert.Empty(log.Entries);
        Assert.Equal([1, 3], plan.Reminders.Select(r => r.Id));
        Assert.Equal(failAfter is null ? ReminderState.Delivered : ReminderState.Pending, plan.Find(1)!.State);
    }

    [Fact]
    public async Task A_channel_that_shows_nothing_marks_its_reminders_without_posting()
    {
        var silent = MobileNotificationManager.CreateDefaultChannel() with { Id = "silent", Importance = NotificationImportance.None };
        Save([silent], Pending(1, Now.AddMinutes(-1)) with { ChannelId = "silent" });

        // `Posted` counts reminders settled by the run, not calls to the notifier: here it is 1
        // while the notifier saw none.
        Assert.Equal(1, (await Deliver()).Posted);
        Assert.Empty(_notifier.Posted);
        Assert.Equal(ReminderState.Delivered, File.Load(_log, DateTime.UtcNow)!.Find(1)!.State);
    }

    [Fact]
    public async Task A_plan_with_dozens_due_posts_no_more_than_a_plan_makes_in_one_run()
    {
        Save([.. Enumerable.Range(1, 30).Select(id => Pending(id, Now.AddDays(-id)))]);

        var result = await Deliver();

        Assert.Equal((ReminderDelivery.MaxPostsPerRun, 30 - ReminderDelivery.MaxPostsPerRun), (result.Posted, result.StillDue));
    }

    [Fact]
    public async Task A_game_holding_the_plan_past_the_wait_stops_the_run_with_the_reason()
    {
        Save(Pending(1, Now.AddMinutes(-1)));
        // Taken through a different plan file object than the delivery gets, so the lock has to
        // hold between objects on the same folder. It is kept until the test ends.
        using var held = File.TryLock(TimeSpan.Zero);
        var quick = new ReminderDelivery(File, _notifier, new FixedTime(Now), _log, lockWait: TimeSpan.FromMilliseconds(50));

        var result = await quick.RunAsync(CancellationToken.None);

        Assert.Contains("stayed locked", result.Failure);
        Assert.Empty(_notifier.Posted);
    }

    private static PlannedReminder Pending(int id, DateTimeOffset fireAt) =>
        new(id, "default_channel", $"Title {id}", $"Text {id}", "icon_small", "icon_large", fireAt);

    private void Save(params PlannedReminder[] reminders) => Save([MobileNotificationManager.CreateDefaultChannel()], reminders);

    private void Save(NotificationChannel[] channels, params PlannedReminder[] reminders)
    {
        // `Max` throws on an empty sequence, so a plan saved here needs at least one reminder.
        var plan = new ReminderPlan { LastId = reminders.Max(r => r.Id) };
        foreach (var channel in channels) plan.Channels[channel.Id] = channel;
        plan.Reminders.AddRange(reminders);
        File.Save(plan);
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// `GetUtcNow` has to answer with a zero offset, hence the conversion. Timers and
        /// timestamps are not overridden and still run in real time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();
    }

    private sealed class RecordingNotifier : IReminderNotifier
    {
        public List<(PlannedReminder Reminder, NotificationChannel? Channel)> Posted { get; } = [];

        /// <summary>How many posts succeed before the desktop goes away; null for all.</summary>
        public int? FailAfter { get; set; }

        public Task<uint> PostAsync(PlannedReminder reminder, NotificationChannel? channel, CancellationToken cancellation)
        {
            // Checked before the post is recorded, so `Posted` holds only the posts that
            // succeeded.
            if (Posted.Count == FailAfter) throw new SessionBusException("no notification server");
            Posted.Add((reminder, channel));
            return Task.FromResult((uint)(100 + reminder.Id));
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
