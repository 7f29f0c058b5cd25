using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class RemoteConfigFetcherTests
{
    private static readonly string[] FetchLines =
        ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!", "Fetch encountered an error.", "Fetch canceled."];

    [Theory]
    [InlineData(2, "Levelc/Level1", true)]
    [InlineData(3, "Levels/Level1", false)]
    [InlineData(1, "Levels/Level1", false)]
    public void A_fetch_that_lands_during_loading_decides_the_first_level(long remote, string firstTemplate, bool alternativeEvents)
    {
        var game = GameHarness.Create();
        StartFetch(game);
        Assert.Equal(["CheckAndFixDependenciesAsync()", "SetDefaults(change_level=1)", "FetchAsync(0)"], game.RemoteConfig.Calls);

        game.RemoteConfig.FinishFetch(Parameters(remote));
        // The continuation waits for the next frame's dispatch.
        Assert.DoesNotContain("Fetch completed successfully!", game.Log.Lines);
        game.Host.Step();
        game.Host.Step();
        Assert.Equal(
            ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time 2026-01-01T12:00:00Z)."],
            game.Log.Lines.Where(IsFetcherLine));
        Assert.Equal(1, game.RemoteConfig.CallCount("Activate"));
        Assert.Equal((int)remote, game.Preferences.GetInt(GamePreferences.LevelSetSwitchKey));

        game.WaitOutLoading();
        Assert.Equal(firstTemplate, game.Checker.GameObject.Name);
        Assert.Equal(alternativeEvents, game.Analytics.EventNames.Contains("C_LEVEL_1_LOADED"));
    }

    [Fact]
    public void A_fetch_that_lands_after_the_first_level_changes_only_the_levels_after_it()
    {
        var game = GameHarness.Create();
        game.WaitOutLoading();
        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);

        game.RemoteConfig.FinishFetch(Parameters(2));
        game.Host.StepFrames(2);
        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);

        Advance(game);
        Assert.Equal("Levelc/Level2", game.Checker.GameObject.Name);
        Assert.Contains("C_LEVEL_2_LOADED", game.Analytics.EventNames);
        Assert.Equal(["Levels: playing the standard set (assets/Levels)", "Levels: playing the alternative set (assets/Levelc)"],
            game.Log.Lines.Where(l => l.StartsWith("Levels:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_decided_switch_is_never_fetched_again_and_keeps_its_value()
    {
        var game = GameHarness.Create(GameHarness.SeededStore(1, change3: 2));
        game.Host.StepFrames(3);

        Assert.Equal(["CheckAndFixDependenciesAsync()"], game.RemoteConfig.Calls);
        Assert.DoesNotContain(game.Log.Lines, IsFetcherLine);
        Assert.False(game.Fetcher.isfethced);

        game.WaitOutLoading();
        Assert.Equal(2, game.Preferences.GetInt(GamePreferences.LevelSetSwitchKey));
        Assert.Equal("Levelc/Level1", game.Checker.GameObject.Name);
    }

    [Fact]
    public void A_failed_dependency_check_logs_an_error_keeps_the_standard_set_and_is_checked_again_next_start()
    {
        var store = GameHarness.SeededStore(1);
        var game = GameHarness.Create(store);
        game.RemoteConfig.DependencyStatus = RemoteConfigDependencyStatus.UnavailableNotHttps;
        game.Host.StepFrames(3);

        var error = Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.EndsWith(": UnavailableNotHttps", error.Line);
        Assert.Equal(["CheckAndFixDependenciesAsync()"], game.RemoteConfig.Calls);
        game.WaitOutLoading();
        Assert.False(store.HasKey(GamePreferences.LevelSetSwitchKey));
        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);

        var nextStart = GameHarness.Create(store);
        StartFetch(nextStart);
        Assert.Equal(1, nextStart.RemoteConfig.CallCount("FetchAsync"));
    }

    public static TheoryData<string, string[]> Endings => new()
    {
        { "throttled", ["Fetch completed successfully!", "Fetch throttled until 2026-01-01T13:00:00Z"] },
        { "error", ["Fetch encountered an error.", "Fetch failed for unknown reason"] },
        { "invalid", ["Fetch encountered an error."] },
        { "cancelled", ["Fetch canceled.", "Fetch failed for unknown reason"] },
    };

    private static readonly DateTime ThrottleEnd = new(2026, 1, 1, 13, 0, 0, DateTimeKind.Utc);

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_fetch_that_does_not_succeed_logs_how_it_ended_and_leaves_the_switch_undecided(string ending, string[] lines)
    {
        var game = GameHarness.Create();
        StartFetch(game);
        var fake = game.RemoteConfig;
        switch (ending)
        {
            case "throttled": fake.ThrottleFetch(ThrottleEnd); break;
            case "error": fake.FailFetch(); break;
            case "invalid": fake.FailFetch(RemoteFetchFailureReason.Invalid); break;
            default: fake.CancelFetch(); break;
        }

        game.WaitOutLoading();
        Assert.Equal(lines, game.Log.Lines.SkipWhile(l => l != "Fetching data...").Skip(1).Where(IsFetcherLine));
        Assert.False(game.Fetcher.isfethced);
        Assert.Equal(0, fake.CallCount("Activate"));
        Assert.False(game.Preferences.HasKey(GamePreferences.LevelSetSwitchKey));
        Assert.Equal("Levels/Level1", game.Checker.GameObject.Name);
        // Nothing is retried within the run; the next start fetches again.
        Assert.Equal(1, fake.CallCount("FetchAsync"));

        var nextStart = GameHarness.Create(game.Preferences);
        StartFetch(nextStart);
        Assert.Equal(1, nextStart.RemoteConfig.CallCount("FetchAsync"));
    }

    [Fact]
    public void The_space_key_logs_the_stored_switch_as_a_warning()
    {
        var game = GameHarness.Create();
        StartFetch(game);
        game.Host.PressKey(Key.Space);
        game.Host.Step();
        game.RemoteConfig.FinishFetch(Parameters(2));
        game.Host.StepFrames(2);
        game.Host.PressKey(Key.Space);
        game.Host.Step();

        Assert.Equal(
            ["Remote config: stored level-set switch \"Change3\" is not stored yet", "Remote config: stored level-set switch \"Change3\" is 2"],
            game.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Line));
    }

    [Fact]
    public void The_copy_holds_Change3_on_the_remote_value_every_frame_without_marking_the_store_changed()
    {
        var game = GameHarness.Create();
        StartFetch(game);
        game.RemoteConfig.FinishFetch(Parameters(2));
        game.Host.StepFrames(2);
        game.Preferences.Save();

        game.Host.StepFrames(30);
        Assert.False(game.Preferences.HasUnsavedChanges);

        game.Preferences.SetInt(GamePreferences.LevelSetSwitchKey, 5);
        game.Host.Step();
        Assert.Equal(2, game.Preferences.GetInt(GamePreferences.LevelSetSwitchKey));
    }

    [Fact]
    public void A_fetch_that_ends_after_a_reload_reaches_only_the_new_fetcher()
    {
        var game = GameHarness.Create();
        StartFetch(game);
        var destroyed = game.Fetcher;
        game.Manager.ResetLevel();
        game.Host.StepFrames(3);
        var current = game.Fetcher;
        Assert.NotSame(destroyed, current);
        // The new fetcher's fetch joins the one still under way.
        Assert.Equal(2, game.RemoteConfig.CallCount("FetchAsync"));

        game.RemoteConfig.FinishFetch(Parameters(2));
        game.Host.StepFrames(2);

        Assert.Single(game.Log.Lines, l => l == "Fetch completed successfully!");
        Assert.Equal(1, game.RemoteConfig.CallCount("Activate"));
        Assert.False(destroyed.isfethced);
        Assert.True(current.isfethced);
        Assert.Equal(2, game.Preferences.GetInt(GamePreferences.LevelSetSwitchKey));
    }

    [Fact]
    public void The_D_key_logs_the_remote_message()
    {
        var game = GameHarness.Create();
        StartFetch(game);
        game.RemoteConfig.FinishFetch(new Dictionary<string, RemoteConfigValue> { ["Change"] = RemoteConfigValue.Of("set B for spring") });
        game.Host.StepFrames(2);

        game.Host.PressKey(RemoteConfigFetcher.ShowDataKey);
        game.Host.Step();
        Assert.Equal("Remote config: the message \"Change\" reads \"set B for spring\"", Assert.Single(game.Log.Lines, l => l.Contains("the message", StringComparison.Ordinal)));
    }

    internal static Dictionary<string, RemoteConfigValue> Parameters(long levelSet) =>
        new() { [RemoteConfigFetcher.LevelSetParameter] = RemoteConfigValue.Of(levelSet) };

    private static bool IsFetcherLine(string line) =>
        FetchLines.Contains(line) || line.StartsWith("Remote data loaded", StringComparison.Ordinal) || line.StartsWith("Fetch", StringComparison.Ordinal);

    // The start asks for the check; its answer, and so the fetch, comes a frame later.
    private static void StartFetch(GameHarness game) => game.Host.StepFrames(2);

    private static void Advance(GameHarness game)
    {
        game.Solve();
        game.Host.StepSeconds(1);
        game.Host.Click(game.Manager.buttonNextLevel.GetComponent<Image>()!);
    }
}
