namespace Penstroke.Game;

/// <summary>
/// The envelope of a struck or plucked sound: a short linear rise from 0, then an exponential fall
/// made by one multiply a sample.
/// </summary>
public struct StrikeEnvelope
{
    private readonly int _attackSamples;
    private readonly double _fall;
    private double _level = 1;
    private int _index;

    public StrikeEnvelope(double attackSeconds, double timeConstantSeconds, int sampleRate)
    {
        // At least one sample of rise: a struck note that starts at full level clicks.
        _attackSamples = Math.Max(1, (int)Math.Round(attackSeconds * sampleRate));
        _fall = Math.Exp(-1 / (timeConstantSeconds * sampleRate));
    }

    /// <summary>Samples until the level is below <paramref name="floor"/>: where a note can stop unheard.</summary>
    public static int LengthSamples(double attackSeconds, double timeConstantSeconds, int sampleRate, double floor = 1e-3) =>
        (int)Math.Ceiling((attackSeconds + timeConstantSeconds * Math.Log(1 / floor)) * sampleRate);

    public double Next()
    {
        double value;
        if (_index < _attackSamples)
        {
            value = (double)_index / _attackSamples;
        }
        else
        {
            value = _level;
            _level *= _fall;
        }

        _index++;
        return value;
    }
}
