/*
 * Builds an in-memory content set, so the demo's tables, texts and icons come from this class.
 * Install is the entry point: it composes every file as text, hands them out through
 * FileReader.TextSource, loads the tables and the language, then paints the icon atlases. The
 * Items and Skills arrays feed the rows, the names and the icons alike, so one entry there changes
 * all three. Icons are drawn from distance functions: ItemShape and SkillShape pick one, Paint
 * turns it into pixels and Store registers the result.
 */
using System.Globalization;
using System.Numerics;
using System.Security;
using System.Text;
using Client.Core;
using Client.Data;
using Engine;
using Engine.Content;

namespace Demos.Demo;

/// <summary>
/// The small content set the widgets demo shows: a few item and skill rows, a palette, English
/// texts, and item and skill icons painted in code and stored as loaded atlases so the icon
/// queue serves them at once.
/// </summary>
static class WidgetsDemoData
{
    /// <summary>
    /// LanguageFiles gives the first four ids a text; MissingTextId has none, which the
    /// missing-text label depends on.
    /// </summary>
    public const int AmountTextId = 9001;
    public const int WelcomeTextId = 9002;
    public const int HoldTipTextId = 9003;
    public const int SellPromptTextId = 9004;
    public const int MissingTextId = 9999;

    /// <summary>
    /// Static initialisers run in textual order, so these ids must stay above Items; placed below
    /// it, Items would read them as 0. The tables split an id with &gt;&gt; 9 and &amp; 0x1FF, so
    /// 6365 gives group 12 and index 221.
    /// </summary>
    public static readonly ushort Blade = Item.Get(0, 1);
    public static readonly ushort Helm = Item.Get(7, 2);
    public static readonly ushort Potion = Item.Get(14, 3);
    public static readonly ushort Pentagram = Item.Get(12, 221);
    public static readonly ushort Ring = Item.Get(13, 10);
    public static readonly ushort Jewel = Item.Get(12, 15);
    public static readonly ushort Gold = Item.Get(14, 15);
    public static readonly ushort Ticket = Item.Get(14, 54);
    /// <summary>An id that no table row names: a slot refuses it and shows its empty frame.</summary>
    public static readonly ushort Unknown = Item.Get(15, 500);

    // (id, kind1, kind2, kind3, name, icon colour)
    static readonly (ushort Id, byte Kind1, byte Kind2, byte Kind3, string Name, Color Color)[] Items =
    [
        (Blade, 1, 1, 1, "Dragon Blade", new(0.75f, 0.82f, 0.95f)),
        (Helm, 3, 16, 1, "Crimson Helm", new(0.8f, 0.3f, 0.25f)),
        (Potion, 0, 51, 0, "Healing Potion", new(0.9f, 0.25f, 0.3f)),
        (Pentagram, 0, 43, 0, "Pentagram of Water", new(0.3f, 0.6f, 1f)),
        (Ring, 4, 31, 1, "Ember Ring", new(1f, 0.6f, 0.2f)),
        (Jewel, 0, 56, 0, "Shard of Tumult", new(0.75f, 0.4f, 1f)),
        (Gold, 0, 0, 0, "Gold", new(1f, 0.82f, 0.3f)),
        (Ticket, 0, 53, 0, "Event Ticket", new(0.55f, 0.85f, 0.6f)),
    ];

    /// <summary>
    /// Order matters: the script assigns row i to skill slot i, so there must be at least as many
    /// rows as skill slots. SkillShape picks its drawing by the id.
    /// </summary>
    public static readonly (ushort Id, string Name, string Description, Color Color)[] Skills =
    [
        (1, "Cyclone Strike", "Spins the blade, striking every enemy around you.", new(0.4f, 0.8f, 1f)),
        (2, "Ember Lance", "Hurls a spear of fire at one target.", new(1f, 0.45f, 0.2f)),
        (3, "Frost Ward", "A shield of ice that absorbs damage for 10 s.", new(0.6f, 0.9f, 1f)),
        (4, "Twin Fang", "Two quick strikes; the second never misses.", new(0.95f, 0.85f, 0.4f)),
        (5, "Thunder Call", "Calls lightning down on the target area.", new(0.85f, 0.75f, 1f)),
    ];

    /// <summary>Installs the texts, loads the tables and languages, and stores the icon atlases.</summary>
    public static void Install()
    {
        // Keys are the exact, case-sensitive names the reader asks for. The fourth item column is
        // the index modulo 80, so index 221 gives 61.
        var files = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["ColorPallete"] = Palette(),
            ["Item"] = Table(Items.Select(i => $"{i.Id >> 9}\t{i.Id & 0x1FF}\t{i.Name}\t{(i.Id & 0x1FF) % 80}\t{i.Kind1}\t{i.Kind2}\t{i.Kind3}\t0")),
            ["ItemStack"] = Table([$"{Potion >> 9}\t{Potion & 0x1FF}", $"{Jewel >> 9}\t{Jewel & 0x1FF}"]),
            ["Skill"] = Table(Skills.Select(s => SkillRow(s.Id))),
        };
        foreach (var (file, text) in LanguageFiles())
            files[file] = text;
        // Looks up by file name alone and returns null for a name not in the dictionary. It has to
        // be set before the loads below.
        FileReader.TextSource = (_, _, file) => files.GetValueOrDefault(file);
        LanguageHost.SendLanguage = _ => { };

        DatabaseManager.Load();
        LanguageManager.AddLanguage("english");
        LanguageManager.LoadDatabase(true);
        LanguageManager.ChangeLanguage(LanguageManager.English, false);
        StoreIcons();
    }

    /// <summary>
    /// Ends the last row with a newline too; no rows at all give a single newline.
    /// </summary>
    static string Table(IEnumerable<string> rows) => string.Join('\n', rows) + "\n";

    static string Palette()
    {
        var colors = new Dictionary<int, (int R, int G, int B)>
        {
            [0] = (235, 232, 225), [1] = (120, 170, 255), [2] = (255, 90, 80), [3] = (250, 205, 90), [4] = (100, 230, 120),
            [6] = (255, 140, 210), [10] = (140, 140, 140), [12] = (190, 120, 255), [20] = (80, 220, 200),
        };
        // Each row starts with its own index, so gaps such as 5 or 7 to 9 do not shift the colours
        // after them.
        return Table(colors.Select(c => $"{c.Key}\t{c.Value.R}\t{c.Value.G}\t{c.Value.B}"));
    }

    // A skill row: its id and the 56 columns of the skill table (texts "-", numbers small).
    static string SkillRow(int id)
    {
        var cells = new List<string> { id.ToString(CultureInfo.InvariantCulture) };
        // Column 0 is the id, so a row has 57 cells. A number column holds its position modulo 10:
        // column 16 gives "6", column 42 gives "2", while column 20 is a text and gives "-".
        for (int column = 1; column <= 56; column++)
            cells.Add(column is 14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) ? "-" : (column % 10).ToString(CultureInfo.InvariantCulture));
        return string.Join('\t', cells);
    }

    static IEnumerable<(string File, string Text)> LanguageFiles()
    {
        var byFile = new Dictionary<LanguageFile, List<(int, string)>>
        {
            [LanguageFile.ItemName] = [.. Items.Select(i => ((int)i.Id, i.Name))],
            [LanguageFile.SkillName] = [.. Skills.Select(s => ((int)s.Id, s.Name))],
            [LanguageFile.SkillToolTip] = [.. Skills.Select(s => ((int)s.Id, s.Description))],
            [LanguageFile.Text] =
            [
                (800, "Excellent"), (472, "Luck"), (473, "Option"), (113, "Water"),
                (AmountTextId, "Tickets: {0}"), (WelcomeTextId, "Welcome back, traveller!"),
                (HoldTipTextId, "Press and hold a widget to see its tip."), (SellPromptTextId, "Sell every selected item?"),
            ],
        };
        // Yields a file for every enum value, with an empty Texts element where byFile has no
        // entry, so a lookup of any language file finds well-formed XML.
        foreach (var file in Enum.GetValues<LanguageFile>())
        {
            var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Texts>\n");
            if (byFile.TryGetValue(file, out var entries))
                foreach (var (id, text) in entries)
                    xml.Append("  <Text id=\"").Append(id).Append("\">").Append(SecurityElement.Escape(text)).Append("</Text>\n");
            yield return (file.ToString(), xml.Append("</Texts>\n").ToString());
        }
    }

    // ---- icons ----

    const int Cell = 64;

    static void StoreIcons()
    {
        // One atlas per item group, because the bundle name is derived from the group. Group 14
        // holds Potion, Gold and Ticket, so its atlas is 192 by 64 pixels.
        foreach (var group in Items.GroupBy(i => i.Id >> 9))
        {
            // The sprite name is built from group and index, such as Item_14_3 for the potion.
            var icons = group.Select(i => ("Item_" + (i.Id >> 9) + "_" + (i.Id & 0x1FF), ItemShape(i.Id), i.Color)).ToList();
            Store(AssetBundleID.GetItemIconBundle(group.Key, false), icons);
        }
        Store("icon_skill", Skills.Select(s => (s.Id.ToString(CultureInfo.InvariantCulture), SkillShape(s.Id), s.Color)).ToList());
    }

    static void Store(string bundle, List<(string Name, Func<Vector2, float> Shape, Color Color)> icons)
    {
        int width = Cell * icons.Count;
        // Four bytes per pixel, all zero at first, so whatever Paint skips stays transparent.
        var pixels = new byte[width * Cell * 4];
        var description = new SpriteAtlasDescription { Texture = bundle };
        for (int n = 0; n < icons.Count; n++)
        {
            Paint(pixels, width, n * Cell, icons[n].Shape, icons[n].Color);
            // This rectangle must match the offset given to Paint, or the sprite would show part
            // of its neighbour.
            description.Sprites.Add(new SpriteAtlasEntry { Name = icons[n].Name, X = n * Cell, Y = 0, W = Cell, H = Cell });
        }
        var texture = new Texture(bundle, width, Cell) { Pixels = pixels };
        AssetManager.AddStoredSprite(bundle, SpriteAtlasData.Create(bundle, new TextureData(bundle, texture), description, "Icons/"));
    }

    // A soft-edged shape with a light top and a darker bottom, and a thin dark outline.
    static void Paint(byte[] pixels, int width, int ox, Func<Vector2, float> shape, Color color)
    {
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++)
            {
                // Samples the pixel's centre. The distance is negative inside the shape and
                // positive outside.
                float d = shape(new Vector2(x + 0.5f, y + 0.5f));
                // Spreads the edge over one pixel: d = -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0.
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage <= 0f)
                    continue;
                // Falls from 1.15 in the first row to about 0.71 in the last.
                float light = 1.15f - 0.45f * y / Cell;
                var c = new Color(color.R * light, color.G * light, color.B * light);
                // Darkens the band from the edge to 2.2 pixels inside it, which forms the outline.
                if (d > -2.2f)
                    c = new Color(c.R * 0.35f, c.G * 0.35f, c.B * 0.35f);
                // With width 192, ox 64, x 5 and y 2 this is (384 + 64 + 5) * 4 = 1812.
                int i = (y * width + ox + x) * 4;
                pixels[i] = c.R8;
                pixels[i + 1] = c.G8;
                pixels[i + 2] = c.B8;
                pixels[i + 3] = (byte)(255 * coverage);
            }
    }

    /// <summary>
    /// Returns a distance function in the 64 by 64 cell, with y growing downwards. Min joins two
    /// shapes and Max keeps their overlap. The ids are not compile-time constants, so they cannot
    /// be switch cases; an id not tested here gets the ticket's box.
    /// </summary>
    static Func<Vector2, float> ItemShape(ushort id)
    {
        if (id == Blade) return p => MathF.Min(Capsule(p, new(16, 48), new(46, 14), 4.5f), Capsule(p, new(12, 40), new(24, 52), 3.5f));
        // A circle of radius 20 cut off flat below y = 46.
        if (id == Helm) return p => MathF.Max(Vector2.Distance(p, new(32, 34)) - 20f, p.Y - 46f);
        if (id == Potion) return p => MathF.Min(Vector2.Distance(p, new(32, 40)) - 15f, RoundBox(p, new(32, 20), new(5, 9), 2f));
        if (id == Pentagram) return p => Star(p, new(32, 33), 24f, 10f);
        // Taking the absolute value turns the circle into a band, here between radius 10 and 20.
        if (id == Ring) return p => MathF.Abs(Vector2.Distance(p, new(32, 34)) - 15f) - 5f;
        if (id == Jewel) return p => (MathF.Abs(p.X - 32f) + MathF.Abs(p.Y - 32f) * 0.8f) - 20f;
        if (id == Gold) return p => Vector2.Distance(p, new(32, 32)) - 20f;
        return p => RoundBox(p, new(32, 32), new(22, 14), 4f);
    }

    static Func<Vector2, float> SkillShape(ushort id) => id switch
    {
        1 => p => MathF.Abs(Vector2.Distance(p, new(32, 32)) - 16f) - 5f,
        2 => p => MathF.Min(Capsule(p, new(14, 50), new(48, 16), 4f), Star(p, new(46, 18), 10f, 4f)),
        3 => p => RoundBox(p, new(32, 32), new(18, 22), 10f),
        4 => p => MathF.Min(Capsule(p, new(18, 48), new(30, 14), 4f), Capsule(p, new(34, 48), new(46, 14), 4f)),
        _ => p => Star(p, new(32, 32), 25f, 9f),
    };

    static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        // Projects p onto the segment and clamps to its ends, which rounds them. The ends must
        // differ, or this divides zero by zero.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - r;
    }

    static float RoundBox(Vector2 p, Vector2 centre, Vector2 half, float r)
    {
        // The half size includes the corner radius. For half (22, 14) and r 4, a point 22 to the
        // right of the centre gives q = (4, -10) and a distance of 0, exactly on the edge.
        var q = Vector2.Abs(p - centre) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    // A five-pointed star by the angle of the point: radius between the outer and inner radius.
    static float Star(Vector2 p, Vector2 centre, float outer, float inner)
    {
        var d = p - centre;
        // Zero points straight up, because y grows downwards.
        float angle = MathF.Atan2(d.X, -d.Y);
        float sector = MathF.PI * 2f / 5f;
        // The double modulo brings negative angles into range. t is 1 at a tip and 0 midway
        // between two tips.
        float t = MathF.Abs(((angle % sector) + sector) % sector / sector - 0.5f) * 2f;
        // Squaring t narrows the points: with radii 24 and 10, t = 0.5 gives an edge at 13.5. This
        // measures along the radius, so it is not the true nearest distance.
        return d.Length() - (inner + (outer - inner) * t * t);
    }
}
