using System.Text.Json.Serialization;

namespace Client.Net;

[JsonSerializable(typeof(int[]))]
internal sealed partial class ScramblerTablesJson : JsonSerializerContext;
