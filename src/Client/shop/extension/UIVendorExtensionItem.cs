/*
 * Shows one good in a pooled row and passes clicks on. UIVendorExtension calls SetData for each
 * row of the page, and a click on the slot raises the item channel that the detail panel listens
 * to.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One good of the sectioned vendor: the item, its name and price (in the warning colour when the player cannot pay it); a click shows it in the detail panel.</summary>
internal sealed class UIVendorExtensionItem : Component
{
    const int CannotPayColour = 2;

    [RequiredReference] ItemEventChannelSO _itemInfoEvent = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] UICurrency _currency = null!;

    public void Wire(ItemEventChannelSO info, UIItemSlot slot, Text name, UICurrency currency) => (_itemInfoEvent, _slot, _name, _currency) = (info, slot, name, currency);

    public UIItemSlot Slot => _slot;

    public RectTransform NameRect => _name.GameObject.GetComponent<RectTransform>()!;

    public UICurrency Currency => _currency;

    public bool Affordable { get; private set; }

    protected override void OnCreated() => _slot.onLeftClick.AddListener(HandleClick);

    public void SetData(byte slot, Item item, bool affordable)
    {
        Affordable = affordable;
        _slot.m_SlotGroup = StorageType.VendorExtension;
        _slot.m_ID = slot;
        _slot.Assign(item);
        // This is the number HandleItemBuy sends back to the server, so it must stay the server's
        // slot and not the row's position on the page.
        _slot.RealSlot = slot;
        _name.Value = _slot.GetItemName();
        _currency.SetCurrency(item.VendorExtensionCurrency);
        _currency.SetValue(item.VendorExtensionPrice);
        // White is set explicitly because a pooled row may still carry the warning colour of the
        // good it showed before.
        _currency.SetColor(affordable ? Color.White : DatabaseManager.GetColor(CannotPayColour));
    }

    public void HandleClick(UIItemSlot _) => _itemInfoEvent.RaiseEvent(_slot);
}
