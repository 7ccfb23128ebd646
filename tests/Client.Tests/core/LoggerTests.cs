/*
 * Follows an exception from Logger.LogException to the two places it can end up: the log line
 * given to Logger.Listener and the report packet sent to OutPacket.ConnectServer, here a recorder.
 * A report body is read back as text, then context. The tests cover masking of secrets, the size
 * limit, and ReportThrottle, which holds back identical reports until its interval has passed on a
 * clock the test controls. Start-up must come before the recorder is put in place.
 */
using Client.Core;
using Client.Net;
using Client.Tests.Net;

namespace Client.Tests.Core;

public class LoggerTests
{
    readonly PacketSinkRecorder _connect = new();

    // Start-up sends the reports to the connect server.
    public LoggerTests()
    {
        TestClient.Start();
        OutPacket.ConnectServer = _connect;
    }

    static Exception Thrown(string message)
    {
        // The exception is really thrown so that it gets a stack trace; one merely created would
        // have none, and the trace check looks for this method's name.
        try { throw new InvalidOperationException(message); }
        catch (Exception e) { return e; }
    }

    [Fact]
    public void Without_a_report_nothing_is_sent()
    {
        Logger.LogException(Thrown("boom"), false);
        Assert.Empty(_connect.Packets);
    }

    [Fact]
    public void A_report_carries_kind_message_trace_and_an_empty_context()
    {
        Logger.LogException(Thrown("boom"));
        var sent = Assert.Single(_connect.Packets);
        Assert.Equal(PacketCodeCSS.EXCEPTION, sent.Code);
        var r = PacketSinkRecorder.Read(sent);
        var text = r.GetString();
        Assert.StartsWith("System.InvalidOperationException: boom", text);
        Assert.Contains(nameof(Thrown), text);
        Assert.Equal(0, r.GetUInt8()); // the empty context is the 0 byte alone
        Assert.True(r.IsEmpty);
    }

    /// <summary>
    /// Each row gives a message, the part that must vanish and a neighbouring part that must stay.
    /// In the first row "hunter2" is masked while "user=bob" survives, so blanking the whole
    /// message would fail too.
    /// </summary>
    [Theory]
    [InlineData("login failed for password=hunter2 and user=bob", "hunter2", "user=bob")]
    [InlineData("{\"account\":\"bob\",\"Password\":\"hunter2\"}", "hunter2", "\"account\":\"bob\"")]
    [InlineData("request token: abc.def-123 sent", "abc.def-123", "sent")]
    [InlineData("jwt=eyJhbGciOi.eyJzdWIiOiIx.sig0 rejected", "eyJhbGciOi", "rejected")]
    [InlineData("header Authorization: Bearer sk_live_42xyz", "sk_live_42xyz", "header")]
    [InlineData("bare eyJhbGciOiJI.eyJzdWIiOiIxMjM.c2lnbmF0dXJl in text", "eyJhbGciOiJI", "in text")]
    public void Secrets_are_masked_in_reports_and_log_lines(string message, string secret, string kept)
    {
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Logger.Listener = lines.Enqueue;
        Logger.LogException(Thrown(message), true, "context " + message);
        var r = PacketSinkRecorder.Read(Assert.Single(_connect.Packets));
        // The strings must be read in the order they were written, text first and context second.
        var text = r.GetString();
        var context = r.GetString();
        Assert.DoesNotContain(secret, text);
        Assert.DoesNotContain(secret, context);
        Assert.Contains(kept, text);
        Assert.Contains(SecretScrubber.Mask, context);
        Assert.DoesNotContain(secret, Assert.Single(lines, l => l.Contains(kept)));
    }

    [Fact]
    public void A_huge_failure_text_is_cut_so_the_report_still_fits_one_frame()
    {
        // Both texts are far too long. The second uses a character that takes two bytes in UTF-8,
        // where 100,000 characters make 200,000 bytes, so a limit counted in characters would not
        // be enough there.
        Logger.LogException(Thrown(new string('x', 200_000)), true, new string('é', 100_000));
        var sent = Assert.Single(_connect.Packets);
        Assert.True(sent.Size < TcpReceive.BUFFER_SIZE);
    }

    [Fact]
    public void Identical_reports_are_counted_and_sent_once_per_interval()
    {
        // The clock stands still until the test moves it, so the whole loop falls within one
        // interval however long it takes to run.
        long now = 1_000;
        ReportThrottle.Clock = () => now;
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        var failure = Thrown("bad packet body");
        for (int i = 0; i < 10_000; i++) Logger.LogException(failure, true, "packet 77");
        Logger.LogException(Thrown("another failure"), true, "packet 77");

        // One packet for the first of the 10,000 equal failures and one for the other message,
        // which is counted separately although its context is the same.
        Assert.Equal(2, _connect.Packets.Count);
        Assert.Equal(10_001, lines.Count); // the log keeps every line

        // Moving on by exactly one interval is enough to let the next report through.
        now += (long)ReportThrottle.Interval.TotalMilliseconds;
        Logger.LogException(failure, true, "packet 77");
        Assert.Equal(3, _connect.Packets.Count);
        var r = PacketSinkRecorder.Read(_connect.Packets[2]);
        Assert.Contains("bad packet body", r.GetString());
        // Of the 10,000 repeats one was sent at once, which leaves 9999 held back. The report that
        // carries the count is not included in it.
        Assert.Equal("packet 77 (and 9999 identical reports held back)", r.GetString());
    }

    [Fact]
    public void A_held_count_goes_out_after_the_interval_even_when_no_repeat_comes()
    {
        long now = 1_000;
        ReportThrottle.Clock = () => now;
        var failure = Thrown("burst");
        for (int i = 0; i < 3; i++) Logger.LogException(failure, true, "packet 9");
        // The interval has not passed, so this call sends nothing: one of the three reports is out
        // and two stay held.
        Logger.SendHeldReports();
        Assert.Single(_connect.Packets);

        now += (long)ReportThrottle.Interval.TotalMilliseconds;
        Logger.SendHeldReports();
        // The first call has sent the held count and cleared it, so the second adds no packet and
        // the total stays at 2.
        Logger.SendHeldReports();
        Assert.Equal(2, _connect.Packets.Count);
        var r = PacketSinkRecorder.Read(_connect.Packets[1]);
        Assert.Contains("burst", r.GetString());
        Assert.Equal("packet 9 (and 2 identical reports held back)", r.GetString());
    }
}
