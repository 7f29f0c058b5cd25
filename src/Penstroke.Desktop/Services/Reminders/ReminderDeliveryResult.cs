namespace Penstroke.Desktop;

/// <summary>What one delivery run did.</summary>
/// <param name="Posted">Reminders now marked delivered.</param>
/// <param name="StillDue">Due reminders left pending, for the next run.</param>
/// <param name="Failure">Why the run stopped early; null when it did all it had to.</param>
public sealed record ReminderDeliveryResult(int Posted, int StillDue, string? Failure)
{
    public bool Succeeded => Failure is null;
}
