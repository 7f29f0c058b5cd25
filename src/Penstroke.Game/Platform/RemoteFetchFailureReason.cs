namespace Penstroke.Game;

/// <summary>Why the last fetch failed; <see cref="None"/> unless its status is a failure.</summary>
public enum RemoteFetchFailureReason
{
    None,

    /// <summary>The service could not fetch at all: it has no usable server address.</summary>
    Invalid,

    /// <summary>The server asked the service to wait; see <see cref="RemoteConfigInfo.ThrottledEndTime"/>.</summary>
    Throttled,

    /// <summary>The fetch was tried and failed: no answer in time, an error status, an unusable body.</summary>
    Error,
}
