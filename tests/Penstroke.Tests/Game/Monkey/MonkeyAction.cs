namespace Penstroke.Tests;

/// <summary>What one monkey event does before its frame runs.</summary>
internal enum MonkeyAction
{
    Press,
    Move,
    Release,
    Key,
    Type,
    Frame,
    WatchVideo,
    CloseVideoEarly,
    FailVideo,
    ClickVideo,
    CloseInterstitial,
    FailInterstitial,
    AdsStopFilling,
    AdsFillAgain,
    GoOffline,
    GoOnline,
    AnswerRemoteValues,
    FailRemoteFetch,
    PauseApp,
    ResumeApp,
    Restart,
}
