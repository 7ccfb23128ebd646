namespace Client.Core;

/// <summary>A link filter of the application package; the client itself does not read them.</summary>
public sealed class DeepLinkProtocols
{
    public string Scheme { get; init; } = string.Empty;
    public string Host { get; init; } = string.Empty;
    public string Path { get; init; } = string.Empty;
}
