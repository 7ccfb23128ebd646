/*
 * Shows one fitting item and reports a tap on it. The list hands each model to UpdateView, which
 * keeps its storage and slot; a click on the row or on its item slot raises both through the
 * channel, where UITesseract.HandleApplyItem takes them.
 */
using Client.Core;
using Client.Crafting.DataModel;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>A row of the tesseract's item list: the item, its name, whether it is worn; a tap chooses it.</summary>
internal sealed class UITesseractApplyItem : UIScrollComponent
{
    [RequiredReference] UIItemSlot _itemSlot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _storageText = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] ObjectEventChannelSO _applyItemEvent = null!;
    StorageType _storageId = StorageType.None;
    byte _slotId;
    TesseractApplyItemModel? _model;

    public void Wire(UIItemSlot slot, Text name, Text storage, Button button, ObjectEventChannelSO applyItem)
    {
        _itemSlot = slot;
        _nameText = name;
        _storageText = storage;
        _button = button;
        _applyItemEvent = applyItem;
    }

    public string NameText => _nameText.Value;
    public string StorageText => _storageText.Value;

    /// <summary>
    /// The item slot covers part of the row and takes its own clicks, so both are connected and
    /// lead to the same HandleClick.
    /// </summary>
    protected override void OnCreated()
    {
        _button.OnClick.AddListener(HandleClick);
        _itemSlot.onLeftClick.AddListener(HandleSlotClick);
    }

    protected override void OnDestroyed()
    {
        _button.OnClick.RemoveListener(HandleClick);
        _itemSlot.onLeftClick.RemoveListener(HandleSlotClick);
    }

    /// <summary>
    /// Compares by reference, so two rows with equal items still count as different.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _model);

    /// <summary>
    /// May run many times on one row as the list reuses it, so every shown field is set again each
    /// time.
    /// </summary>
    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TesseractApplyItemModel row)
            return;
        _model = row;
        _storageId = row.StorageId;
        _slotId = row.SlotId;
        // The slot gets a copy and the model keeps its own item. This must come before the name is
        // read, which is taken from the slot.
        _itemSlot.Assign(row.Item.CreateCopy());
        _nameText.SetTextAndClear(_itemSlot.GetItemName());
        // Set to empty for other storages, or a reused row would keep the worn mark of its last
        // item.
        _storageText.SetTextAndClear(row.StorageId == StorageType.Wardrobe ? TextManager.GetText(UIItemRequirementElement.EquippedText) : string.Empty);
    }

    /// <summary>
    /// HandleApplyItem expects exactly this order and these types: the StorageType, then the byte.
    /// </summary>
    public void HandleClick() => _applyItemEvent.RaiseEvent(new object[] { _storageId, _slotId });

    void HandleSlotClick(UIItemSlot slot) => HandleClick();
}
