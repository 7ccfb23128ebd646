namespace Sandbox.Content;

/// <summary>A scripted misbehaviour of the content server for one request of a bundle.</summary>
public enum ContentFault
{
    None,

    /// <summary>Answers 404.</summary>
    NotFound,

    /// <summary>Answers 500.</summary>
    ServerError,

    /// <summary>Announces the whole file, sends half of it and drops the connection.</summary>
    CutConnection,

    /// <summary>Sends the first half of the file as if it were all of it.</summary>
    ShortBody,

    /// <summary>Sends the file with extra bytes appended, so its size is not the listed one.</summary>
    WrongSize,

    /// <summary>Sends bytes of the right length that are not the file (not an archive).</summary>
    CorruptBody,
}

/// <summary>What the server answers to one request; the host writes it.</summary>
public sealed record ContentResponse(int StatusCode, byte[] Body, long ContentLength, int? CutAfter = null)
{
    public static ContentResponse Status(int code) => new(code, [], 0);
}
