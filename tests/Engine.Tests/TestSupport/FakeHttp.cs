/*
 * Stands in for the network beneath an HttpClient: a test supplies a function from request to
 * response, and SendAsync records the address and returns that answer at once. The static methods
 * build typical answers, from plain success to a redirect, a body cut short and one without end.
 * The last two use small read-only streams, so the failure appears while the client reads the body
 * and not when the response arrives.
 */
using System.Net;
using System.Runtime.CompilerServices;

namespace Engine.Tests.TestSupport;

/// <summary>An HTTP handler that answers from a function, for tests of what the client does with
/// each kind of answer.</summary>
public sealed class FakeHttp : HttpMessageHandler
{
    readonly Func<HttpRequestMessage, HttpResponseMessage> _answer;

    public FakeHttp(Func<HttpRequestMessage, HttpResponseMessage> answer) => _answer = answer;

    /// <summary>
    /// Addresses in the order they were received. Adding takes a lock on the list, so a test should
    /// read it when no request is still running.
    /// </summary>
    public List<Uri> Requests { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (Requests) Requests.Add(request.RequestUri!);
        // Runs on the caller's thread, so an exception from the function leaves SendAsync
        // directly, like a handler that fails before any answer.
        var response = _answer(request);
        // Lets the client see which request was answered, as it can with a real handler.
        response.RequestMessage = request;
        return Task.FromResult(response);
    }

    public static HttpResponseMessage Ok(byte[] body) =>
        new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };

    public static HttpResponseMessage Status(HttpStatusCode status) =>
        new(status) { Content = new ByteArrayContent([]) };

    /// <summary>
    /// The address may be relative, which the client has to resolve against the request. This
    /// handler does not follow redirects itself, so the client's own handling is what gets tested.
    /// </summary>
    public static HttpResponseMessage Redirect(string location)
    {
        var response = new HttpResponseMessage(HttpStatusCode.Found) { Content = new ByteArrayContent([]) };
        response.Headers.Location = new Uri(location, UriKind.RelativeOrAbsolute);
        return response;
    }

    /// <summary>Announces the whole body, sends <paramref name="sent"/> bytes, then the connection drops.</summary>
    public static HttpResponseMessage CutAfter(byte[] body, int sent)
    {
        var content = new StreamContent(new CutStream(body, sent));
        // The full length is announced although the stream breaks off earlier, so the client can
        // tell a partial body from a complete one.
        content.Headers.ContentLength = body.Length;
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    /// <summary>A body that never ends (a hostile server), announcing <paramref name="announced"/> bytes
    /// or no length; <paramref name="served"/> counts what was read from it.</summary>
    public static HttpResponseMessage Endless(long? announced, StrongBox<long> served)
    {
        var content = new StreamContent(new EndlessStream(served));
        // Null leaves the header out. The stream cannot seek, so the content cannot work out a
        // length by itself either.
        content.Headers.ContentLength = announced;
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    /// <summary>
    /// Fills each requested range and returns the full count, so no read reports the end. A client
    /// without its own limit would go on reading.
    /// </summary>
    sealed class EndlessStream(StrongBox<long> served) : Stream
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            Array.Fill(buffer, (byte)0x5A, offset, count);
            // Atomic, as the reading may happen on another thread than the test that checks the
            // count.
            Interlocked.Add(ref served.Value, count);
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => 0; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Delivers the first cut bytes of the body, then fails. The cut must not exceed the body
    /// length, or the copy would run past the array.
    /// </summary>
    sealed class CutStream(byte[] body, int cut) : Stream
    {
        int _position;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // Throws instead of returning 0, which would look like a normal end. With cut = 5 and
            // reads of 3 bytes, the reads give 3, then 2, then the exception; with cut = 0 the
            // first read fails.
            if (_position >= cut) throw new IOException("connection reset by peer");
            var n = Math.Min(count, cut - _position);
            Array.Copy(body, _position, buffer, offset, n);
            _position += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => _position; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
