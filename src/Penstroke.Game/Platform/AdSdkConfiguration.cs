namespace Penstroke.Game;

/// <summary>What the ad service reports once it is initialised; the game only needs to know that it is.</summary>
public sealed record AdSdkConfiguration(bool HasUserConsent);
