using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Fades a line that no longer counts to nothing and then removes it. Added to a line the finger line
/// has let go of: the line stops being shared with the pen colour's material, so the next line keeps
/// its full colour, and its collider is switched off at once.
/// </summary>
public sealed class LineFade : Component
{
    public const double Seconds = 0.35;

    private LineRenderer? _line;
    private Color _startColor;
    private LineTailStyle _startTail;
    private double _elapsedSeconds;

    /// <summary>How much of the line's colour shows after the given time: quick at first, then settling on 0.</summary>
    public static float OpacityAt(double seconds)
    {
        var remaining = 1 - Math.Clamp(seconds / Seconds, 0, 1);
        return (float)(remaining * remaining);
    }

    protected override void Awake()
    {
        if (GetComponent<EdgeCollider2D>() is { } collider) collider.Enabled = false;
        _line = GetComponent<LineRenderer>();
        if (_line is null) return;
        _startColor = _line.DrawColor;
        _startTail = _line.TailStyle;
        _line.SharedMaterial = null;
        _line.Color = _startColor;
    }

    protected override void Update(GameTime time)
    {
        _elapsedSeconds += time.DeltaSeconds;
        if (_line is not null)
        {
            var opacity = OpacityAt(_elapsedSeconds);
            _line.Color = _startColor.WithAlpha(_startColor.A * opacity);
            _line.TailStyle = _startTail.WithAlpha(_startTail.Color.A * opacity);
        }
        if (_elapsedSeconds >= Seconds) GameObject.Destroy();
    }
}
