using Penstroke.Engine;

namespace Penstroke.Bench;

/// <summary>
/// Cost of hiding and showing a 20-object panel (each object with one component) in scenes of 500
/// and 5,000 other objects. Only the panel's subtree is walked, so the cost must not grow with the scene.
/// </summary>
public static class ActiveToggleBench
{
    private const int PanelObjects = 20;

    public static string Run()
    {
        var results = new[] { 500, 5000 }.Select(others => (others, Timing: Measure(others))).ToList();
        var baseline = results[0].Timing.MedianMicroseconds;
        return string.Join("\n" + new string(' ', 41), results.Select(r =>
            $"{r.others,5} others: {r.Timing}   ×{r.Timing.MedianMicroseconds / baseline:F2} of 500"));
    }

    private static Timing Measure(int otherObjects)
    {
        GameObject? panel = null;
        new HeadlessHost(new SceneBuilder(scene =>
        {
            for (var i = 0; i < otherObjects; i++) scene.CreateObject($"other {i}").AddComponent<Listener>();
            panel = scene.CreateObject("panel");
            for (var i = 0; i < PanelObjects; i++) scene.CreateObject($"item {i}", panel).AddComponent<Listener>();
        })).Load();

        return FrameTimer.Measure(() =>
        {
            panel!.SetActive(false);
            panel.SetActive(true);
        }, warmupFrames: 1000, measuredFrames: 20000);
    }

    private sealed class SceneBuilder(Action<Scene> build) : ISceneBuilder
    {
        public void Build(Scene scene) => build(scene);
    }

    /// <summary>Hears every show and hide, as game components that react to them do.</summary>
    private sealed class Listener : Component
    {
        public int Changes { get; private set; }

        protected override void OnEnable() => Changes++;

        protected override void OnDisable() => Changes++;
    }
}
