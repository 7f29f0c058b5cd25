/*
 * Serves one fixed JSON answer to every request from a background task that starts in the
 * constructor and runs until Dispose closes the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Penstroke.Soak;

/// <summary>A loopback server answering the remote-configuration fetch, so the folder holds remote-config.json too.</summary>
internal sealed class RemoteConfigServer : IDisposable
{
    private static readonly byte[] Answer = Encoding.UTF8.GetBytes("""{"change_level": 1, "Change": "kill soak"}""");

    private readonly HttpListener _listener = new();
    private readonly Task _serving;

    public RemoteConfigServer()
    {
        Url = $"http://127.0.0.1:{FreePort()}/config";
        _listener.Prefixes.Add(Url[..(Url.LastIndexOf('/') + 1)]);
        _listener.Start();
        _serving = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which ends the loop; the task is then
        // given up to five seconds to finish.
        _listener.Close();
        _serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(Answer);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose; the probe is released on return so that the listener can
        // bind the number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
