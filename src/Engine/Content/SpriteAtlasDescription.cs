/*
 * Turns atlas JSON into a description of one texture and its named sprite rectangles, and back.
 * Parse and ToJson share the source-generated SpriteAtlasJson context, whose options let reading
 * skip comments and accept trailing commas. Malformed JSON and a missing texture name both surface
 * as BundleFormatException carrying the path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Content;

/// <summary>The JSON form of an atlas description (Name.atlas.json); see docs/bundle-format.md.</summary>
public sealed class SpriteAtlasDescription
{
    [JsonPropertyName("texture")]
    public string Texture { get; set; } = "";

    [JsonPropertyName("sprites")]
    public List<SpriteAtlasEntry> Sprites { get; set; } = [];

    public static SpriteAtlasDescription Parse(string json, string path)
    {
        try
        {
            var description = JsonSerializer.Deserialize(json, SpriteAtlasJson.Default.SpriteAtlasDescription);
            // The JSON literal null deserializes to null without throwing, and an absent "texture"
            // keeps the empty default.
            if (description is null || string.IsNullOrEmpty(description.Texture))
                throw new BundleFormatException($"Atlas {path} names no texture");
            // An explicit "sprites": null overwrites the empty-list default, so the list is put
            // back for callers to enumerate.
            description.Sprites ??= [];
            return description;
        }
        catch (JsonException e)
        {
            throw new BundleFormatException($"Atlas {path} does not parse: {e.Message}", e);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, SpriteAtlasJson.Default.SpriteAtlasDescription);
}

public sealed class SpriteAtlasEntry
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("x")]
    public int X { get; set; }

    [JsonPropertyName("y")]
    public int Y { get; set; }

    [JsonPropertyName("w")]
    public int W { get; set; }

    [JsonPropertyName("h")]
    public int H { get; set; }
}

[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(SpriteAtlasDescription))]
internal sealed partial class SpriteAtlasJson : JsonSerializerContext;
