/*
 * Exercises the hand-over of links from a later program start to one already running, across a
 * socket file in a temp folder named per test instance. Listen claims the socket and passes links
 * to a callback, and TrySend delivers to whoever listens there. Delivery may finish after TrySend
 * returns, so the tests gather links in a concurrent queue and poll it through WaitFor before
 * comparing.
 */
using System.Collections.Concurrent;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class LinkHandOverTests : IDisposable
{
    /// <summary>
    /// The folder is not created here, so Listen must cope with a missing one.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "hand-" + Guid.NewGuid().ToString("N")[..8]);

    string SocketPath => Path.Combine(_folder, LinkHandOver.FileName);

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static void WaitFor(Func<bool> condition)
    {
        // The deadline turns a lost link into a failed assertion instead of a hang.
        var until = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < until, "the hand-over did not arrive");
            Thread.Yield();
        }
    }

    [Fact]
    public void A_later_start_hands_its_links_to_the_running_program_and_only_one_program_listens()
    {
        var received = new ConcurrentQueue<string>();
        using var running = LinkHandOver.Listen(SocketPath, received.Enqueue);
        Assert.NotNull(running);
        // The socket is the user's alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SocketPath));
        // Null means the place is taken, which tells a second start to send its links instead.
        Assert.Null(LinkHandOver.Listen(SocketPath, _ => { }));

        Assert.True(LinkHandOver.TrySend(SocketPath, ["game://login?a=1", "game://shop\nrm -rf"]));

        WaitFor(() => received.Count == 2);
        // A line break cannot split one link into two.
        Assert.Equal(["game://login?a=1", "game://shop rm -rf"], received.ToArray());
    }

    [Fact]
    public void Without_a_running_program_the_start_goes_on_and_a_leftover_socket_is_replaced()
    {
        Assert.False(LinkHandOver.TrySend(SocketPath, ["game://x"]));

        var first = LinkHandOver.Listen(SocketPath, _ => { });
        Assert.NotNull(first);
        // A program that died leaves its file: the next one takes the place over.
        first!.Dispose();
        // Puts a plain file where the socket was, so Listen has to replace it rather than fail on
        // an occupied path.
        File.WriteAllText(SocketPath, "");
        var received = new ConcurrentQueue<string>();
        using var second = LinkHandOver.Listen(SocketPath, received.Enqueue);
        Assert.NotNull(second);
        Assert.True(LinkHandOver.TrySend(SocketPath, ["game://y"]));
        WaitFor(() => received.Count == 1);
    }
}
