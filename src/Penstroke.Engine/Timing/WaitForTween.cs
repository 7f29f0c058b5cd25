namespace Penstroke.Engine;

/// <summary>A wait for a tween to end.</summary>
public sealed record WaitForTween(Tween Tween) : Wait;
