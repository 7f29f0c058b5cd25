/*
 * Tests how an Animator starts, switches and drops its animations, which are iterators that yield
 * a Wait for each pause. Scene builds one animator with two of them: "grow" shows up only in the
 * scale and "slide" only in the X position. Reading both values after a known number of frames
 * therefore tells which animation ran and for how long.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Tests;

public class AnimatorTests
{
    /// <summary>
    /// With a linear tween from 1 to 2 over one second, each frame adds 0.1 to the scale, so five
    /// frames read as 1.5.
    /// </summary>
    private const double Frame = 0.1;

    /// <summary>An animator whose default "grow" tweens the scale from 1 to 2 each second and whose "slide" trigger moves it one unit a frame.</summary>
    private static (HeadlessHost Host, Animator Animator) Scene(bool enabled = true)
    {
        Animator? animator = null;
        var host = Hosts.Loaded(scene =>
        {
            var holder = scene.CreateObject("holder");
            // The extra holder lets a test hide the animated object through its parent.
            var target = scene.CreateObject("hint", holder);
            animator = target.AddComponent(new Animator { DefaultAnimation = "grow", Enabled = enabled });
            animator.AddAnimation("grow", () => Grow(target));
            animator.AddAnimation("slide", () => Slide(target));
            animator.AddTrigger("Slide", "slide");
        });
        return (host, animator!);
    }

    private static IEnumerable<Wait> Grow(GameObject target)
    {
        while (true)
        {
            // The tween starts from the current scale. Without this reset the second round would
            // run from 2 to 2 and nothing would move.
            target.LocalScale = Vector3.One;
            yield return Wait.ForTween(target.Scene.Tweens.Scale(target, 2f, 1.0).SetEase(Ease.Linear));
        }
    }

    private static IEnumerable<Wait> Slide(GameObject target)
    {
        while (true)
        {
            target.LocalPosition += Vector3.UnitX;
            yield return Wait.NextFrame;
        }
    }

    private static float Scale(Animator animator) => animator.GameObject.LocalScale.X;

    private static float X(Animator animator) => animator.GameObject.LocalPosition.X;

    [Fact]
    public void The_default_plays_while_shown_and_a_trigger_switches_to_its_animation_at_once()
    {
        var (host, animator) = Scene();
        host.StepFrames(5, Frame);
        Assert.Equal(1.5f, Scale(animator), 3);

        // A name with no trigger behind it must leave the running animation alone: the scale goes
        // on from 1.5 to 1.6.
        animator.SetTrigger("Nothing");
        host.Step(Frame);
        Assert.Equal(1.6f, Scale(animator), 3);

        animator.SetTrigger("Slide");
        // The new animation runs up to its first yield inside SetTrigger, so X is 1 before any
        // frame has passed. Three frames then bring it to 4.
        Assert.Equal(1f, X(animator));
        host.StepFrames(3, Frame);
        Assert.Equal(4f, X(animator));
        Assert.Equal(1.6f, Scale(animator), 3); // the grow tween went with its animation
        Assert.Equal("slide", animator.CurrentAnimation);

        animator.GameObject.RemoveComponent(animator);
        host.StepFrames(3, Frame);
        Assert.Equal(4f, X(animator));
    }

    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("animator")]
    public void Nothing_moves_while_hidden_and_showing_again_plays_the_default_from_its_start(string whatIsSwitched)
    {
        var (host, animator) = Scene();
        Action<bool> show = whatIsSwitched switch
        {
            "object" => on => animator.GameObject.SetActive(on),
            "parent" => on => animator.GameObject.Parent!.SetActive(on),
            _ => on => animator.Enabled = on,
        };
        host.StepFrames(3, Frame);

        show(false);
        animator.SetTrigger("Slide"); // ignored while hidden
        host.StepFrames(5, Frame);
        // Three frames gave 1.3, and the five hidden frames add nothing, so the tween has to stop
        // along with the animation.
        Assert.Equal(1.3f, Scale(animator), 3);
        Assert.Equal(0f, X(animator));
        Assert.Null(animator.CurrentAnimation);

        show(true);
        // Showing restarts the default at once, which resets the scale to 1 before the next step.
        // X staying at 0 below shows that the ignored trigger was not kept for later.
        Assert.Equal(1f, Scale(animator));
        host.StepFrames(2, Frame);
        Assert.Equal(1.2f, Scale(animator), 3);
        Assert.Equal(0f, X(animator));
        Assert.Equal("grow", animator.CurrentAnimation);
    }

    [Fact]
    public void An_animator_that_starts_disabled_plays_its_default_once_enabled()
    {
        var (host, animator) = Scene(enabled: false);
        // Neither animation sets the scale to 0.5, so finding it unchanged proves that nothing has
        // played.
        animator.GameObject.LocalScale = new Vector3(0.5f);
        host.StepFrames(5, Frame);
        Assert.Equal(0.5f, Scale(animator));

        animator.Enabled = true;
        host.StepFrames(2, Frame);
        Assert.Equal(1.2f, Scale(animator), 3);
    }
}
