namespace Penstroke.Game;

/// <summary>
/// Attack, decay, sustain and release with curved segments. The level is 0 at the note's start and
/// from the end of the release on, and never steps, so a note can neither begin nor end with a click.
/// </summary>
public readonly record struct Adsr(double AttackSeconds, double DecaySeconds, double SustainLevel, double ReleaseSeconds)
{
    /// <summary>The level <paramref name="seconds"/> into a note held for <paramref name="holdSeconds"/>.</summary>
    public double Level(double seconds, double holdSeconds)
    {
        if (seconds <= 0) return 0;
        if (seconds < holdSeconds) return Held(seconds);
        var released = seconds - holdSeconds;
        if (released >= ReleaseSeconds) return 0;
        var remaining = 1 - released / ReleaseSeconds;
        return Held(holdSeconds) * remaining * remaining;
    }

    public double LengthSeconds(double holdSeconds) => holdSeconds + ReleaseSeconds;

    private double Held(double seconds)
    {
        if (seconds < AttackSeconds)
        {
            var x = seconds / AttackSeconds;
            return x * (2 - x);
        }

        var decayed = seconds - AttackSeconds;
        if (decayed >= DecaySeconds) return SustainLevel;
        var left = 1 - decayed / DecaySeconds;
        return SustainLevel + (1 - SustainLevel) * left * left;
    }
}
