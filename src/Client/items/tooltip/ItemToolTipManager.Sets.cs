/*
 * Appends the item tooltip lines for ancient sets, mastery bonuses, elemental wing options,
 * pentagrams and vuduvi options. InternalBuild calls these builders in display order, and they
 * write straight into the shared line list behind S.Lines, so moving a call moves its block in the
 * tooltip. Wing and vuduvi options read their list in three ways: null adds nothing, an empty list
 * shows what is possible, a filled list shows what the item has. Most blocks keep a flag g that
 * turns true with the first line added, so one blank line opens the group. WriteNested serves the
 * wing and pentagram texts, whose format holds a second format inside it.
 */
using Client.Core;
using Client.Data;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>Set options from this id on take their value from a formula or the worn set.</summary>
    const int MasteryOptionStart = 120;
    /// <summary>
    /// Value of Item.MasteryBonus that asks for the list of possible bonuses; 255 means the item
    /// has no bonus line at all.
    /// </summary>
    const int MasteryAllPossibilities = 254;
    /// <summary>
    /// Level an earlier rank has to reach before later ranks are shown as active; used for
    /// pentagram slots and for plain vuduvi options alike.
    /// </summary>
    const int FullyUpgradedVuduvi = 7;

    /// <summary>
    /// Writes the member names, then the bonuses per number of worn pieces, then the full-set
    /// bonuses. Colour carries the state: OPTION for what the wardrobe reports as worn or reached,
    /// DISABLED for the rest. Nothing is written unless the item is ancient and both its set row
    /// and a non-empty member list exist.
    /// </summary>
    static void BuildAncientSet(ItemToolTipData data, Item item, Database.ItemInfo info)
    {
        if (item.Ancient == 0 || DatabaseManager.GetItemSetOption(item.AncientOptionId) is not { } set)
            return;
        if (DatabaseManager.GetItemSetTypes(item.AncientOptionId) is not { Count: > 0 } members)
            return;
        var wardrobe = WardrobeManager.Instance;
        bool inWardrobe = data.StorageType == StorageType.Wardrobe;

        Put(633, ItemColorType.LEVEL, true);
        var setName = Lang(LanguageFile.ItemSetOptionName, item.AncientOptionId);
        if (setName.Length > 0)
        {
            bool listed = false;
            for (int m = 0; m < members.Count; m++)
            {
                // Only the low 16 bits of the member id are kept, because item ids are ushort;
                // unchecked lets a larger value wrap instead of throwing.
                ushort member = unchecked((ushort)members[m].Id);
                if (DatabaseManager.GetItemInfo(member) is null)
                    continue;
                bool worn = wardrobe.IsAncientItem(member, item.AncientOptionId);
                // The blank line must be added before Begin opens the member's own line. Members
                // without item info were skipped above, so the first one really listed opens the
                // group.
                BlankBefore(!listed);
                listed = true;
                var lines = S.Lines;
                int start = lines.Begin();
                lines.Chars.Append(setName).Append(' ').Append(Lang(LanguageFile.ItemName, member));
                lines.End(start, Palette(worn ? ItemColorType.OPTION : ItemColorType.DISABLED));
            }
        }

        Put(635, ItemColorType.LEVEL, true);
        int count = wardrobe.GetAncientSetCount(item.AncientOptionId);
        int size = members.Count, lastTier = 0;
        bool g = false;
        // Row index tier stands for tier + 2 worn pieces. With count = 3, tiers 0 and 1 (2 and 3
        // pieces) are coloured as active, and tier 2 (4 pieces) is greyed. Rows whose two options
        // are both -1 get no heading and leave lastTier as it was.
        for (int tier = 0; tier < Database.ItemSetOption.PartCount; tier++)
        {
            if (set.Option[tier, 0] == -1 && set.Option[tier, 1] == -1)
                continue;
            PutText(636, ItemColorType.ANCIENT, true, tier + 2);
            lastTier = tier + 2;
            g = false;
            int colorId = count < tier + 2 ? ItemColorType.DISABLED : ItemColorType.OPTION;
            for (int j = 0; j < Database.ItemSetOption.OptionsPerPart; j++)
            {
                int id = set.Option[tier, j];
                if (id == -1)
                    continue;
                // Below MasteryOptionStart the table value is shown as it is. From there on, the
                // wardrobe supplies the value for an item lying in it; elsewhere the table value
                // is only an input to FormulaManager, together with the item level.
                int value = id < MasteryOptionStart ? set.Value[tier, j]
                    : inWardrobe ? wardrobe.GetAncientMasteryOptionValue(item.AncientOptionId, id)
                    : FormulaManager.GetValueInt(4, set.Value[tier, j], item.Level);
                g |= Put(Lang(LanguageFile.ItemSetOptionText, id), Palette(colorId), !g, value);
            }
        }
        // The full-set heading is skipped when the last tier already named that piece count. For a
        // set of 5 whose last used tier is 3, lastTier is 5, so the full options continue under
        // that heading and g keeps its state. Otherwise a new heading is written and g restarts,
        // giving the group its own blank line.
        if (lastTier != size)
        {
            PutText(636, ItemColorType.ANCIENT, true, size);
            g = false;
        }
        int fullColor = count < size ? ItemColorType.DISABLED : ItemColorType.OPTION;
        for (int i = 0; i < Database.ItemSetOption.FullCount; i++)
        {
            int id = set.FullOption[i];
            if (id == -1)
                continue;
            int value = id < MasteryOptionStart ? set.FullValue[i]
                : inWardrobe ? wardrobe.GetAncientMasteryFullOptionValue(item.AncientOptionId, id)
                : FormulaManager.GetValueInt(4, set.FullValue[i], item.Level);
            var format = Lang(LanguageFile.ItemSetOptionText, id);
            // Unlike the tier options, a full option without text is not hidden: it appears as its
            // id, so id 130 would read Error_130.
            if (format.Length == 0)
                format = "Error_{0}";
            g |= Put(format, Palette(fullColor), !g, format == "Error_{0}" ? id : value);
        }
    }

    /// <summary>
    /// The bonus row is looked up first, so the 254 case is reached only when no row has that id.
    /// Any other id without a row adds nothing.
    /// </summary>
    static void BuildMasteryBonus(Item item, Database.ItemInfo info)
    {
        if (item.MasteryBonus == 255)
            return;
        if (DatabaseManager.GetItemMasteryBonus(item.MasteryBonus) is { } row)
        {
            Put(1653, ItemColorType.SOCKET, true);
            Put(Lang(LanguageFile.ItemMasteryBonusToolTip, row.Id), Palette(ItemColorType.OPTION), false, row.Value);
            return;
        }
        if (item.MasteryBonus != MasteryAllPossibilities)
            return;
        Put(1654, ItemColorType.SOCKET, true);
        bool g = false;
        // The candidates depend on the equipment type in the item info. The |= operator does not
        // short-circuit, so Put runs for each bonus even after g has become true.
        foreach (var bonus in DatabaseManager.GetItemMasteryBonusList(info.MasteryEquipmentType))
            g |= Put(Lang(LanguageFile.ItemMasteryBonusToolTip, bonus.Id), Palette(ItemColorType.OPTION), !g, bonus.Value);
    }

    /// <summary>
    /// A filled list shows the item's own options at WingsElementalLevel; an empty one shows the
    /// options of each type at level 0.
    /// </summary>
    static void BuildWingsElementalOptions(Item item)
    {
        if (item.WingsElementalOptions is not { } list)
            return;
        var option = Palette(ItemColorType.OPTION);
        if (list.Count > 0)
        {
            Put(1655, ItemColorType.SOCKET, true);
            var format = General(1656);
            bool g = false;
            foreach (var id in list)
            {
                if (DatabaseManager.GetItemWingsElementalOption(id) is not { } row)
                    continue;
                var text = Lang(LanguageFile.ItemWingsElementalOptionsToolTip, row.Id);
                // WriteNested does not go through Put, so the rule that a missing text hides its
                // line has to be applied here, before Begin.
                if (text.Length == 0 || format.Length == 0)
                    continue;
                BlankBefore(!g);
                g = true;
                int start = S.Lines.Begin();
                WriteNested(format, item.WingsElementalLevel, text, row.GetValue(item.WingsElementalLevel));
                S.Lines.End(start, option);
            }
            return;
        }
        Put(1657, ItemColorType.SOCKET, true);
        // Types are read upwards from 0 until one has no rows. The type numbers must therefore be
        // contiguous: a gap would end the listing early. Headings count from 1.
        for (int type = 0; ; type++)
        {
            var rows = DatabaseManager.GetItemWingsElementalOptions(type);
            if (rows.Count == 0)
                break;
            PutText(1658, ItemColorType.SOCKET, true, type + 1);
            bool g = false;
            foreach (var row in rows)
                g |= Put(Lang(LanguageFile.ItemWingsElementalOptionsToolTip, row.Id), option, !g, row.GetValue(0));
        }
    }

    /// <summary>Writes <paramref name="outer"/> with {0} = <paramref name="first"/> and {1} = the inner text
    /// filled with <paramref name="value"/>, without making the inner text a string of its own.</summary>
    static void WriteNested<T0, TValue>(string outer, T0 first, string inner, TValue value)
    {
        // The outer texts are "{0} … {1}"-shaped: what stands before {1} is filled, then the inner
        // text in place of {1}, then the rest. Any other shape is filled whole with the inner text unfilled.
        var s = S;
        // The cache compares keys by reference, so callers must pass the language table's own
        // string; a freshly built string would miss and add an entry on each call. A null split is
        // cached too, so texts without {1} are searched only once.
        if (!s.Nested.TryGetValue(outer, out var split))
        {
            int marker = outer.IndexOf("{1}", StringComparison.Ordinal);
            // Skipping marker + 3 steps over the three characters of {1}. For "Lv {0}: {1}!" with
            // first = 2, inner "Fire +{0}" and value = 15, the pieces written are "Lv 2: ", "Fire
            // +15" and "!". The tail is formatted with first as well, so {0} may also stand after
            // {1}.
            split = marker < 0 ? null : (outer[..marker], outer[(marker + 3)..]);
            s.Nested[outer] = split;
        }
        if (split is not { } parts)
        {
            s.Lines.AppendFormat(outer, first, inner);
            return;
        }
        s.Lines.AppendFormat(parts.Before, first);
        s.Lines.AppendFormat(inner, value);
        s.Lines.AppendFormat(parts.After, first);
    }

    /// <summary>
    /// First lists the bonus options of this pentagram with their conditions, coloured by whether
    /// the item meets them, then describes its five sockets.
    /// </summary>
    static void BuildPentagram(Item item)
    {
        if (DatabaseManager.GetItemPentagram(item.Id) is { } pentagram)
        {
            var optionIds = pentagram.OptionList;
            for (int o = 0; o < optionIds.Count; o++)
            {
                byte optionId = optionIds[o];
                if (DatabaseManager.GetItemPentagramOption(optionId) is not { } option)
                    continue;
                var color = Palette(item.IsPentagramBonusOptionCondition(option) ? ItemColorType.OPTION : ItemColorType.DISABLED);
                // Used unchanged: a missing text leaves its blank line, as the table intends.
                AddLine(Lang(LanguageFile.ItemPentagramOptionToolTip, optionId), color, true);
                var conditionFormat = General(637);
                var conditions = option.Conditions;
                for (int c = 0; c < conditions.Count; c++)
                    if (conditions[c] is var condition)
                        Put(conditionFormat, color, false, PentagramSocketType.GetName(condition.Vuduvi), condition.Rank, condition.Level);
            }
        }
        // Each socket ends in one of three ways: no entry in VuduviList gives text 639, an entry
        // without ranks gives text 640, and otherwise its ranks are listed in the order of the
        // collection's keys. The heading shows the slot number counted from 1.
        for (byte slot = 0; slot < 5; slot++)
        {
            PutText(638, White, true, PentagramSocketType.GetName(slot), slot + 1);
            if (item.VuduviList is null || !item.VuduviList.TryGetValue(slot, out var ranks))
            {
                Put(639, ItemColorType.OPTION, false);
                continue;
            }
            if (ranks.Count == 0)
            {
                Put(640, ItemColorType.OPTION, false);
                continue;
            }
            var format = General(1472);
            for (int r = 0; r < ranks.Count; r++)
            {
                byte rank = ranks.Keys[r];
                var entry = ranks.Values[r];
                bool blocked = false;
                // A rank is greyed as soon as one rank below it in the same slot is under level 7.
                // Rank 0 has none below it and is never greyed; rank 2 needs both 0 and 1 at 7 or
                // more.
                for (byte lower = 0; lower < rank; lower++)
                    blocked |= item.GetVuduviDataLevel(slot, lower) < FullyUpgradedVuduvi;
                if (DatabaseManager.GetItemVuduvi(entry.Option) is not { } row)
                    continue;
                var name = Lang(LanguageFile.ItemVuduviOptionName, row.Id);
                if (name.Length == 0 || format.Length == 0)
                    continue;
                int start = S.Lines.Begin();
                WriteNested(format, entry.Level, name, row.GetValue(entry.Level));
                S.Lines.End(start, Palette(blocked ? ItemColorType.DISABLED : ItemColorType.OPTION));
            }
        }
    }

    /// <summary>
    /// For an empty list the rank 1 candidates of this item are shown at grade 0. Otherwise
    /// position i in the list is rank i + 1, so the order of the list matters.
    /// </summary>
    static void BuildVuduviOptions(Item item)
    {
        if (item.VuduviOptions is not { } options)
            return;
        var option = Palette(ItemColorType.OPTION);
        if (options.Count == 0)
        {
            Put(624, ItemColorType.OPTION, true);
            PutText(1471, White, true, 1, 0);
            foreach (var row in DatabaseManager.GetItemVuduvi(item.Id, 1))
                Put(Lang(LanguageFile.ItemVuduviOptionName, row.Id), option, false, row.GetValue(0));
            return;
        }
        bool blocked = false;
        for (int i = 0; i < options.Count; i++)
        {
            var entry = options[i];
            var color = Palette(blocked ? ItemColorType.DISABLED : ItemColorType.OPTION);
            // The colour is taken before this update, so an option can grey only those after it:
            // grades 7, 5, 3 leave the first two active and grey the third. Updating before the
            // row lookup lets an entry without a row still block later ones.
            blocked |= entry.Grade < FullyUpgradedVuduvi;
            if (DatabaseManager.GetItemVuduvi(item.Id, (byte)(i + 1), entry.Id) is not { } row)
                continue;
            PutText(1471, White, true, row.Rank, entry.Grade);
            Put(Lang(LanguageFile.ItemVuduviOptionName, row.Id), color, false, row.GetValue(entry.Grade));
        }
    }
}
