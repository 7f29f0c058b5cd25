namespace Penstroke.Desktop;

/// <summary>What a frame of input did to the rewarded video that the service must report.</summary>
public enum RewardedVideoOutcome
{
    None,
    Clicked,
    ClosedEarly,
    Collected,
}
