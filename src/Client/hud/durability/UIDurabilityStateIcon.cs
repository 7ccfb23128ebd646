/*
 * Shows one damaged slot and lets the player inspect or repair what lies in it. UIDurabilityState
 * calls Set once after creating the icon and SetState on each update; the icon stores the slot and
 * the storage kind, and looks the item up again when it is held or tapped. A tap leads through
 * OnClick and a question to Repair, which sends the request.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// One damaged item of the durability warning: its picture and a fill coloured by its durability.
/// Holding it shows the item's durability and repair price; a tap asks before repairing it.
/// </summary>
internal sealed class UIDurabilityStateIcon : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const int DurabilityText = 1741, RepairPriceText = 1742, RepairQuestion = 1743, NoRepairText = 1744;
    const ushort Dram = 7183, NoCurrencyExceptionItem = 41;
    static readonly Color NoRepairColor = new(1f, 26 / 255f, 26 / 255f);

    [RequiredReference] internal Image _icon = null!;
    [RequiredReference] internal Image _durabilityState = null!;
    internal int _slot = -1;
    [RequiredReference] internal RectTransform _rectTransform = null!;
    internal bool _isVorn;

    public void Wire(Image icon, Image state, RectTransform rect)
    {
        _icon = icon;
        _durabilityState = state;
        _rectTransform = rect;
    }

    public int Slot => _slot;

    public bool IsVorn => _isVorn;

    public float Fill => _durabilityState.FillAmount;

    public Color FillColor => _durabilityState.Color;

    public void Set(int slot, bool vorn, Sprite? sprite)
    {
        _slot = slot;
        _isVorn = vorn;
        _icon.Sprite = sprite;
        // Without a sprite the image is made fully transparent, whatever tint the template gave
        // it.
        _icon.Color = sprite is null ? Color.Clear : Color.White;
    }

    public void SetState(float fraction)
    {
        _durabilityState.FillAmount = fraction;
        _durabilityState.Color = ItemDurabilityState.GetColor(fraction);
    }

    /// <summary>
    /// Read from storage on each access, so tooltip and tap see the present item; null means there
    /// is nothing to show or repair.
    /// </summary>
    Item? Item => StorageManager.GetItem(_isVorn ? StorageType.Vorn : StorageType.Wardrobe, _slot, false);

    public void OnPointerDown(PointerEventData eventData) => CreateToolTip();

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);

    public void OnPointerClick(PointerEventData eventData) => OnClick();

    public void CreateToolTip()
    {
        if (BuildToolTip() is { } text)
            UIToolTipManager.Display(_rectTransform, text, false);
    }

    public string? BuildToolTip()
    {
        if (Item is not { } item)
            return null;
        StringBuilderManager.Append(Item.GetNameFull(item, false));
        StringBuilderManager.AppendLine();
        StringBuilderManager.AppendFormat(DurabilityText, item.Durability, item.MaxDurability);
        if (item.HasChainedId(ItemChainedFlag.REPAIR))
            StringBuilderManager.AppendFormat(RepairPriceText, item.RepairPrice, LanguageManager.GetText(LanguageFile.ItemName, item.RepairCurrency));
        else
            StringBuilderManager.AppendColor(NoRepairText, NoRepairColor);
        return StringBuilderManager.ToString(true);
    }

    /// <summary>Asks before repairing; the answer comes back as an update of the item's storage.</summary>
    public void OnClick()
    {
        if (Item is not { } item || !item.HasChainedId(ItemChainedFlag.REPAIR))
            return;
        // Applies to worn items only: item 41 raises no question unless its repair currency is
        // 7183, while other items pass with any currency.
        if (!_isVorn && item.RepairCurrency != Dram && item.Id == NoCurrencyExceptionItem)
            return;
        // Copied so the answer acts on the slot that was asked about, even if this icon has been
        // destroyed meanwhile.
        int slot = _slot;
        bool vorn = _isVorn;
        UIPopUpManager.Show(new PopUpData(string.Empty, RepairQuestion)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () => Repair(vorn, slot),
        });
    }

    static void Repair(bool vorn, int slot)
    {
        if (!vorn)
        {
            // The slot travels as one byte, so it must lie in 0 to 255; the -1 of an icon without
            // Set does not fit.
            Sender.SendItemRepair(StorageType.Wardrobe, (byte)slot, 0);
            return;
        }
        // The slot is marked busy before the request goes out; the worn route above sets no such
        // mark here.
        StorageManager.SetBusy(StorageType.Vorn, slot, true);
        OutPacket.Create(PacketCode.PET_REPAIR).AddUInt8((byte)slot).Send();
    }
}
