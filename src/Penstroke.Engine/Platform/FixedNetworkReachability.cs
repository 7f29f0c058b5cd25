namespace Penstroke.Engine;

/// <summary>Test fake and the desktop's offline form: reachability as set.</summary>
public sealed class FixedNetworkReachability(bool isReachable) : INetworkReachability
{
    public bool IsReachable { get; set; } = isReachable;
}
