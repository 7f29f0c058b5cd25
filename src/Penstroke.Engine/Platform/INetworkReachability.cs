namespace Penstroke.Engine;

public interface INetworkReachability
{
    /// <summary>False when no network can be reached at all.</summary>
    bool IsReachable { get; }
}
