/*
 * Shows one bag item in the selling tab's grid and keeps it in step with the bag. SetData ties the
 * cell to a bag slot and Unassign frees it; in between, the InventoryManager events, which are
 * raised for any bag slot, are filtered by _slotId. Selection and enabled state are only displayed
 * here and are set from outside or cleared when the slot empties.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// One of the twenty slots of the selling tab's list: a copy of a bag item that may be auctioned,
/// following that bag slot's changes while it shows it.
/// </summary>
internal sealed class UIAuctionHouseInventoryItem : Component
{
    [RequiredReference] RectTransform _rectTransform = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    /// <summary>
    /// The bag slot being followed, or -1 when the cell is free; no update is taken while it is
    /// negative.
    /// </summary>
    int _slotId = -1;
    bool _selected;

    public void Wire(RectTransform rect, Image image, CanvasGroup group, UIItemSlot slot) =>
        (_rectTransform, _image, _canvasGroup, _slot) = (rect, image, group, slot);

    public UIItemSlot Slot => _slot;
    public int SlotId => _slotId;
    public bool IsSelected => _selected;

    protected override void OnCreated()
    {
        _slot.onUnassign.AddListener(HandleUnassign);
        InventoryManager.OnItemUpdate += HandleItemUpdate;
        InventoryManager.OnItemBusy += HandleItemBusy;
        InventoryManager.OnItemPrice += HandleItemPrice;
        _image.GameObject.SetActive(false);
    }

    /// <summary>
    /// The InventoryManager events are static and would keep a destroyed cell referenced and
    /// called, so each subscription made in OnCreated is undone here.
    /// </summary>
    protected override void OnDestroyed()
    {
        _slot.onUnassign.RemoveListener(HandleUnassign);
        InventoryManager.OnItemUpdate -= HandleItemUpdate;
        InventoryManager.OnItemBusy -= HandleItemBusy;
        InventoryManager.OnItemPrice -= HandleItemPrice;
    }

    public void SetData(int slotId, Item item)
    {
        _slotId = slotId;
        _slot.m_SlotGroup = StorageType.Inventory;
        _slot.m_ID = slotId;
        _slot.RealSlot = slotId;
        _slot.Assign(item);
        _slot.SetBusy(item.IsBusy, false);
        SetSelected(false);
        SetState(true);
    }

    public void Unassign()
    {
        SetState(false);
        SetSelected(false);
        _slotId = -1;
        _slot.Unassign();
    }

    public void SetSelected(bool on)
    {
        _selected = on;
        _image.GameObject.SetActive(on);
        // At 1.1 a 64-wide cell grows to 70.4, which is 3.2 more on each side and stays within the
        // grid's gap of 12.
        _rectTransform.Transform.LocalScale = on ? new System.Numerics.Vector3(1.1f) : System.Numerics.Vector3.One;
    }

    public void SetState(bool enabled) => _canvasGroup.SetState(enabled, true, 1f, 0.5f);

    public System.Numerics.Vector2 GetPosition() => _rectTransform.AnchoredPosition;

    /// <summary>
    /// Unlike Unassign, this keeps _slotId, so a later update of the same bag slot can fill the
    /// cell again.
    /// </summary>
    void HandleUnassign(UIItemSlot _)
    {
        SetState(false);
        SetSelected(false);
    }

    void HandleItemUpdate(int slot, Item item)
    {
        if (slot != _slotId || _slotId < 0)
            return;
        // The same item is updated in place; a different one, or an empty cell, gets a fresh copy,
        // so the cell does not hold the bag's own object.
        if (_slot.GetItem() is { } shown && shown.Id == item.Id)
        {
            shown.Update(item);
            _slot.SetBusy(item.IsBusy, false);
            _slot.UpdateItem();
        }
        else
            _slot.Assign(item.CreateCopy());
    }

    void HandleItemBusy(int slot, bool busy)
    {
        if (slot == _slotId && _slotId >= 0 && _slot.IsBusy != busy)
            _slot.SetBusy(busy, false);
    }

    void HandleItemPrice(int slot, long price)
    {
        // Changes just the price on the shown item; the slot is not redrawn.
        if (slot == _slotId && _slot.GetItem() is { } item)
            item.Price = price;
    }
}
