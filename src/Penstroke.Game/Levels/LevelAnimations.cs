using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The animations a level's objects play: the hint pulse of a check point and the tutorial hand's stroke.</summary>
public static class LevelAnimations
{
    public const string Pulse = "Pulse";
    public const string Trace = "Trace";
    public const float PulseScale = 1.18f;
    public const double PulseHalfSeconds = 0.55;
    public const double TracePauseSeconds = 0.45;

    /// <summary>Grows and shrinks the check point forever, keeping its collider's world radius as it was.</summary>
    public static IEnumerable<Wait> PulseOf(CircleCollider2D collider)
    {
        var point = collider.GameObject;
        var tweens = point.Scene.Tweens;
        var radius = collider.Radius;
        // Revealing the hint must not make the point easier to hit.
        void KeepRadius(float _) => collider.Radius = radius / Math.Max(point.LocalScale.X, 1e-3f);
        // A restart (the point hidden and shown again) begins from rest, not against a half-run tween.
        tweens.StopAll(point);
        point.LocalScale = Vector3.One;
        KeepRadius(1);
        while (true)
        {
            yield return Wait.ForTween(tweens.Scale(point, PulseScale, PulseHalfSeconds).OnUpdate(KeepRadius));
            yield return Wait.ForTween(tweens.Scale(point, 1f, PulseHalfSeconds).OnUpdate(KeepRadius));
        }
    }

    /// <summary>Moves the hand's fingertip along the path at an even speed, pauses, and starts over.</summary>
    public static IEnumerable<Wait> TraceOf(GameObject hand, TutorialHandPath path)
    {
        var measured = new PolylinePath(path.Path);
        hand.Scene.Tweens.StopAll(hand);
        while (true)
        {
            hand.LocalPosition = new Vector3(measured.At(0), 0);
            yield return Wait.Seconds(TracePauseSeconds / 2);
            var stroke = hand.Scene.Tweens.Value(hand, 0, 1, path.Seconds).SetEase(Ease.Linear)
                .OnUpdate(share => hand.LocalPosition = new Vector3(measured.AtFraction(share), 0));
            yield return Wait.ForTween(stroke);
            yield return Wait.Seconds(TracePauseSeconds);
        }
    }
}
