using System.Buffers.Binary;
using Client.World;

namespace Sandbox.Content;

/// <summary>
/// One generated sample map: its attribute grid (a safe town, walls, holes), its height field and
/// the colours its ground is drawn with, written as a world bundle of one map scene.
/// </summary>
public sealed class SampleMap
{
    public const int Size = MapEditor.MAP_SIZE;
    public const int Samples = Size + 1;

    public required ushort World { get; init; }
    public required string Name { get; init; }
    public required string Background { get; init; }
    /// <summary>The colours of the four ground layers: open ground, paving (safe cells), rock, dark earth (walls and holes).</summary>
    public required (byte R, byte G, byte B)[] LayerColors { get; init; }

    static readonly string[] LayerNames = ["Ground", "Paving", "Rock", "Earth"];

    /// <summary>Cell bytes indexed [x, z].</summary>
    public byte[,] Cells { get; } = new byte[Size, Size];

    /// <summary>Corner heights indexed [x, z].</summary>
    public float[,] Heights { get; } = new float[Samples, Samples];

    /// <summary>The bundle name: "world" and the world's shown number.</summary>
    public string Bundle => "world" + (World + 1);

    public void Fill(int x1, int z1, int x2, int z2, byte bits)
    {
        for (int x = Math.Max(0, x1); x <= Math.Min(Size - 1, x2); x++)
            for (int z = Math.Max(0, z1); z <= Math.Min(Size - 1, z2); z++)
                Cells[x, z] |= bits;
    }

    /// <summary>3 bytes the client skips, then row z = 0 to 255 of cells x = 0 to 255.</summary>
    public byte[] AttributeAsset()
    {
        var bytes = new byte[MapEditor.ATTRIBUTE_HEADER + Size * Size];
        for (int z = 0; z < Size; z++)
            for (int x = 0; x < Size; x++)
                bytes[MapEditor.ATTRIBUTE_HEADER + Size * z + x] = Cells[x, z];
        return bytes;
    }

    /// <summary>Little-endian f32 corner heights, row by row along z.</summary>
    public byte[] HeightAsset()
    {
        var bytes = new byte[Samples * Samples * 4];
        for (int z = 0; z < Samples; z++)
            for (int x = 0; x < Samples; x++)
                BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan((z * Samples + x) * 4), Heights[x, z]);
        return bytes;
    }

    /// <summary>The height of the ground at a cell's centre, as the client's terrain gives it.</summary>
    public float CellHeight(int x, int z) =>
        (Heights[x, z] + Heights[x + 1, z] + Heights[x, z + 1] + Heights[x + 1, z + 1]) / 4f;

    public string SceneJson() => $$"""
        {
          "name": "{{Name}}",
          "components": [
            { "type": "MapEditor", "fields": {
                "attributes": "{{Name}}Attributes",
                "heights": "{{Name}}Heights",
                "layers": [{{string.Join(", ", LayerNames.Select(l => "\"" + Name + l + "\""))}}],
                "basemapTexture": "{{Name}}Basemap",
                "backgroundColor": "{{Background}}"
            } },
            { "type": "MapSoundManager" }
          ]
        }
        """;

    public byte[] BuildBundle()
    {
        var writer = new BundleWriter()
            .Add("Scenes/" + Name + ".scene.json", SceneJson())
            .Add("World/" + Name + "Attributes.bytes", AttributeAsset())
            .Add("World/" + Name + "Heights.bytes", HeightAsset())
            .Add("World/" + Name + "Basemap.png", GroundTexture(16, LayerColors[0], 0));
        for (int i = 0; i < LayerNames.Length; i++)
            writer.Add("World/" + Name + LayerNames[i] + ".png", GroundTexture(64, LayerColors[i], i + 1));
        return writer.Build();
    }

    /// <summary>A tiling ground texture of a colour: blotches and speckles, and for paving (layer 2) a pattern of slabs.</summary>
    static byte[] GroundTexture(int size, (byte R, byte G, byte B) tint, int layer)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float n = layer == 0 ? 0.95f : 0.72f + 0.28f * (SampleNoise.Tiled(x, y, size, 8) * 0.6f + SampleNoise.Hash(x, y, layer) * 0.4f);
                if (layer == 2 && (x % 16 == 0 || (y + (x / 16 % 2) * 8) % 16 == 0))
                    n *= 0.7f;
                int p = (y * size + x) * 4;
                pixels[p] = (byte)Math.Clamp(tint.R * n, 0, 255);
                pixels[p + 1] = (byte)Math.Clamp(tint.G * n, 0, 255);
                pixels[p + 2] = (byte)Math.Clamp(tint.B * n, 0, 255);
                pixels[p + 3] = 255;
            }
        return PngWriter.Encode(size, size, pixels);
    }
}
