using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>A link filter of the application package; the client itself does not read them.</summary>
public sealed class DeepLinkProtocols
{
    [JsonInclude]
    public string Scheme { get; internal set; } = string.Empty;

    [JsonInclude]
    public string Host { get; internal set; } = string.Empty;

    [JsonInclude]
    public string Path { get; internal set; } = string.Empty;
}
