/*
 * Runs an action on the calling thread, first untimed and then timed call by call, and reduces the
 * samples to a Timing.
 */
using System.Diagnostics;

namespace Penstroke.Bench;

/// <summary>Times an action many times after a warm-up and summarises the spread.</summary>
public static class FrameTimer
{
    public static Timing Measure(Action frame, int warmupFrames = 300, int measuredFrames = 3000)
    {
        for (var i = 0; i < warmupFrames; i++) frame();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Created before the byte mark is taken, so the array is not charged to the frames.
        var samples = new double[measuredFrames];
        var gcBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)measuredFrames;
        Array.Sort(samples);
        // Sorted samples make an index a rank: 3000 frames give index 1500 for the median and 2850
        // for p95.
        return new Timing(samples[measuredFrames / 2], samples[(int)(measuredFrames * 0.95)], allocatedPerFrame, GC.CollectionCount(0) - gcBefore);
    }
}
