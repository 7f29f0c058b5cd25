namespace Penstroke.Game;

/// <summary>Leaves samples below the knee alone and bends louder ones smoothly towards the ceiling, which they never reach.</summary>
public static class SoftLimiter
{
    public const double Knee = 0.6;
    public const double Ceiling = 0.89;

    public static double Limit(double sample, double knee = Knee, double ceiling = Ceiling)
    {
        var size = Math.Abs(sample);
        if (size <= knee) return sample;
        // tanh has slope 1 at 0, so the curve meets the straight part without a corner.
        var room = ceiling - knee;
        return Math.CopySign(knee + room * Math.Tanh((size - knee) / room), sample);
    }
}
