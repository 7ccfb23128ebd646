/*
 * Collects a map's dressing in plain lists and turns them into JSON in three shapes: placements as
 * text, scene components and the prop catalogue through a caller's writer. Each method reads the
 * lists as they are when it is called, so they must be filled first. Files is only gathered here;
 * packing its entries is left to the caller.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sandbox.Content;

/// <summary>
/// What a sample map carries besides its ground: the prop catalogue with its templates and models,
/// the prop and grass placements, the environment effects and the sound set. Written into the
/// map's world bundle and named by its scene.
/// </summary>
public sealed class MapDressing
{
    /// <summary>
    /// Type decides the placement list: 0 goes to objects, 1 to effects, and any other value is
    /// written to neither. Yaw and Scale are written for objects only.
    /// </summary>
    public readonly record struct Prop(int Type, int Id, float X, float Y, float Z, float Yaw, float Scale);

    public readonly record struct CatalogueEntry(int Type, int Id, string Template);

    public readonly record struct Area(float X1, float Z1, float X2, float Z2, string Clip);

    public List<Prop> Props { get; } = [];
    public List<(int X, int Z)> Grass { get; } = [];
    public List<CatalogueEntry> Catalogue { get; } = [];

    /// <summary>Entries the bundle gains: templates (.json), models (.glb) and clips (.wav) by path.</summary>
    public List<(string Path, byte[] Content)> Files { get; } = [];

    public List<string> Environment { get; } = [];
    public List<(int Id, string Clip)> Background { get; } = [];
    public List<(bool Battle, string Clip)> Ambience { get; } = [];
    public List<Area> Areas { get; } = [];

    /// <summary>
    /// Counted afresh on each read, and limited to type 0, so effects are left out.
    /// </summary>
    public int ObjectCount => Props.Count(p => p.Type == 0);

    /// <summary>
    /// Only appends: adding the same path twice leaves two entries in Files.
    /// </summary>
    public void Add(string path, string text) => Files.Add((path, Encoding.UTF8.GetBytes(text)));

    /// <summary>The placements as the map runtime reads them.</summary>
    public string PlacementsJson()
    {
        // The invariant culture keeps the decimal point a point; a comma would split one number
        // into two array items. At most three decimals are kept, so 1.23456 becomes 1.235 and 2
        // stays 2.
        static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        var b = new StringBuilder("{\n\"objects\": [");
        // Fields are positional, so their order is part of the format: id 7 at (1.5, 0, 2) with
        // yaw 90 and scale 1 gives [7,1.5,0,2,90,1].
        b.AppendJoin(",\n", Props.Where(p => p.Type == 0).Select(p => $"[{p.Id},{F(p.X)},{F(p.Y)},{F(p.Z)},{F(p.Yaw)},{F(p.Scale)}]"));
        b.Append("],\n\"effects\": [");
        b.AppendJoin(",\n", Props.Where(p => p.Type == 1).Select(p => $"[{p.Id},{F(p.X)},{F(p.Y)},{F(p.Z)}]"));
        b.Append("],\n\"grass\": [");
        b.AppendJoin(",", Grass.Select(g => $"[{g.X},{g.Z},1]"));
        b.Append("]\n}\n");
        return b.ToString();
    }

    /// <summary>The scene components beside the map runtime: roofs, environment effects and sounds.</summary>
    public void WriteSceneComponents(Utf8JsonWriter j)
    {
        // Three sibling objects without property names follow, so the caller must have an array
        // open on the writer.
        j.WriteStartObject();
        j.WriteString("type", "MapRoofManager");
        j.WriteEndObject();

        j.WriteStartObject();
        j.WriteString("type", "MapEnvironmentManager");
        j.WriteStartObject("fields");
        j.WriteStartArray("templates");
        foreach (var t in Environment)
            j.WriteStringValue(t);
        j.WriteEndArray();
        j.WriteEndObject();
        j.WriteEndObject();

        j.WriteStartObject();
        j.WriteString("type", "MapSoundManager");
        j.WriteStartObject("fields");
        j.WriteStartArray("background");
        foreach (var (id, clip) in Background)
        {
            j.WriteStartObject();
            j.WriteNumber("id", id);
            j.WriteString("clip", clip);
            j.WriteEndObject();
        }
        j.WriteEndArray();
        j.WriteStartArray("ambience");
        foreach (var (battle, clip) in Ambience)
        {
            j.WriteStartObject();
            j.WriteBoolean("battle", battle);
            j.WriteString("clip", clip);
            j.WriteEndObject();
        }
        j.WriteEndArray();
        j.WriteStartArray("area");
        foreach (var a in Areas)
        {
            j.WriteStartObject();
            j.WriteNumber("x1", a.X1);
            // The area lies on the ground plane, so the Z values go out under the y names. The
            // corners are written as given, without sorting.
            j.WriteNumber("y1", a.Z1);
            j.WriteNumber("x2", a.X2);
            j.WriteNumber("y2", a.Z2);
            j.WriteString("clip", a.Clip);
            j.WriteEndObject();
        }
        j.WriteEndArray();
        j.WriteEndObject();
        j.WriteEndObject();
    }

    public void WriteCatalogue(Utf8JsonWriter j)
    {
        // Writes a named property, so unlike the scene components it needs an open object; an
        // empty catalogue still gives an empty array.
        j.WriteStartArray("props");
        foreach (var e in Catalogue)
        {
            j.WriteStartObject();
            j.WriteNumber("type", e.Type);
            j.WriteNumber("id", e.Id);
            j.WriteString("template", e.Template);
            j.WriteEndObject();
        }
        j.WriteEndArray();
    }
}
