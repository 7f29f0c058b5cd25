namespace Penstroke.Game;

/// <summary>The gentlest filter: one pole, 6 dB an octave. Use one instance for one signal.</summary>
public struct OnePole(double cutoffHertz, int sampleRate)
{
    private readonly double _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHertz / sampleRate);
    private double _state;

    public double LowPass(double input) => _state += _coefficient * (input - _state);
}
