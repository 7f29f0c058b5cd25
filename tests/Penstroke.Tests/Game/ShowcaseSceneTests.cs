/*
 * Runs the showcase scene in a headless host and checks its loading phase and its card controls.
 * Tests load a fresh scene, move simulated time forward, then send clicks or text and read the
 * components back. Time comes first because the loading panel swallows clicks until it hides.
 */
using System.Numerics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public sealed class ShowcaseSceneTests
{
    private static HeadlessHost Loaded() => new HeadlessHost(new ShowcaseSceneBuilder()).Load();

    private static GameObject Panel(HeadlessHost host) => host.Scene.Roots.Single(r => r.Name == "LoadingPanel");

    /// <summary>
    /// Tries the path under each root. Single throws when no root or more than one root resolves
    /// it, so a renamed or duplicated object fails here and not in a later assertion.
    /// </summary>
    private static T Find<T>(HeadlessHost host, string path) where T : Component =>
        host.Scene.Roots.Select(root => root.Find(path)).Single(found => found is not null)!.GetComponent<T>()!;

    [Fact]
    public void The_loading_bar_fills_evenly_over_four_seconds_then_the_panel_hides()
    {
        var host = Loaded();
        var bar = Find<Image>(host, "BarFill");

        host.StepSeconds(2);
        Assert.InRange(bar.FillAmount, 0.48f, 0.52f);
        Assert.True(Panel(host).ActiveSelf);

        // The total is now 4.1 seconds, just past the four-second fill.
        host.StepSeconds(2.1);
        Assert.Equal(1f, bar.FillAmount);
        Assert.False(Panel(host).ActiveSelf);
    }

    [Fact]
    public void The_loading_panel_takes_clicks_until_it_hides_then_the_tap_button_counts_them()
    {
        var host = Loaded();
        var tap = Find<Image>(host, "Card/TapButton");
        var count = Find<Text>(host, "Card/TapCount");

        // This click must leave no trace: were it counted, the next one would read "Tapped 2
        // times" and the tick count below would be three.
        host.Click(tap);
        Assert.Equal("Not tapped yet", count.Content);

        host.StepSeconds(ShowcaseSceneBuilder.LoadingSeconds + 0.1);
        host.Click(tap);
        Assert.Equal("Tapped once", count.Content);
        host.Click(tap);
        Assert.Equal("Tapped 2 times", count.Content);
        Assert.Equal(2, ((RecordingAudioOutput)host.Services.Audio).Played.Count(p => p is { Clip: "tick", OneShot: true }));
    }

    [Fact]
    public void The_locked_button_ignores_clicks_and_typing_a_name_greets_it()
    {
        var host = Loaded();
        host.StepSeconds(ShowcaseSceneBuilder.LoadingSeconds + 0.1);
        var count = Find<Text>(host, "Card/TapCount");

        host.Click(Find<Image>(host, "Card/LockedButton"));
        Assert.Equal("Not tapped yet", count.Content);

        host.Click(Find<InputField>(host, "Card/NameField"));
        host.Type("Ayşe");
        host.Step();
        Assert.Equal("Hello, Ayşe", Find<Text>(host, "Card/Greeting").Content);
    }
}
