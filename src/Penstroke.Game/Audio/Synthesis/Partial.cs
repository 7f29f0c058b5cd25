namespace Penstroke.Game;

/// <summary>One sine component of a tone: its frequency as a multiple of the fundamental, and its gain.</summary>
public readonly record struct Partial(double Ratio, double Gain);
