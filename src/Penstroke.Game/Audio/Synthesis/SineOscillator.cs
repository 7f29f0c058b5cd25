namespace Penstroke.Game;

/// <summary>
/// A fixed-pitch sine made by rotating a unit phasor: two multiplies a sample and no trigonometry,
/// which is what keeps the long music loop quick to build.
/// </summary>
public struct SineOscillator
{
    private readonly double _cos;
    private readonly double _sin;
    private double _re;
    private double _im;

    public SineOscillator(double hertz, int sampleRate, double phaseRadians = 0)
    {
        var step = 2 * Math.PI * hertz / sampleRate;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        _re = Math.Cos(phaseRadians);
        _im = Math.Sin(phaseRadians);
    }

    public double Next()
    {
        var value = _im;
        var re = _re * _cos - _im * _sin;
        _im = _re * _sin + _im * _cos;
        _re = re;
        return value;
    }
}
