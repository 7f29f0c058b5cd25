namespace Penstroke.Engine;

/// <summary>Settings of the frame loop.</summary>
/// <param name="FixedStepSeconds">Length of one fixed physics step.</param>
/// <param name="MaxFixedStepsPerFrame">Backlog cap: a long frame runs at most this many fixed steps and drops the rest.</param>
/// <param name="MaxFrameSeconds">A frame longer than this (a stall, a debugger pause) counts as this long.</param>
public sealed record LoopSettings(double FixedStepSeconds = 0.02, int MaxFixedStepsPerFrame = 8, double MaxFrameSeconds = 0.25)
{
    public static LoopSettings Default { get; } = new();
}
