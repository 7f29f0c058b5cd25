namespace Penstroke.Game;

/// <summary>Equal-tempered pitch: note numbers (middle C = 60, A4 = 69 = 440 Hz) to hertz.</summary>
public static class Pitch
{
    public static double Hertz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    public static double Detune(double hertz, double cents) => hertz * Math.Pow(2, cents / 1200.0);
}
