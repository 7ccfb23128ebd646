using System.Text.Json;
using System.Text.Json.Serialization;

namespace Client.Core.Models;

// Sample records without users; each prints itself as indented JSON.

internal sealed record Photo(int albumId, int id, string title, string url, string thumbnailUrl)
{
    public override string ToString() => JsonSerializer.Serialize(this, SampleJson.Default.Photo);
}

internal sealed record Todo(int id, int userId, string title, bool completed)
{
    public override string ToString() => JsonSerializer.Serialize(this, SampleJson.Default.Todo);
}

public sealed record User(int id, string name, string username, string email, string phone, string website)
{
    public override string ToString() => JsonSerializer.Serialize(this, SampleJson.Default.User);
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Photo))]
[JsonSerializable(typeof(Todo))]
[JsonSerializable(typeof(User))]
internal sealed partial class SampleJson : JsonSerializerContext;
