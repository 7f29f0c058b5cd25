using System.Numerics;
using Raylib_cs;

namespace Penstroke.Desktop;

/// <summary>
/// The bars a window leaves beside (or above and below) the canvas, and the faint pen strokes that
/// decorate them, in window pixels. The strokes sit on a grid anchored to the canvas's centre and
/// sized in canvas units, so they keep their look at any window size and stay put while it is resized.
/// Built only when the window changes; a frame just draws what is here.
/// </summary>
public sealed class BarPattern
{
    // A fixed seed: the same window always shows the same strokes.
    private const int Seed = 1_907;
    private const float CellCanvasUnits = 380;
    private const float StrokeWidthCanvasUnits = 5;
    private const int PointsPerStroke = 22;

    private readonly List<Rectangle> _bars = new(2);
    private readonly List<StrokeSpan> _strokes = [];
    private Vector2[] _points = new Vector2[256];
    private (int Width, int Height, Letterbox View)? _builtFor;

    /// <summary>One stroke: its points in <see cref="Points"/>, and the bar it decorates.</summary>
    public readonly record struct StrokeSpan(int Start, int Count, int Bar);

    public IReadOnlyList<Rectangle> Bars => _bars;

    public IReadOnlyList<StrokeSpan> Strokes => _strokes;

    public ReadOnlySpan<Vector2> Points(StrokeSpan stroke) => _points.AsSpan(stroke.Start, stroke.Count);

    public float StrokeWidthPixels { get; private set; }

    /// <summary>Brings the pattern up to date with the window; does nothing (and allocates nothing) while it stays the same.</summary>
    public void Fit(int windowWidth, int windowHeight, Letterbox view)
    {
        if (_builtFor == (windowWidth, windowHeight, view)) return;
        _builtFor = (windowWidth, windowHeight, view);
        _bars.Clear();
        _strokes.Clear();
        AddBars(windowWidth, windowHeight, view);
        if (_bars.Count == 0) return;

        var scale = view.ScaleY;
        StrokeWidthPixels = Math.Max(1.2f, StrokeWidthCanvasUnits * scale);
        var cell = CellCanvasUnits * scale;
        var centre = new Vector2(view.X + view.Width / 2, view.Y + view.Height / 2);
        var columns = (int)MathF.Ceiling(windowWidth / 2f / cell) + 1;
        var rows = (int)MathF.Ceiling(windowHeight / 2f / cell) + 1;
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                // Every other row shifts half a cell, so the strokes do not line up in columns.
                var cellCentre = centre + new Vector2((column + (row & 1) * 0.5f) * cell, row * cell);
                if (!NearABar(cellCentre, cell)) continue;
                AddStroke(new Random(HashCode.Combine(Seed, row, column)), cellCentre, cell);
            }
        }
    }

    private void AddBars(int width, int height, Letterbox view)
    {
        var right = view.X + view.Width;
        var bottom = view.Y + view.Height;
        if (view.X > 0) _bars.Add(new Rectangle(0, 0, view.X, height));
        if (right < width) _bars.Add(new Rectangle(right, 0, width - right, height));
        if (view.Y > 0) _bars.Add(new Rectangle(0, 0, width, view.Y));
        if (bottom < height) _bars.Add(new Rectangle(0, bottom, width, height - bottom));
    }

    // A stroke reaches at most a cell from its cell's centre; cells farther from every bar are not worked out.
    private bool NearABar(Vector2 point, float reach)
    {
        foreach (var bar in _bars)
        {
            if (point.X + reach > bar.X && point.X - reach < bar.X + bar.Width && point.Y + reach > bar.Y && point.Y - reach < bar.Y + bar.Height) return true;
        }

        return false;
    }

    // The bar the first point shown in belongs to, or -1 when the canvas or the window's edge would hide the whole stroke.
    private int BarShowing(ReadOnlySpan<Vector2> points)
    {
        foreach (var point in points)
        {
            for (var i = 0; i < _bars.Count; i++)
            {
                var bar = _bars[i];
                if (point.X >= bar.X && point.X <= bar.X + bar.Width && point.Y >= bar.Y && point.Y <= bar.Y + bar.Height) return i;
            }
        }

        return -1;
    }

    private void AddStroke(Random random, Vector2 cellCentre, float cell)
    {
        var centre = cellCentre + new Vector2(Jitter(random), Jitter(random)) * cell * 0.22f;
        var half = cell * (0.22f + 0.12f * random.NextSingle());
        var (sin, cos) = MathF.SinCos((Jitter(random) * 35 - 12) * MathF.PI / 180);
        var kind = random.Next(3);
        var start = _strokes.Count == 0 ? 0 : _strokes[^1].Start + _strokes[^1].Count;
        if (_points.Length < start + PointsPerStroke) Array.Resize(ref _points, Math.Max(start + PointsPerStroke, _points.Length * 2));
        for (var i = 0; i < PointsPerStroke; i++)
        {
            var t = i / (PointsPerStroke - 1f);
            var local = Shape(kind, t) * half;
            _points[start + i] = centre + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        }

        var bar = BarShowing(_points.AsSpan(start, PointsPerStroke));
        if (bar >= 0) _strokes.Add(new StrokeSpan(start, PointsPerStroke, bar));
    }

    // Three hand-written marks on a half-length of 1: a wave, a swoosh, a cursive loop.
    private static Vector2 Shape(int kind, float t)
    {
        var x = 2 * t - 1;
        return kind switch
        {
            0 => new Vector2(x, 0.14f * MathF.Sin(1.5f * MathF.PI * x)),
            1 => new Vector2(x, 0.3f * x * x - 0.15f * x),
            // Running backwards through its middle, the pen turns one small loop, as a cursive l.
            _ => new Vector2(x + 0.7f * MathF.Sin(2 * MathF.PI * t), -0.45f * (1 - MathF.Cos(2 * MathF.PI * t)) + 0.3f),
        };
    }

    private static float Jitter(Random random) => random.NextSingle() * 2 - 1;
}
