/*
 * Fills one row of the vuduvi list from a bag slot and raises that slot's number when the row is
 * clicked. SetData keeps the number in RealSlot, which HandleClick sends, so SetData must have
 * found an item before a click can name the right slot.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One vuduvi of the bag that fits the chosen socket: its name and options; a tap names its bag slot.</summary>
internal sealed class UIPentagramVuduviList : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] IntEventChannelSO _selectVuduviListEvent = null!;

    public void Wire(UIItemSlot slot, Text name, IntEventChannelSO select) => (_slot, _nameText, _selectVuduviListEvent) = (slot, name, select);

    public int BagSlot => _slot.RealSlot;
    public string Label => _nameText.Value;

    public void HandleClick() => _selectVuduviListEvent.RaiseEvent(_slot.RealSlot);

    public void SetData(int slot)
    {
        // An empty bag slot leaves the row as it was.
        if (InventoryManager.Instance.GetItemCopy(slot) is not { } item)
            return;
        _slot.m_SlotGroup = StorageType.Inventory;
        _slot.m_ID = slot;
        _slot.Assign(item);
        _slot.RealSlot = slot;
        var text = new StringBuilder(_slot.GetItemName());
        var options = item.VuduviOptions ?? [];
        for (int i = 0; i < options.Count; i++)
        {
            // An option's place in the list gives its rank, counted from one: options[0] is looked
            // up as rank 1, options[1] as rank 2. An option without a table row adds no line.
            if (DatabaseManager.GetItemVuduvi(item.Id, (byte)(i + 1), options[i].Id) is not { } row)
                continue;
            text.Append("<br>").Append(TextFormat.Format(TextManager.GetText(UIPentagramVuduviUpgrade.RankLevelText), row.Rank, options[i].Grade)).Append(" - ");
            if (LanguageManager.GetText(LanguageFile.ItemVuduviOptionName, row.Id) is { Length: > 0 } name)
                text.Append(VuduviTexts.Colored(TextFormat.Format(name, row.GetValue(options[i].Grade))));
        }
        _nameText.SetTextAndClear(text.ToString());
    }
}
