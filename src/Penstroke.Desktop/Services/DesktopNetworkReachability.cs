using System.Net.NetworkInformation;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>Reachable when any network interface other than loopback is up.</summary>
public sealed class DesktopNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
            {
                // Sandboxes can hide the interface list; treat that like being offline.
                return false;
            }
        }
    }
}
