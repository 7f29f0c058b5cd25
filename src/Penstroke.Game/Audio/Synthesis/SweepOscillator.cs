namespace Penstroke.Game;

/// <summary>A phase accumulator for tones whose pitch moves during the note: a sine, or a soft saw of its first harmonics.</summary>
public struct SweepOscillator(int sampleRate)
{
    private readonly int _sampleRate = sampleRate;
    private double _cycles;

    public double Sine(double hertz)
    {
        var value = Math.Sin(2 * Math.PI * _cycles);
        Advance(hertz);
        return value;
    }

    /// <summary>A saw built from at most <paramref name="harmonics"/> harmonics, none above Nyquist: no aliasing, no harsh edge.</summary>
    public double SoftSaw(double hertz, int harmonics)
    {
        var count = Math.Min(harmonics, (int)(_sampleRate / 2 / hertz));
        var angle = 2 * Math.PI * _cycles;
        var sum = 0.0;
        for (var k = 1; k <= count; k++) sum += Math.Sin(k * angle) / k;
        Advance(hertz);
        return sum * (2 / Math.PI);
    }

    private void Advance(double hertz)
    {
        _cycles += hertz / _sampleRate;
        _cycles -= Math.Floor(_cycles);
    }
}
