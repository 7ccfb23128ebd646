using System.Numerics;
using Client.Core;
using Client.Data;
using Engine.Content;
using Sandbox.Content;

namespace Sandbox.Items;

/// <summary>
/// The icons of the items of the sample tables, one atlas bundle per item group ("icon_item_{group}", atlas
/// "Icons/ItemsAtlas_{group}", sprite "Item_{group}_{index}"), drawn from code: a blade for the
/// swords, a bottle for the potions, a coin for the dram and so on, on a dark tile.
/// </summary>
public static class ItemIcons
{
    const int Size = 48;

    /// <summary>Every item of an "Item" table's text: its group and index lead each row.</summary>
    public static IEnumerable<ushort> ItemsOf(string itemTable) =>
        itemTable.Split('\n')
            .Where(line => line.Length > 0 && !line.StartsWith("//", StringComparison.Ordinal))
            .Select(line => line.Split('\t'))
            .Where(cells => cells.Length >= 2 && byte.TryParse(cells[0], out _) && ushort.TryParse(cells[1], out _))
            .Select(cells => Item.Get(byte.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture),
                ushort.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture)))
            .Distinct();

    /// <summary>Both bundles of each group: the classic one and the one of items with new-style models.</summary>
    public static IEnumerable<(string Name, byte[] Content)> Bundles(IEnumerable<ushort> items)
    {
        foreach (var group in items.GroupBy(id => id / 512).OrderBy(g => g.Key))
        {
            var ids = group.Order().ToArray();
            int width = ids.Length * Size;
            var pixels = new byte[width * Size * 4];
            var sprites = new List<SpriteAtlasEntry>();
            for (int n = 0; n < ids.Length; n++)
            {
                Draw(pixels, width, n * Size, Shape(ids[n]));
                sprites.Add(new SpriteAtlasEntry { Name = $"Item_{group.Key}_{ids[n] % 512}", X = n * Size, Y = 0, W = Size, H = Size });
            }
            var png = PngWriter.Encode(width, Size, pixels);
            yield return (AssetBundleID.GetItemIconBundle(group.Key, false), Atlas("Icons/", $"ItemsAtlas_{group.Key}", png, sprites));
            yield return (AssetBundleID.GetItemIconBundle(group.Key, true), Atlas("Icons/ItemsNew/", $"ItemsAtlasNew_{group.Key}", png, sprites));
        }
    }

    static byte[] Atlas(string folder, string name, byte[] png, List<SpriteAtlasEntry> sprites)
    {
        var description = new SpriteAtlasDescription { Texture = name + ".png" };
        description.Sprites.AddRange(sprites);
        return new BundleWriter().Add(folder + name + ".png", png).Add(folder + name + ".atlas.json", description.ToJson()).Build();
    }

    /// <summary>A signed distance (negative inside) in tile pixels, and the colour inside.</summary>
    readonly record struct IconShape(Func<Vector2, float> Distance, (byte R, byte G, byte B) Colour);

    static IconShape Shape(ushort id)
    {
        if (id == CharacterItems.Dram)
            return new(p => Circle(p, new(24, 24), 15), (235, 190, 60));
        if (id == Content.Models.PremiumShopContent.Sarvian)
            return new(p => MathF.Min(Circle(p, new(24, 24), 15), Ring(p, new(24, 24), 18, 1.5f)), (90, 220, 230));
        if (id == CharacterItems.Broadsword)
            return new(p => MathF.Min(Segment(p, new(14, 34), new(36, 10), 4.5f), Segment(p, new(10, 26), new(22, 38), 2.5f)), (240, 200, 90));
        return (id / 512) switch
        {
            0 => new(p => MathF.Min(Segment(p, new(14, 34), new(36, 10), 3f), Segment(p, new(10, 26), new(22, 38), 2.5f)), (205, 210, 220)),
            1 => new(p => MathF.Min(Ring(p, new(24, 18), 10, 1.5f), Circle(p, new(24, 32), 6)), (110, 170, 235)),
            2 or 8 => new(p => Box(p, new(24, 26), new(11, 14)), id / 512 == 2 ? ((byte)150, (byte)100, (byte)60) : ((byte)175, (byte)180, (byte)190)),
            3 => new(p => Ring(p, new(24, 24), 11, 3f), (230, 180, 80)),
            4 => new(p => MathF.Min(Ring(p, new(32, 24), 16, 2f) + (p.X > 32 ? 99 : 0), Segment(p, new(32, 8), new(32, 40), 0.8f)), (160, 110, 60)),
            5 => new(p => MathF.Min(Segment(p, new(24, 14), new(24, 42), 2f), Circle(p, new(24, 11), 6)), (140, 120, 220)),
            6 => new(p => Circle(p, new(24, 24), 16), (180, 50, 45)),
            7 => new(p => MathF.Max(Circle(p, new(24, 28), 15), p.Y - 30), (180, 185, 195)),
            9 => new(p => MathF.Min(Box(p, new(18, 28), new(5, 14)), Box(p, new(30, 28), new(5, 14))), (120, 110, 150)),
            10 => new(p => MathF.Min(Box(p, new(24, 28), new(9, 10)), Segment(p, new(34, 26), new(38, 18), 3f)), (150, 120, 90)),
            11 => new(p => MathF.Min(Box(p, new(20, 22), new(6, 13)), Box(p, new(26, 33), new(12, 5))), (110, 80, 55)),
            12 => new(p => MathF.Min(Segment(p, new(24, 30), new(8, 12), 5f), Segment(p, new(24, 30), new(40, 12), 5f)), (225, 230, 245)),
            14 => new(p => MathF.Min(Circle(p, new(24, 30), 11), Box(p, new(24, 14), new(4, 6))), (215, 50, 60)),
            _ => new(p => (MathF.Abs(p.X - 24) + MathF.Abs(p.Y - 24)) / 1.414f - 11, (170, 120, 230)),
        };
    }

    static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    static float Ring(Vector2 p, Vector2 c, float r, float half) => MathF.Abs(Vector2.Distance(p, c) - r) - half;

    static float Box(Vector2 p, Vector2 c, Vector2 half)
    {
        var d = Vector2.Abs(p - c) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b, float half)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab) - half;
    }

    // The shape, lit from the top left, with a dark rim, on a tile that darkens towards its foot.
    static void Draw(byte[] pixels, int width, int x0, IconShape shape)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int at = (y * width + x0 + x) * 4;
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d = shape.Distance(p);
                float shade = 1.15f - 0.5f * (x + y) / (2f * Size);
                (float r, float g, float b) tile = (28 + y * 0.4f, 30 + y * 0.4f, 40 + y * 0.5f);
                (float r, float g, float b) colour = d < -1.5f
                    ? (shape.Colour.R * shade, shape.Colour.G * shade, shape.Colour.B * shade)
                    : d < 0.5f ? (shape.Colour.R * 0.35f, shape.Colour.G * 0.35f, shape.Colour.B * 0.35f) : tile;
                pixels[at] = (byte)Math.Clamp(colour.r, 0, 255);
                pixels[at + 1] = (byte)Math.Clamp(colour.g, 0, 255);
                pixels[at + 2] = (byte)Math.Clamp(colour.b, 0, 255);
                pixels[at + 3] = 255;
            }
    }

    /// <summary>The table rows of the sample items outside the generated rows: the potion, the dram and the shard.</summary>
    public static string ExtraRows(string table) => table switch
    {
        // group, index, file, level, kind 1, kind 2, kind 3, two-handed
        "Item" => Row(CharacterItems.Potion, "Potion01", 51) + Row(CharacterItems.Dram, "Gold01", 72) + Row(CharacterItems.Shard, "Shard01", 56),
        "ItemStack" => Key(CharacterItems.Potion) + "\n" + Key(CharacterItems.Shard) + "\n",
        _ => string.Empty,
    };

    static string Row(ushort id, string file, int kind2) => $"{Key(id)}\t{file}\t1\t1\t{kind2}\t0\t0\n";

    static string Key(ushort id) => $"{id / 512}\t{id % 512}";
}
