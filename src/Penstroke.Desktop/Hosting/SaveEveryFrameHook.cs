using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// Test hook behind the hidden flag --test-save-every-frame, for the kill soak (tests/Penstroke.Soak):
/// every frame bumps a counter of its own in the preferences, and the store writes it at once on its
/// usual background write instead of a second later. Each write is told on stdout, "test-hook saving N"
/// as it starts and "test-hook saved N" once the file is in place, so the soak knows the least value a
/// kill may leave on disk. The game's own keys and timings are untouched.
/// </summary>
internal sealed class SaveEveryFrameHook(TextWriter report)
{
    public const string FlagName = "--test-save-every-frame";
    public const string CounterKey = "TestSaveCounter";
    public const string ReportPrefix = "test-hook ";

    private JsonFilePreferenceStore? _store;

    /// <summary>The data folder's store, saving with no delay; tells the counter it starts from.</summary>
    public JsonFilePreferenceStore OpenStore(string dataDirectory, ILog log)
    {
        var store = JsonFilePreferenceStore.Open(dataDirectory, log, () => DateTime.UtcNow, StartWrite, writeDelay: TimeSpan.Zero);
        _store = store;
        report.WriteLine($"{ReportPrefix}counter-at-start {store.GetInt(CounterKey)}");
        return store;
    }

    /// <summary>Once a frame, on the main thread, before the store's update.</summary>
    public void BumpCounter()
    {
        if (_store is { } store) store.SetInt(CounterKey, store.GetInt(CounterKey) + 1);
    }

    // Called on the main thread just after the snapshot, so the counter in memory is the one being written.
    private Task<PreferenceWriteOutcome> StartWrite(Func<PreferenceWriteOutcome> write)
    {
        var value = _store?.GetInt(CounterKey) ?? 0;
        report.WriteLine($"{ReportPrefix}saving {value}");
        return Task.Run(() =>
        {
            var outcome = write();
            report.WriteLine(outcome.Succeeded ? $"{ReportPrefix}saved {value}" : $"{ReportPrefix}save-failed {value}");
            return outcome;
        });
    }
}
