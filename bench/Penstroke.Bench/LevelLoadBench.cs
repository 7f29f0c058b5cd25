/*
 * Compares the first instantiation of each level name with later ones in the same host. One
 * LevelLibrary serves both passes, so the cold pass must come first: it fills what the warm pass
 * then reuses. The result is one line of text in microseconds.
 */
using System.Diagnostics;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Bench;

/// <summary>Time to read each shipped level file and build its object tree, and to build it again from the cache.</summary>
public static class LevelLoadBench
{
    public static string Run()
    {
        var log = new RecordingLog();
        var count = GameSettingsFile.Read(BenchAssets.Source, log).MaxLevelCount;
        var names = Enumerable.Range(1, count).SelectMany(n => new[] { $"Levels/Level{n}", $"Levelc/Level{n}" }).ToList();
        var library = new LevelLibrary(BenchAssets.Source, log);
        var host = new HeadlessHost(new EmptyScene(), resources: library).Load();

        // Each name is timed once only, since a second instantiation would no longer be a first
        // load.
        var cold = names.Select(name => Time(() => host.Scene.Instantiate(name)!.Destroy())).ToArray();
        host.Step();
        var warm = FrameTimer.Measure(() =>
        {
            foreach (var name in names) host.Scene.Instantiate(name)!.Destroy();
            host.Step();
        }, warmupFrames: 20, measuredFrames: 200);

        Array.Sort(cold);
        // A warm sample covers a whole pass over the names plus one step, hence the division by
        // their number.
        return $"first load (parse + build) median {cold[cold.Length / 2],7:F1} µs, worst {cold[^1],7:F1} µs; " +
               $"cached build {warm.MedianMicroseconds / names.Count,6:F1} µs a level";
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    private sealed class EmptyScene : ISceneBuilder
    {
        public void Build(Scene scene)
        {
        }
    }
}
