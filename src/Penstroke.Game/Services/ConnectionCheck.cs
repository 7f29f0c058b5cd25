using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Asked before a rewarded video: offline, the player is told so.</summary>
public sealed class ConnectionCheck(INetworkReachability network, GameObject noConnectionPanel)
{
    /// <summary>True when the device is offline: the no-connection panel has been shown.</summary>
    public bool CheckInternetConnection()
    {
        if (network.IsReachable) return false;
        noConnectionPanel.SetActive(true);
        return true;
    }
}
