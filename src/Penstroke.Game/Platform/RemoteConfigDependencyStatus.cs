namespace Penstroke.Game;

/// <summary>Whether the remote-configuration service can work; every value but the first names why not.</summary>
public enum RemoteConfigDependencyStatus
{
    Available,

    /// <summary>No address of the server is configured.</summary>
    UnavailableNoAddress,

    /// <summary>The address is not an absolute URL.</summary>
    UnavailableNotAbsolute,

    /// <summary>The address is not https (plain http is allowed for loopback only).</summary>
    UnavailableNotHttps,

    /// <summary>The address carries a user name or password.</summary>
    UnavailableUserInfo,

    /// <summary>The address is too long or holds spaces or control characters.</summary>
    UnavailableMalformed,

    /// <summary>The check itself did not end with an answer.</summary>
    UnavailableOther,
}
