namespace Penstroke.Engine;

/// <summary>
/// Turns frame durations into a whole number of fixed steps. Pure: every call returns the steps owed
/// and the accumulator that carries the remainder.
/// </summary>
public readonly record struct FixedStepAccumulator(double PendingSeconds)
{
    // Sums of frame lengths such as 1/60 miss whole steps by a hair; count those as reached.
    private const double Tolerance = 1e-9;

    public (int Steps, FixedStepAccumulator Next) Accumulate(double frameSeconds, LoopSettings settings)
    {
        var pending = PendingSeconds + Math.Min(Math.Max(frameSeconds, 0), settings.MaxFrameSeconds);
        var steps = (int)Math.Floor((pending + Tolerance) / settings.FixedStepSeconds);
        if (steps > settings.MaxFixedStepsPerFrame)
        {
            // Too far behind: run the cap and forget the backlog rather than spiral.
            return (settings.MaxFixedStepsPerFrame, new FixedStepAccumulator(0));
        }

        var remainder = Math.Max(0, pending - steps * settings.FixedStepSeconds);
        return (steps, new FixedStepAccumulator(remainder));
    }
}
