using Penstroke.Engine;

namespace Penstroke.Tests;

public class LifecycleTests
{
    [Fact]
    public void Building_a_scene_wakes_every_component_before_any_starts_and_starts_before_the_first_update()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            var first = scene.CreateObject("first");
            first.AddComponent(new JournalComponent { Journal = journal, Tag = "a" });
            var second = scene.CreateObject("second", first);
            second.AddComponent(new JournalComponent { Journal = journal, Tag = "b" });
            journal.Add("built");
        });

        Assert.Equal(["built", "a.Awake", "b.Awake"], journal);

        host.Step(0.001);
        Assert.Equal(["built", "a.Awake", "b.Awake", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void A_component_removed_while_the_scene_is_built_never_wakes_starts_or_hears_destroy()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            var holder = scene.CreateObject("holder");
            holder.AddComponent(new JournalComponent { Journal = journal, Tag = "kept" });
            var dropped = holder.AddComponent(new JournalComponent { Journal = journal, Tag = "dropped" });
            holder.RemoveComponent(dropped);
        });

        host.Step(0.001);
        Assert.Equal(["kept.Awake", "kept.Start", "kept.Update"], journal);
    }

    [Fact]
    public void Start_comes_before_the_first_fixed_step_and_components_made_at_run_time_wake_at_once()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            var spawner = scene.CreateObject("spawner").AddComponent(new JournalComponent { Journal = journal, Tag = "s", JournalFixedSteps = true });
            spawner.OnUpdate = self =>
            {
                if (self.Updates != 1) return;
                self.Scene.CreateObject("late").AddComponent(new JournalComponent { Journal = journal, Tag = "late", JournalFixedSteps = true });
                journal.Add("spawned");
            };
        });

        host.Step(0.02);
        host.Step(0.02);

        Assert.Equal(["s.Awake", "s.Start", "s.Fixed", "s.Update", "late.Awake", "spawned", "late.Start", "s.Fixed", "late.Fixed", "s.Update", "late.Update"], journal);
    }

    [Theory]
    [InlineData(0.02, 1, 1)]
    [InlineData(1.0 / 60, 60, 50)]
    [InlineData(1.0 / 144, 144, 50)]
    [InlineData(0.05, 10, 25)]
    [InlineData(1.0, 2, 16)] // each long frame counts as 0.25 s, and the 8-step cap drops the rest
    public void Fixed_steps_follow_elapsed_time_with_a_capped_backlog(double frameSeconds, int frames, int expectedSteps)
    {
        JournalComponent? counter = null;
        var host = Hosts.Loaded(scene => counter = scene.CreateObject("c").AddComponent<JournalComponent>());

        host.StepFrames(frames, frameSeconds);

        Assert.Equal(expectedSteps, counter!.FixedSteps);
    }

    [Fact]
    public void Hidden_objects_and_disabled_components_do_not_run_until_shown()
    {
        JournalComponent? child = null;
        GameObject? parent = null;
        var host = Hosts.Loaded(scene =>
        {
            parent = scene.CreateObject("parent");
            parent.SetActive(false);
            child = scene.CreateObject("child", parent).AddComponent(new JournalComponent { Tag = "c" });
        });

        host.StepFrames(3);
        Assert.Equal(["c.Awake"], child!.Journal);

        parent!.SetActive(true);
        host.Step();
        Assert.Equal(["c.Awake", "c.Start", "c.Update"], child.Journal);

        child.Enabled = false;
        host.Step();
        Assert.Equal(1, child.Updates);
    }

    [Fact]
    public void Removal_takes_effect_at_the_end_of_the_frame_with_the_whole_subtree()
    {
        var journal = new List<string>();
        GameObject? parent = null;
        JournalComponent? observer = null;
        var host = Hosts.Loaded(scene =>
        {
            parent = scene.CreateObject("parent");
            parent.AddComponent(new JournalComponent { Journal = journal, Tag = "p" });
            scene.CreateObject("child", parent).AddComponent(new JournalComponent { Journal = journal, Tag = "c" });
            observer = scene.CreateObject("observer").AddComponent(new JournalComponent { Journal = journal, Tag = "o" });
        });
        host.Step();
        journal.Clear();

        var aliveDuringFrame = false;
        observer!.OnUpdate = _ =>
        {
            if (observer.Updates != 2) return;
            parent!.Destroy();
            aliveDuringFrame = GameObject.Exists(parent);
        };
        host.Step();

        Assert.True(aliveDuringFrame);
        Assert.False(GameObject.Exists(parent));
        Assert.Equal(["p.Update", "c.Update", "o.Update", "c.Destroy", "p.Destroy"], journal);
        Assert.Single(host.Scene.Roots);
    }

    private static int s_buildsSeen;

    [Fact]
    public void Reload_rebuilds_from_the_builder_at_the_end_of_the_frame_and_static_fields_survive()
    {
        s_buildsSeen = 0;
        var journal = new List<string>();
        var builder = new LambdaSceneBuilder(scene =>
        {
            s_buildsSeen++;
            scene.CreateObject("root").AddComponent(new JournalComponent { Journal = journal, Tag = $"r{s_buildsSeen}" });
        });
        var host = new HeadlessHost(builder).Load();
        var first = host.Scene.Roots[0];
        host.Step();

        host.Scene.RequestReload();
        Assert.Same(first, host.Scene.Roots[0]);
        host.Step();

        Assert.Equal(2, s_buildsSeen);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, host.Scene.Roots[0]);
        Assert.Equal(["r1.Awake", "r1.Start", "r1.Update", "r1.Update", "r1.Destroy", "r2.Awake"], journal);

        host.Step();
        Assert.Equal("r2.Update", journal[^1]);
    }

    [Fact]
    public void Pause_and_quit_reach_every_active_component()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            scene.CreateObject("on").AddComponent(new JournalComponent { Journal = journal, Tag = "on" });
            var hidden = scene.CreateObject("off");
            hidden.SetActive(false);
            hidden.AddComponent(new JournalComponent { Journal = journal, Tag = "off" });
        });
        journal.Clear();

        host.Scene.NotifyApplicationPause(true);
        host.Scene.NotifyApplicationPause(false);
        host.Quit();

        Assert.Equal(["on.Pause(True)", "on.Pause(False)", "on.Quit"], journal);
    }

    [Fact]
    public void Instantiating_a_template_builds_its_tree_and_wakes_it_after_it_is_complete()
    {
        var catalog = new TemplateCatalog().Add("Things/Box", (scene, root) =>
        {
            var lid = scene.CreateObject("lid", root);
            lid.AddComponent(new JournalComponent { Tag = "lid", OnAwake = self => Assert.NotNull(self.GameObject.Parent!.Find("side")) });
            scene.CreateObject("side", root);
        });
        var host = new HeadlessHost(new LambdaSceneBuilder(_ => { }), resources: catalog).Load();

        var box = host.Scene.Instantiate("Things/Box");

        Assert.NotNull(box);
        Assert.Equal("Things/Box", box.Name);
        Assert.Equal(["lid", "side"], box.Children.Select(c => c.Name));
        Assert.Equal(["lid.Awake"], box.Find("lid")!.GetComponent<JournalComponent>()!.Journal);
        Assert.Null(host.Scene.Instantiate("Things/Missing"));
    }
}
