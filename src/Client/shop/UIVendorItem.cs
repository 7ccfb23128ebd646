using Client.Data;
using Client.Items;
using Client.Net;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One good of the merchant, or one item of the buy-back list: the item, its name and its price; a click shows it in the detail panel.</summary>
internal sealed class UIVendorItem : Component
{
    [RequiredReference] ItemEventChannelSO _itemInfoEvent = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] UICurrency _currency = null!;
    bool _buyback;
    byte _slotId;

    public void Wire(ItemEventChannelSO itemInfoEvent, UIItemSlot slot, Text name, UICurrency currency, bool buyback) =>
        (_itemInfoEvent, _slot, _name, _currency, _buyback) = (itemInfoEvent, slot, name, currency, buyback);

    /// <summary>The merchant's slot of the good, or the buy-back slot.</summary>
    public byte SlotId => _slotId;

    public UIItemSlot Slot => _slot;

    public string ItemName => _name.Value;

    public RectTransform NameRect => _name.GameObject.GetComponent<RectTransform>()!;

    public UICurrency Currency => _currency;

    protected override void OnCreated() => _slot.onLeftClick.AddListener(HandleClick);

    protected override void OnDestroyed() => _slot.onLeftClick.RemoveListener(HandleClick);

    /// <summary>Reads one entry: slot, currency item, price, then the item.</summary>
    public void Parse(InPacket packet)
    {
        _slotId = packet.GetUInt8();
        ushort currency = packet.GetUInt16();
        long price = packet.GetInt64();
        _currency.SetCurrency(currency);
        _currency.SetValue(price);
        var item = packet.GetItem();
        item.Price = price;
        item.CurrencyId = currency;
        _slot.m_SlotGroup = _buyback ? StorageType.Buyback : StorageType.Vendor;
        _slot.m_ID = _slotId;
        _slot.Assign(item);
        _slot.RealSlot = _slotId;
        _name.Value = _slot.GetItemName();
    }

    public void HandleClick(UIItemSlot _) => _itemInfoEvent.RaiseEvent(_slot);
}
