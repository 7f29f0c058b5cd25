/*
 * Pairs each benchmark's label with the method that runs it; building the list measures nothing,
 * since an entry holds only a delegate.
 */
namespace Penstroke.Bench;

public static class BenchCatalog
{
    /// <summary>
    /// The cpu, ad-overlay and allocation cases return a "skipped" text where xvfb-run is missing,
    /// so a returned line need not hold a measurement.
    /// </summary>
    public static IReadOnlyList<BenchCase> All { get; } =
    [
        new("frame: 500 objects, 50 tweens", SceneFrameBench.Run),
        new("show/hide: a 20-object panel", ActiveToggleBench.Run),
        new("audio: synthesise the sound bank", AudioSynthesisBench.Run),
        new("drawing: frame adding a point", DrawingFrameBench.Run),
        new("levels: load time", LevelLoadBench.Run),
        new("start-up: first frame and peak memory, game / empty window", StartupBench.Run),
        new("cpu: idle and drawing, game / empty window", CpuBench.Run),
        new("ad-overlay: rewarded video frame / playing", AdOverlayBench.Run),
        new("text: a steady frame's atlas lookups", GlyphAtlasBench.Run),
        new("allocation: bytes a window frame", FrameAllocationBench.Run),
    ];
}
