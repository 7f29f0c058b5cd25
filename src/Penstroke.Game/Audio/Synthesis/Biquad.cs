namespace Penstroke.Game;

/// <summary>
/// A two-pole band-pass filter (the usual cookbook form) in transposed direct form, so its
/// coefficients can be changed between samples for sweeps without a jump.
/// </summary>
public struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public static Biquad BandPass(double centreHertz, double q, int sampleRate)
    {
        var filter = new Biquad();
        filter.SetBandPass(centreHertz, q, sampleRate);
        return filter;
    }

    /// <summary>Band-pass with a gain of 1 at the centre.</summary>
    public void SetBandPass(double centreHertz, double q, int sampleRate)
    {
        var (cos, alpha) = Angle(centreHertz, q, sampleRate);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public double Process(double input)
    {
        var output = _b0 * input + _z1;
        _z1 = _b1 * input - _a1 * output + _z2;
        _z2 = _b2 * input - _a2 * output;
        return output;
    }

    private static (double Cos, double Alpha) Angle(double hertz, double q, int sampleRate)
    {
        var w = 2 * Math.PI * Math.Min(hertz, sampleRate * 0.45) / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
