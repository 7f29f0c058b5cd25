namespace Penstroke.Desktop;

/// <summary>What can be pressed on the rewarded video.</summary>
public enum RewardedVideoTarget
{
    Creative,
    Close,
    Collect,
    KeepWatching,
    ConfirmClose,
}
