namespace Penstroke.Game;

/// <summary>How the last fetch of the remote-configuration service ended.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch was made in this run.</summary>
    NotFetched,

    Success,

    /// <summary>The reason is <see cref="RemoteConfigInfo.LastFetchFailureReason"/>.</summary>
    Failure,

    /// <summary>A fetch is still under way.</summary>
    Pending,
}
