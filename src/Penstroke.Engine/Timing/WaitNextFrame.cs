namespace Penstroke.Engine;

/// <summary>A wait for the next frame.</summary>
public sealed record WaitNextFrame : Wait;
