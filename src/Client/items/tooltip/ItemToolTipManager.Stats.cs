/*
 * Appends the first part of an item's description: main stats and requirements, allowed classes,
 * guardian option changes, pet lines, the item's own text table and the buff duration.
 * InternalBuild calls these methods in display order, with other attribute builders between the
 * pet lines and the text table. Most lines go through AddToolTip, which takes a text id with the
 * item and its info; its result sets the group flag g, so that the first line added opens the
 * group with a blank one. The class list is written directly into the shared character buffer
 * instead.
 */
using Client.Core;
using Client.Data;
using Client.Units;
using F = Client.Data.ItemChainedFlag;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>
    /// The order in this array is the order on screen.
    /// </summary>
    static readonly int[] DefenseLines = [6, 358, 3, 359, 5, 26, 27, 7];
    static readonly int[] PetSummonerLines = [30, 31, 32, 33, 34, 35, 36];
    static readonly ushort PetCompanionItem = Item.Get(13, 4);
    static readonly ushort PetSummonerItem = Item.Get(13, 5);
    static readonly ushort FirstNoDurabilityItem = Item.Get(13, 54);
    /// <summary>
    /// Both ends of this id range are included: items from 54 to 58 in group 13 show no durability
    /// line.
    /// </summary>
    static readonly ushort LastNoDurabilityItem = Item.Get(13, 58);
    const int KnightClass = 1;

    /// <summary>The main stat and requirement lines: one group, the first line added opening it.</summary>
    static void BuildMainStats(Item item, Database.ItemInfo info)
    {
        bool g = false;
        // Tries one line and updates the shared flag, so the calls below are both the list of
        // candidates and their display order.
        bool Line(int id) => g |= AddToolTip(id, info, item, !g);

        if (item.SlotId == 12) Line(495);
        Line(1042); Line(1043); Line(1044);
        Line(info.Kind2 == ItemKind2.PENTAGRAM ? 357 : info.Kind2 == ItemKind2.EARRING ? 50 : info.TwoHand ? 1 : 0);
        foreach (int id in DefenseLines) Line(id);
        // Durability needs a value above 0. Stackable items use text 2, slots 8 and 12 use text
        // 56, and the rest use text 8.
        if (info.Kind2 != ItemKind2.PENTAGRAM && item.Durability > 0 && (item.Id < FirstNoDurabilityItem || item.Id > LastNoDurabilityItem))
            Line(info.IsStackable ? 2 : item.SlotId is 8 or 12 ? 56 : 8);
        for (int id = 337; id <= 343; id++) Line(id);
        if (item.SlotId != -1)
        {
            Line(9); Line(10);
            bool paired = info.IsMasteryWD && item.IsClassAllowed(KnightClass);
            if (paired) { Line(47); Line(48); }
            else { Line(11); Line(16); }
            Line(12); Line(17); Line(13); Line(18);
            if (!paired) { Line(14); Line(19); }
            Line(15); Line(20);
        }
        Line(21); Line(22); Line(23);
        if (info.Kind2 == ItemKind2.GLOVES && item.Level >= 5) Line(24);
        if (info.Kind2 == ItemKind2.BOOTS && item.Level >= 5) Line(25);
    }

    /// <summary>
    /// Lists the classes that may use the item, coloured by whether the player's base class is
    /// among them. Items without a slot, open to all classes or without a class list are skipped.
    /// </summary>
    static void BuildClassRestriction(Item item)
    {
        if (item.SlotId == -1 || item.HasChainedId(F.ALL_CLASS_ALLOWED) || item.RequiredClass is not { Count: > 0 } classes)
            return;
        AddLine(true);
        int baseClass = CharacterManager.BaseClass;
        bool own = classes.ContainsKey(baseClass), named = false;
        var classIds = classes.Keys;
        // Names are checked before the heading is written, so that it does not stand above an
        // empty list.
        for (int i = 0; i < classIds.Count; i++)
            named |= DatabaseManager.GetCharacterName(classIds[i]).Length > 0;
        if (!named)
            return;
        AddLine(2853, false);
        var lines = S.Lines;
        int start = lines.Begin();
        var text = lines.Chars;
        text.Append("<i>");
        // Length just after the opening tag. Text longer than this means a name has been written,
        // so the comma is right even when the first class ids have no name.
        int names = text.Length;
        for (int i = 0; i < classIds.Count; i++)
        {
            var name = DatabaseManager.GetCharacterName(classIds[i]);
            if (name.Length == 0) continue;
            if (text.Length > names) text.Append(", ");
            text.Append(name);
        }
        text.Append("</i>");
        lines.End(start, Palette(own ? ItemColorType.COMMON : ItemColorType.LOW_LEVEL));
        // The base class fits but the player's rank does not: the quest level that leads to the
        // required class is added, if it is at least 1.
        if (own && !item.IsClassAllowed(baseClass, CharacterManager.RankUp))
        {
            int questLevel = DatabaseManager.GetJobQuestLevel(baseClass, item.GetRequiredClass(baseClass));
            if (questLevel >= 1)
            {
                AddLine(false);
                PutText(2365, ItemColorType.LOW_LEVEL, false, questLevel);
            }
        }
    }

    static void BuildGuardianOptionChanges(Item item, Database.ItemInfo info)
    {
        if (info.Kind2 != ItemKind2.GUARDIAN_MOUNT || item.GuardianMountOptionChangeCountMax <= 0)
            return;
        PutText(1948, ItemColorType.LEVEL, true, item.GuardianMountOptionChangeCount, item.GuardianMountOptionChangeCountMax);
        // With all changes used up, for example 3 of 3, a further line in the LOW_LEVEL colour
        // follows the counter.
        if (item.GuardianMountOptionChangeCount >= item.GuardianMountOptionChangeCountMax)
            Put(1949, ItemColorType.LOW_LEVEL, false);
    }

    /// <summary>
    /// Only two item ids get lines here; for any other item nothing is added.
    /// </summary>
    static void BuildPetItems(Item item, Database.ItemInfo info)
    {
        bool g = false;
        if (item.Id == PetCompanionItem)
        {
            g |= AddToolTip(232, info, item, ItemColorType.OPTION, !g);
            g |= AddToolTip(214, info, item, ItemColorType.OPTION, !g);
        }
        else if (item.Id == PetSummonerItem)
        {
            foreach (int id in PetSummonerLines)
                g |= AddToolTip(id, info, item, ItemColorType.OPTION, !g);
        }
    }

    /// <summary>
    /// Text and colour ids both come from the table row of this item, in the row's order.
    /// </summary>
    static void BuildToolTipTable(Item item, Database.ItemInfo info)
    {
        if (DatabaseManager.GetItemToolTip(info.ID) is not { TextList.Count: > 0 } table)
            return;
        bool g = false;
        var entries = table.TextList;
        for (int i = 0; i < entries.Count; i++)
            g |= AddToolTip(entries[i].TextId, info, item, entries[i].ColorId, !g);
    }

    static void BuildBuffDuration(Item item, Database.ItemInfo info)
    {
        if (item.HasChainedId(F.BUFF_DURATION))
            AddToolTip(158, info, item, ItemColorType.SERAPH, true);
    }
}
