using System.Net;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// Checks the address the remote parameters come from: an absolute https URL with a host and no user
/// name; plain http only for a loopback server (127.0.0.0/8, ::1, "localhost"), which tests use.
/// </summary>
public static class RemoteConfigAddress
{
    public const int MaxLength = 2000;

    /// <summary>The usable address, or null with the status that names what is wrong.</summary>
    public static Uri? Check(string? text, out RemoteConfigDependencyStatus status)
    {
        status = Problem(text, out var address);
        return status == RemoteConfigDependencyStatus.Available ? address : null;
    }

    public static bool IsLoopback(Uri address) =>
        string.Equals(address.Host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(address.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    private static RemoteConfigDependencyStatus Problem(string? text, out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text)) return RemoteConfigDependencyStatus.UnavailableNoAddress;
        if (text.Length > MaxLength || text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return RemoteConfigDependencyStatus.UnavailableMalformed;
        // Without a scheme of its own, "/config.json" would pass as a local file.
        if (text.IndexOf(':', StringComparison.Ordinal) <= 0 || !Uri.TryCreate(text, UriKind.Absolute, out var uri))
            return RemoteConfigDependencyStatus.UnavailableNotAbsolute;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return RemoteConfigDependencyStatus.UnavailableNotHttps;
        if (uri.Host.Length == 0) return RemoteConfigDependencyStatus.UnavailableNotAbsolute;
        if (uri.UserInfo.Length > 0) return RemoteConfigDependencyStatus.UnavailableUserInfo;
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri)) return RemoteConfigDependencyStatus.UnavailableNotHttps;
        address = uri;
        return RemoteConfigDependencyStatus.Available;
    }
}
