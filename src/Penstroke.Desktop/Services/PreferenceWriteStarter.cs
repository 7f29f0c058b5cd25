namespace Penstroke.Desktop;

/// <summary>Starts one write of the preference file off the main thread; tests hand in one that runs it when they say.</summary>
internal delegate Task<PreferenceWriteOutcome> PreferenceWriteStarter(Func<PreferenceWriteOutcome> write);
