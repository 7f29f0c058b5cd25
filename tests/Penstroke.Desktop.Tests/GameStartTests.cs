/*
 * Runs GameStart against a real preference store in a temporary folder, with lambdas as the game's
 * set-up and loaded callback. Begin takes those lambdas, and Finish then returns the platform and
 * scene or throws what the set-up threw. xUnit makes a new instance per test, so the folder and
 * log are not shared.
 */
using Penstroke.Engine;

namespace Penstroke.Desktop.Tests;

/// <summary>The start-up's worker: what it builds reaches the host whole, and a set-up that fails still leaves the host the preferences to save.</summary>
public sealed class GameStartTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("penstroke-start-").FullName;
    private readonly RecordingLog _log = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_loaded_scene_is_shown_to_the_caller_on_the_worker_before_it_is_handed_over()
    {
        var builder = new CountingBuilder();
        Scene? seen = null;
        using var start = Begin(_ => new SceneSetup(builder, null), scene => seen = scene);

        var (platform, _, scene) = start.Finish();

        // Compared by reference: the callback must get the very scene Finish returns, and the
        // count of one shows it was not built again for the hand-over.
        Assert.Same(scene, seen);
        Assert.Equal(1, builder.Builds);
        Assert.Same(start.Preferences, platform.Preferences);
    }

    [Fact]
    public void A_set_up_that_fails_is_rethrown_and_the_preferences_it_read_stay_for_the_host_to_save()
    {
        // Must be written before Begin, whose store opens this folder; the 7 read back below can
        // then only come from disk.
        File.WriteAllText(Path.Combine(_data, JsonFilePreferenceStore.FileName), """{"version":1,"values":{"GoldCounter":{"type":"int","value":7}}}""");
        using var start = Begin(_ => throw new InvalidOperationException("the settings are unreadable"), _ => Assert.Fail("nothing was loaded"));

        var failure = Assert.Throws<InvalidOperationException>(() => start.Finish());

        Assert.Equal("the settings are unreadable", failure.Message);
        Assert.Equal(7, start.Preferences!.GetInt("GoldCounter"));
        Assert.Null(start.Scene);
    }

    private GameStart Begin(Func<LaunchContext, SceneSetup> setUp, Action<Scene> loaded) =>
        GameStart.Begin(new LaunchOptions { Seed = 1 }, _data, _log, setUp, () => JsonFilePreferenceStore.Open(_data, _log), loaded);

    private sealed class CountingBuilder : ISceneBuilder
    {
        public int Builds { get; private set; }

        public void Build(Scene scene) => Builds++;
    }
}
