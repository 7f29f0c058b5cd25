using System.Numerics;

namespace Penstroke.Desktop;

/// <summary>A rectangle on the 1080 × 1920 canvas, y down: left, top, width, height in canvas units.</summary>
public readonly record struct CanvasRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public static CanvasRect AroundCentre(float centreX, float centreY, float width, float height) =>
        new(centreX - width / 2, centreY - height / 2, width, height);
}
