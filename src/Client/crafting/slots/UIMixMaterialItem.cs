/*
 * Runs one material row in two modes chosen by SetData: a fixed row weighs the owned count against
 * the need, a selectable row waits for an item. Wire must have supplied the references before
 * OnCreated subscribes to them. A tap on an empty selectable row raises an event naming the recipe
 * slot; the chosen item comes back through Assign, and UpdateAmount must follow, as it alone can
 * make the row valid. The slot's assign and unassign events keep the frame and the remove button
 * in step with its content.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// One material of a recipe: a fixed item with the amount owned against the amount needed, or an
/// empty slot the player fills with an item of their choice (through the owning window's picker).
/// </summary>
internal sealed class UIMixMaterialItem : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] ItemEventChannelSO _itemInfoEvent = null!;
    Image? _selectableFrame;
    Button? _unassignButton;
    ObjectEventChannelSO? _mixMaterialSlotSelectEvent;
    /// <summary>
    /// The row's slot within the recipe, sent in the select event; _slotId below is where the
    /// chosen item lies in its storage.
    /// </summary>
    byte _mixSlotId;
    bool _selectable;
    /// <summary>
    /// Needed for one unit; UpdateAmount multiplies it by the number of units asked for.
    /// </summary>
    int _amount;
    byte _storageId = (byte)StorageType.None;
    byte _slotId;
    byte _successRate;
    bool _isValid;

    public void Wire(UIItemSlot slot, Button button, ItemEventChannelSO itemInfo, Image? selectableFrame, Button? unassign, ObjectEventChannelSO? materialSlotSelect)
    {
        _slot = slot;
        _button = button;
        _itemInfoEvent = itemInfo;
        _selectableFrame = selectableFrame;
        _unassignButton = unassign;
        _mixMaterialSlotSelectEvent = materialSlotSelect;
    }

    public UIItemSlot Slot => _slot;
    public byte MixSlotId => _mixSlotId;
    public bool Selectable => _selectable;
    public bool IsValid => _isValid;
    public byte StorageId => _storageId;
    public byte SlotId => _slotId;
    public byte SuccessRate => _successRate;
    public bool IsUnassignShown => _unassignButton?.GameObject.ActiveSelf ?? false;
    public bool IsSelectableFrameShown => _selectableFrame?.GameObject.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        _button.OnClick.AddListener(HandleClick);
        _slot.onLeftClick.AddListener(HandleSlotClick);
        _unassignButton?.OnClick.AddListener(HandleUnassign);
        if (_selectableFrame is not null)
            _selectableFrame.Color = DatabaseManager.GetColor(CraftingTexts.SelectPalette);
        _slot.onAssign.AddListener(HandleSlotAssign);
        _slot.onUnassign.AddListener(HandleSlotUnassign);
    }

    protected override void OnDestroyed()
    {
        _button.OnClick.RemoveListener(HandleClick);
        _slot.onLeftClick.RemoveListener(HandleSlotClick);
        _unassignButton?.OnClick.RemoveListener(HandleUnassign);
        _slot.onAssign.RemoveListener(HandleSlotAssign);
        _slot.onUnassign.RemoveListener(HandleSlotUnassign);
    }

    public void SetData(MixMaterials line)
    {
        SetData(line.Item, line.Amount, line.Selectable);
        // Only this overload sets the recipe slot; a direct call of the other one keeps the
        // earlier id.
        _mixSlotId = line.SlotId;
    }

    public void SetData(Item? item, int amount, bool selectable)
    {
        _amount = amount;
        // Stored before the slot changes, because the assign and unassign handlers read it.
        _selectable = selectable;
        if (selectable || item is null)
            _slot.Unassign();
        else
            _slot.Assign(item);
        Forget();
        // Set explicitly, as the handlers return early on a fixed row: one that was selectable
        // before would otherwise keep its frame or remove button.
        _unassignButton?.GameObject.SetActive(false);
        _selectableFrame?.GameObject.SetActive(selectable);
    }

    /// <summary>
    /// Clears what is remembered about the chosen item, not the item in the slot; callers deal with
    /// the slot first.
    /// </summary>
    void Forget()
    {
        _storageId = (byte)StorageType.None;
        _slotId = 0;
        _successRate = 0;
        _isValid = false;
        _slot.m_SlotGroup = StorageType.None;
    }

    /// <summary>Recomputes the owned / needed text and whether the row allows the request for <paramref name="currentAmount"/> units.</summary>
    public void UpdateAmount(long currentAmount)
    {
        if (_slot.GetItem() is not { } item)
        {
            _isValid = false;
            return;
        }
        if (_selectable)
        {
            // A selectable row only needs an item in it; its amount is not compared here.
            _isValid = true;
            _slot.SetTextTarget(string.Empty);
            _slot.SetTextTargetColor(Color.White);
            _slot.SetFrameColor(false);
            return;
        }
        long owned = InventoryManager.Instance.GetCurrencyAmount(item.Id);
        // With _amount 3 and 5 units the need is 15: owning 12 shows "12 / 15" and is invalid.
        // From 1000 owned the count is written as "~", but validity still uses the real number, so
        // 1200 owned against 1500 needed stays invalid.
        long needed = currentAmount * _amount;
        _slot.SetTextTarget(owned >= 1000
            ? string.Format(CultureInfo.InvariantCulture, "~ / {0}", needed)
            : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", owned, needed));
        _isValid = owned >= needed;
        var colour = _isValid ? Color.White : ItemColorType.GetColor(ItemColorType.LOW_LEVEL);
        _slot.SetTextTargetColor(colour);
        if (_isValid)
            _slot.SetFrameColor(false);
        else
            _slot.SetFrameColor(colour);
    }

    /// <summary>Shows a chosen item and keeps where it lies and what it adds; the owner recomputes the amount after.</summary>
    public void Assign(Item item, byte storage, byte slot, byte successRate)
    {
        _slot.Assign(item);
        _storageId = storage;
        _slotId = slot;
        _successRate = successRate;
    }

    public void HandleClick()
    {
        // A fixed or filled row shows its item's information; only an empty selectable one asks
        // for a choice. The flag in the event's list is false for choosing and true for taking
        // out.
        if (!_selectable || _slot.IsAssigned())
            _itemInfoEvent.RaiseEvent(_slot);
        else
            _mixMaterialSlotSelectEvent?.RaiseEvent(new List<object> { _mixSlotId, false });
    }

    // The slot takes the pointer over the row's own button: its click is the row's tap.
    void HandleSlotClick(UIItemSlot slot) => HandleClick();

    public void HandleUnassign()
    {
        // Slot and remembered position are cleared before the event goes out, so its listeners
        // find the row already empty.
        _slot.Unassign();
        Forget();
        _mixMaterialSlotSelectEvent?.RaiseEvent(new List<object> { _mixSlotId, true });
    }

    void HandleSlotAssign(UIItemSlot slot)
    {
        if (!_selectable)
            return;
        _unassignButton?.GameObject.SetActive(true);
        _selectableFrame?.GameObject.SetActive(false);
    }

    void HandleSlotUnassign(UIItemSlot slot)
    {
        if (!_selectable)
            return;
        _unassignButton?.GameObject.SetActive(false);
        _selectableFrame?.GameObject.SetActive(true);
    }
}
