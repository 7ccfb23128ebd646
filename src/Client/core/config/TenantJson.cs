using System.Text.Json.Serialization;

namespace Client.Core;

// Edition files are written by hand: a misspelt member must fail loudly, not fall back to a default.
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(TenantDatabase))]
[JsonSerializable(typeof(TenantMasterFile))]
internal sealed partial class TenantJson : JsonSerializerContext;
