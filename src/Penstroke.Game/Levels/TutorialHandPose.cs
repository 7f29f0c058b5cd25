using System.Numerics;

namespace Penstroke.Game;

/// <summary>
/// How the tutorial hand shows a stroke without hiding its hint dots: it points across the path from one
/// side, the fingertip just outside the dots, and traces the path at that distance. The hand hangs below a
/// level path and to the right of an upright one.
/// </summary>
public sealed record TutorialHandPose(TutorialHandPath Traced, float RotationDegrees)
{
    /// <summary>Between the fingertip and a dot at its largest pulse, in world units.</summary>
    public const float FingertipGap = 0.08f;

    // Where the hand should hang when the path gives no side of its own: down, leaning right.
    private static readonly Vector2 PreferredSide = new(0.9f, -1);

    public static TutorialHandPose Beside(TutorialHandPath path, float checkPointRadius)
    {
        var along = path.Path[^1] - path.Path[0];
        var direction = along.LengthSquared() > 1e-8f ? Vector2.Normalize(along) : Vector2.UnitX;
        var side = new Vector2(direction.Y, -direction.X);
        if (Vector2.Dot(side, PreferredSide) < 0) side = -side;

        var distance = checkPointRadius * LevelSprites.HintDotReach * LevelAnimations.PulseScale + FingertipGap;
        var traced = path with { Path = [.. path.Path.Select(p => p + side * distance)] };
        // The upright hand hangs straight down from its fingertip; turn it until it hangs towards the side.
        var degrees = MathF.Atan2(side.X, -side.Y) * 180 / MathF.PI;
        return new TutorialHandPose(traced, degrees);
    }
}
