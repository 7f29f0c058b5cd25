/*
 * Starts whole games on a fixed clock and a recording scheduler, then reads what the scheduler
 * holds as pending, delivered and called. Started builds the harness and steps the one frame in
 * which the planning runs, and Manager fetches the component whose identifiers map a slot to its
 * notification id. A restart is played by handing the first game's recording to a second harness,
 * because scheduled reminders outlive the process that planned them. Fire times are compared in
 * slot order, so the order of Pending matters as much as its content.
 */
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>The reminders the game plans at every start, on a fake clock and a recording scheduler.</summary>
public sealed class ReminderPlanningTests
{
    /// <summary>
    /// The uneven 18:25:40 exposes a plan that rounds to the hour or the minute, since the time of
    /// day must come back to the second.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 10, 18, 25, 40, DateTimeKind.Local);
    /// <summary>
    /// The position is the slot number and the value its delay in days: slot 0 is due after 1 day,
    /// slot 1 after 3. From 10 March the last one falls on 9 May at the same wall-clock time, as
    /// AddDays ignores clock changes.
    /// </summary>
    private static readonly int[] SlotDays = [1, 3, 5, 7, 14, 30, 45, 60];

    /// <summary>A game past its first frame, where the components' start-ups run.</summary>
    private static GameHarness Started(RecordingLocalNotifications? notifications = null, DateTime? localNow = null, ISystemLanguage? language = null,
        IRandom? random = null)
    {
        var game = GameHarness.Create(notifications: notifications, localNow: localNow, language: language, random: random);
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// Single throws on none or on several, so the lookup also holds the scene to exactly one
    /// manager.
    /// </summary>
    private static MobileNotificationManager Manager(GameHarness game) =>
        game.Host.Scene.FindComponents<MobileNotificationManager>().Single();

    [Fact]
    public void A_start_plans_eight_reminders_due_1_to_60_days_later_at_the_starts_time_of_day()
    {
        var game = Started(localNow: Start);

        var pending = game.Notifications.Pending;
        Assert.Equal(SlotDays.Select(days => Start.AddDays(days)), pending.Select(p => p.Notification.FireTime));
        Assert.All(pending, p => Assert.Equal(Start.TimeOfDay, p.Notification.FireTime.TimeOfDay));
        Assert.All(pending, p => Assert.Equal(MobileNotificationManager.DefaultChannelId, p.ChannelId));
        // Slot i must keep the id of the i-th pending reminder, because a later request for that
        // slot finds its reminder through this id.
        Assert.Equal(pending.Select(p => p.Id), Manager(game).identifiers);
        // With the status checks and sends filtered out, the rest must be these two calls in this
        // order: the channel is registered first, then the old plan is cancelled once.
        Assert.Equal(
            ["RegisterChannel(default_channel)", "CancelAllScheduledNotifications()"],
            game.Notifications.Calls.Where(c => !c.StartsWith("CheckScheduled", StringComparison.Ordinal) && !c.StartsWith("Send", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_channel_and_every_reminder_carry_the_records_fixed_values()
    {
        var game = Started(localNow: Start);

        Assert.Equal(
            new NotificationChannel("default_channel", "Default Channel", "For Generic Notifications", NotificationImportance.Default, false, false, false, false,
                null, LockScreenVisibility.Private),
            game.Notifications.Channels["default_channel"]);
        var first = game.Notifications.Pending[0].Notification;
        // Title, text and time are copied from the reminder itself, as the wording is drawn at
        // random. The comparison therefore pins the icons, the style and whatever else the record
        // leaves at its default.
        Assert.Equal(
            new LocalNotification { Title = first.Title, Text = first.Text, FireTime = first.FireTime, SmallIcon = "icon_small", LargeIcon = "icon_large", Style = NotificationStyle.BigText },
            first);
    }

    [Fact]
    public void A_restart_an_hour_later_leaves_eight_pending_counted_from_the_restart()
    {
        var first = Started(localNow: Start);
        // Sharing the recording is what makes this a restart. Were the first eight not cancelled,
        // sixteen would be pending and the sequence below would not match.
        var restart = Started(notifications: first.Notifications, localNow: Start.AddHours(1));

        Assert.Equal(SlotDays.Select(days => Start.AddHours(1).AddDays(days)), restart.Notifications.Pending.Select(p => p.Notification.FireTime));
    }

    [Fact]
    public void A_scene_reload_replans_from_the_reload()
    {
        var game = Started(localNow: Start);
        game.WaitOutLoading();
        // The clock moves before the reload, so the new plan must count from 18:55:40 and not from
        // the time of the first start.
        game.Clock.Now = Start.AddMinutes(30);

        game.Manager.ResetLevel();
        game.Host.StepFrames(2);

        Assert.Equal(SlotDays.Select(days => Start.AddMinutes(30).AddDays(days)), game.Notifications.Pending.Select(p => p.Notification.FireTime));
    }

    [Fact]
    public void A_reminder_already_shown_stays_in_the_shade_across_a_restart()
    {
        var first = Started(localNow: Start);
        var shown = first.Notifications.Pending[0];
        // One minute past the first day only slot 0 is due, the next being due on day 3. It moves
        // from pending to delivered, and the restart may replace just the seven still waiting.
        first.Notifications.DeliverDue(Start.AddDays(1).AddMinutes(1));

        var restart = Started(notifications: first.Notifications, localNow: Start.AddDays(2));

        Assert.Equal([shown], restart.Notifications.Delivered);
        Assert.Equal(8, restart.Notifications.Pending.Count);
    }

    /// <summary>
    /// Dutch stands for a language without lists of its own here and must get the ENG ones.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Turkish, "TR")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Dutch, "ENG")]
    public void Every_reminders_title_and_text_come_from_one_language_at_one_index(SystemLanguage language, string lists)
    {
        var game = Started(localNow: Start, language: new FixedSystemLanguage(language));
        var (titles, texts) = NotificationTextsRig.Lists(NotificationTexts.instance!, lists);

        Assert.All(game.Notifications.Pending, p =>
        {
            // IndexOf finds the first match, so the check needs titles that are unique within a
            // list: a repeated title with another text would fail although it was drawn correctly.
            var index = Array.IndexOf(titles, p.Notification.Title);
            Assert.True(index >= 0, $"\"{p.Notification.Title}\" is not a {lists} title");
            Assert.Equal(texts[index], p.Notification.Text);
        });
    }

    [Fact]
    public void A_scheduler_that_cannot_report_status_gets_no_reminders_but_the_eight_draws_still_happen()
    {
        var notifications = new RecordingLocalNotifications { ReportsStatus = false };
        var random = new CountingRandom();
        var game = Started(notifications: notifications, localNow: Start, random: random);

        Assert.Empty(game.Notifications.Pending);
        Assert.Contains("RegisterChannel(default_channel)", notifications.Calls);
        // One draw per slot is expected even though nothing is sent, so the choice of text must
        // come before the status check stops the sending.
        Assert.Equal(8, random.Draws(NotificationTexts.MessageCount));
        Assert.All(Manager(game).identifiers, id => Assert.Equal(0, id));
    }

    [Fact]
    public void A_slot_asked_again_refreshes_a_pending_reminder_under_its_id_and_cancels_a_shown_one()
    {
        var game = Started(localNow: Start);
        var manager = Manager(game);
        var (shownId, pendingId) = (manager.identifiers[0], manager.identifiers[1]);
        // Slot 0 is due at exactly this moment and counts as delivered, while slot 1 still waits
        // for day 3.
        game.Notifications.DeliverDue(Start.AddDays(1));
        game.Clock.Now = Start.AddDays(2);

        // Slot 0 was shown, so asking again only removes it: it ends neither delivered nor
        // pending, yet the slot keeps its id. Slot 1 is still pending and is moved under the same
        // id to day 5, which is the clock's day 2 plus 3.
        manager.SendScheduledNotification(0, 1);
        manager.SendScheduledNotification(1, 3);

        Assert.Equal(pendingId, manager.identifiers[1]);
        Assert.Equal(Start.AddDays(5), game.Notifications.Pending.Single(p => p.Id == pendingId).Notification.FireTime);
        Assert.Equal(shownId, manager.identifiers[0]);
        Assert.DoesNotContain(game.Notifications.Delivered, d => d.Id == shownId);
        Assert.DoesNotContain(game.Notifications.Pending, p => p.Id == shownId);
    }

    [Fact]
    public void The_lookups_read_the_lists_at_the_index_and_the_draw_covers_the_whole_list()
    {
        var manager = Manager(Started(localNow: Start, random: new SeededRandom(3)));
        string[] titles = ["a", "b", "c"];

        Assert.Equal("b", manager.GetNotificationTitle(titles, 1));
        Assert.Equal("c", manager.GetNotificationText(titles, 2));
        // The fixed seed makes the 300 draws repeatable. The set must hold 0, 1 and 2, which shows
        // that the last entry can be drawn and that index 3 is not.
        var draws = Enumerable.Range(0, 300).Select(_ => manager.GetRandomNotIndex(titles)).ToHashSet();
        Assert.Equal([0, 1, 2], draws.Order());
    }

    /// <summary>Counts draws by their range, answering the lowest value.</summary>
    private sealed class CountingRandom : IRandom
    {
        private readonly List<(int Min, int Max)> _draws = [];

        /// <summary>
        /// Only draws asked with exactly the range from 0 to maxExclusive count, so other random
        /// use during the start does not disturb the total.
        /// </summary>
        public int Draws(int maxExclusive) => _draws.Count(d => d == (0, maxExclusive));

        public int Range(int minInclusive, int maxExclusive)
        {
            _draws.Add((minInclusive, maxExclusive));
            return minInclusive;
        }
    }
}
