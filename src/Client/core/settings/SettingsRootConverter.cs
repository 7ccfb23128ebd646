/*
 * Converts the settings record between JSON and SettingsRoot. Read walks the outer object and
 * hands its "data" array to ReadEntries, which adds the usable entries to the root and counts the
 * others in Skipped. Both move one shared reader forward, so each branch must leave it on the last
 * token of what it consumed. Write puts out the entries alone, without the count.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>
/// Reads the settings record entry by entry, so that one damaged entry costs only its own setting;
/// a text that is not JSON at all still fails as a whole.
/// </summary>
internal sealed class SettingsRootConverter : JsonConverter<SettingsRoot>
{
    public override SettingsRoot Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("The settings record is not a JSON object.");
        var root = new SettingsRoot();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var member = reader.GetString();
            reader.Read();
            if (member == "data" && reader.TokenType == JsonTokenType.StartArray)
                ReadEntries(ref reader, root);
            else
                reader.Skip();
        }
        return root;
    }

    static void ReadEntries(ref Utf8JsonReader reader, SettingsRoot root)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                root.Skipped++;
                continue;
            }
            // Fresh for each entry, so a missing key or value stays null and cannot be filled from
            // the entry before.
            string? key = null, value = null;
            bool bad = false;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var member = reader.GetString();
                reader.Read();
                if (member is "key" or "value" && reader.TokenType == JsonTokenType.String)
                {
                    if (member == "key") key = reader.GetString();
                    else value = reader.GetString();
                }
                else
                {
                    // With {"key":"FPS","value":1} the number marks the entry bad, yet reading
                    // goes on to its closing brace so the next entry starts in the right place.
                    bad |= member is "key" or "value";
                    reader.Skip();
                }
            }
            // An empty value is kept, an empty key is not.
            if (bad || string.IsNullOrEmpty(key) || value is null)
                root.Skipped++;
            else
                root.data.Add(new SettingsData { key = key, value = value });
        }
    }

    public override void Write(Utf8JsonWriter writer, SettingsRoot root, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteStartArray("data");
        foreach (var entry in root.data)
        {
            writer.WriteStartObject();
            writer.WriteString("key", entry.key);
            writer.WriteString("value", entry.value);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    }
}
