using System.Text.Json.Serialization;

namespace Engine.Platform;

[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SecureStoreJson : JsonSerializerContext;
