using Client.UI;

namespace Client.Items;

/// <summary>A read-only item panel for any slot: the item and its text, no button, no storage followed.</summary>
internal sealed class UIItemInfoSimple : UICommonItemInfo
{
    protected override void Display(UIItemSlot slot) { }
}
