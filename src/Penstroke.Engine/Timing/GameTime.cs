namespace Penstroke.Engine;

/// <summary>
/// The clock value handed to every runner: seconds since the scene's host started, the length of
/// the step being run, and the frame count. Engine code never reads a static clock.
/// </summary>
public readonly record struct GameTime(double ElapsedSeconds, double DeltaSeconds, long Frame)
{
    public static GameTime Zero => new(0, 0, 0);

    public float DeltaSecondsF => (float)DeltaSeconds;

    /// <summary>The next frame's time after <paramref name="deltaSeconds"/> have passed.</summary>
    public GameTime Advance(double deltaSeconds) => new(ElapsedSeconds + deltaSeconds, deltaSeconds, Frame + 1);

    /// <summary>The same moment seen by a fixed step of the given length.</summary>
    public GameTime AsFixedStep(double elapsedSeconds, double fixedStepSeconds) => this with { ElapsedSeconds = elapsedSeconds, DeltaSeconds = fixedStepSeconds };
}
