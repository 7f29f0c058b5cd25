namespace Penstroke.Engine;

/// <summary>A wait for a condition to hold.</summary>
public sealed record WaitUntil(Func<bool> Condition) : Wait;
