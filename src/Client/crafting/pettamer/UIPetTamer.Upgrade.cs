/*
 * Holds the figures of one possible upgrade and shows them next to the picked item. A click on the
 * slot opens the requirement picker, whose choice comes back through HandleMountSlotAcceptItem
 * together with a packet carrying price, rate, points, materials and results. Those values are
 * kept in the fields below, and UpdateUpgradeUiData redraws the tab from them, so the fields must
 * be set before it is called. After a confirmation the request is sent, and HandleUpgradeResult
 * shows the outcome and empties the slot on success or failure.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The upgrade tab: the item picked through the requirement picker, the section's figures and the upgrade answer.
internal sealed partial class UIPetTamer
{
    public const int UpgradeTitle = 1332, UpgradeConfirmText = 2234;

    /// <summary>
    /// The base rate comes from the picker's packet and the additional rate from the selection
    /// itself. They are kept apart because the rate text takes them as two values.
    /// </summary>
    byte _successRateUpgrade;
    byte _addSuccessRateUpgrade;
    long _priceUpgrade;
    int _rewardPointUpgrade;
    bool _rewardPointCapUpgrade;
    List<MixMaterials> _materialsUpgrade = [];
    List<Item> _resultsUpgrade = [];

    public bool IsUpgradeEnabled => _parts.UpgradeButton.Interactable;
    public IReadOnlyList<Item> UpgradeResults => _resultsUpgrade;

    void HandleUpgradeSlotClick(UIItemSlot _) => HandleClickUpgradeSlot(UIItemRequirement.MountUpgradeType);

    void HandleUpgradeSlotUnassign(UIItemSlot _) => ClearUpgradeData();

    /// <summary>Opens the requirement picker for the upgrade slot (type 1) or the option slot (type 2).</summary>
    public void HandleClickUpgradeSlot(byte type) =>
        _parts.RequirementDisplayEvent.RaiseEvent(new object[] { type, (Action<object>)HandleMountSlotAcceptItem, _upgradeSectionId });

    public void HandleMountSlotAcceptItem(object value)
    {
        // The picker hands back a plain object, so a value of another type is ignored. The type
        // inside then tells which slot the pick belongs to.
        if (value is not ItemRequirementSelectedData data)
            return;
        if (data.Type == UIItemRequirement.MountUpgradeType)
            HandleMountUpgradeSelectItem(data);
        // The option slot's pick places the guardian the player chose.
        else if (data.Type == UIItemRequirement.GuardianOptionType && data.Storage == StorageType.Inventory)
            OnSelectGuardianEvent(data.SlotId);
    }

    void HandleMountUpgradeSelectItem(ItemRequirementSelectedData data)
    {
        var packet = data.Packet;
        // The packet starts with the section it was made for. If the player has moved to another
        // section meanwhile, the pick is dropped before anything on the tab changes.
        if (packet.GetUInt32() != _upgradeSectionId)
            return;
        _parts.MaterialPool.AddAll(_parts.UpgradeMaterialContent);
        _parts.ResultPool.AddAll(_parts.UpgradePreviewContent);
        _materialsUpgrade = [];
        _resultsUpgrade = [];
        _parts.UpgradeSlot.Assign(data.Item);
        _parts.UpgradeSlot.m_ID = data.SlotId;
        _parts.UpgradeSlot.RealSlot = data.SlotId;
        // The reads from here on follow the packet's layout: price, rate, points, cap, materials,
        // then the results with their count. Moving one shifts all that come after it.
        _priceUpgrade = packet.GetInt64();
        _successRateUpgrade = packet.GetUInt8();
        _addSuccessRateUpgrade = data.SuccessRate;
        _rewardPointUpgrade = packet.GetInt32();
        _rewardPointCapUpgrade = packet.GetBool();
        _materialsUpgrade = [.. MixMaterials.ReadList(packet, selectable: false).Select(l => l with { SlotId = 0 })];
        int results = packet.GetUInt8();
        for (int i = 0; i < results && !packet.IsEmpty; i++)
            _resultsUpgrade.Add(packet.GetItem());
        UpdateUpgradeUiData();
    }

    /// <summary>
    /// Called when another list entry is selected and from the slot's unassign listener. With the
    /// rate at 0 the redraw also disables the upgrade button.
    /// </summary>
    public void ClearUpgradeData()
    {
        _priceUpgrade = 0;
        _successRateUpgrade = 0;
        _addSuccessRateUpgrade = 0;
        _rewardPointUpgrade = 0;
        _materialsUpgrade = [];
        _resultsUpgrade = [];
        UpdateUpgradeUiData();
    }

    public void UpdateUpgradeUiData()
    {
        CraftingTexts.ShowPrice(_parts.UpgradePriceText, _priceUpgrade);
        // Only the base rate is limited to 100 here; the additional rate is passed on as it is.
        CraftingTexts.ShowRate(_parts.UpgradeSuccessRateText, Math.Min(100, (int)_successRateUpgrade), _addSuccessRateUpgrade);
        // This redraw can run repeatedly for the same item, so rows already shown go back to the
        // pools before new ones are taken.
        _parts.MaterialPool.AddAll(_parts.UpgradeMaterialContent);
        _parts.ResultPool.AddAll(_parts.UpgradePreviewContent);
        foreach (var line in _materialsUpgrade)
            if (_parts.MaterialPool.Get<UIMixMaterialItem>(_parts.UpgradeMaterialContent) is { } row)
                row.SetData(line);
            else
                break;
        HandleUpdateItemsUpgrade();
        foreach (var item in _resultsUpgrade)
            _parts.ResultPool.Get<UIMixResultItem>(_parts.UpgradePreviewContent)?.SetData(item.CreateCopy(), true);
        UpdateRewardPointsUpgrade();
        UpdateButtonUpgradeState();
    }

    public void UpdateRewardPointsUpgrade()
    {
        // Without an item the text is emptied, since showing the cleared value would print points
        // for no upgrade.
        if (!_parts.UpgradeSlot.IsAssigned())
            _parts.UpgradeRewardPointsText.SetTextAndClear(string.Empty);
        else
            CraftingTexts.ShowRewardPoints(_parts.UpgradeRewardPointsText, _rewardPointUpgrade, _rewardPointCapUpgrade);
    }

    public void HandleUpdateItemsUpgrade()
    {
        // One item is upgraded at a time, so the material amounts are multiplied by 1.
        foreach (var row in _parts.UpgradeMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(1);
        UpdateButtonUpgradeState();
    }

    void HandleUpdateInventoryItems()
    {
        // Bag changes are ignored while the window is closed; when open, both the upgrade and the
        // option tab are refreshed, whichever is visible.
        if (!_parts.Window.IsOpen)
            return;
        HandleUpdateItemsUpgrade();
        UpdateGuardianOptionChangeMaterials();
    }

    /// <summary>
    /// A base rate of 0 stands for no upgrade on offer, which is also the state that
    /// ClearUpgradeData leaves.
    /// </summary>
    public void UpdateButtonUpgradeState() => _parts.UpgradeButton.SetState(
        _parts.UpgradeSlot.IsAssigned() && CraftingTexts.OwnedDram() >= _priceUpgrade && _successRateUpgrade != 0
        && MixMaterials.AllOwned(_materialsUpgrade, 1), true);

    public void HandleClickUpgrade() => UIPopUpManager.Show(new PopUpData(UpgradeTitle, UpgradeConfirmText)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        OnAccept = () =>
        {
            // The window may have been closed or the slot emptied while the confirmation was up,
            // so both are checked again at the moment of accepting.
            if (!_parts.Window.IsOpen || !_parts.UpgradeSlot.IsAssigned())
                return;
            _parts.Spinner.SetActive(true);
            OutPacket.Create(PacketCode.PET_TAMER_UPGRADE).AddUInt8((byte)_parts.UpgradeSlot.RealSlot).AddUInt32(_upgradeSectionId).Send();
        },
    });

    /// <summary>439: the upgrade's outcome, handled whether or not the window is open.</summary>
    public void HandleUpgradeResult(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        byte slot = packet.GetUInt8(), result = packet.GetUInt8();
        // Releasing the slot comes before the result is looked at, so an upgrade that was refused
        // frees the item too.
        StorageManager.SetBusy(StorageType.Inventory, slot, false);
        switch (result)
        {
            case 0:
                AddResults(packet);
                SetSuccess();
                _parts.UpgradeSlot.Unassign();
                // The slot is empty by now, so this call blanks the points text.
                UpdateRewardPointsUpgrade();
                break;
            case 1:
                // A failure brings no items, so those of an earlier success are removed before the
                // result window opens.
                _parts.ResultPool.AddAll(_parts.ResultContent);
                SetFail();
                _parts.UpgradeSlot.Unassign();
                break;
            default:
                ShowError(result);
                break;
        }
    }
}
