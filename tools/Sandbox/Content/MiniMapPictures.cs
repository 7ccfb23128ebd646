using Client.World;

namespace Sandbox.Content;

/// <summary>
/// The map pictures of the minimap and world map: bundle "world", one "MiniMap_" + shown number per
/// sample map, drawn from the map's own grid and heights so that the picture matches the ground the
/// player walks on. Each cell is <see cref="PixelsPerCell"/> pixels; the first row of the picture is
/// the map's far edge (cell z 255), so cell (0, 0) is its lower-left corner.
/// </summary>
public static class MiniMapPictures
{
    public const int PixelsPerCell = 2;
    public const int Size = SampleMap.Size * PixelsPerCell;

    public static string AssetName(SampleMap map) => "MiniMap_" + (map.World + 1);

    public static byte[] Bundle(IEnumerable<SampleMap> maps)
    {
        var writer = new BundleWriter();
        foreach (var map in maps)
            writer.Add("World/" + AssetName(map) + ".png", PngWriter.Encode(Size, Size, Pixels(map)));
        return writer.Build();
    }

    /// <summary>RGBA rows from the top (cell z 255) down.</summary>
    public static byte[] Pixels(SampleMap map)
    {
        var pixels = new byte[Size * Size * 4];
        for (int py = 0; py < Size; py++)
            for (int px = 0; px < Size; px++)
            {
                int x = px / PixelsPerCell, z = SampleMap.Size - 1 - py / PixelsPerCell;
                var (r, g, b) = CellColour(map, x, z);
                int p = (py * Size + px) * 4;
                pixels[p] = r;
                pixels[p + 1] = g;
                pixels[p + 2] = b;
                pixels[p + 3] = 255;
            }
        return pixels;
    }

    /// <summary>The colour of one cell: its ground layer's colour, lit from the north-west by the slope of the heights.</summary>
    public static (byte R, byte G, byte B) CellColour(SampleMap map, int x, int z)
    {
        byte cell = map.Cells[x, z];
        var colour = (cell & TileType.Hole) != 0 ? Scale(map.LayerColors[3], 0.35f)
            : (cell & TileType.NotWalk) != 0 ? Scale(map.LayerColors[3], 0.8f)
            : (cell & TileType.Safe) != 0 ? map.LayerColors[1]
            : map.LayerColors[0];
        float slope = map.Heights[x, z + 1] - map.Heights[x + 1, z];
        float height = map.CellHeight(x, z);
        float light = Math.Clamp(0.9f + 0.18f * slope + 0.015f * height, 0.55f, 1.25f);
        return Scale(colour, light);
    }

    static (byte, byte, byte) Scale((byte R, byte G, byte B) c, float f) =>
        ((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255));
}
