using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Net;

/// <summary>The account service's answer: where the connect server is. Missing members stay empty.</summary>
internal sealed record UserDataConnect
{
    /// <summary>The default connect-server port, used when the answer gives 0.</summary>
    public const ushort DefaultConnectPort = 44407;

    [JsonPropertyName("user_ip")] public string? UserIp { get; init; }

    [JsonPropertyName("user_country")] public string? UserCountry { get; init; }

    [JsonPropertyName("connect_ip")] public string? ConnectIp { get; init; }

    [JsonPropertyName("is_apple_test")] public bool IsAppleTest { get; init; }

    [JsonPropertyName("servers")] public string[]? Servers { get; init; }

    [JsonPropertyName("connect_port")] public ushort ConnectPort { get; init; }

    /// <summary>The answer record, or null when the text is not one (then the fixed endpoint applies).</summary>
    public static UserDataConnect? Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, LinkJsonContext.Default.UserDataConnect);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(UserDataConnect))]
internal sealed partial class LinkJsonContext : JsonSerializerContext;
