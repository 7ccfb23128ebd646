/*
 * Serialised through LoginJsonContext, then Base64-encoded by FakeBrowser for the social page's
 * address; property names become the JSON keys, so renaming one changes what is sent.
 */
using System.Text.Json.Serialization;

namespace Client.Login;

/// <summary>The client record that the account service and the social-login page receive.</summary>
internal sealed record Metadata
{
    public string Ver { get; init; } = "";
    public string BuildType { get; init; } = "";
    public string Platform { get; init; } = "";
    public string UUID { get; init; } = "";
    /// <summary>
    /// FakeBrowser keeps only letters and digits here: "My PC-2" becomes "MyPC2".
    /// </summary>
    public string DeviceName { get; init; } = "";
    public string DeviceModel { get; init; } = "";
    public string DeviceType { get; init; } = "";
    public string Language { get; init; } = "";
    public string Scheme { get; init; } = "";
}

[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(Metadata))]
[JsonSerializable(typeof(SocialData))]
internal sealed partial class LoginJsonContext : JsonSerializerContext;
