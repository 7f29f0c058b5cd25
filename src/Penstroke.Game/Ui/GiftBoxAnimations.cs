/*
 * Supplies the box's animations as sequences of waits that an Animator runs by name. AddTo
 * registers both, ties them to the gift controller's triggers and makes the hop the default. Both
 * sequences place the box and lid relative to rest positions captured at construction, and Jump
 * first undoes whatever Open left behind.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The gift box's two animations: waiting, it hops now and then to be opened; opened, its lid flies
/// off and a sparkle bursts behind where the reward appears.
/// </summary>
public sealed class GiftBoxAnimations(TweenRunner tweens, GameObject box, Image lid, Image sparkle)
{
    public const string JumpAnimation = "jump";
    public const string OpenAnimation = "open";
    public const float HopHeight = 46;
    public const float LidFlight = 230;
    private const double HopUpSeconds = 0.22;
    private const double HopDownSeconds = 0.38;
    private const double RestSeconds = 0.9;
    private const double LidSeconds = 0.45;

    /// <summary>
    /// Captured once, so construct this while the box and lid are at rest; a later move of either
    /// is overwritten by the next animation step.
    /// </summary>
    private readonly Vector3 _boxRest = box.LocalPosition;
    private readonly Vector3 _lidRest = lid.GameObject.LocalPosition;

    public static void AddTo(Animator animator, GiftBoxAnimations animations)
    {
        animator.AddAnimation(JumpAnimation, animations.Jump);
        animator.AddAnimation(OpenAnimation, animations.Open);
        animator.AddTrigger(ProgressGiftController.OpenTrigger, OpenAnimation);
        animator.AddTrigger(ProgressGiftController.IdleTrigger, JumpAnimation);
        animator.DefaultAnimation = JumpAnimation;
    }

    public IEnumerable<Wait> Jump()
    {
        Close();
        // Never ends by itself; one round takes 0.9 + 0.22 + 0.38 = 1.5 s.
        while (true)
        {
            yield return Wait.Seconds(RestSeconds);
            yield return Wait.ForTween(tweens.Value(box, 0, HopHeight, HopUpSeconds).SetEase(Ease.OutQuad).OnUpdate(Lift));
            yield return Wait.ForTween(tweens.Value(box, HopHeight, 0, HopDownSeconds).SetEase(Ease.OutBounce).OnUpdate(Lift));
        }
    }

    public IEnumerable<Wait> Open()
    {
        // The hop may be cut off in mid-air, so the box is put back on the ground first.
        Lift(0);
        sparkle.GameObject.SetActive(true);
        sparkle.GameObject.LocalScale = Vector3.Zero;
        // Not waited for: the sparkle grows while the lid flies, over the same 0.45 s.
        tweens.Scale(sparkle.GameObject, 1f, LidSeconds).SetEase(Ease.OutBack);
        yield return Wait.ForTween(tweens.Value(lid, 0, 1, LidSeconds).SetEase(Ease.OutQuad).OnUpdate(t =>
        {
            // Halfway, at t = 0.5, the lid is 40.25 units right of its rest, 115 above it and half
            // transparent.
            lid.GameObject.LocalPosition = _lidRest + new Vector3(t * LidFlight * 0.35f, -t * LidFlight, 0);
            lid.Color = Color.White.WithAlpha(1 - t);
        }));
        lid.GameObject.SetActive(false);
    }

    private void Close()
    {
        Lift(0);
        lid.GameObject.SetActive(true);
        lid.GameObject.LocalPosition = _lidRest;
        lid.Color = Color.White;
        sparkle.GameObject.SetActive(false);
    }

    // Canvas y grows downwards: a hop is a smaller y.
    private void Lift(float height) => box.LocalPosition = _boxRest - new Vector3(0, height, 0);
}
