using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>The JSON forms of the records in local storage: public fields by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SettingsRoot))]
[JsonSerializable(typeof(StoredChannelId))]
[JsonSerializable(typeof(Client.Data.LanguageRegistry))]
internal sealed partial class StorageJson : JsonSerializerContext;
