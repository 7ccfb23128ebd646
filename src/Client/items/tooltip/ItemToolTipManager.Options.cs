/*
 * Builds the tooltip sections for an item's options: socket seed, ancient stat, PvP, harmony,
 * luck, additional, excellent and wing options. Each builder checks the item's own field first and
 * returns without output when the option is absent, then finds its table row and fills the
 * language text with the row's value. Several fields use 255 to ask for a listing or a general
 * line about what is possible instead of one rolled value. Most lists ask for the extra line only
 * before their first entry, tracked by a local flag.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>The upgrade type of a preview item (a shop's or reward's "all possibilities").</summary>
    const int PreviewUpgrade = 4;
    const byte AllPossibilities = 255;
    const ushort SeraphSkill = 740;

    /// <summary>
    /// Some options in a shop of this kind are described in general terms, as BuildLuck and
    /// BuildExcellent do.
    /// </summary>
    static bool IsVendorKindOne(ItemToolTipData data) => data.StorageType == StorageType.Vendor && VendorShop.ShopKind == 1;

    /// <summary>
    /// The item's level picks the socket option within the seed's type, while the seed's own level
    /// picks the value. Level 255 therefore lists every option of the type at that seed level.
    /// </summary>
    static void BuildSocketSeed(Item item)
    {
        if (DatabaseManager.GetItemSocketSeed(item.Id) is not { } seed)
            return;
        if (item.Level == AllPossibilities)
        {
            Put(624, ItemColorType.OPTION, true);
            if (DatabaseManager.GetItemSockets(seed.Type) is not { } rows)
                return;
            // Turns true once a line has been put. The argument !g is read before the update, so
            // only the first entry that succeeds gets the extra line, and a skipped entry does not
            // use it up. The |= still calls Put on each round, where a short-circuiting || would
            // stop the list after one line.
            bool g = false;
            for (int i = 0; i < rows.Count; i++)
                g |= Put(Lang(LanguageFile.ItemSocketToolTip, rows[i].Id), Palette(ItemColorType.OPTION), !g, rows[i].GetValue(seed.Level));
            return;
        }
        if (DatabaseManager.GetItemSocket(seed.Type, item.Level) is { } socket)
            Put(Lang(LanguageFile.ItemSocketToolTip, socket.Id), Palette(ItemColorType.OPTION), true, socket.GetValue(seed.Level));
    }

    static void BuildAncientStat(Item item)
    {
        // A stat id of 255 means the ancient item has no stat to show.
        if (item.Ancient == 0 || item.AncientStatId == 255)
            return;
        var statName = General(100 + item.AncientStatId);
        // Ids 0 to 4 name a stat through texts 100 to 104; higher ids use a line of their own that
        // takes only the value.
        bool special = item.AncientStatId > 4;
        // A preview has no rolled value yet, so both possible amounts are listed.
        if (item.UpgradeType == PreviewUpgrade)
        {
            Put(1415, ItemColorType.OPTION, true);
            AddLine(false);
            if (special)
            {
                PutText(625, ItemColorType.OPTION, false, 7);
                PutText(625, ItemColorType.OPTION, false, 15);
            }
            else
            {
                PutText(626, ItemColorType.OPTION, false, statName, 5);
                PutText(626, ItemColorType.OPTION, false, statName, 10);
            }
            return;
        }
        if (special) PutText(625, ItemColorType.OPTION, true, item.AncientStatValue);
        else PutText(626, ItemColorType.OPTION, true, statName, item.AncientStatValue);
    }

    static void BuildPvP(Item item)
    {
        if (item.OptionPvP == 0 || DatabaseManager.GetItemPVP(item.Id) is not { } pvp)
            return;
        var color = Palette(ItemColorType.PVP);
        bool first = Put(Lang(LanguageFile.ItemPVPOption, pvp.OptionId1), color, true, pvp.OptionValue1);
        // The second option takes over the leading line when the first could not be put, so the
        // block stays set apart either way.
        Put(Lang(LanguageFile.ItemPVPOption, pvp.OptionId2), color, !first, pvp.OptionValue2);
    }

    /// <summary>
    /// One byte selects the system: 255 previews the possibilities, any other nonzero value is a
    /// single classic option, and 0 falls through to the enhanced list. An item therefore never
    /// shows classic and enhanced options together.
    /// </summary>
    static void BuildHarmony(Item item)
    {
        byte harmony = item.Harmony;
        if (harmony == AllPossibilities)
        {
            if (ItemDefine.MeldraHarmony)
                BuildHarmonyPreview(item);
            else
                BuildEnhancedHarmonyPreview(item);
            return;
        }
        if (harmony != 0)
        {
            if (DatabaseManager.GetItemHarmony(item.GetHarmonyType(), item.GetHarmonyID()) is { } row)
                Put(Lang(LanguageFile.ItemHarmonyToolTip, row.UniqueId), Palette(item.HarmonyValid ? ItemColorType.LEVEL : ItemColorType.DISABLED), true,
                    row.Value[item.GetHarmonyLevel()]);
            return;
        }
        if (item.HarmonyEnhanced is not { Count: > 0 } enhanced)
            return;
        Put(1955, ItemColorType.LEVEL, true);
        bool g = false;
        byte type = item.GetHarmonyEnhancedType();
        foreach (var pair in enhanced)
        {
            if (DatabaseManager.GetItemHarmonyEnhanced(type, pair.Id) is not { } row)
                continue;
            // Invalid harmony overrides the grade, so all its lines look disabled; otherwise
            // grades 2 and 3 have their own colours and the rest share the common one.
            int colorId = !item.HarmonyValid ? ItemColorType.DISABLED
                : pair.Grade == 2 ? ItemColorType.OPTION : pair.Grade == 3 ? ItemColorType.SERAPH : ItemColorType.COMMON;
            g |= PutEnhancedHarmony(row, Palette(colorId), !g, row.GetValue(pair.Grade));
        }
        if (item.HarmonyBonus != 0)
        {
            Put(1953, ItemColorType.LEVEL, true);
            // The stored bonus counts in steps of ten: 3 is shown as 30.
            PutText(1954, item.HarmonyValid ? ItemColorType.SERAPH : ItemColorType.DISABLED, true, item.HarmonyBonus * 10);
        }
    }

    static void BuildHarmonyPreview(Item item)
    {
        var rows = DatabaseManager.GetItemHarmony(item.GetHarmonyType(), item.Level, item.GetRequiredStat(0), item.GetRequiredStat(1));
        if (rows.Count == 0)
            return;
        Put(627, ItemColorType.LEVEL, true);
        bool g = false;
        // Each option is shown with its value at the lowest level it can have, and options that
        // need a higher item level are passed over. The heading depends only on the table having
        // rows.
        foreach (var row in rows)
            if (item.Level >= row.MinLevel)
                g |= Put(Lang(LanguageFile.ItemHarmonyToolTip, row.UniqueId), Palette(ItemColorType.LEVEL), !g, row.Value[row.MinLevel]);
    }

    static void BuildEnhancedHarmonyPreview(Item item)
    {
        var rows = DatabaseManager.GetItemHarmonyEnhanced(item.GetHarmonyEnhancedType());
        if (rows.Count == 0)
            return;
        Put(1952, ItemColorType.LEVEL, true);
        bool g = false;
        // Previewed options show their grade 0 value, since no grade has been rolled.
        foreach (var row in rows)
            g |= PutEnhancedHarmony(row, Palette(ItemColorType.COMMON), !g, row.GetValue(0));
    }

    static bool PutEnhancedHarmony(Database.ItemHarmonyEnhanced row, Color color, bool addLine, int value)
    {
        var name = Lang(LanguageFile.ItemHarmonyEnhancedToolTip, row.UniqueId);
        if (name.Length == 0)
            return false;
        // Type 2 is a percentage and type 1 a flat amount. Any other type gives no line and
        // reports false, so the next entry still gets the leading line.
        return row.ValueType switch
        {
            2 => Put("{0} +{1}%", color, addLine, name, value),
            1 => Put("{0} +{1}", color, addLine, name, value),
            _ => false,
        };
    }

    static void BuildSeraphSkill(Database.ItemInfo info)
    {
        // The skill must exist in the loaded data too, or the line would name a skill the client
        // does not know.
        if (info.Kind3 == ItemKind3.HALLOWED_SERAPH_WEAPON && DatabaseManager.GetSkillInfo(SeraphSkill) is not null)
            PutText(628, ItemColorType.OPTION, true, Lang(LanguageFile.SkillName, SeraphSkill));
    }

    /// <summary>
    /// The order matters: 255 always gives the general line, a shop of kind one gives it for any
    /// nonzero luck, and only then does a value of exactly 1 give the two concrete lines.
    /// </summary>
    static void BuildLuck(ItemToolTipData data, Item item)
    {
        if (item.Luck == AllPossibilities)
        {
            Put(629, ItemColorType.OPTION, true);
            return;
        }
        if (IsVendorKindOne(data))
        {
            if (item.Luck != 0) Put(629, ItemColorType.OPTION, true);
            return;
        }
        if (item.Luck == 1)
        {
            Put(630, ItemColorType.OPTION, true);
            Put(631, ItemColorType.OPTION, false);
        }
    }

    static void BuildAdditionalOptions(Item item)
    {
        if (item.Option == 0)
            return;
        if (item.Option == AllPossibilities)
        {
            Put(632, ItemColorType.OPTION, true);
            return;
        }
        var options = item.OptionMap;
        // The extra heading appears only when there are several options to group under it.
        if (item.UpgradeType == 1 && options.Count > 1)
            Put(1878, ItemColorType.OPTION, true);
        // Options with a value below 1 are skipped and leave the leading line to the next one.
        bool g = false;
        // By index: a sorted list's own enumerator is an object of its own.
        for (int i = 0; i < options.Count; i++)
            if (options.Values[i] is >= 1 and var value && options.Keys[i] is var id)
                g |= Put(Lang(LanguageFile.ItemOptionToolTip, id), Palette(ItemColorType.OPTION), !g, value);
    }

    static void BuildExcellent(ItemToolTipData data, Item item, Database.ItemInfo info)
    {
        int family = info.ExcellentType;
        if (item.Excellent == 0 || family == 255)
            return;
        // 63 is all six lowest bits set, so in such a shop it means every option is possible
        // rather than rolled.
        if (item.UpgradeType == PreviewUpgrade || (IsVendorKindOne(data) && item.Excellent == 63))
            Put(1414, ItemColorType.EXCELLENT, true);
        var color = Palette(ItemColorType.EXCELLENT);
        // This is the level from the item table, not the item's upgrade level, which is used only
        // for rows of type 5 below.
        int level = info.Level;
        bool g = false;
        for (int bit = 0; bit < ItemDefine.MAX_EXCELLENT; bit++)
        {
            if ((item.Excellent & (1 << bit)) == 0)
                continue;
            // Bits count from 0 but table rows from 1: bit 0 reads option 1. A bit without a row
            // or text is passed over.
            if (DatabaseManager.GetItemExcellent(family, bit + 1) is not { } row)
                continue;
            var format = Lang(LanguageFile.ItemExcellentToolTip, row.UniqueId);
            if (format.Length == 0)
                continue;
            // With Value2 at 10 and Value1 at 2, a type 5 row on a level 7 item gives 10 + 14 =
            // 24; any other type gives 12.
            int value = row.Value2 + row.Value1 * (row.Type == 5 ? item.Level : 1);
            // Certain family and bit pairs replace or extend the table value with one derived from
            // the item's base level. At level 105, dividing by 3.5 gives 30, 0.3 gives 31 and 1.1
            // gives 115, all rounded down. The arguments must match the placeholders of that row's
            // text, in number and order.
            g |= (family, bit) switch
            {
                (1, 3 or 4) => Put(format, color, !g, PowerName(info), value),
                (7, 3) => Put(format, color, !g, PowerName(info), (int)Math.Floor(level / 3.5)),
                (7, 4) => Put(format, color, !g, PowerName(info), value, level / 100f),
                (8, 0) => Put(format, color, !g, value, level / 100f),
                (10, 0) => Put(format, color, !g, FormulaManager.GetValueInt(1, 9, level)),
                (6 or 8 or 10, 3) => Put(format, color, !g, (int)Math.Floor(level * 0.3)),
                (6 or 8 or 10, 4 or 5) => Put(format, color, !g, (int)Math.Floor(level * 1.1)),
                (6, 0) => Put(format, color, !g, (int)Math.Floor(level / 3.5)),
                _ => Put(format, color, !g, value),
            };
        }
    }

    /// <summary>
    /// Names the kind of power an excellent option raises, judged by weapon kind; kinds not listed
    /// share the default text.
    /// </summary>
    static string PowerName(Database.ItemInfo info) => General(info.Kind2 switch
    {
        ItemKind2.STAFF or ItemKind2.STICK or ItemKind2.WIZARD_PENDANT or ItemKind2.RUNIC_MACE
            or ItemKind2.MAGIC_GUN or ItemKind2.MAGIC_BOOK or ItemKind2.ORB => 1548,
        ItemKind2.BOOK => 1549,
        _ => 1547,
    });

    static void BuildWingsGradedOptions(Item item)
    {
        if (item.WingsGradedOptions is not { } list)
            return;
        bool g = false;
        foreach (var pair in list)
        {
            if (DatabaseManager.GetItemWingsGradedOption(pair.Id) is not { } row)
                continue;
            // The rolled grade picks the value from the row, and a grade worth less than 1 gives
            // no line.
            int value = row.GetValue(pair.Grade);
            if (value >= 1)
                g |= Put(Lang(LanguageFile.ItemWingsGradedOptionToolTip, pair.Id), Palette(ItemColorType.EXCELLENT), !g, value);
        }
    }
}
