using System.Numerics;

namespace Penstroke.Engine;

/// <summary>
/// A named picture made of vector shapes. <see cref="Size"/> is the box the shapes were drawn in and
/// <see cref="Centre"/> that box's centre, in drawing units: an interface image fits the box into its
/// rectangle, centre on centre, while a world sprite draws one drawing unit as one local unit of its
/// object, so the drawing's origin stays on the object's position (a pen's nib, say).
/// </summary>
public sealed record Sprite(string Name, Vector2 Size, IReadOnlyList<Shape> Shapes, Vector2 Centre = default)
{
    /// <summary>
    /// The matrix from drawing units into a y-down rectangle (such as window pixels) that fits the box
    /// inside it, aspect kept and centred; false when the box has no area.
    /// </summary>
    public bool TryFitInto(Vector2 rectCentre, Vector2 rectSize, out Matrix3x2 toRect)
    {
        toRect = default;
        if (Size.X <= 0 || Size.Y <= 0) return false;
        var fit = Math.Min(rectSize.X / Size.X, rectSize.Y / Size.Y);
        toRect = Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateScale(fit, -fit) * Matrix3x2.CreateTranslation(rectCentre);
        return true;
    }

    public override string ToString() => Name;
}
