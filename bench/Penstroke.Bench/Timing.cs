namespace Penstroke.Bench;

/// <summary>The spread of many timed frames and what they allocated.</summary>
public readonly record struct Timing(double MedianMicroseconds, double P95Microseconds, double BytesPerFrame, int Gen0Collections)
{
    public override string ToString() =>
        $"median {MedianMicroseconds,8:F1} µs   p95 {P95Microseconds,8:F1} µs   {BytesPerFrame / 1024,7:F1} KiB/frame   gen0 {Gen0Collections}";
}
