namespace Penstroke.Desktop;

/// <summary>
/// What the frame loop allocates on its own thread, counted from a settled frame on (start-up and the
/// first frames build atlases and caches): how many frames made no garbage at all, and the bytes the
/// others made, which are events such as a level being built rather than a cost every frame pays.
/// </summary>
public sealed class FrameAllocationMeter(long fromFrame)
{
    private long _lastBytes = -1;

    public long FramesCounted { get; private set; }

    public long FramesWithoutAllocation { get; private set; }

    public long BytesAllocated { get; private set; }

    /// <summary>Once a frame, at its end, with the managed bytes allocated on the thread so far.</summary>
    public void FrameEnded(long frame, long allocatedBytes)
    {
        if (frame < fromFrame) return;
        if (_lastBytes >= 0)
        {
            var bytes = allocatedBytes - _lastBytes;
            FramesCounted++;
            BytesAllocated += bytes;
            if (bytes == 0) FramesWithoutAllocation++;
        }

        _lastBytes = allocatedBytes;
    }

    /// <summary>The quit log's line; null when no frame was counted.</summary>
    public string? Summary() => FramesCounted == 0 ? null
        : $"{FramesWithoutAllocation} of the {FramesCounted} frames after the first {fromFrame} allocated nothing; the others {BytesAllocated / 1024.0:0.0} KB in all";
}
