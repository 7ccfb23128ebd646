using Client.Net;
using Engine;
using Sandbox;
using Sandbox.Tcp;

namespace Client.Tests.Net.Links;

/// <summary>
/// Whether the traffic between a client and an in-process Sandbox has settled: what one side wrote,
/// the other has read and queued (the client for its next frame, the server for its handlers or the
/// world's next tick), a close on one side has been seen by the other, no connect is under way and no
/// account-service request the client awaits is on the wire. A request the Sandbox holds on purpose
/// (a scripted delay on its clock, an answer that never comes) is the servers' time, not the
/// network's, and is not waited for. The frames of a host wait for this before they run
/// (<see cref="Engine.HeadlessHost.WaitBeforeFrames"/>), so the sockets' wall-clock time never shows
/// on the host's clock.
/// </summary>
public sealed class SandboxTraffic
{
    readonly SandboxHost _sandbox;
    readonly Func<IEnumerable<ClientEnd>> _ends;
    int _fetches;
    int _downloads;

    /// <param name="ends">The client's ends of its connections, read fresh each time.</param>
    public SandboxTraffic(SandboxHost sandbox, Func<IEnumerable<ClientEnd>> ends)
    {
        _sandbox = sandbox;
        _ends = ends;
    }

    /// <summary>The client's two links, found through their components. Sockets already closed and read to
    /// their end when a link is first seen are an earlier client's (on a server now gone) and are left out.</summary>
    public static Func<IEnumerable<ClientEnd>> ClientLinks()
    {
        var earlier = new HashSet<LinkConnection>();
        var seen = new HashSet<SocketLink>();
        return () =>
        {
            foreach (var link in Links())
                if (seen.Add(link))
                    earlier.UnionWith(link.RecentConnections.Where(c => c.IsClosed && c.ReadEnded));
            return seen.SelectMany(l => l.RecentConnections).Where(c => !earlier.Contains(c)).Select(ClientEnd.Of).ToList();
        };
    }

    /// <summary>
    /// Keeps <paramref name="host"/>'s frames and the Sandbox in step: each frame waits for this traffic
    /// and for the engine's loads off the main thread, and after each frame the Sandbox's (stepped)
    /// clock follows the host's, running the world's ticks and the servers' timers that fell due.
    /// </summary>
    public void Drive(HeadlessHost host)
    {
        host.WaitForBackgroundWork();
        host.WaitBeforeFrames(Pending);
        var clock = _sandbox.Clock;
        var offset = clock.Now - Seconds(host.Time.RealTime);
        host.FrameDone += _ => clock.AdvanceTo(offset + Seconds(host.Time.RealTime));
    }

    /// <summary>Waits until nothing is pending, failing with what still was after <paramref name="limit"/> of wall-clock time
    /// (for drivers without a headless host: bare connections and a world the test steps).</summary>
    public void Settle(TimeSpan limit)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (Pending() is { } what)
        {
            if (wall.Elapsed >= limit) throw new TimeoutException($"Waited {limit.TotalSeconds:0} s of wall-clock time, still pending: {what}");
            if (wall.ElapsedMilliseconds < 2) spin.SpinOnce(sleep1Threshold: -1);
            else Thread.Sleep(1);
        }
    }

    // To the microsecond: the frames' sums of sixtieths do not land exactly on the ticks' tenths.
    static TimeSpan Seconds(double seconds) => TimeSpan.FromTicks((long)Math.Round(seconds * 1e6) * 10);

    static IEnumerable<SocketLink> Links()
    {
        if (NetworkManagerCSS.Instance is { } connect) yield return connect.DrainedLink;
        if (NetworkManager.Instance is { } game) yield return game.DrainedLink;
    }

    /// <summary>Counts the account-service fetches the client starts from now on as in flight until they end.</summary>
    public void WatchAccountFetches()
    {
        var fetch = AccountServiceRequest.Fetch;
        AccountServiceRequest.Fetch = (url, cancel) =>
        {
            Interlocked.Increment(ref _fetches);
            Task<string> task;
            try
            {
                task = fetch(url, cancel);
            }
            catch
            {
                Interlocked.Decrement(ref _fetches);
                throw;
            }
            task.ContinueWith(_ => Interlocked.Decrement(ref _fetches), CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            return task;
        };
    }

    /// <summary>A message handler for the client's own HTTP service: its requests count as in flight until
    /// their answers have been read and let go.</summary>
    public HttpMessageHandler CountingHandler() => new Counting(this, new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    });

    /// <summary>What has not settled yet, or null.</summary>
    public string? Pending()
    {
        List<string>? pending = null;
        void Add(string what) => (pending ??= []).Add(what);

        int fetches = Volatile.Read(ref _fetches), held = _sandbox.Account.HeldRequests;
        if (fetches > held) Add($"{fetches - held} account-service request(s) on the wire");
        if (Volatile.Read(ref _downloads) is > 0 and var downloads) Add($"{downloads} download(s) under way");

        foreach (var end in _ends())
        {
            if (end.Connecting)
            {
                Add($"{end.Name}: a connect under way");
                continue;
            }
            if (end.LocalPort == 0) continue;
            var server = end.RemotePort == _sandbox.ConnectPort ? (SandboxTcpServer)_sandbox.Connect
                : end.RemotePort == _sandbox.GamePort ? _sandbox.Game : null;
            if (server is null) continue;
            // The newest with the port: over a long run the system gives a port again, and an older
            // session of it, closed long ago, is another connection's.
            var session = server.Sessions.LastOrDefault(s => s.ClientPort == end.LocalPort);
            if (session is null)
            {
                Add($"{end.Name}: connected, not yet accepted by the {server.GetType().Name}");
                continue;
            }
            // In this order: a handled packet's answers are written before the packet counts as read.
            bool greeted = session.Greeted;
            long serverRead = session.BytesRead, serverWrote = session.BytesWritten;
            bool serverEnded = session.ReadEnded, serverOpen = session.IsOpen;
            if (!greeted) Add($"{end.Name}: the server has not greeted it yet");
            if (end.Queued > serverRead && !serverEnded) Add($"{end.Name}: {end.Queued - serverRead} byte(s) to the server");
            if (serverWrote > end.Read && !end.ReadEnded) Add($"{end.Name}: {serverWrote - end.Read} byte(s) to the client");
            if (end.Closed && !serverEnded) Add($"{end.Name}: closed, the server has not seen it yet");
            if (!serverOpen && !end.ReadEnded) Add($"{end.Name}: the server closed it, the client has not seen it yet");
        }
        return pending is null ? null : "traffic: " + string.Join(", ", pending);
    }

    /// <summary>One client end of a connection, as its counters stood when read.</summary>
    public readonly record struct ClientEnd(string Name, bool Connecting, int LocalPort, int RemotePort, long Queued, long Read,
        bool Closed, bool ReadEnded)
    {
        internal static ClientEnd Of(LinkConnection c) =>
            new($"socket :{c.LocalPort}->:{c.RemotePort}", c.IsConnecting, c.LocalPort, c.RemotePort, c.BytesQueued, c.BytesRead, c.IsClosed, c.ReadEnded);
    }

    sealed class Counting(SandboxTraffic traffic, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref traffic._downloads);
            HttpResponseMessage response;
            try
            {
                response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            catch
            {
                Interlocked.Decrement(ref traffic._downloads);
                throw;
            }
            response.Content = new CountedContent(response.Content, () => Interlocked.Decrement(ref traffic._downloads));
            return response;
        }
    }

    // The answer's disposal (its reader is done with it) ends the request's time in flight, once.
    sealed class CountedContent : HttpContent
    {
        readonly HttpContent _inner;
        Action? _done;

        public CountedContent(HttpContent inner, Action done)
        {
            _inner = inner;
            _done = done;
            foreach (var header in inner.Headers) Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        void Done() => Interlocked.Exchange(ref _done, null)?.Invoke();

        protected override Task<Stream> CreateContentReadStreamAsync() => _inner.ReadAsStreamAsync();

        protected override async Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            try
            {
                await _inner.CopyToAsync(stream).ConfigureAwait(false);
            }
            finally
            {
                Done();
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = _inner.Headers.ContentLength ?? -1;
            return length >= 0;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                _inner.Dispose();
                Done();
            }
            base.Dispose(disposing);
        }
    }
}
