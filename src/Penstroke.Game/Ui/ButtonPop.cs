using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>A button's arrival: it grows from a little smaller to its full size with a slight overshoot.</summary>
public static class ButtonPop
{
    public const float StartScale = 0.6f;
    public const double Seconds = 0.25;

    /// <summary>Gives the button an animator whose trigger plays the pop.</summary>
    public static Animator AddTo(Scene scene, GameObject button, string trigger)
    {
        var animator = button.AddComponent<Animator>();
        animator.AddAnimation("pop", () => Pop(scene.Tweens, button));
        animator.AddTrigger(trigger, "pop");
        return animator;
    }

    private static IEnumerable<Wait> Pop(TweenRunner tweens, GameObject button)
    {
        button.LocalScale = new Vector3(StartScale);
        yield return Wait.ForTween(tweens.Scale(button, 1, Seconds).SetEase(Ease.OutBack));
    }
}
