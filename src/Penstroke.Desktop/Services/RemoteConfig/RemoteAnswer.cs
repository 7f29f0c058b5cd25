using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>What one request to the server came to: its parameters, a wait it asked for, or what went wrong.</summary>
internal sealed record RemoteAnswer(IReadOnlyDictionary<string, RemoteConfigValue>? Parameters, DateTime? ThrottledUntil, string? Problem)
{
    public static RemoteAnswer Fetched(IReadOnlyDictionary<string, RemoteConfigValue> parameters) => new(parameters, null, null);

    public static RemoteAnswer Throttled(DateTime untilUtc) => new(null, untilUtc, null);

    public static RemoteAnswer Failed(string problem) => new(null, null, problem);
}
