namespace Engine.Platform;

public enum HttpFailure
{
    /// <summary>The address was refused before any request: not http(s), or plain http to a host
    /// that is not a loopback address.</summary>
    Refused,

    /// <summary>No answer, a cut connection, a stall or a body shorter than announced.</summary>
    Connection,

    /// <summary>The server answered, but not with the content asked for (an error status, too many
    /// redirects).</summary>
    Protocol,
}

public sealed class HttpServiceException : Exception
{
    public HttpServiceException(HttpFailure failure, string message, int? statusCode = null, Exception? inner = null)
        : base(message, inner)
    {
        Failure = failure;
        StatusCode = statusCode;
    }

    public HttpFailure Failure { get; }

    public int? StatusCode { get; }
}
