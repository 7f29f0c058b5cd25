using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// The orthographic main camera. Screen positions are canvas units (1080 × 1920, y down); the world
/// has y up and the camera shows <see cref="OrthographicHalfHeight"/> × 2 world units from bottom to top.
/// </summary>
public sealed class Camera
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    public float OrthographicHalfHeight { get; set; } = 5f;

    public Vector2 Position { get; set; }

    /// <summary>Canvas units per world unit (192 by default).</summary>
    public float CanvasUnitsPerWorldUnit => CanvasSize.Y / (2 * OrthographicHalfHeight);

    public Vector2 ScreenToWorld(Vector2 canvasPosition) => new(
        (canvasPosition.X - CanvasSize.X / 2) / CanvasUnitsPerWorldUnit + Position.X,
        (CanvasSize.Y / 2 - canvasPosition.Y) / CanvasUnitsPerWorldUnit + Position.Y);

    public Vector2 WorldToScreen(Vector2 worldPosition) => new(
        (worldPosition.X - Position.X) * CanvasUnitsPerWorldUnit + CanvasSize.X / 2,
        CanvasSize.Y / 2 - (worldPosition.Y - Position.Y) * CanvasUnitsPerWorldUnit);
}
