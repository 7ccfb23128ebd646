using System.Globalization;
using System.Text;
using Client.Data;

namespace Sandbox.Items;

/// <summary>
/// The sample items whose tooltips show many sections at once: an excellent set sword with sockets, a
/// pentagram with vuduvi slots, wings with graded and elemental options, and a timed gift box with its
/// contents, and their rows in the item tables.
/// </summary>
public static class ToolTipSamples
{
    public static readonly ushort DragonBlade = Item.Get(0, 150);
    public static readonly ushort WarlordHelm = Item.Get(7, 150);
    public static readonly ushort WarlordArmor = Item.Get(8, 150);
    public static readonly ushort WaterPentagram = Item.Get(12, 221);
    public static readonly ushort StormWings = Item.Get(12, 150);
    public static readonly ushort FortuneBox = Item.Get(14, 150);

    /// <summary>The ancient set the sword, helm and armour belong to.</summary>
    public const ushort WarlordSet = 12;
    public const byte FireSocket = 40;
    public const byte IceSocket = 41;
    public const byte SocketBonus = 40;
    public const byte FireVuduvi = 40;
    public const byte WaterVuduvi = 41;
    public const byte WingsLife = 40;
    public const byte WingsElement = 40;

    /// <summary>The rows these items add to a data table (none for the other tables).</summary>
    public static string ExtraRows(string table)
    {
        var text = new StringBuilder();
        switch (table)
        {
            case "Item":
                // group, index, file, level, kind 1, kind 2, kind 3, two-handed
                Row(text, 0, 150, "Sword01", 80, 1, 1, 1, 0);
                Row(text, 7, 150, "Helm01", 80, 3, 16, 1, 0);
                Row(text, 8, 150, "Armor01", 80, 3, 17, 1, 0);
                Row(text, 12, 221, "Pentagram01", 100, 9, 43, 0, 0);
                Row(text, 12, 150, "Wing01", 150, 6, 24, 1, 0);
                Row(text, 14, 150, "Box01", 0, 11, 71, 0, 0);
                break;
            case "ItemSetOption":
                WriteWarlordSet(text);
                break;
            case "ItemSetType":
                Row(text, 0, 150, WarlordSet, 0, 0);
                Row(text, 7, 150, WarlordSet, 0, 0);
                Row(text, 8, 150, WarlordSet, 0, 0);
                break;
            case "ItemSocket":
                // id, type, sub type, value type, value by grade; sub-type 0 of fire and ice is the
                // socket samples' seed spheres'
                Row(text, FireSocket, Client.Core.ItemSocketType.FIRE, 1, 0, 10, 15, 20);
                Row(text, IceSocket, Client.Core.ItemSocketType.ICE, 1, 0, 4, 6, 8);
                break;
            case "ItemSocketBonus":
                Row(text, SocketBonus, 0, 7.5);
                break;
            case "ItemExcellent":
                // unique id, family, option (bit + 1), type, value 1, value 2
                Row(text, 101, 1, 2, 0, 3, 5);
                Row(text, 103, 1, 4, 5, 1, 2);
                Row(text, 104, 1, 5, 0, 0, 10);
                break;
            case "ItemPentagram":
                Row(text, 12, 221, 1, 40, 41);
                break;
            case "ItemPentagramOption":
                // conditions: vuduvi slot, rank, level
                Row(text, 40, 0, 1, 3);
                Row(text, 41, 1, 2, 7);
                break;
            case "ItemVuduvi":
                WriteVuduvi(text, FireVuduvi, rank: 1, option: 0);
                WriteVuduvi(text, WaterVuduvi, rank: 2, option: 1);
                break;
            case "ItemWingsGradedOption":
                Row(text, WingsLife, 5, 10, 15, 20);
                break;
            case "ItemWingsElementalOptions":
                Row(text, WingsElement, 0, 2, 4, 6);
                break;
            case "ItemStack":
                Row(text, 14, 150);
                break;
            case "ItemToolTip":
                Row(text, 14, 150, 3001, 1, 3002, 3);
                break;
        }
        return text.ToString();
    }

    static void WriteWarlordSet(StringBuilder text)
    {
        // Tier options (2 and 3 pieces), their values, two unused extra options, then the full-set options.
        int[] options = [1, -1, 2, 3, -1, -1, -1, -1, -1, -1, -1, -1];
        int[] values = [12, 0, 20, 150, 0, 0, 0, 0, 0, 0, 0, 0];
        int[] full = [4, 5, 99, -1, -1, -1, -1, -1, -1];
        int[] fullValues = [10, 15, 1, 0, 0, 0, 0, 0, 0];
        var cells = new List<object> { WarlordSet };
        cells.AddRange(options.Cast<object>());
        cells.AddRange(values.Cast<object>());
        cells.AddRange(new object[] { -1, -1, 0, 0 });
        cells.AddRange(full.Cast<object>());
        cells.AddRange(fullValues.Cast<object>());
        Row(text, [.. cells]);
    }

    static void WriteVuduvi(StringBuilder text, int id, int rank, int option)
    {
        var cells = new List<object> { id, 12, 200, 1, rank, option, 50 };
        for (int level = 0; level < 11; level++)
            cells.Add(5 * (level + 1));
        for (int level = 0; level < 11; level++)
            cells.Add(100 - level * 5);
        Row(text, [.. cells]);
    }

    static void Row(StringBuilder text, params object[] cells)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            if (c > 0)
                text.Append('\t');
            text.Append(CultureInfo.InvariantCulture, $"{cells[c]}");
        }
        text.Append('\n');
    }
}
