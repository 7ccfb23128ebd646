/*
 * Exercises the client's socket link over real loopback sockets, and its receive queue without
 * sockets. A LinkHarness holds a client link and a server link. Socket work ends on other threads,
 * so a test starts a connection and then runs frames until the state it expects appears; connects,
 * packets and errors show up on the link only through those frames. Tests that need raw bytes or
 * an unread socket take the accepted peer socket instead of the server link. The two smaller
 * classes put packets in with AddToQueue and call Drain, which fixes what one frame handles.
 */
using System.Net;
using System.Net.Sockets;
using Client.Core;
using Client.Net;

namespace Client.Tests.Net;

/// <summary>
/// Two error values recur in these tests. -1 marks an end brought about on this side, by its own
/// close, a refused frame or an overfull queue, and 0 marks a stream that the peer ended.
/// </summary>
public class SocketLinkTests
{
    [Fact]
    public void A_loopback_pair_carries_100000_packets_each_way_in_order()
    {
        const int Count = 100_000;
        using var h = new LinkHarness();
        h.ConnectBoth();

        // A frame after every 1000 packets empties both receive queues along the way, so they
        // don't grow towards 100,000 entries before the final wait.
        for (int i = 0; i < Count; i++)
        {
            Assert.True(h.Client.SendPacket(OutPacket.Create(PacketCode.WALK).AddInt32(i).AddString("c")));
            Assert.True(h.Server.SendPacket(OutPacket.Create(PacketCode.POSITION).AddInt32(i).AddUInt16((ushort)i)));
            if (i % 1000 == 0) h.Frame();
        }
        h.Frames(() => h.Client.Packets.Count >= Count && h.Server.Packets.Count >= Count);

        Assert.Equal(Count, h.Server.Packets.Count);
        Assert.Equal(Count, h.Client.Packets.Count);
        // The ushort cast wraps, so 65536 is sent as 0 and 70000 as 4464. The check uses the same
        // cast, and the Int32 field before it is what tells such packets apart.
        for (int i = 0; i < Count; i++)
        {
            var atServer = h.Server.Packets[i];
            Assert.Equal(PacketCode.WALK, atServer.Code);
            Assert.Equal(i, atServer.GetInt32());
            Assert.Equal("c", atServer.GetString());
            var atClient = h.Client.Packets[i];
            Assert.Equal(PacketCode.POSITION, atClient.Code);
            Assert.Equal(i, atClient.GetInt32());
            Assert.Equal((ushort)i, atClient.GetUInt16());
        }
        Assert.Empty(h.Client.RecvErrors);
        Assert.Empty(h.Client.SendErrors);
    }

    [Fact]
    public void Closing_leads_to_a_receive_error_on_both_ends()
    {
        using var h = new LinkHarness();
        h.ConnectBoth();
        // The link's own state changes inside this call, which is why the next three checks need
        // no frame. The receive errors come from the reads ending on each side and need frames to
        // arrive.
        h.Client.CloseConnection();
        Assert.False(h.Client.IsConnected);
        Assert.False(h.Client.HasSocket);
        Assert.Equal(1, h.Client.Closings);
        h.Frames(() => h.Client.RecvErrors.Count == 1 && h.Server.RecvErrors.Count == 1);
        Assert.Equal(-1, h.Client.RecvErrors[0]);   // our own close ended the read
        Assert.Equal(0, h.Server.RecvErrors[0]);    // the peer saw the stream end
        Assert.False(h.Client.SendPacket(OutPacket.Create(1)));
    }

    [Fact]
    public void A_bad_frame_from_the_peer_ends_reading_and_the_next_connection_starts_at_a_frame_boundary()
    {
        using var h = new LinkHarness();
        h.Client.StartConnection([h.Address], h.Port);
        using var peer = h.Accept();
        var frames = new FrameStream(3).Add(1, [1, 2, 3]).Add(2, [4]);
        var bytes = frames.Bytes.ToArray();
        // One good frame, then a frame whose first selector code is in no table.
        var bad = (byte[])bytes.Clone();
        // The first frame fills 12 header bytes and 3 body bytes, so index 15 is the first
        // selector code of the second frame. A negative GetKey1 means the code is in no table. The
        // search runs over all 256 byte values because the tables decide which ones are unused.
        bad[15] = Enumerable.Range(0, 256).Select(i => (byte)i).First(b => frames.Encode.GetKey1(b) < 0);
        peer.Send(bad);
        h.Frames(() => h.Client.RecvErrors.Count == 1);
        Assert.Equal(-1, h.Client.RecvErrors[0]);
        // The good frame arrived in the same send as the bad one and must still be delivered, so a
        // refusal may not throw away what was decoded before it.
        Assert.Equal(1, Assert.Single(h.Client.Packets).Code);

        // The link closes; a new connection must not inherit any partial state.
        h.Client.CloseConnection();
        // The bad frame ended the reading but left the socket in place, so the close has to come
        // first: a start on a link that is still connected does nothing.
        h.Client.StartConnection([h.Address], h.Port);
        using var peer2 = h.Accept();
        peer2.Send(bytes);
        h.Frames(() => h.Client.Packets.Count == 3);
        // The leading 1 is the packet of the first connection, and 1 and 2 come from the second.
        // Leftover header bytes would shift the new stream and break its first frame.
        Assert.Equal(new ushort[] { 1, 1, 2 }, h.Client.Packets.Select(p => p.Code));
    }

    [Fact]
    public void A_close_in_the_middle_of_a_frame_is_forgotten_by_the_next_connection()
    {
        using var h = new LinkHarness();
        h.Client.StartConnection([h.Address], h.Port);
        using var peer = h.Accept();
        var bytes = new FrameStream().Add(7, new byte[100]).Bytes.ToArray();
        // The frame is 112 bytes long, so 40 bytes carry the whole header and 28 of the 100 body
        // bytes. That leaves the reassembler waiting in the middle of a body.
        peer.Send(bytes, 0, 40, SocketFlags.None);
        h.Frames(() => h.Client.IsConnected && h.Client.IsMidFrame);
        h.Client.CloseConnection();
        // The close itself drops the partial frame, before any new connection starts. Otherwise
        // the first 72 bytes of the next stream would be taken as the rest of the old body.
        Assert.False(h.Client.IsMidFrame);
        h.Client.StartConnection([h.Address], h.Port);
        using var peer2 = h.Accept();
        peer2.Send(bytes);
        h.Frames(() => h.Client.Packets.Count == 1);
        Assert.Equal(100, h.Client.Packets[0].Length);
    }

    [Fact]
    public void The_late_end_of_a_replaced_socket_never_reaches_the_connection_that_replaced_it()
    {
        using var h = new LinkHarness();
        // With this handler a late error from the old socket would do real damage: it would close
        // the new connection. The checks on IsConnected and Closings below would then fail.
        h.Client.OnRecv = _ => h.Client.CloseConnection(); // as the game link does on a receive error
        h.ConnectBoth();
        // A refused login, then the player picks the channel again: close and connect in one frame.
        h.Client.CloseConnection();
        h.Client.StartConnection([h.Address], h.Port);
        using var peer = h.Accept();
        // StaleEvents shows that the end of the old socket did arrive and was set aside. Without
        // waiting for it, the test could pass just because the event was still on its way.
        h.Frames(() => h.Client.IsConnected && h.Client.StaleEvents == 1);
        h.Frame();

        Assert.True(h.Client.IsConnected);
        Assert.Empty(h.Client.RecvErrors);
        Assert.Equal(1, h.Client.Closings);
        peer.Send(new FrameStream().Add(3, [1]).Bytes.ToArray());
        h.Frames(() => h.Client.Packets.Count == 1);
    }

    [Fact]
    public void A_name_lookup_runs_off_the_calling_thread_so_a_resolver_that_hangs_costs_no_frame()
    {
        using var h = new LinkHarness();
        using var release = new ManualResetEventSlim();
        int lookups = 0;
        // The wait blocks inside the delegate, before a task is returned. If StartConnection
        // called the resolver on its own thread, the test would hang here, because release is set
        // only further down.
        h.Client.ResolveHost = name =>
        {
            Interlocked.Increment(ref lookups);
            release.Wait(); // a resolver that does not answer until told to
            return Task.FromResult(new[] { h.Address });
        };
        h.Client.StartConnection("game.example", h.Port);
        // The link already counts as having a socket while the name is unresolved, although it
        // isn't connected yet.
        Assert.True(h.Client.HasSocket);
        Assert.False(h.Client.IsConnected);
        // The counter is written on another thread, hence the interlocked write and the volatile
        // read. Reaching 1 while frames keep running proves that the lookup started and holds up
        // no frame.
        h.Frames(() => Volatile.Read(ref lookups) == 1);

        release.Set();
        h.Accept().Dispose();
        h.Frames(() => h.Client.IsConnected);
    }

    [Fact]
    public void A_socket_given_up_while_it_still_connects_ends_its_reading_so_no_one_waits_for_it()
    {
        using var h = new LinkHarness();
        using var release = new ManualResetEventSlim();
        h.Client.ResolveHost = _ =>
        {
            release.Wait();
            return Task.FromResult(new[] { h.Address });
        };
        h.Client.StartConnection("game.example", h.Port);
        // The connection is picked up before the close so that its end can still be watched once
        // the link has let go of it.
        var abandoned = h.Client.RecentConnections.Single();
        h.Client.CloseConnection();
        // The resolver answers only after the close, so the connect attempt goes on with a socket
        // that nobody wants any more. It must mark its reading as ended even though no read ever
        // began, or a waiter on ReadEnded would never finish.
        release.Set();

        h.Frames(() => !abandoned.IsConnecting);
        Assert.True(abandoned.ReadEnded);
        Assert.Equal(0, abandoned.BytesRead);
        Assert.False(h.Client.IsConnected);
    }

    [Fact]
    public void A_peer_that_reads_nothing_costs_the_link_not_the_memory()
    {
        using var h = new LinkHarness();
        // The bound is 1 MiB of unsent data. The system's own socket buffers take some bytes
        // first, so the refusal comes after more than that has been handed over.
        h.Client.MaxPendingSendBytes = 1 << 20;
        h.Client.StartConnection([h.Address], h.Port);
        using var peer = h.Accept(); // never read
        h.Frames(() => h.Client.IsConnected);
        var big = new byte[4000];
        long sent = 0;
        // SendPacket returning false is the expected way out of this loop. The 64 MiB ceiling
        // turns a queue without a bound into a failed test instead of exhausted memory.
        while (h.Client.SendPacket(OutPacket.Create(5).AddArray(big)))
        {
            sent += big.Length;
            Assert.True(sent < 64 << 20, "the send queue never refused");
        }
        h.Frames(() => h.Client.SendErrors.Count == 1);
        Assert.Equal(-1, h.Client.SendErrors[0]);
        Assert.False(h.Client.IsConnected);
        Assert.False(h.Client.HasSocket);
        // The close ends the read as well; that end is the same loss and raises nothing more.
        h.Frames(() => h.Client.RecentConnections.All(c => c.ReadEnded));
        // One more frame gives a second error, if there were one, the chance to surface before the
        // lists are checked.
        h.Frame();
        Assert.Empty(h.Client.RecvErrors);
        Assert.Single(h.Client.SendErrors);
    }

    [Fact]
    public void A_receive_queue_past_its_bound_closes_the_link_as_lost()
    {
        using var h = new LinkHarness();
        h.Client.MaxQueuedBytes = 256 * 1024;
        h.ConnectBoth();
        // The client's main thread stalls: only the server side is drained while packets pour in.
        var body = new byte[4000];
        // 262,144 divided by 4000 gives 65, and 64 more make 129 packets or 516,000 body bytes,
        // well past the bound.
        int count = (int)(h.Client.MaxQueuedBytes / body.Length) + 64;
        for (int i = 0; i < count; i++)
        {
            Assert.True(h.Server.SendPacket(OutPacket.Create(6).AddArray(body)));
            if (i % 256 == 0) h.Dispatcher.Drain();
        }
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The first wait ends at 66 queued packets, since 66 * 4000 = 264,000 is the first product
        // above the bound. Widening to long keeps the product from overflowing, and the 30 second
        // limit keeps a broken link from hanging the run.
        while (h.Client.QueuedPackets * (long)body.Length <= h.Client.MaxQueuedBytes && clock.ElapsedMilliseconds < 30_000)
            Thread.Yield();
        // Only the dispatcher runs now: draining the client's queue here could take it back under
        // its bound before the socket thread looked, and then nothing would ever close the link.
        clock.Restart();
        while (h.Client.RecvErrors.Count == 0 && clock.ElapsedMilliseconds < 30_000)
        {
            h.Dispatcher.Drain();
            Thread.Sleep(1);
        }
        Assert.Equal(-1, Assert.Single(h.Client.RecvErrors));
        Assert.False(h.Client.HasSocket);
    }

    [Fact]
    public void A_refusing_first_address_falls_through_to_the_next()
    {
        using var h = new LinkHarness(IPAddress.Loopback);
        // 127.0.0.2 is loopback too, but nothing listens there on this port.
        h.Client.StartConnection([IPAddress.Parse("127.0.0.2"), IPAddress.Loopback], h.Port);
        h.Accept().Dispose();
        h.Frames(() => h.Client.IsConnected);
        // Both addresses belong to one start, so moving on to the second must not count as another
        // connection attempt.
        Assert.Equal(1, h.Client.ConnectStarts);
    }

    [Fact]
    public void A_host_name_resolves_and_a_dual_mode_socket_reaches_an_ipv4_listener()
    {
        using var h = new LinkHarness();
        h.Client.StartConnection("localhost", h.Port);
        // The server link takes over the accepted socket here, in place of ConnectBoth, because
        // the client must connect by name.
        h.Server.AttachConnected(h.Accept());
        h.Frames(() => h.Client.IsConnected);
        Assert.True(h.Client.SendPacket(OutPacket.Create(9).AddString("hi")));
        h.Frames(() => h.Server.Packets.Count == 1);
        Assert.Equal("hi", h.Server.Packets[0].GetString());
    }

    [Fact]
    public void A_failed_name_lookup_is_logged_and_leaves_the_link_waiting()
    {
        using var h = new LinkHarness();
        // The top-level domain invalid is reserved and never resolves, so the test doesn't depend
        // on the network it runs in.
        h.Client.StartConnection("no-such-host.invalid", h.Port);
        Assert.Equal(1, h.Client.ConnectStarts);
        h.Frame();
        Assert.False(h.Client.IsConnected);
        Assert.Empty(h.Client.RecvErrors);
    }

    [Fact]
    public void StartConnection_while_connected_does_nothing()
    {
        using var h = new LinkHarness();
        h.ConnectBoth();
        h.Client.StartConnection([h.Address], h.Port);
        // The count of 1 comes from ConnectBoth; the second start returned before it could begin
        // an attempt or replace the live socket.
        Assert.Equal(1, h.Client.ConnectStarts);
        Assert.True(h.Client.IsSocketConnected);
    }

    [Fact]
    public void Sending_without_a_socket_drops_the_packet()
    {
        using var h = new LinkHarness();
        Assert.False(h.Client.SendPacket(OutPacket.Create(1)));
    }
}

/// <summary>
/// No socket is opened here. Drain runs on the test's own thread and returns how many packets it
/// handled, so each call stands for one frame.
/// </summary>
public class SocketLinkDrainTests
{
    static RecordingLink Link(NetworkDispatcher? dispatcher = null) => new(dispatcher ?? new NetworkDispatcher(), new PacketEncode());

    [Fact]
    public void A_handler_that_closes_its_own_link_does_not_block_and_the_rest_are_handled()
    {
        var link = Link();
        // The close happens while Drain is still working through its packets. It must neither wait
        // for that drain to finish nor discard packets 2 and 3.
        link.OnPacket = p => { if (p.Code == 1) link.CloseConnection(); };
        link.AddToQueue(1, []);
        link.AddToQueue(2, []);
        link.AddToQueue(3, []);
        Assert.Equal(3, link.Drain());
        Assert.Equal(new ushort[] { 1, 2, 3 }, link.Packets.Select(p => p.Code));
    }

    [Fact]
    public void Packets_arriving_during_a_drain_wait_for_the_next_frame()
    {
        var link = Link();
        // Drain handles only what was queued when it began. If it also took packets added by its
        // handlers, a handler that answers with a new packet could keep one frame busy without
        // end.
        link.OnPacket = p => { if (p.Code == 1) link.AddToQueue(9, []); };
        link.AddToQueue(1, []);
        Assert.Equal(1, link.Drain());
        Assert.Equal(1, link.QueuedPackets);
        Assert.Equal(1, link.Drain());
        Assert.Equal(new ushort[] { 1, 9 }, link.Packets.Select(p => p.Code));
    }

    [Fact]
    public void Packets_queued_before_a_close_are_still_handled()
    {
        var link = Link();
        link.AddToQueue(4, [1]);
        link.CloseConnection();
        Assert.Equal(1, link.Drain());
    }
}

public class SocketLinkHandlerFailureTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so the recorder starts empty. It is put in the
    /// static OutPacket.ConnectServer, where the link's failure report is sent.
    /// </summary>
    readonly PacketSinkRecorder _connect = new();

    public SocketLinkHandlerFailureTests()
    {
        TestClient.Start();
        OutPacket.ConnectServer = _connect;
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_next_packet_is_still_handled()
    {
        var link = new RecordingLink(new NetworkDispatcher(), new PacketEncode());
        link.OnPacket = p => { if (p.Code == 1) throw new FormatException("bad field"); };
        link.AddToQueue(1, []);
        link.AddToQueue(2, []);
        // The packet whose handler threw counts as handled, both in Drain's result and in the
        // Packets list.
        Assert.Equal(2, link.Drain());
        Assert.Equal(2, link.Packets.Count);
        // The fields must be read in the order they were written: first the exception text, then
        // the packet it happened on.
        var report = PacketSinkRecorder.Read(Assert.Single(_connect.Packets));
        Assert.Equal(PacketCodeCSS.EXCEPTION, report.Code);
        Assert.Contains("bad field", report.GetString());
        Assert.Equal("packet 1", report.GetString());
    }
}
