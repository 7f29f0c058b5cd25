using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>Posts a reminder on the desktop now. Failures throw <see cref="SessionBusException"/> with a reason a person can act on.</summary>
public interface IReminderNotifier : IAsyncDisposable
{
    /// <summary>Shows the reminder on the channel's terms (null: a channel the plan no longer knows) and returns the desktop's id for it.</summary>
    Task<uint> PostAsync(PlannedReminder reminder, NotificationChannel? channel, CancellationToken cancellation);
}
