/*
 * Builds the top of an item tooltip and the block for vorn items. BuildHeading adds its lines in
 * display order: separator, name, possible elements, level, quality, sale price, repair and then
 * the timers through BuildTimers. The request's storage type and flags decide which lines apply,
 * because the same item reads differently in a shop, in the bag or as a bare preview. BuildVorn
 * separately covers rank, evolution, option and bonus time.
 */
using Client.Core;
using Client.Data;
using Client.Units;
using F = Client.Data.ItemChainedFlag;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>The NPC window id of the shop.</summary>
    const ushort ShopWindow = 1;
    /// <summary>Items taken back by an NPC are paid in this currency item, at their full price.</summary>
    const ushort ReturnCurrencyItem = 7453;
    /// <summary>Everything else sells for a third of its price in dram.</summary>
    const ushort DramItem = 7183;

    static void BuildHeading(ItemToolTipData data, Item item, Database.ItemInfo info)
    {
        if (data.Append)
            AddLine(Separator, true);
        if (data.AddName)
            AddLine(Item.GetItemNameWithColor(item), true);
        // The two kinds are one pattern, so the element test applies to both: a pentagram or
        // vuduvi without a valid element lists each element it could have.
        if (info.Kind2 is ItemKind2.PENTAGRAM or ItemKind2.VUDUVI && !ElementAttributeType.Is(item.ElementalAttribute))
        {
            Put(614, ItemColorType.OPTION, true);
            AddLine(false);
            for (byte element = ElementAttributeType.FIRE; element <= ElementAttributeType.DARKNESS; element++)
                Put(General(615), ElementAttributeType.GetColor(element), false, ElementAttributeType.GetName(element));
        }
        if (item.ItemLevel > 0)
            PutText(2948, ItemColorType.LEVEL, false, item.ItemLevel);
        if (item.Quality != 0)
            Put(Lang(LanguageFile.ItemQuality, item.Quality), Palette(item.QualityColorId), false);
        if (data.StorageType == StorageType.SpecialEvent)
            Put(1649, White, true);
        if (data.StorageType == StorageType.Inventory && item.Price > 0 && NpcManager.WindowID == ShopWindow)
        {
            bool returned = item.HasChainedId(F.RETURN_NPC);
            // The division drops the remainder: a price of 100 sells for 33, while a returned item
            // pays the full 100.
            long amount = returned ? item.Price : item.Price / 3;
            PutText(1391, ItemColorType.LEVEL, true, amount, Lang(LanguageFile.ItemName, returned ? ReturnCurrencyItem : DramItem));
        }
        if (item.HasChainedId(F.REPAIR))
            AddToolTip(198, info, item, ItemColorType.LOW_LEVEL, true);

        if (data.AddFlags)
            BuildTimers(data, item);
        // Adds nothing unless the item's BROKEN timer has at least one second left.
        AddToolTip(38, info, item, ItemColorType.COMMON, true);
    }

    /// <summary>
    /// The expiry line takes the first matching wording, in the order exchange time, NPC return,
    /// static, other. The three flag lines at the end are independent of the timer and can all
    /// appear.
    /// </summary>
    static void BuildTimers(ItemToolTipData data, Item item)
    {
        if (item.FindTimer(ItemTimer.ID.EXPIRE) is { } timer)
        {
            // A vendor's item and a static timer show the full duration, since their time is not
            // running down.
            long remaining = timer.CTime;
            if (data.StorageType != StorageType.Vendor && !timer.IsStatic)
            {
                // Elapsed time is floored, so the rest is rounded up to a whole second: a CTime of
                // 3600 with 100.9 seconds gone leaves 3500. An expired timer is held at 0 and gets
                // no line.
                remaining = timer.CTime - (long)Math.Floor(ItemTimer.Clock() - timer.Timer);
                if (remaining <= 0) remaining = 0;
            }
            if (remaining > 0)
            {
                var left = MyUtil.SecToString(remaining, false);
                if (item.HasChainedId(F.EXCHANGE_TIME))
                {
                    Put(1419, White, true);
                    PutText(1418, White, false, left);
                }
                else if (item.HasChainedId(F.RETURN_NPC))
                {
                    Put(1544, White, true);
                    PutText(1543, White, false, left);
                }
                else if (timer.IsStatic)
                    PutText(1856, ItemColorType.SERAPH, true, left);
                else
                    PutText(1207, White, true, left);
            }
        }
        if (item.HasChainedId(F.EXCHANGE)) Put(1536, White, true);
        if (item.HasChainedId(F.WAREHOUSE)) Put(1537, White, true);
        if (item.HasChainedId(F.BIND)) Put(1538, White, true);
    }

    static void BuildVorn(ItemToolTipData data, Item item, Database.VornInfo vorn)
    {
        // Without a storage there is no owned item to describe, so type, rank, evolution and
        // durability are left out; the option and bonus parts still run.
        if (data.StorageType != StorageType.None)
        {
            if (vorn.Type == 2) Put(1635, White, true);
            else if (vorn.Type == 1) Put(1636, White, true);
            PutText(616, ItemColorType.OPTION, true, vorn.Rank);
            // An EvolutionId of -1 gets a fixed line; any other shows the item's level against the
            // vorn's rank.
            if (vorn.EvolutionId == -1) Put(617, ItemColorType.EXCELLENT, false);
            else PutText(618, ItemColorType.EXCELLENT, false, item.Level, vorn.Rank);
            PutText(620, White, false, item.Durability);
        }
        if (DatabaseManager.GetVornOption(vorn.OptionId) is { } option
            && Lang(LanguageFile.VornOptionToolTip, vorn.OptionId) is { Length: > 0 } optionText)
        {
            Put(622, ItemColorType.LEVEL, true);
            // A level past the option's values is table data the item does not fit: the build ends here.
            Put(optionText, Palette(ItemColorType.OPTION), false, option.Value[item.Level]);
        }
        int remaining = item.GetRemainTimer(ItemTimer.ID.VORN_BONUS);
        if (remaining < 1)
            return;
        // An unlisted bonus type drops only its own text; the remaining time is still shown.
        int bonusText = vorn.SpecialOptionType switch { 3 => 1641, 2 => 1640, 1 => 1639, _ => 0 };
        if (bonusText != 0)
            PutText(bonusText, White, false, vorn.SpecialOptionValue);
        PutText(1638, White, false, MyUtil.SecToString(remaining, false));
    }
}
