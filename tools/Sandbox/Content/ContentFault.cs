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

    /// <summary>Announces 2 GiB and sends the file followed by filler until the client stops reading.</summary>
    HugeLength,
}

/// <summary>What the server answers to one request; the host writes it.</summary>
public sealed record ContentResponse(int StatusCode, byte[] Body, long ContentLength, int? CutAfter = null)
{
    /// <summary>After the body, filler up to <see cref="ContentLength"/>.</summary>
    public bool PadToLength { get; init; }

    /// <summary>Writes the answer's bytes: the body, then any filler in pieces.</summary>
    public async Task WriteBodyAsync(Stream output, CancellationToken cancellation)
    {
        await output.WriteAsync(Body, cancellation).ConfigureAwait(false);
        if (!PadToLength) return;
        var filler = new byte[64 * 1024];
        for (long left = ContentLength - Body.Length; left > 0; left -= filler.Length)
            await output.WriteAsync(filler.AsMemory(0, (int)Math.Min(filler.Length, left)), cancellation).ConfigureAwait(false);
    }

    public static ContentResponse Status(int code) => new(code, [], 0);
}
