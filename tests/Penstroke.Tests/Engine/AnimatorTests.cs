using Penstroke.Engine;

namespace Penstroke.Tests;

public class AnimatorTests
{
    [Fact]
    public void Triggers_switch_animations_and_showing_the_object_again_restarts_the_default()
    {
        Animator? animator = null;
        var played = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            animator = scene.CreateObject("hint").AddComponent(new Animator { DefaultAnimation = "idle" });
            animator.AddAnimation("idle", () => Loop("idle"));
            animator.AddAnimation("pulse", () => Loop("pulse"));
            animator.AddTrigger("Pulse", "pulse");
        });

        host.Step();
        animator!.SetTrigger("Pulse");
        animator.SetTrigger("Nothing");
        host.Step();
        Assert.Equal("pulse", animator.CurrentAnimation);

        animator.GameObject.SetActive(false);
        animator.SetTrigger("Pulse"); // ignored while hidden
        host.StepFrames(2);
        animator.GameObject.SetActive(true);
        host.Step();

        Assert.Equal("idle", animator.CurrentAnimation);
        Assert.Equal(["idle", "pulse", "idle"], Collapse(played));
        return;

        IEnumerable<Wait> Loop(string name)
        {
            while (true)
            {
                played.Add(name);
                yield return Wait.NextFrame;
            }
        }
    }

    private static List<string> Collapse(List<string> items)
    {
        var collapsed = new List<string>();
        foreach (var item in items)
        {
            if (collapsed.Count == 0 || collapsed[^1] != item) collapsed.Add(item);
        }

        return collapsed;
    }
}
