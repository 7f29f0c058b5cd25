namespace Penstroke.Desktop;

/// <summary>What one write of the preference file did, for the main thread to log and act on.</summary>
/// <param name="SetAsideWarning">Set when a damaged main file, or something not a file at the backup's name, was moved aside before the write.</param>
/// <param name="Error">Why the write failed; null when the file now holds the values.</param>
internal readonly record struct PreferenceWriteOutcome(string? SetAsideWarning, string? Error)
{
    public bool Succeeded => Error is null;
}
