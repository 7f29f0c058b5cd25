namespace Penstroke.Engine;

/// <summary>A wait of a length of time.</summary>
public sealed record WaitSeconds(double Duration) : Wait;
