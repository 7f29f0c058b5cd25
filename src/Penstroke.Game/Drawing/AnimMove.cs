using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>Slides its object towards (-120, 0, 0) by a fixed share of the rest each frame, and vanishes near it.</summary>
public sealed class AnimMove : Component
{
    public static readonly Vector3 Target = new(-120, 0, 0);
    public const float SharePerSecond = 6f;
    public const float VanishDistance = 90f;

    public bool isEnd;

    protected override void Update(GameTime time)
    {
        if (isEnd) return;
        var share = Math.Min(SharePerSecond * time.DeltaSecondsF, 1f);
        var position = GameObject.LocalPosition;
        position += (Target - position) * share;
        GameObject.LocalPosition = position;
        if (Vector3.Distance(position, Target) > VanishDistance) return;

        isEnd = true;
        GameObject.SetActive(false);
        GameObject.RemoveComponent(this);
    }
}
