using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A short side-to-side shake of a figure, a head shaken "no" at a line that did not finish it. It
/// moves only the drawing: the check points are the figure's siblings and stay where they are.
/// </summary>
public sealed class FigureShake : Component
{
    public const double Seconds = 0.3;
    public const float AmplitudeCanvasUnits = 14;
    public const float ShakesPerSecond = 14;

    private Vector3 _rest;
    private double _elapsedSeconds;
    private bool _shaking;

    /// <summary>Sideways offset in canvas units after the given time: a damped swing that ends at exactly 0.</summary>
    public static float OffsetAt(double seconds)
    {
        if (seconds <= 0 || seconds >= Seconds) return 0;
        var remaining = 1 - seconds / Seconds;
        return (float)(AmplitudeCanvasUnits * remaining * remaining * Math.Sin(2 * Math.PI * ShakesPerSecond * seconds));
    }

    /// <summary>Starts the shake again from its beginning; a shake already running keeps the rest position it found.</summary>
    public void Shake()
    {
        if (!_shaking) _rest = GameObject.LocalPosition;
        _shaking = true;
        _elapsedSeconds = 0;
    }

    protected override void Update(GameTime time)
    {
        if (!_shaking) return;
        _elapsedSeconds += time.DeltaSeconds;
        if (_elapsedSeconds >= Seconds)
        {
            Settle();
            return;
        }

        var worldUnits = OffsetAt(_elapsedSeconds) / Scene.Camera.CanvasUnitsPerWorldUnit;
        GameObject.LocalPosition = _rest + new Vector3(worldUnits, 0, 0);
    }

    // A figure hidden mid-shake (the next line finished the level) is left at rest, not askew.
    protected override void OnDisable() => Settle();

    private void Settle()
    {
        if (!_shaking) return;
        _shaking = false;
        GameObject.LocalPosition = _rest;
    }
}
