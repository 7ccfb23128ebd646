using System.Numerics;
using Client.Core;
using Client.Data;
using Engine.Content;
using Sandbox.Content;
using static Sandbox.Content.IconPainter;
using Rgb = Sandbox.Content.Models.SampleTextures.Rgb;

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
                var shape = Shape(ids[n]);
                Paint(pixels, width, n * Size, 0, Size, shape.Distance, shape.Colour, Grounds[ids[n] % 512 % Grounds.Length]);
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
    readonly record struct IconShape(Func<Vector2, float> Distance, Rgb Colour);

    // Items of one group share a symbol; the ground's tint tells neighbours in a bag apart.
    static readonly Rgb[] Grounds = [new(32, 34, 46), new(46, 30, 30), new(28, 44, 34), new(40, 32, 50), new(46, 40, 26), new(26, 40, 48)];

    static IconShape Shape(ushort id)
    {
        if (id == CharacterItems.Dram)
            return new(p => Circle(p, new(24, 24), 15), new Rgb(235, 190, 60));
        if (id == Content.Models.PremiumShopContent.Sarvian)
            return new(p => MathF.Min(Circle(p, new(24, 24), 15), Ring(p, new(24, 24), 18, 1.5f)), new Rgb(90, 220, 230));
        if (id == CharacterItems.Broadsword)
            return new(p => MathF.Min(Segment(p, new(14, 34), new(36, 10), 4.5f), Segment(p, new(10, 26), new(22, 38), 2.5f)), new Rgb(240, 200, 90));
        if (Special(id) is { } special)
            return special;
        return (id / 512) switch
        {
            0 => new(p => MathF.Min(Segment(p, new(14, 34), new(36, 10), 3f), Segment(p, new(10, 26), new(22, 38), 2.5f)), new Rgb(205, 210, 220)),
            1 => new(p => MathF.Min(Ring(p, new(24, 18), 10, 1.5f), Circle(p, new(24, 32), 6)), new Rgb(110, 170, 235)),
            2 or 8 => new(p => Box(p, new(24, 26), new(11, 14)), id / 512 == 2 ? new Rgb(150, 100, 60) : new Rgb(175, 180, 190)),
            3 => new(p => Ring(p, new(24, 24), 11, 3f), new Rgb(230, 180, 80)),
            4 => new(p => MathF.Min(Ring(p, new(32, 24), 16, 2f) + (p.X > 32 ? 99 : 0), Segment(p, new(32, 8), new(32, 40), 0.8f)), new Rgb(160, 110, 60)),
            5 => new(p => MathF.Min(Segment(p, new(24, 14), new(24, 42), 2f), Circle(p, new(24, 11), 6)), new Rgb(140, 120, 220)),
            6 => new(p => Circle(p, new(24, 24), 16), new Rgb(180, 50, 45)),
            7 => new(p => MathF.Max(Circle(p, new(24, 28), 15), p.Y - 30), new Rgb(180, 185, 195)),
            9 => new(p => MathF.Min(Box(p, new(18, 28), new(5, 14)), Box(p, new(30, 28), new(5, 14))), new Rgb(120, 110, 150)),
            10 => new(p => MathF.Min(Box(p, new(24, 28), new(9, 10)), Segment(p, new(34, 26), new(38, 18), 3f)), new Rgb(150, 120, 90)),
            11 => new(p => MathF.Min(Box(p, new(20, 22), new(6, 13)), Box(p, new(26, 33), new(12, 5))), new Rgb(110, 80, 55)),
            12 => new(p => MathF.Min(Segment(p, new(24, 30), new(8, 12), 5f), Segment(p, new(24, 30), new(40, 12), 5f)), new Rgb(225, 230, 245)),
            14 => new(p => MathF.Min(Circle(p, new(24, 30), 11), Box(p, new(24, 14), new(4, 6))), new Rgb(215, 50, 60)),
            _ => new(p => (MathF.Abs(p.X - 24) + MathF.Abs(p.Y - 24)) / 1.414f - 11, new Rgb(170, 120, 230)),
        };
    }

    static IconShape Gem(Rgb colour) => new(p => Diamond(p, new(24, 24), 13), colour);

    static float Diamond(Vector2 p, Vector2 c, float r) => (MathF.Abs(p.X - c.X) + MathF.Abs(p.Y - c.Y)) / 1.414f - r / 1.414f;

    // The groups that hold more than one kind of thing (the consumables and the wing group) get a
    // symbol per kind, so a talisman does not wear a potion's bottle nor a seed a wing's chevron.
    static IconShape? Special(ushort id)
    {
        int index = id % 512;
        if (id / 512 == 12)
            return index switch
            {
                < 15 => null,
                < 60 => new(p => Triangle(p, new(24, 6), new(36, 30), new(14, 40)), new Rgb(150, 210, 240)),
                < 200 => new(p => MathF.Min(Circle(p, new(24, 28), 10), Segment(p, new(24, 18), new(30, 8), 2f)), new Rgb(120, 190, 90)),
                < 221 => new(p => Star(p, new(24, 24), 4, 6, 17), new Rgb(230, 140, 70)),
                _ => new(p => MathF.Min(Star(p, new(24, 24), 5, 6, 16), Ring(p, new(24, 24), 19, 1.2f)), new Rgb(90, 160, 240)),
            };
        if (id / 512 != 14)
            return null;
        return index switch
        {
            // Talismans: a ring with a charm hanging from it.
            53 or 96 or 254 => new(p => MathF.Min(Ring(p, new(24, 14), 7, 1.5f), Diamond(p, new(24, 32), 10)), new Rgb(240, 210, 110)),
            // Tickets, passes and tokens: a slip of paper.
            54 or 256 or (>= 411 and <= 413) => new(p => MathF.Min(Box(p, new(24, 24), new(15, 9)), -Circle(p, new(9, 24), 3)), new Rgb(225, 215, 185)),
            // Jewels and gems.
            >= 161 and <= 165 => Gem(new Rgb((byte)(150 + index % 5 * 20), 110, (byte)(240 - index % 5 * 30))),
            // Keys: a bow and a shank.
            >= 312 and <= 315 => new(p => MathF.Min(Ring(p, new(16, 16), 7, 2f), Segment(p, new(21, 21), new(38, 38), 2.5f)), new Rgb(215, 190, 110)),
            // Shards, coins and boxes.
            16 or 17 => new(p => MathF.Min(Circle(p, new(24, 24), 14), Ring(p, new(24, 24), 17, 1f)), new Rgb(220, 70, 90)),
            >= 170 and <= 174 => new(p => Triangle(p, new(24, 6), new(38, 36), new(12, 38)), new Rgb(170, 140, 230)),
            251 or 252 or 255 => new(p => MathF.Min(Box(p, new(24, 28), new(14, 11)), Box(p, new(24, 15), new(15, 3))), new Rgb(170, 120, 70)),
            _ => null,
        };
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
