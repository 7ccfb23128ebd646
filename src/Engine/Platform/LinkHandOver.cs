using System.Net.Sockets;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// Hands links from a second start of the program to the one already running. The desktop's URL
/// handler starts the program again for every link; that start sends its links over a local socket in
/// the user's data folder and quits, and the running program delivers them as if they came on its
/// command line. Only the socket's owner can reach it (the file is the user's alone), and whatever
/// arrives is a link candidate only: <see cref="DeepLinks.Activate"/> still checks it.
/// </summary>
public sealed class LinkHandOver : IDisposable
{
    public const string FileName = "links.sock";

    // A few links per start, each no longer than a link may be at all.
    const int MaxLinks = 16;
    const int MaxLineBytes = 8192 * 4;
    static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(2);

    readonly Socket _socket;
    readonly string _path;
    readonly CancellationTokenSource _stop = new();

    LinkHandOver(Socket socket, string path, Action<string> received)
    {
        _socket = socket;
        _path = path;
        _ = Task.Run(() => AcceptLoop(received));
    }

    /// <summary>Where the running program of these folders listens.</summary>
    public static string PathFor(AppFolders folders) => Path.Combine(folders.Data, FileName);

    /// <summary>Sends the links to the program listening at <paramref name="path"/>; false when none listens.</summary>
    public static bool TrySend(string path, IEnumerable<string> links)
    {
        if (!OperatingSystem.IsWindows() && !File.Exists(path)) return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            using var timeout = new CancellationTokenSource(SendTimeout);
            socket.ConnectAsync(new UnixDomainSocketEndPoint(path), timeout.Token).AsTask().GetAwaiter().GetResult();
            var text = string.Concat(links.Take(MaxLinks).Select(l => l.Replace('\n', ' ').Replace('\r', ' ') + "\n"));
            socket.Send(Encoding.UTF8.GetBytes(text));
            socket.Shutdown(SocketShutdown.Send);
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Listens for links from later starts; each is passed to <paramref name="received"/> on a pool
    /// thread. Null when another program already listens there or the socket cannot be made.
    /// </summary>
    public static LinkHandOver? Listen(string path, Action<string> received)
    {
        try
        {
            if (File.Exists(path))
            {
                // A live listener answers; a file left by a program that ended does not.
                if (TrySend(path, [])) return null;
                File.Delete(path);
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Bind(new UnixDomainSocketEndPoint(path));
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                socket.Listen(4);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
            return new LinkHandOver(socket, path, received);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning("Links from later starts cannot be received", e);
            return null;
        }
    }

    async Task AcceptLoop(Action<string> received)
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await _socket.AcceptAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            using (client)
            {
                try
                {
                    foreach (var link in await ReadLinks(client).ConfigureAwait(false)) received(link);
                }
                catch (Exception e) when (e is SocketException or IOException or OperationCanceledException)
                {
                    Log.Warning("A link hand-over broke off", e);
                }
            }
        }
    }

    async Task<List<string>> ReadLinks(Socket client)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        timeout.CancelAfter(SendTimeout);
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int read;
        while ((read = await client.ReceiveAsync(buffer, SocketFlags.None, timeout.Token).ConfigureAwait(false)) > 0)
        {
            bytes.AddRange(buffer.AsSpan(0, read));
            // More than the links a start can send is not a start of this program.
            if (bytes.Count > MaxLinks * MaxLineBytes) return [];
        }
        return Encoding.UTF8.GetString(bytes.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(MaxLinks).ToList();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (IOException)
        {
        }
    }
}
