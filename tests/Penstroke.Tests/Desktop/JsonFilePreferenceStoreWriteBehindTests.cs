using Penstroke.Desktop;
using Penstroke.Engine;

namespace Penstroke.Tests;

/// <summary>The writes the store makes by itself, once a frame, on a fake clock; the background writes run when a test says.</summary>
public sealed class JsonFilePreferenceStoreWriteBehindTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private readonly HeldWrites _writes = new();
    /// <summary>
    /// Open passes a lambda that reads this field on each call, so Step also moves the time for a
    /// store that is already open.
    /// </summary>
    private DateTime _now = new(2026, 12, 23, 3, 45, 0, DateTimeKind.Utc);

    private string MainFile => _folder.File("prefs.json");
    private string BackupFile => _folder.File("prefs.json.bak");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Changes_within_the_delay_from_the_first_one_make_one_write_and_nothing_reaches_the_disk_before()
    {
        var store = Open();
        store.SetInt("LevelCounter", 2);
        store.Update();
        Step(0.5);
        store.SetInt("LevelCounter", 3);
        store.SetFloat("LAST_PROGRESS_AMOUNT", 7f);
        store.Update();
        // 0.5 + 0.49 puts the clock at 0.99 s after the first change, just short of the one second
        // at which the write falls due.
        Step(0.49);
        store.SetInt("PenIndex", 4); // a steady stream of changes must not put the write off
        store.Update();

        Assert.Equal(0, _writes.Started);
        Assert.False(File.Exists(MainFile));

        // Now 1.00 s after the first change but only 0.01 s after the last: the write starts
        // because the delay is counted from the first.
        Step(0.01);
        store.Update();
        Assert.Equal(1, _writes.Started);
        Assert.False(File.Exists(MainFile)); // the write itself is the background's
        _writes.RunAll();
        // Three more frames, a second apart, show that a store with nothing left to save starts no
        // second write.
        for (var frame = 0; frame < 3; frame++, Step(1)) store.Update();

        Assert.Equal(1, _writes.Started);
        var file = ReadFile(MainFile);
        Assert.Equal(3, file["LevelCounter"].IntValue);
        Assert.Equal(7f, file["LAST_PROGRESS_AMOUNT"].FloatValue);
        Assert.Equal(4, file["PenIndex"].IntValue);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_change_made_while_a_write_is_in_flight_waits_for_it_and_gets_the_next_write()
    {
        var store = Open();
        store.SetInt("LevelCounter", 2);
        store.Update();
        Step(1);
        store.Update();
        // The first write is already queued but has not run. It must still carry 2, the value at
        // the time it was started, which the backup file shows at the end.
        store.SetInt("LevelCounter", 3);
        store.Update();
        Step(1);
        store.Update();

        Assert.Equal(1, _writes.Started); // due, but one write at a time

        _writes.RunAll();
        // This frame finds the first write finished and starts the second, which fell due while it
        // waited.
        store.Update();
        _writes.RunAll();
        store.Update();

        Assert.Equal(2, _writes.Started);
        Assert.Equal(3, ReadFile(MainFile)["LevelCounter"].IntValue);
        Assert.Equal(2, ReadFile(BackupFile)["LevelCounter"].IntValue);
    }

    [Fact]
    public void A_failed_background_write_is_logged_leaves_the_good_file_and_is_retried_by_itself()
    {
        var store = Open();
        store.SetInt("LevelCounter", 1);
        store.Save();
        var goodFile = File.ReadAllBytes(MainFile);
        // A file where the folder was makes the write fail; the folder comes back as it was afterwards.
        using (_folder.ReplacedByFile())
        {
            store.SetInt("LevelCounter", 2);
            store.Update();
            Step(1);
            store.Update();
            _writes.RunAll();
            store.Update();
        }

        var (level, line) = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("could not save prefs.json", line);
        Assert.Equal(goodFile, File.ReadAllBytes(MainFile));
        Assert.Equal(2, store.GetInt("LevelCounter"));

        // Retried with no further change: a game killed later still keeps the value.
        for (var second = 0; second < 30 && _writes.Started < 2; second++, Step(1)) store.Update();
        _writes.RunAll();
        store.Update();

        Assert.Equal(2, ReadFile(MainFile)["LevelCounter"].IntValue);
        Assert.Equal(1, ReadFile(BackupFile)["LevelCounter"].IntValue);
        Assert.Single(_log.Entries);
    }

    /// <summary>
    /// The last case has nothing newer to save, yet quitting must still wait: the value 2 exists
    /// only in the write in flight.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task Quit_and_an_explicit_save_wait_for_the_write_in_flight_then_write_the_newer_values(bool quit, bool newerChange)
    {
        var store = Open();
        store.SetInt("LevelCounter", 2);
        store.Update();
        Step(1);
        store.Update();
        // Not yet due: only the quit or the save can bring it to disk.
        if (newerChange) store.SetInt("LevelCounter", 3);

        // Released from another thread while the main thread waits, as a real background write would finish.
        var release = Task.Run(async () =>
        {
            // Gives the main thread time to reach the wait below, so that the write really is in
            // flight when the quit or save begins.
            await Task.Delay(50);
            _writes.RunAll();
        });
        if (quit) store.SaveIfChanged();
        else store.Save();

        // Read before the release task is awaited, because the value must be on disk as soon as
        // the call returns.
        Assert.Equal(newerChange ? 3 : 2, ReadFile(MainFile)["LevelCounter"].IntValue);
        if (newerChange) Assert.Equal(2, ReadFile(BackupFile)["LevelCounter"].IntValue);
        await release;
        // Read again once the background thread is done: an older write landing late would have
        // put 2 back over 3.
        Assert.Equal(newerChange ? 3 : 2, ReadFile(MainFile)["LevelCounter"].IntValue);
        Assert.Empty(_log.Entries);
    }

    private JsonFilePreferenceStore Open() => JsonFilePreferenceStore.Open(_folder.Path, _log, () => _now, _writes.Start);

    private void Step(double seconds) => _now += TimeSpan.FromSeconds(seconds);

    private static Dictionary<string, PreferenceValue> ReadFile(string path) => PreferenceFileFormat.Read(File.ReadAllBytes(path));

    /// <summary>Background writes held until <see cref="RunAll"/>, which runs them on the calling thread.</summary>
    private sealed class HeldWrites
    {
        /// <summary>
        /// RunAll may run on a pool thread while the test's thread calls Start, so the queue is
        /// touched only under this lock.
        /// </summary>
        private readonly object _gate = new();
        private readonly Queue<(Func<PreferenceWriteOutcome> Write, TaskCompletionSource<PreferenceWriteOutcome> Done)> _held = new();

        public int Started { get; private set; }

        public Task<PreferenceWriteOutcome> Start(Func<PreferenceWriteOutcome> write)
        {
            // Keeps code that awaits the task from running inside SetResult, on the thread that
            // called RunAll.
            var done = new TaskCompletionSource<PreferenceWriteOutcome>(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_gate)
            {
                // Counts writes handed over, not writes carried out, so a test can see that one
                // was started before it touches the disk.
                Started++;
                _held.Enqueue((write, done));
            }
            return done.Task;
        }

        public void RunAll()
        {
            while (true)
            {
                (Func<PreferenceWriteOutcome> Write, TaskCompletionSource<PreferenceWriteOutcome> Done) next;
                // Held only to take one entry; the write itself runs outside the lock, so Start is
                // not blocked meanwhile.
                lock (_gate)
                {
                    if (!_held.TryDequeue(out next)) return;
                }
                // The write runs to its end before the task completes, so the store cannot see it
                // as finished while the file is still being written.
                next.Done.SetResult(next.Write());
            }
        }
    }
}
