using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// One GET of the parameters, run off the main thread: the whole request within the timeout, the
/// body read as a stream and cut off past the size cap, redirects not followed (the address is the
/// one the settings checked), a 429 read as a wait. It touches nothing but its own locals and never
/// throws for the server's sake.
/// </summary>
internal sealed class RemoteConfigDownload(HttpClient client, RemoteConfigOptions options) : IDisposable
{
    public static RemoteConfigDownload Create(RemoteConfigOptions options)
    {
        var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = options.Timeout })
        {
            // The download's own deadline covers the body too; the client's would stop at the headers.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("penstroke/1.0");
        return new RemoteConfigDownload(client, options);
    }

    public void Dispose() => client.Dispose();

    public async Task<RemoteAnswer> GetAsync(Uri address, CancellationToken shutdown)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(shutdown);
        deadline.CancelAfter(options.Timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            return await ReadAsync(response, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
        {
            return RemoteAnswer.Failed($"no answer within {options.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (HttpRequestException error)
        {
            return RemoteAnswer.Failed($"the request failed ({error.Message})");
        }
        catch (IOException error)
        {
            return RemoteAnswer.Failed($"the answer broke off ({error.Message})");
        }
    }

    private async Task<RemoteAnswer> ReadAsync(HttpResponseMessage response, CancellationToken token)
    {
        var code = (int)response.StatusCode;
        if (response.StatusCode == HttpStatusCode.TooManyRequests) return RemoteAnswer.Throttled(ThrottleEnd(response.Headers.RetryAfter));
        if (code is >= 300 and < 400) return RemoteAnswer.Failed($"the server answered {code} (a redirect, which is not followed)");
        if (response.StatusCode != HttpStatusCode.OK) return RemoteAnswer.Failed($"the server answered {code} {response.ReasonPhrase}");

        var mediaType = response.Content.Headers.ContentType?.MediaType;
        if (mediaType is not null && !IsJsonOrPlainText(mediaType)) return RemoteAnswer.Failed($"the answer is {mediaType}, not JSON");
        if (response.Content.Headers.ContentLength > options.MaxAnswerBytes)
            return RemoteAnswer.Failed($"the answer says it is {response.Content.Headers.ContentLength} bytes, more than {options.MaxAnswerBytes}");

        if (await ReadCappedAsync(response.Content, token).ConfigureAwait(false) is not { } body) return RemoteAnswer.Failed($"the answer is longer than {options.MaxAnswerBytes} bytes");

        try
        {
            using var document = JsonText.Parse(body, RemoteParameters.DocumentOptions);
            var parameters = RemoteParameters.Read(document.RootElement, options, out var problem);
            return parameters is null ? RemoteAnswer.Failed(problem) : RemoteAnswer.Fetched(parameters);
        }
        catch (JsonException error)
        {
            return RemoteAnswer.Failed($"the answer is not JSON ({error.Message})");
        }
    }

    // Reads one byte past the cap, so an answer of exactly the cap is still taken.
    private async Task<ReadOnlyMemory<byte>?> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        var buffer = new byte[options.MaxAnswerBytes + 1];
        var total = 0;
        var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        await using (stream.ConfigureAwait(false))
        {
            while (total < buffer.Length)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(total), token).ConfigureAwait(false);
                if (read == 0) break;
                total += read;
            }
        }

        // Spelled out: in a conditional, null would turn into an empty buffer through the array conversion.
        if (total > options.MaxAnswerBytes) return null;
        return buffer.AsMemory(0, total);
    }

    private DateTime ThrottleEnd(RetryConditionHeaderValue? retryAfter)
    {
        var now = options.UtcNow();
        var wait = retryAfter switch
        {
            { Delta: { } delta } => delta,
            { Date: { } date } => date.UtcDateTime - now,
            _ => options.DefaultThrottle,
        };
        return now + TimeSpanClamp(wait, TimeSpan.Zero, options.MaxThrottle);
    }

    private static TimeSpan TimeSpanClamp(TimeSpan value, TimeSpan min, TimeSpan max) => value < min ? min : value > max ? max : value;

    private static bool IsJsonOrPlainText(string mediaType) =>
        mediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase)
        || mediaType.EndsWith("+json", StringComparison.OrdinalIgnoreCase)
        || mediaType.Equals("text/plain", StringComparison.OrdinalIgnoreCase);
}
