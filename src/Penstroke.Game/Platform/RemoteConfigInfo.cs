namespace Penstroke.Game;

/// <summary>What the remote-configuration service reports of its fetches. Times are UTC; <see cref="DateTime.MinValue"/> means never.</summary>
/// <param name="FetchTime">When the last successful fetch was made, in this run or an earlier one.</param>
/// <param name="ThrottledEndTime">Until when the server asked the service not to fetch.</param>
public sealed record RemoteConfigInfo(
    RemoteFetchStatus LastFetchStatus,
    RemoteFetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime)
{
    public static RemoteConfigInfo NotFetched { get; } =
        new(RemoteFetchStatus.NotFetched, RemoteFetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);
}
