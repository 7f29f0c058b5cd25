using System.Diagnostics;
using Penstroke.Game;

namespace Penstroke.Bench;

/// <summary>
/// Time to synthesise the whole sound bank, as the game does once after its first frame, and what the
/// music allocates doing it (the finished floats included): the music loop is most of both.
/// </summary>
public static class AudioSynthesisBench
{
    private const int Runs = 5;

    public static string Run()
    {
        // The first run includes the JIT, which is what the player waits for at start-up.
        var (first, firstMusic) = BuildAll();
        var totals = new double[Runs];
        var music = new double[Runs];
        for (var i = 0; i < Runs; i++) (totals[i], music[i]) = BuildAll();
        Array.Sort(totals);
        Array.Sort(music);

        var samples = SoundBank.Names.Sum(name => SoundBank.Get(name).Samples.Length);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        SoundBank.Create(SoundNames.Music);
        var musicMegabytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / (1024.0 * 1024.0);
        return $"first {first,6:F1} ms (music {firstMusic,6:F1})   median {totals[Runs / 2],6:F1} ms (music {music[Runs / 2],6:F1})   "
            + $"music allocates {musicMegabytes,5:F1} MB   {samples / 1e6:F2} M samples, {SoundBank.Names.Count} clips";
    }

    private static (double TotalMilliseconds, double MusicMilliseconds) BuildAll()
    {
        var music = 0.0;
        var start = Stopwatch.GetTimestamp();
        foreach (var name in SoundBank.Names)
        {
            var clipStart = Stopwatch.GetTimestamp();
            SoundBank.Create(name);
            if (name == SoundNames.Music) music = Stopwatch.GetElapsedTime(clipStart).TotalMilliseconds;
        }

        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, music);
    }
}
