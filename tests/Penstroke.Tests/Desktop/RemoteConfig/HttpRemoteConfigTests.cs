using System.Net;
using System.Text;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

public class HttpRemoteConfigTests
{
    /// <summary>
    /// Level 1 is the fallback. Answers in these tests mostly carry 2, so reading 1 means that no
    /// fetched value is in force.
    /// </summary>
    private static readonly Dictionary<string, RemoteConfigValue> Defaults = new() { ["change_level"] = RemoteConfigValue.Of(1) };

    [Fact]
    public void A_good_answer_is_fetched_off_the_main_thread_applied_on_it_and_kept_for_the_next_start()
    {
        using var rig = new RemoteConfigRig();
        // Starts with no permits, so the server cannot answer before Release and the fetch is
        // certain to be under way during the first checks.
        using var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async (context, token) =>
        {
            await gate.WaitAsync(token);
            await LoopbackServer.WriteAsync(context.Response, """{"change_level": 2, "Change": "spring set"}""", token: token);
        });
        var service = rig.Start(server);
        service.SetDefaults(Defaults);

        // The call returns while the server still holds the request.
        var fetch = service.FetchAsync(TimeSpan.Zero);
        Assert.False(fetch.IsCompleted);
        Assert.Equal(RemoteFetchStatus.Pending, service.Info.LastFetchStatus);
        gate.Release();
        // Waits until the background work has queued its result. The fetch must still be
        // incomplete then, because running the queue is what completes it.
        SpinWait.SpinUntil(() => rig.Dispatcher.PendingCount > 0, TimeSpan.FromSeconds(5));
        Assert.False(fetch.IsCompleted);
        rig.RunUntilEnded(fetch);

        Assert.True(fetch.IsCompletedSuccessfully);
        // The fetch time comes from the rig's clock, and DateTime.MinValue as the last value means
        // no throttling.
        Assert.Equal(new RemoteConfigInfo(RemoteFetchStatus.Success, RemoteFetchFailureReason.None, rig.UtcNow, DateTime.MinValue), service.Info);
        // A successful fetch alone changes no value; the default holds until Activate.
        Assert.Equal("1", RemoteConfigRig.LevelSet(service));
        Assert.True(service.Activate());
        // The second call finds nothing newly fetched, so it returns false.
        Assert.False(service.Activate());
        Assert.Equal(2, service.GetValue("change_level").LongValue);
        Assert.Equal("spring set", service.GetValue("Change").StringValue);

        // Ends the first run before another service opens the same state file.
        service.Dispose();
        // No fetch is made on this service, so the 2 it returns can come from nowhere but the
        // file.
        var nextStart = rig.Start("https://penstroke.example/config.json");
        Assert.Equal(2, nextStart.GetValue("change_level").LongValue);
        Assert.Equal(rig.UtcNow, nextStart.Info.FetchTime);
        Assert.Contains("\"change_level\": 2", File.ReadAllText(rig.StateFile));
    }

    public static TheoryData<string, Func<HttpListenerContext, CancellationToken, Task>, string> HostileAnswers => new()
    {
        { "an HTML page", Answer("<html><body>Welcome</body></html>", 200, "text/html"), "text/html, not JSON" },
        { "HTML sent as text", Answer("<html>oops</html>", 200, "text/plain"), "not JSON" },
        { "a server error", Answer("""{"change_level": 2}""", 500), "answered 500" },
        { "a body declared huge", async (c, t) => { c.Response.ContentLength64 = 50_000_000; await c.Response.OutputStream.WriteAsync(new byte[1024], t); }, "more than 65536" },
        { "a huge body", async (c, t) => { c.Response.SendChunked = true; for (var i = 0; i < 256; i++) await c.Response.OutputStream.WriteAsync(Encoding.ASCII.GetBytes(new string(' ', 4096)), t); }, "longer than 65536" },
        { "no answer in time", async (_, t) => await Task.Delay(TimeSpan.FromSeconds(30), t), "no answer within 0.3 s" },
        { "a body that stalls", async (c, t) => { c.Response.SendChunked = true; await c.Response.OutputStream.WriteAsync("{\"change_level\""u8.ToArray(), t); await c.Response.OutputStream.FlushAsync(t); await Task.Delay(TimeSpan.FromSeconds(30), t); }, "no answer within 0.3 s" },
        { "an array", Answer("[2]"), "expected a JSON object" },
        { "a true/false value", Answer("""{"change_level": true}"""), "\"change_level\" must be a text or a whole number" },
        { "null", Answer("""{"change_level": null, "Change": "x"}"""), "\"change_level\" must be a text or a whole number" },
        { "a nested object", Answer("""{"change_level": {"value": 2}}"""), "must be a text or a whole number, not an object" },
        { "a fraction", Answer("""{"change_level": 2.5}"""), "whole number from 0 to 1000000" },
        { "a negative number", Answer("""{"change_level": -2}"""), "whole number from 0 to 1000000" },
        { "a huge number", Answer("""{"change_level": 99999999999999999999}"""), "whole number from 0 to 1000000" },
        { "a large number", Answer("""{"change_level": 2147483649}"""), "whole number from 0 to 1000000" },
        { "a name given twice", Answer("""{"change_level": 1, "change_level": 2}"""), "given twice" },
        { "deep nesting", Answer(new string('[', 100) + new string(']', 100)), "not JSON" },
        { "a lone surrogate in a name", Answer("""{"\ud800": 1, "change_level": 2}"""), "the key \"\\ud800\" is not valid Unicode text" },
        { "a lone surrogate in a text", Answer("""{"change_level": 2, "Change": "\udc00"}"""), "the text \"\\udc00\" is not valid Unicode text" },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_answer_fails_the_fetch_with_its_reason_and_changes_nothing(string answer, Func<HttpListenerContext, CancellationToken, Task> handle, string reason)
    {
        using var rig = new RemoteConfigRig();
        using var server = new LoopbackServer(handle);
        // Three levels tell the sources apart: 1 is the default, 2 stands in several of the bad
        // answers, and 3 was kept from before. Reading 3 at the end means nothing was touched.
        KeepFromEarlierRun(rig, changeLevel: 3);
        var earlierFetch = rig.UtcNow;
        // Moves the clock on, so a fetch time wrongly renewed by the failure would differ from the
        // earlier one.
        rig.UtcNow = rig.UtcNow.AddHours(1);
        // Short enough that the rows which never finish end quickly; the figure also appears in
        // their expected reason.
        var service = rig.Start(server, rig.Options with { Timeout = TimeSpan.FromSeconds(0.3) });
        service.SetDefaults(Defaults);
        var before = File.ReadAllText(rig.StateFile);

        var fetch = rig.Fetch(service);

        Assert.True(fetch.IsFaulted, answer);
        // Task.Exception wraps the failure in an AggregateException, so the message is on the
        // inner one.
        Assert.Contains(reason, fetch.Exception!.InnerException!.Message, StringComparison.Ordinal);
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains(reason, StringComparison.Ordinal));
        Assert.False(service.Activate());
        Assert.Equal("3", RemoteConfigRig.LevelSet(service));
        Assert.Equal(earlierFetch, service.Info.FetchTime);
        service.Dispose();
        // Compared after Dispose, so a write made while closing would be noticed too.
        Assert.Equal(before, File.ReadAllText(rig.StateFile));
    }

    [Fact]
    public void A_redirect_is_not_followed()
    {
        using var rig = new RemoteConfigRig();
        using var elsewhere = LoopbackServer.Answering("""{"change_level": 2}""");
        using var server = new LoopbackServer((context, _) =>
        {
            context.Response.StatusCode = 302;
            // Swaps the host name and keeps the port, so the redirect points to a host other than
            // the one that was asked.
            context.Response.RedirectLocation = elsewhere.Address.AbsoluteUri.Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
            return Task.CompletedTask;
        });
        var service = rig.Start(server);

        var fetch = rig.Fetch(service);

        Assert.True(fetch.IsFaulted);
        Assert.Contains("302 (a redirect, which is not followed)", fetch.Exception!.InnerException!.Message);
        Assert.Equal(0, elsewhere.RequestCount);
    }

    /// <summary>
    /// Pairs a Retry-After header with the wait in seconds it must lead to. A date is measured from
    /// the rig's clock, which starts at 09:00 UTC on that day, so 10:00 gives 3600. A missing or
    /// unreadable header gives 300, a huge one is cut to a day (86400), and a date in the past
    /// gives no wait.
    /// </summary>
    public static TheoryData<string?, double> RetryAfters => new()
    {
        { "120", 120 },
        { "Sun, 01 Mar 2026 10:00:00 GMT", 3600 },
        { null, 300 },
        { "soon", 300 },
        { "999999999", 86400 },
        { "Thu, 01 Jan 2026 00:00:00 GMT", 0 },
    };

    [Theory]
    [MemberData(nameof(RetryAfters))]
    public void A_429_completes_the_fetch_as_throttled_until_its_Retry_After(string? retryAfter, double waitSeconds)
    {
        using var rig = new RemoteConfigRig();
        using var server = new LoopbackServer((context, _) =>
        {
            context.Response.StatusCode = 429;
            if (retryAfter is not null) context.Response.AddHeader("Retry-After", retryAfter);
            return Task.CompletedTask;
        });
        var service = rig.Start(server);

        var fetch = rig.Fetch(service);

        // Being throttled does not fault the task. A caller has to look at Info to learn that
        // nothing was fetched.
        Assert.True(fetch.IsCompletedSuccessfully);
        var until = rig.UtcNow.AddSeconds(waitSeconds);
        Assert.Equal(new RemoteConfigInfo(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Throttled, DateTime.MinValue, until), service.Info);
    }

    [Fact]
    public void While_throttled_no_request_is_made_even_at_the_next_start()
    {
        using var rig = new RemoteConfigRig();
        // Written by the test and read on the server's side, hence the Volatile calls around it.
        var throttle = true;
        using var server = new LoopbackServer(async (context, token) =>
        {
            if (Volatile.Read(ref throttle))
            {
                context.Response.StatusCode = 429;
                context.Response.AddHeader("Retry-After", "600");
                return;
            }
            await LoopbackServer.WriteAsync(context.Response, """{"change_level": 2}""", token: token);
        });
        var first = rig.Start(server);
        rig.Fetch(first);
        first.Dispose();
        Volatile.Write(ref throttle, false);

        // A new service, so the end of the throttling must have come through the state file.
        var nextStart = rig.Start(server);
        // Nine of the ten minutes (600 seconds) have passed. The server would answer by now, so
        // the unchanged request count shows that the service itself held back.
        rig.UtcNow = rig.UtcNow.AddMinutes(9);
        var fetch = rig.Fetch(nextStart);
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(RemoteFetchFailureReason.Throttled, nextStart.Info.LastFetchFailureReason);
        Assert.Equal(1, server.RequestCount);

        // Eleven minutes in all, one past the limit, so the request goes out.
        rig.UtcNow = rig.UtcNow.AddMinutes(2);
        rig.Fetch(nextStart);
        Assert.Equal(RemoteFetchStatus.Success, nextStart.Info.LastFetchStatus);
        Assert.Equal(2, server.RequestCount);
    }

    [Fact]
    public void A_young_enough_fetch_answers_from_the_cache_and_a_zero_expiration_asks_the_server()
    {
        using var rig = new RemoteConfigRig();
        using var server = LoopbackServer.Answering("""{"change_level": 2}""");
        var service = rig.Start(server);
        rig.Fetch(service);
        var firstFetch = service.Info.FetchTime;

        rig.UtcNow = rig.UtcNow.AddMinutes(30);
        // The last fetch is 30 minutes old and up to an hour is accepted, so no request is made.
        // The status is Success, but the fetch time stays that of the real fetch.
        var cached = rig.Fetch(service, TimeSpan.FromHours(1));
        Assert.True(cached.IsCompletedSuccessfully);
        Assert.Equal((RemoteFetchStatus.Success, firstFetch), (service.Info.LastFetchStatus, service.Info.FetchTime));
        Assert.Equal(1, server.RequestCount);

        rig.Fetch(service, TimeSpan.Zero);
        Assert.Equal(2, server.RequestCount);
        Assert.Equal(rig.UtcNow, service.Info.FetchTime);
    }

    [Fact]
    public void A_fetch_asked_for_while_one_is_under_way_shares_it()
    {
        using var rig = new RemoteConfigRig();
        using var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(async (context, token) =>
        {
            await gate.WaitAsync(token);
            await LoopbackServer.WriteAsync(context.Response, "{}", token: token);
        });
        var service = rig.Start(server);

        var first = service.FetchAsync(TimeSpan.Zero);
        // Even with a zero expiration, which would otherwise ask the server again, the caller gets
        // the very task already running.
        Assert.Same(first, service.FetchAsync(TimeSpan.Zero));
        gate.Release();
        rig.RunUntilEnded(first);
        Assert.Equal(1, server.RequestCount);
    }

    /// <summary>
    /// The file is held to strict rules: besides broken JSON, a value out of range, an unknown
    /// top-level name or a root that is no object makes the whole file count as damaged.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"active": {"change_level": -1}}""")]
    [InlineData("""{"active": {}, "surprise": 1}""")]
    [InlineData("""[1, 2]""")]
    public void A_damaged_file_is_set_aside_and_the_run_starts_without_it(string content)
    {
        using var rig = new RemoteConfigRig();
        // Put in place before Start, because the state is read when the service starts.
        File.WriteAllText(rig.StateFile, content);
        using var server = LoopbackServer.Answering("""{"change_level": 2}""");

        var service = rig.Start(server);
        service.SetDefaults(Defaults);

        Assert.Equal("1", RemoteConfigRig.LevelSet(service));
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("remote-config.json is damaged", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetFiles(rig.DataDirectory, "remote-config.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // After the damage, a normal fetch, activation and close must write a good file again,
        // which the last line proves with a fresh start.
        rig.Fetch(service);
        service.Activate();
        service.Dispose();
        Assert.Equal(2, rig.Start(server).GetValue("change_level").LongValue);
    }

    [Fact]
    public void A_file_the_disk_refuses_is_reported_and_the_values_stay_in_memory()
    {
        using var rig = new RemoteConfigRig();
        using var server = LoopbackServer.Answering("""{"change_level": 2}""");
        var service = rig.Start(server);

        // A file where the data folder was makes every write fail, even for root.
        using (rig.FolderReplacedByFile())
        {
            rig.Fetch(service);
            service.Activate();
            service.Dispose();
            rig.Dispatcher.RunPending();
        }

        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Line.Contains("could not be written", StringComparison.Ordinal));
        Assert.Equal(2, service.GetValue("change_level").LongValue);
        Assert.False(File.Exists(rig.StateFile));
    }

    [Fact]
    public async Task Without_a_usable_address_or_a_network_a_fetch_fails_at_once_without_a_request()
    {
        using var rig = new RemoteConfigRig();
        // The cast picks the overload that takes an address; a bare null would not say which Start
        // is meant.
        var unconfigured = rig.Start((string?)null);
        Assert.Equal(RemoteConfigDependencyStatus.UnavailableNoAddress, await unconfigured.CheckAndFixDependenciesAsync());
        var fetch = unconfigured.FetchAsync(TimeSpan.Zero);
        // Already faulted when the call returns, with no need to run the dispatcher.
        Assert.True(fetch.IsFaulted);
        Assert.Equal(RemoteFetchFailureReason.Invalid, unconfigured.Info.LastFetchFailureReason);

        var offline = rig.Start("https://penstroke.example/config.json", online: false);
        // Lacking a network is not a dependency problem: the status stays Available, and the fetch
        // reports Error where a missing address reports Invalid.
        Assert.Equal(RemoteConfigDependencyStatus.Available, await offline.CheckAndFixDependenciesAsync());
        Assert.Contains("network is unreachable", offline.FetchAsync(TimeSpan.Zero).Exception!.InnerException!.Message);
        Assert.Equal(RemoteFetchFailureReason.Error, offline.Info.LastFetchFailureReason);
    }

    /// <summary>
    /// Builds a handler that sends one fixed answer; nothing is sent until a request arrives.
    /// </summary>
    private static Func<HttpListenerContext, CancellationToken, Task> Answer(string body, int status = 200, string contentType = "application/json") =>
        (context, token) => LoopbackServer.WriteAsync(context.Response, body, status, contentType, token);

    // A value fetched and activated by an earlier run, which a hostile answer must leave alone.
    private static void KeepFromEarlierRun(RemoteConfigRig rig, long changeLevel)
    {
        using var good = LoopbackServer.Answering($$"""{"change_level": {{changeLevel}}}""");
        var earlier = rig.Start(good);
        // The order matters: the fetch brings the value in, Activate makes it the current one, and
        // Dispose ends that run before the test starts its own service on the same file.
        rig.Fetch(earlier);
        earlier.Activate();
        earlier.Dispose();
    }
}
