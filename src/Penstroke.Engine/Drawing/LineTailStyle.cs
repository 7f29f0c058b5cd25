namespace Penstroke.Engine;

/// <summary>
/// How a line renderer draws the end of its stroke from <see cref="LineRenderer.TailFrom"/> on: its own
/// width and colour, and dashes along it when <paramref name="DashLength"/> is above 0. Lengths in world units.
/// </summary>
public readonly record struct LineTailStyle(float Width, Color Color, float DashLength, float GapLength)
{
    public LineTailStyle WithAlpha(float alpha) => this with { Color = Color.WithAlpha(alpha) };
}
