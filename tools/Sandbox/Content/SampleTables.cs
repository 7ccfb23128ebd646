using System.Globalization;
using System.Text;

namespace Sandbox.Content;

/// <summary>
/// The 51 data tables of the sample content set: a few rows each, consistent across tables (every
/// item a table names is in "Item", skills name existing buffs, skill-tree slots name existing
/// skills and formulas, item colours and tooltip colours name palette entries, set items name
/// existing sets). The same generator with more rows feeds the load benchmarks.
/// </summary>
public static class SampleTables
{
    /// <summary>The table files in the order the client loads them.</summary>
    public static readonly IReadOnlyList<string> FileNames =
    [
        "ColorPallete", "Buff", "FormulaData", "Item", "ItemArrow", "ItemBind", "ItemClassEquipment", "ItemColor",
        "ItemEarring", "ItemEarringBonus", "ItemEarringOptionValue", "ItemEffect", "ItemEnchantEffect", "ItemEquipment",
        "ItemEquipmentPosition", "ItemVuduvi", "ItemExcellent", "ItemGuardianEliteOptionValue", "ItemGuardianOptionValue",
        "ItemHarmony", "ItemHarmonyEnhanced", "ItemShowSkin", "ItemMasteryBonus", "ItemModel", "ItemPentagram",
        "ItemPentagramOption", "ItemPVP", "ItemSharedModel", "ItemSetOption", "ItemSetType", "ItemSocket", "ItemSocketBonus",
        "ItemSocketSeed", "ItemStack", "ItemToolTip", "ItemWingsElementalOptions", "ItemWingsGradedOption", "EventInfo",
        "MapZone", "VornInfo", "VornOption", "VornScale", "JobQuest", "QuestIcon", "TutorialState", "Skill", "SkillFormula",
        "SkillTreeExalted", "SkillTreeExaltedStat", "NpcDialogLink", "ItemNewModel",
    ];

    /// <summary>Formula type of the skill-tree formulas in "FormulaData".</summary>
    public const int SkillTreeFormulaType = 1;

    const int MaxItems = 128 * 512;
    const int MaxByteKeys = 256;
    const int ClassCount = 14;
    // The character window's help id (its window id).
    const int CharacterHelpId = 15;

    static readonly string[] Files = [.. FileNames];

    /// <summary>Every table file (file name → text) with <paramref name="rows"/> rows per table.</summary>
    public static IReadOnlyDictionary<string, string> Build(int rows = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        rows = Math.Min(rows, MaxItems - 1);
        var tables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Files)
        {
            var text = new StringBuilder();
            text.Append("// ").Append(file).Append('\n');
            int count = file is "ItemSocket" ? Math.Min(rows, MaxByteKeys) : file is "ColorPallete" ? Math.Max(rows, PaletteClasses) : file is "ItemEffect" or "ItemEnchantEffect" ? rows * 2 : rows;
            for (int k = 0; k < count; k++)
                WriteRow(text, file, k, rows);
            if (file == "Item")
                WriteCompanionItems(text);
            // The character window's help button shows: the Sandbox's world has its guides.
            if (file == "TutorialState" && count <= CharacterHelpId)
                Row(text, CharacterHelpId, 1);
            if (file == "Item")
                foreach (var id in Models.PremiumShopContent.Items)
                    Row(text, id / 512, id % 512, "Item_" + id / 512 + "_" + id % 512, 1, 1, 1, 0, 0);
            tables[file] = text.ToString();
        }
        return tables;
    }

    // Item k of the sample set: groups first, so a few rows already span several item classes.
    static int Group(int k) => k & 127;
    static int Index(int k) => k >> 7;
    static int ItemId(int k) => Index(k) + Group(k) * 512;
    static string Float(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    static void WriteRow(StringBuilder text, string file, int k, int n)
    {
        int g = Group(k), i = Index(k);
        int buff = k % n + 1;
        int skill = k % n + 1;
        switch (file)
        {
            case "ColorPallete": WritePalette(text, k); break;
            case "Buff": Row(text, k + 1, g, i); break;
            case "FormulaData": Row(text, SkillTreeFormulaType, k, "{0}*" + (k % 9 + 2) + "+" + k); break;
            case "Item": Row(text, g, i, "Item_" + g + "_" + i, k % 400, ItemClass(k), ItemKind(k), k % 3, k % 2); break;
            case "ItemArrow": Row(text, g, i, "Arrow" + k % 5); break;
            case "ItemBind": Row(text, g, i); break;
            case "ItemClassEquipment": Row(text, g, i, k % ClassCount, "ClassModel_" + k); break;
            case "ItemColor": Row(text, g, i, k % n); break;
            case "ItemEarring": Row(text, g, i, k % 5, k % 3, k % 10 + 1, k + 5, k % 10 + 2, k + 9); break;
            case "ItemEarringBonus": Row(text, k, k % 3, (k + 1) % 3, 1, k + 10, 2, k + 20); break;
            case "ItemEarringOptionValue": Row(text, k, k % 5, k * 10); break;
            case "ItemEffect": Row(text, Group(k / 2), Index(k / 2), "Effect_" + k % 7, "Bone" + k % 2, k % 2); break;
            case "ItemEnchantEffect": Row(text, Group(k / 2), Index(k / 2), k % 256, 128, 255 - k % 256, k % 3); break;
            case "ItemEquipment": Row(text, g, i, "Right_" + k, "Left_" + k); break;
            case "ItemEquipmentPosition": Row(text, g, i, Float(k * 0.25), "0.5", "-1.5", "0", Float(k % 360), "90"); break;
            case "ItemVuduvi": WriteVuduvi(text, k); break;
            case "ItemExcellent": Row(text, k, k % 11, k, k % 11, k + 1, k % 4); break;
            case "ItemGuardianEliteOptionValue": Row(text, k % 4, k, k % 8, k % 6, 1, k % 8 + 1, k % 6 + 1, 2); break;
            case "ItemGuardianOptionValue": Row(text, k % 4, k % MaxByteKeys, k % 6, 1, k % 50); break;
            case "ItemHarmony": WriteHarmony(text, k); break;
            case "ItemHarmonyEnhanced": Row(text, k, k % 4 + 1, k % 10, 1, 5 + k, 10 + k, 15 + k, 0); break;
            case "ItemShowSkin": Row(text, g, i); break;
            case "ItemMasteryBonus": Row(text, k, k % 3, 10 + k); break;
            // Each item keeps its own model: an icon is named by the model, so a borrowed one shows another item.
            case "ItemModel": Row(text, g, i, g, i); break;
            case "ItemPentagram": Row(text, g, i, k % 5 + 1, 1, 2, 3); break;
            case "ItemPentagramOption": Row(text, k, k % 5, 1, 2, (k + 1) % 5, 2, 4); break;
            case "ItemPVP": Row(text, g, i, 1, 10 + k, 2, 20 + k); break;
            case "ItemSharedModel": Row(text, g, i, Group((k + 2) % n), Index((k + 2) % n)); break;
            case "ItemSetOption": WriteSetOption(text, k); break;
            case "ItemSetType": Row(text, g, i, k % n + 1, 0, k % 2 == 0 ? (k + 1) % n + 1 : 0); break;
            // The sub-type leaves fire (1) and ice (3) of sub-type 0 to the seed spheres of the socket samples.
            case "ItemSocket": Row(text, k, k % 6 + 1, (k + 2) % 3, k % 2, Float(1.5 + k % 4), Float(2.5 + k % 4), Float(4 + k % 4)); break;
            case "ItemSocketBonus": Row(text, k, k % 3, Float(0.5 + k % 10)); break;
            case "ItemSocketSeed": Row(text, g, i, k % 6 + 1, k / 6 % MaxByteKeys); break;
            case "ItemStack": Row(text, g, i); break;
            case "ItemToolTip": Row(text, g, i, 1000 + k, k % n, 2000 + k, (k + 1) % n); break;
            case "ItemWingsElementalOptions": Row(text, k, k % 4, 3 + k, 6 + k, 9 + k); break;
            case "ItemWingsGradedOption": Row(text, k, 10 + k, 20 + k, 30 + k); break;
            case "EventInfo": Row(text, k % 3, k, 3000 + k, 4000 + k, 5000 + k); break;
            case "MapZone": Row(text, k, 1, 6000 + k); break;
            // A pendant, an armour or a ring with a row here reads as a mount or a companion in its tooltip.
            case "VornInfo" when ItemKind(k) is not (PendantKind or ArmorKind or RingKind): Row(text, ItemId(k), k % 3 + 1, k % 100, k % 2, 5 + k % 10, k + 1, k % 2 + 1); break;
            case "VornInfo": break;
            case "VornOption": Row(text, k, 1, 2, 3, 4, 5, 6 + k); break;
            case "VornScale": Row(text, g, i, Float(0.75 + k % 4 * 0.25)); break;
            case "JobQuest": WriteJobQuest(text, k); break;
            case "QuestIcon": Row(text, k, k % 12); break;
            case "TutorialState": Row(text, k, k % 2); break;
            case "Skill": WriteSkill(text, k, buff); break;
            case "SkillFormula": Row(text, skill, k % ClassCount, 7000 + k, k % 3); break;
            case "SkillTreeExalted": WriteExaltedSlot(text, k, skill, buff); break;
            case "SkillTreeExaltedStat": WriteExaltedStat(text, k, skill, n); break;
            case "NpcDialogLink": Row(text, k, "Dialog_" + k); break;
            // Even items get a female and a male new-style model; odd items keep their classic one.
            case "ItemNewModel": Row(text, Group(k & ~1), Index(k & ~1), k % 2, k % 4 == 3 ? 1 : 0); break;
            default: throw new InvalidOperationException("No sample rows for " + file);
        }
    }

    // The mounts and companions of the sample models (group 13), whatever the number of rows.
    static void WriteCompanionItems(StringBuilder text)
    {
        foreach (var (index, model) in Models.CompanionContent.Items)
            Row(text, Models.CompanionContent.ItemGroup, index, model, 1, 1, 1, 0, 0);
    }

    // The text colour classes of items and options sit at the start of the palette, so tooltips show
    // their own colours; the rows past them are made up.
    const int PaletteClasses = 21;

    static void WritePalette(StringBuilder text, int k)
    {
        if (k >= PaletteClasses)
        {
            Row(text, k, k * 37 % 256, k * 91 % 256, k * 53 % 256);
            return;
        }
        var color = Client.Core.ItemColorType.GetColor((byte)k);
        Row(text, k, color.R8, color.G8, color.B8);
    }

    static readonly int[] Classes = [1, 2, 3, 4, 5, 6, 9, 14, 15, 18];
    static readonly int[] Kinds = [1, 29, 17, 31, 45, 24, 56, 1, 16, 15];

    const int PendantKind = 29, ArmorKind = 17, RingKind = 31;

    static int ItemClass(int k) => Classes[k % Classes.Length];
    static int ItemKind(int k) => Kinds[k % Kinds.Length];

    static void WriteVuduvi(StringBuilder text, int k)
    {
        var cells = new List<object> { k, Group(k), Index(k), 1, k % 3 + 1, k % 5, 50 };
        for (int level = 0; level < 11; level++)
            cells.Add(10 * (level + 1) + k % 7);
        for (int level = 0; level < 11; level++)
            cells.Add(100 - level * 5);
        Row(text, [.. cells]);
    }

    static void WriteHarmony(StringBuilder text, int k)
    {
        var cells = new List<object> { k, k % 3 + 1, k % 8 + 1, k % 10 };
        for (int level = 0; level < 14; level++)
            cells.Add(level * 2 + k % 5);
        Row(text, [.. cells]);
    }

    static void WriteSetOption(StringBuilder text, int k)
    {
        var cells = new List<object> { k + 1 };
        for (int value = 0; value < 46; value++)
            cells.Add(value < 12 || (value >= 24 && value < 26) || (value >= 28 && value < 37) ? value % 20 + 1 : 5 * (value % 7 + 1) + k % 3);
        Row(text, [.. cells]);
    }

    /// <summary>The rank-up step job quest row <paramref name="k"/> asks for.</summary>
    public static byte JobQuestRankUp(int k) => (byte)(k % 3 + 1);

    static void WriteJobQuest(StringBuilder text, int k)
    {
        var cells = new List<object> { k, 8000 + k, 9000 + k, 150 + k % 250, JobQuestRankUp(k) };
        for (int c = 0; c < ClassCount; c++)
            cells.Add((c + k) % 3 == 0 ? 1 : 0);
        Row(text, [.. cells]);
    }

    // The skill row's columns the client skips hold text, as the real table's do.
    static void WriteSkill(StringBuilder text, int k, int buff)
    {
        var cells = new List<object> { k + 1 };
        for (int column = 1; column <= 56; column++)
        {
            cells.Add(column switch
            {
                1 => k % 20 + 1,
                16 => k % 50 + 1,
                42 => k % 4,
                45 => buff,
                46 => k % 3,
                47 => k % 2,
                14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) => "-",
                _ => column % 10,
            });
        }
        Row(text, [.. cells]);
    }

    static void WriteExaltedSlot(StringBuilder text, int k, int skill, int buff)
    {
        int c = k % ClassCount, slot = k / ClassCount;
        Row(text, c, slot % MaxByteKeys, slot % 3, slot % 2, slot % 5, skill, buff, slot % 5 + 1, k,
            slot + 1, 1, slot + 2, 2, 0, 0, 0, 0, 0, 0,
            slot % 3, 10, k % 7 + 1,
            0, 0, 0, 0, 0, 0);
    }

    static void WriteExaltedStat(StringBuilder text, int k, int skill, int n)
    {
        int c = k % ClassCount, slot = k / ClassCount;
        Row(text, c, slot % 3, slot % MaxByteKeys, skill,
            0, 1, 10, 10, 2, 20, 20, 3, 30,
            1, 10, k, 11, 30, (k + 1) % n);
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
