/*
 * Turns scene data into typed lists and sorts the placements by chunk. ReadCatalogue and
 * ReadRecords work independently, one on parsed template fields and the other on raw JSON text.
 * ReadRecords gives each record the cell X and Z that Distribute later uses to choose its chunk,
 * and Rows checks every numeric row before a record is made from it. Map bounds are tested only in
 * Distribute, so the list from ReadRecords can still hold cells off the map.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.World;

/// <summary>
/// Reads a map's prop catalogue and placement records from its scene data. The catalogue is a list
/// of <c>{ "type": 0, "id": 1, "template": "Tree01" }</c>; the placements are a text asset
/// <c>{ "objects": [[id, x, y, z, yaw, scale]], "effects": [[id, x, y, z]], "grass": [[x, z, tile]] }</c>.
/// A malformed record is skipped, never the whole list.
/// </summary>
internal static class MapPlacements
{
    public static List<MapPropData> ReadCatalogue(JsonElement fields, TemplateContext context)
    {
        var list = new List<MapPropData>();
        if (!TemplateFields.TryGet(fields, "props", out var props) || props.ValueKind != JsonValueKind.Array)
            return list;
        foreach (var entry in props.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object)
                continue;
            // A missing type falls back to Max, which the range test below rejects, so such an
            // entry is dropped.
            var type = (MapPropType)TemplateFields.Int(entry, "type", (int)MapPropType.Max);
            if (type is < MapPropType.Object or >= MapPropType.Max)
                continue;
            var name = TemplateFields.OptionalString(entry, "template");
            // A template the bundle lacks leaves the entry without one: its props are never shown.
            var template = string.IsNullOrEmpty(name) ? null : context.Assets?.Resolve<ObjectTemplate>(name);
            if (template is null)
                context.Runtime.Log.Warning($"Map prop {type} {TemplateFields.Int(entry, "id", 0)}: template '{name}' was not found.");
            list.Add(new MapPropData(type, TemplateFields.Int(entry, "id", 0), template));
        }
        return list;
    }

    public static List<MapPropTransform> ReadRecords(string? json)
    {
        var records = new List<MapPropTransform>();
        if (string.IsNullOrEmpty(json))
            return records;
        try
        {
            // The whole text is parsed before any row is read, so a syntax error gives an empty
            // list rather than part of one. The records hold plain values and stay usable after
            // the document is disposed.
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            foreach (var row in Rows(root, "objects", 6))
            {
                var p = new Vector3(row[1], row[2], row[3]);
                // The cell is floored, not just cast: x = -0.5 becomes cell -1, which Distribute
                // drops, while a cast alone would place it in cell 0. Yaw is read in degrees
                // around the vertical axis.
                records.Add(new MapObjectTransform
                {
                    Id = (int)row[0], Position = p, X = (int)MathF.Floor(p.X), Z = (int)MathF.Floor(p.Z),
                    Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, row[4] * MathUtil.Deg2Rad), Scale = row[5],
                });
            }
            foreach (var row in Rows(root, "effects", 4))
            {
                var p = new Vector3(row[1], row[2], row[3]);
                records.Add(new MapEffectTransform { Id = (int)row[0], Position = p, X = (int)MathF.Floor(p.X), Z = (int)MathF.Floor(p.Z) });
            }
            // Grass rows name the cell directly and carry no height, so Y stays 0. The tile type
            // is clamped, so 7 becomes 2 and the row is kept.
            foreach (var row in Rows(root, "grass", 3))
                records.Add(new MapGrassTransform
                {
                    X = (int)row[0], Z = (int)row[1], Position = new Vector3(row[0], 0f, row[1]),
                    tileTypeIndex = (MapGrassTransform.TileTypeValue)Math.Clamp((int)row[2], 0, 2),
                });
        }
        catch (JsonException)
        {
            // Unreadable placements: the map shows without props.
        }
        return records;
    }

    /// <summary>
    /// Yields the first width numbers of each usable row; shorter rows are skipped and extra
    /// columns ignored. It runs lazily over the document, so the rows must be consumed before that
    /// is disposed.
    /// </summary>
    static IEnumerable<float[]> Rows(JsonElement root, string name, int width)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(name, out var rows) || rows.ValueKind != JsonValueKind.Array)
            yield break;
        foreach (var row in rows.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Array || row.GetArrayLength() < width)
                continue;
            var values = new float[width];
            bool ok = true;
            int i = 0;
            foreach (var v in row.EnumerateArray())
            {
                if (i == width)
                    break;
                // The kind is tested first because GetSingle throws an InvalidOperationException
                // on anything but a number, which ReadRecords does not catch. The finite test
                // drops numbers too large for a float, such as 1e39.
                if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle()))
                {
                    ok = false;
                    break;
                }
                values[i++] = v.GetSingle();
            }
            if (ok)
                yield return values;
        }
    }

    /// <summary>Sorts records into the chunks of their cells; records off the map are dropped.</summary>
    public static void Distribute(Chunk[] chunks, IEnumerable<MapPropTransform> records)
    {
        if (chunks.Length == 0)
            return;
        var objects = new List<MapObjectTransform>[chunks.Length];
        var effects = new List<MapEffectTransform>[chunks.Length];
        var grass = new List<MapGrassTransform>[chunks.Length];
        foreach (var record in records)
        {
            // The cast turns a negative cell into a huge number, -1 into 4294967295, so one
            // comparison covers both ends of the map.
            if ((uint)record.X >= MapEditor.MAP_SIZE || (uint)record.Z >= MapEditor.MAP_SIZE)
                continue;
            // One chunk further in x moves the index by CHUNKS_PER_SIDE, one further in z by 1.
            // The chunks array must be in that same order, or props land in the wrong chunk.
            int index = record.X / MapEditor.TERRAIN_CHUNK_TILES * MapEditor.CHUNKS_PER_SIDE + record.Z / MapEditor.TERRAIN_CHUNK_TILES;
            if (index >= chunks.Length)
                continue;
            switch (record)
            {
                // Lists are created on the first record of their kind, so chunks without any cost
                // nothing here.
                case MapObjectTransform o: (objects[index] ??= []).Add(o); break;
                case MapEffectTransform e: (effects[index] ??= []).Add(e); break;
                case MapGrassTransform g: (grass[index] ??= []).Add(g); break;
            }
        }
        for (int i = 0; i < chunks.Length; i++)
        {
            // Assigns all three arrays on every chunk, empty where nothing fell. A second call
            // therefore replaces the earlier props instead of adding to them.
            chunks[i].Objects = objects[i]?.ToArray() ?? [];
            chunks[i].Effects = effects[i]?.ToArray() ?? [];
            chunks[i].Grass = grass[i]?.ToArray() ?? [];
        }
    }
}
