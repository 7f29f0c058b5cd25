using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>The matrices (row vectors, as System.Numerics multiplies) that carry a point to render-target pixels.</summary>
public static class TransformMatrices
{
    /// <summary>An object's local units to world units: its transform, then each parent's in turn.</summary>
    public static Matrix3x2 ObjectToWorld(GameObject gameObject)
    {
        var matrix = Matrix3x2.Identity;
        for (var current = gameObject; current is not null; current = current.Parent) matrix *= Local(current.Transform);
        return matrix;
    }

    /// <summary>World units (y up) to canvas units (y down), as the camera sees them.</summary>
    public static Matrix3x2 WorldToCanvas(Camera camera)
    {
        var unitsPerWorldUnit = camera.CanvasUnitsPerWorldUnit;
        return Matrix3x2.CreateTranslation(-camera.Position)
            * Matrix3x2.CreateScale(unitsPerWorldUnit, -unitsPerWorldUnit)
            * Matrix3x2.CreateTranslation(Camera.CanvasSize / 2);
    }

    private static Matrix3x2 Local(Transform transform) =>
        Matrix3x2.CreateScale(transform.LocalScale.X, transform.LocalScale.Y)
        * Matrix3x2.CreateRotation(transform.LocalRotationDegrees * MathF.PI / 180)
        * Matrix3x2.CreateTranslation(transform.LocalPosition.X, transform.LocalPosition.Y);
}
