/*
 * Puts a ContentServer behind a real HTTP listener. Start binds a port and constructs the host,
 * whose accept loop hands each request to its own task, so a slow answer doesn't hold up the next.
 * Each answer comes from Server.Resolve and is written out here, including scripted cuts. Dispose
 * ends the loop by closing the listener under it.
 */
using System.Net;
using System.Net.Sockets;

namespace Sandbox.Content;

/// <summary>
/// A standalone HTTP host for a <see cref="ContentServer"/> on a free loopback port, for tests and for
/// trying the client without the full Sandbox. It only listens on 127.0.0.1.
/// </summary>
public sealed class LoopbackContentHost : IDisposable
{
    readonly HttpListener _listener;
    readonly CancellationTokenSource _stop = new();
    readonly Task _loop;

    LoopbackContentHost(ContentServer server, HttpListener listener, int port)
    {
        Server = server;
        _listener = listener;
        Port = port;
        // Started last because the loop uses _listener at once; the listener must already be
        // started.
        _loop = Task.Run(AcceptLoop);
    }

    public ContentServer Server { get; }

    public int Port { get; }

    /// <summary>The base address of the update answer: a bundle's address is this plus its name.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}{Server.Prefix}";

    public static LoopbackContentHost Start(ContentServer server)
    {
        // The port can be taken between the probe and the bind, so attempts 0 to 4 retry with a
        // new port; a sixth failure reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            var port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return new LoopbackContentHost(server, listener, port);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    static int FreePort()
    {
        // Port 0 makes the system choose; disposing the probe on return frees the port for the
        // listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is the loop's normal
                // way out.
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var answer = context.Request.HttpMethod == "GET"
                ? Server.Resolve(context.Request.Url!.AbsolutePath)
                : ContentResponse.Status(405);
            response.StatusCode = answer.StatusCode;
            response.ContentType = "application/octet-stream";
            response.ContentLength64 = answer.ContentLength;
            // For a 1000-byte file cut at 500, the header still announces 1000. The flush pushes
            // the half out before Abort drops the connection.
            if (answer.CutAfter is { } cut)
            {
                await response.OutputStream.WriteAsync(answer.Body.AsMemory(0, cut)).ConfigureAwait(false);
                await response.OutputStream.FlushAsync().ConfigureAwait(false);
                response.Abort();
                return;
            }
            await answer.WriteBodyAsync(response.OutputStream, _stop.Token).ConfigureAwait(false);
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
        {
            response.Abort();
        }
    }

    public void Dispose()
    {
        // Cancelling stops filler writes in progress, but GetContextAsync takes no token, so only
        // Close wakes the loop. Answers still running are not waited for.
        _stop.Cancel();
        _listener.Close();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
    }
}
