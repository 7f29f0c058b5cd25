/*
 * Pins down the order of lifecycle calls: wake, enable, start, fixed and frame updates, disable,
 * destroy, pause and quit. Each test builds a scene of JournalComponents, steps the headless host
 * and compares the journal with the full expected sequence, so an extra call fails as surely as a
 * missing one. Building comes first and waking follows once the builder returns. Many tests clear
 * the journal after the first step to leave only what they cause themselves.
 */
using Penstroke.Engine;

namespace Penstroke.Tests;

public class LifecycleTests
{
    [Fact]
    public void Building_a_scene_runs_each_awake_with_its_enable_in_creation_order_before_any_start()
    {
        var journal = new List<string>();
        var host = Hosts.Loaded(scene =>
        {
            var first = scene.CreateObject("first");
            var a = first.AddComponent(new JournalComponent { Journal = journal, Tag = "a" });
            var second = scene.CreateObject("second", first);
            second.AddComponent(new JournalComponent { Journal = journal, Tag = "b" });
            var hidden = scene.CreateObject("hidden");
            hidden.AddComponent(new JournalComponent { Journal = journal, Tag = "h" });
            // Hidden after its component was added, yet "h" must still get its Awake, only without
            // an Enable.
            hidden.SetActive(false);
            scene.CreateObject("off").AddComponent(new JournalComponent { Journal = journal, Tag = "off", Enabled = false });
            // Flips before the wake are not heard: the component wakes in the state it is left in.
            first.SetActive(false);
            first.SetActive(true);
            a.Enabled = false;
            a.Enabled = true;
            journal.Add("built");
        });

        // "h" sits on a hidden object and "off" is disabled, so both wake without being enabled.
        // These seven entries are the ones skipped in the next check.
        Assert.Equal(["built", "a.Awake", "a.Enable", "b.Awake", "b.Enable", "h.Awake", "off.Awake"], journal);

        host.Step(0.001);
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update"], journal.Skip(7));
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
            // Waking is held back until the builder returns, so a component removed here has not
            // woken yet and has no Destroy to hear.
            holder.RemoveComponent(dropped);
        });

        host.Step(0.001);
        Assert.Equal(["kept.Awake", "kept.Enable", "kept.Start", "kept.Update"], journal);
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
                // Updates is already 1 when the hook first runs, so only the first update spawns
                // anything.
                if (self.Updates != 1) return;
                // Outside a build AddComponent wakes the component before it returns, so
                // late.Awake and late.Enable come before "spawned". Its Start waits for the next
                // frame, where it runs ahead of all fixed steps.
                self.Scene.CreateObject("late").AddComponent(new JournalComponent { Journal = journal, Tag = "late", JournalFixedSteps = true });
                journal.Add("spawned");
            };
        });

        // 0.02 s is exactly one fixed step, so each component that has started gets one Fixed per
        // frame.
        host.Step(0.02);
        host.Step(0.02);

        Assert.Equal(["s.Awake", "s.Enable", "s.Start", "s.Fixed", "s.Update", "late.Awake", "late.Enable", "spawned", "late.Start", "s.Fixed", "late.Fixed", "s.Update", "late.Update"], journal);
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

        // Time left over carries into the next frame. At 0.05 s a frame, the first has room for
        // two steps of 0.02 and keeps 0.01, the next has 0.06 for three, and ten frames make 25.
        // At 1/144 s many frames run no step at all.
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
            // The parent is hidden before the child exists, so the child's component wakes but is
            // not enabled until the parent is shown.
            parent.SetActive(false);
            child = scene.CreateObject("child", parent).AddComponent(new JournalComponent { Tag = "c" });
        });

        host.StepFrames(3);
        Assert.Equal(["c.Awake"], child!.Journal);

        parent!.SetActive(true);
        host.Step();
        Assert.Equal(["c.Awake", "c.Enable", "c.Start", "c.Update"], child.Journal);

        child.Enabled = false;
        host.Step();
        Assert.Equal(1, child.Updates);
    }

    // The tree: parent [p] > child [c, d disabled] > grandchild hidden [g]; shelf is a hidden root.
    // Steps: "name-" hides an object, "name+" shows it, "tag.on"/"tag.off" set Enabled, "tag.remove"
    // removes the component, "name.destroy" destroys the object and runs the frame, "a>b" reparents a under b.
    [Theory]
    [InlineData("parent-", "p.Disable c.Disable")]
    [InlineData("parent- parent-", "p.Disable c.Disable")]
    [InlineData("parent- parent+", "p.Disable c.Disable p.Enable c.Enable")]
    [InlineData("child- parent-", "c.Disable p.Disable")] // the hidden child hears nothing more
    [InlineData("child- parent- parent+", "c.Disable p.Disable p.Enable")]
    [InlineData("grandchild+", "g.Enable")]
    [InlineData("c.off c.off c.on c.on", "c.Disable c.Enable")]
    [InlineData("parent- d.on parent+", "p.Disable c.Disable p.Enable c.Enable d.Enable")]
    [InlineData("child>shelf child>parent", "c.Disable c.Enable")]
    [InlineData("c.remove", "c.Disable c.Destroy")]
    [InlineData("d.remove", "d.Destroy")]
    [InlineData("parent.destroy", "g.Destroy c.Disable c.Destroy d.Destroy p.Disable p.Destroy")]
    [InlineData("parent- parent.destroy", "p.Disable c.Disable g.Destroy c.Destroy d.Destroy p.Destroy")]
    public void Enable_and_disable_are_heard_exactly_when_being_active_changes(string steps, string expected)
    {
        var journal = new List<string>();
        var objects = new Dictionary<string, GameObject>();
        var components = new Dictionary<string, JournalComponent>();
        var host = Hosts.Loaded(scene =>
        {
            // Files each object under its name and each component under its tag, so that the step
            // strings can refer to them.
            GameObject Add(string name, GameObject? parent, params string[] tags)
            {
                var gameObject = objects[name] = scene.CreateObject(name, parent);
                foreach (var tag in tags) components[tag] = gameObject.AddComponent(new JournalComponent { Journal = journal, Tag = tag });
                return gameObject;
            }

            var parent = Add("parent", null, "p");
            var child = Add("child", parent, "c", "d");
            Add("grandchild", child, "g").SetActive(false);
            Add("shelf", null).SetActive(false);
            components["d"].Enabled = false;
        });
        // Gets Awake, Enable and Start out of the way, so the journal holds only what the steps
        // cause.
        host.Step();
        journal.Clear();

        foreach (var step in steps.Split(' '))
        {
            // [..^1] drops the sign at the end: "parent-" looks up "parent".
            if (step.EndsWith('-')) objects[step[..^1]].SetActive(false);
            else if (step.EndsWith('+')) objects[step[..^1]].SetActive(true);
            else if (step.Split('>') is [var moved, var under]) objects[moved].SetParent(objects[under]);
            else if (step.Split('.') is [var name, var action])
            {
                switch (action)
                {
                    case "on": components[name].Enabled = true; break;
                    case "off": components[name].Enabled = false; break;
                    case "remove": components[name].GameObject.RemoveComponent(components[name]); break;
                    // Destroy takes effect at the end of a frame, so it needs a step before
                    // anything is heard. Removing a component is heard at once and needs none.
                    case "destroy": objects[name].Destroy(); host.Step(); break;
                    default: throw new ArgumentException(step);
                }
            }
        }

        // "able" matches both Enable and Disable, and the filter drops the Update entries that the
        // destroy step adds. In the plain "parent.destroy" row children go before their parents,
        // and "g" and "d" hear only Destroy because they were not active. Moving the child under
        // the hidden shelf counts as hiding it, and moving it back as showing it.
        Assert.Equal(expected.Split(' '), journal.Where(entry => entry.EndsWith("able") || entry.EndsWith("Destroy")));
    }

    [Fact]
    public void Showing_and_hiding_from_inside_a_pass_or_a_handler_ends_in_the_latest_state()
    {
        var journal = new List<string>();
        GameObject? panel = null, inner = null, door = null;
        JournalComponent? room = null;
        var host = Hosts.Loaded(scene =>
        {
            panel = scene.CreateObject("panel");
            // Hides the inner object while the hiding of its parent is still under way.
            panel.AddComponent(new JournalComponent { Journal = journal, Tag = "a", OnDisabled = _ => inner!.SetActive(false) });
            inner = scene.CreateObject("inner", panel);
            inner.AddComponent(new JournalComponent { Journal = journal, Tag = "i" });
            door = scene.CreateObject("door");
            door.AddComponent(new JournalComponent { Journal = journal, Tag = "g", OnEnabled = self => self.GameObject.SetActive(false) });
            room = scene.CreateObject("room", door).AddComponent(new JournalComponent { Journal = journal, Tag = "k" });
            door.SetActive(false);
            // This one is given no journal, so its own updates stay out of the shared list.
            scene.CreateObject("driver").AddComponent(new JournalComponent
            {
                OnUpdate = self =>
                {
                    // The first update falls in the step before the journal is cleared, so the
                    // driver waits for the second.
                    if (self.Updates != 2) return;
                    panel.SetActive(false);
                    door.SetActive(true);
                },
            });
        });
        host.Step();
        journal.Clear();

        host.Step();
        // The handler's nested hide wins: inner is hidden before the outer walk reaches it, and the
        // door hides itself again before its child is reached.
        Assert.Equal(["a.Disable", "i.Disable", "g.Enable", "g.Disable"], journal.Where(e => e.EndsWith("able")));
        Assert.False(door!.ActiveSelf);

        journal.Clear();
        // The handler cleared inner's own active flag, so showing the panel brings back only "a".
        // It gets no second Start, having started in the first frame.
        panel!.SetActive(true);
        host.StepFrames(2);
        Assert.Equal(["a.Enable", "a.Update", "a.Update"], journal);
        Assert.Equal(0, room!.Updates);
        Assert.False(inner!.ActiveInHierarchy);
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
            // The hook is attached after one step, so the second update is the first it sees, and
            // Destroy is called once.
            if (observer.Updates != 2) return;
            parent!.Destroy();
            aliveDuringFrame = GameObject.Exists(parent);
        };
        host.Step();

        Assert.True(aliveDuringFrame);
        Assert.False(GameObject.Exists(parent));
        // The destroyed objects have their updates in this frame before they go. After that the
        // child is disabled and destroyed before its parent.
        Assert.Equal(["p.Update", "c.Update", "o.Update", "c.Disable", "c.Destroy", "p.Disable", "p.Destroy"], journal);
        Assert.Single(host.Scene.Roots);
    }

    /// <summary>
    /// Static so that it outlives the scene. The test sets it to 0 first because a static keeps its
    /// value for the whole process.
    /// </summary>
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
        // The request only marks the scene: the old root stays until the step below has run its
        // updates.
        Assert.Same(first, host.Scene.Roots[0]);
        host.Step();

        Assert.Equal(2, s_buildsSeen);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, host.Scene.Roots[0]);
        // r1 still gets a full second update, and r2 wakes only after r1 is destroyed. r2 has no
        // Start yet, as that belongs to the next frame.
        Assert.Equal(["r1.Awake", "r1.Enable", "r1.Start", "r1.Update", "r1.Update", "r1.Disable", "r1.Destroy", "r2.Awake", "r2.Enable"], journal);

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
            // The object is already hidden when the component is added, so the component wakes
            // without becoming active and must hear neither pause nor quit.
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
        var journal = new List<string>();
        var catalog = new TemplateCatalog().Add("Things/Box", (scene, root) =>
        {
            var lid = scene.CreateObject("lid", root);
            // "side" is created after "lid", so the lookup works only if waking waits until the
            // whole template is built. Waking inside AddComponent, as for single components made
            // at run time, would fail here.
            lid.AddComponent(new JournalComponent { Journal = journal, Tag = "lid", OnAwake = self => Assert.NotNull(self.GameObject.Parent!.Find("side")) });
            scene.CreateObject("side", root).AddComponent(new JournalComponent { Journal = journal, Tag = "side" });
        });
        var host = new HeadlessHost(new LambdaSceneBuilder(_ => { }), resources: catalog).Load();

        var box = host.Scene.Instantiate("Things/Box");

        Assert.NotNull(box);
        Assert.Equal("Things/Box", box.Name);
        Assert.Equal(["lid", "side"], box.Children.Select(c => c.Name));
        Assert.Equal(["lid.Awake", "lid.Enable", "side.Awake", "side.Enable"], journal);
        // An unknown path gives null rather than an exception, so callers have to check the
        // result.
        Assert.Null(host.Scene.Instantiate("Things/Missing"));
    }
}
