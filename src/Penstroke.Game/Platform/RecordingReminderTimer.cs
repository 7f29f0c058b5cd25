namespace Penstroke.Game;

/// <summary>Test fake: remembers each request and answers it with <see cref="Answer"/>, at once.</summary>
public sealed class RecordingReminderTimer : IReminderTimer
{
    public List<bool> Requests { get; } = [];

    public ReminderTimerResult Answer { get; set; } = ReminderTimerResult.Done;

    public Task<ReminderTimerResult> SetAsync(bool on)
    {
        Requests.Add(on);
        return Task.FromResult(Answer);
    }
}
