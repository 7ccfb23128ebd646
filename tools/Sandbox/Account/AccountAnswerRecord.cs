/*
 * Shapes the account service's JSON answer: AccountService fills the record and serialises it
 * through the source-generated context, and the attributes fix the property names on the wire.
 */
using System.Text.Json.Serialization;

namespace Sandbox.Account;

public sealed record AccountAnswerRecord(
    [property: JsonPropertyName("user_ip")] string UserIp,
    [property: JsonPropertyName("user_country")] string UserCountry,
    [property: JsonPropertyName("connect_ip")] string ConnectIp,
    [property: JsonPropertyName("is_apple_test")] bool IsAppleTest,
    [property: JsonPropertyName("servers")] string[] Servers,
    [property: JsonPropertyName("connect_port")] ushort ConnectPort);

[JsonSerializable(typeof(AccountAnswerRecord))]
internal sealed partial class SandboxJsonContext : JsonSerializerContext;
