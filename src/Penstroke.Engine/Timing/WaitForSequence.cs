namespace Penstroke.Engine;

/// <summary>A wait for another sequence to end.</summary>
public sealed record WaitForSequence(Sequence Sequence) : Wait;
