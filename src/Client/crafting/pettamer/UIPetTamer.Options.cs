/*
 * Runs the change and the removal of guardian options through one shared tab, with _sectionId
 * telling which of the two is open. The open packet fills one price map for each service, keyed by
 * level; a picked guardian goes into the option slot, and Guardian joins it with its table row and
 * the price for its level. UpdateGuardianOptionChangeData redraws everything from that, and the
 * button state follows. HandleClickOption sends the request, and HandleOptionAnswer takes the
 * answer of either service.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The option tab: a guardian mount's change count and options, and the change or removal of its options.
internal sealed partial class UIPetTamer
{
    public const int OptionChangeTitle = 1947, OptionRemoveTitle = 1951, ChangeCountText = 1948, NoChangesLeftText = 1949;

    /// <summary>Error texts of the option answers 2 to 8 (0: nothing is shown).</summary>
    static readonly int[] OptionErrorTexts = [586, 587, 0, 589, 590, 599, 1307];

    readonly SortedDictionary<int, GuardianOptionChangeData> _guardianOptionChangeData = [];
    readonly SortedDictionary<int, GuardianOptionChangeData> _guardianOptionChangeRemoveData = [];

    public bool IsOptionEnabled => _parts.OptionButton.Interactable;
    public IReadOnlyDictionary<int, GuardianOptionChangeData> OptionChangeData => _guardianOptionChangeData;
    public IReadOnlyDictionary<int, GuardianOptionChangeData> OptionRemoveData => _guardianOptionChangeRemoveData;

    public GuardianOptionChangeData? GetGuardianOptionChangeData(int key) => _guardianOptionChangeData.GetValueOrDefault(key);

    public GuardianOptionChangeData? GetGuardianOptionChangeRemoveData(int key) => _guardianOptionChangeRemoveData.GetValueOrDefault(key);

    /// <summary>Reads one price list into its map; false when a key repeats, which ends the packet's handling.</summary>
    static bool ParseList(InPacket packet, SortedDictionary<int, GuardianOptionChangeData> map)
    {
        // Prices of an earlier opening are dropped first. If a key repeats, the rows read before
        // it stay in the map.
        map.Clear();
        int count = packet.GetUInt8();
        // The packet's end also stops the loop, so a count larger than the rows sent reads no
        // further.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            int key = packet.GetUInt8();
            if (!map.TryAdd(key, GuardianOptionChangeData.Read(packet)))
                return false;
        }
        return true;
    }

    bool ParseGuardianOptionChange(InPacket packet) => ParseList(packet, _guardianOptionChangeData);

    bool ParseGuardianOptionChangeRemove(InPacket packet) => ParseList(packet, _guardianOptionChangeRemoveData);

    bool IsOptionKind => _sectionId is OptionChangeKind or OptionRemoveKind;

    /// <summary>
    /// Any kind other than OptionChangeKind gets the removal map, the recipe and section kinds
    /// included; IsOptionKind is the test for whether the option tab is open at all.
    /// </summary>
    SortedDictionary<int, GuardianOptionChangeData> KindMap => _sectionId == OptionChangeKind ? _guardianOptionChangeData : _guardianOptionChangeRemoveData;

    void HandleOptionSlotClick(UIItemSlot _) => HandleClickUpgradeSlot(UIItemRequirement.GuardianOptionType);

    /// <summary>
    /// Refreshing after the slot is emptied also takes the material row, the figures and the button
    /// back to their empty state.
    /// </summary>
    void HandleOptionSlotUnassign(UIItemSlot _)
    {
        _parts.OptionsText.SetTextAndClear(string.Empty);
        UpdateGuardianOptionChangeData();
    }

    /// <summary>Puts the guardian of that bag slot into the option slot.</summary>
    public void OnSelectGuardianEvent(int slot)
    {
        // Both the picker's choice and inventory updates come through here. An empty bag slot, or
        // a tab other than the option tab, changes nothing.
        if (StorageManager.GetItem(StorageType.Inventory, slot, false) is not { } item || !IsOptionKind)
            return;
        _parts.MaterialPool.AddAll(_parts.OptionMaterialContent);
        _parts.OptionSlot.Assign(item.CreateCopy());
        _parts.OptionSlot.m_ID = slot;
        // RealSlot links the copy shown to the item in the bag: HandleClickOption sends it, and
        // HandleInventoryItemUpdate compares it with the slot that changed.
        _parts.OptionSlot.RealSlot = slot;
        UpdateGuardianOptionChangeData();
    }

    /// <summary>The guardian in the slot changed on the server's side: show it as it now is.</summary>
    void HandleInventoryItemUpdate(int slot, Item item)
    {
        // The guardian is read again from storage by its slot number, so the count and options
        // shown follow the bag and not the old copy.
        if (IsOptionKind && _parts.OptionSlot.IsAssigned() && slot == _parts.OptionSlot.RealSlot)
            OnSelectGuardianEvent(slot);
    }

    /// <summary>The guardian's table row and the price row of its level in the map of the open kind.</summary>
    (Item Item, Database.ItemInfo Info, GuardianOptionChangeData? Price)? Guardian() =>
        _parts.OptionSlot.GetItem() is { } item && DatabaseManager.GetItemInfo(item) is { } info
            ? (item, info, KindMap.GetValueOrDefault(info.Level)) : null;

    /// <summary>
    /// Also runs with the slot empty or with no price for the guardian's level: price is then null,
    /// no material row is added, and the price, rate and points fall back to 0.
    /// </summary>
    public void UpdateGuardianOptionChangeData()
    {
        _parts.MaterialPool.AddAll(_parts.OptionMaterialContent);
        var guardian = Guardian();
        var price = guardian?.Price;
        if (price is not null)
            _parts.MaterialPool.Get<UIMixMaterialItem>(_parts.OptionMaterialContent)?.SetData(new Item(price.MaterialId), price.MaterialAmount, false);
        CraftingTexts.ShowPrice(_parts.OptionPriceText, price?.Price ?? 0);
        CraftingTexts.ShowRate(_parts.OptionSuccessRateText, price?.SuccessRate ?? 0, 0);
        CraftingTexts.ShowRewardPoints(_parts.OptionRewardPointsText, price?.RewardPoints ?? 0, price?.RewardPointsCap ?? false);
        // The material row just added needs its owned amount worked out; the button state is
        // refreshed in the same call.
        UpdateGuardianOptionChangeMaterials();
        _parts.OptionsText.SetTextAndClear(string.Empty);
        // A guardian without a price row still gets its options listed; only a missing item or
        // table row leaves the text empty.
        if (guardian is not var (item, info, _))
            return;
        _parts.OptionsText.SetTextAndClear(OptionsText(item, info));
    }

    /// <summary>The change count (and that none is left), then each option with its value.</summary>
    static string OptionsText(Item item, Database.ItemInfo info)
    {
        var text = new StringBuilder();
        // A maximum of 0 leaves out the count lines. With 3 of 3 changes used, both the count and
        // the line that none is left appear; with 2 of 3, only the count.
        if (item.GuardianMountOptionChangeCountMax > 0)
        {
            text.AppendLineColor(TextFormat.Format(TextManager.GetText(ChangeCountText), item.GuardianMountOptionChangeCount, item.GuardianMountOptionChangeCountMax),
                ItemColorType.GetColor(ItemColorType.LEVEL));
            if (item.GuardianMountOptionChangeCount >= item.GuardianMountOptionChangeCountMax)
                text.AppendLineColor(TextManager.GetText(NoChangesLeftText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
            text.AppendLine();
        }
        UIGuardianMountItem.AppendOptions(text, item, info.Level);
        return text.ToString();
    }

    void UpdateGuardianOptionChangeMaterials()
    {
        foreach (var row in _parts.OptionMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(1);
        UpdateGuardianOptionChangeButtonState();
    }

    public void UpdateGuardianOptionChangeButtonState() => _parts.OptionButton.SetState(CanChangeOption(), true);

    bool CanChangeOption()
    {
        if (Guardian() is not var (item, info, price) || info.Kind2 != ItemKind2.GUARDIAN_MOUNT || price is null)
            return false;
        if (CraftingTexts.OwnedDram() < price.Price || price.SuccessRate == 0)
            return false;
        // The two services use the count in opposite ways. At 0 of 3 a change is allowed and a
        // removal is not; at 3 of 3 a removal is allowed and a change is not.
        bool count = _sectionId == OptionRemoveKind
            ? item.GuardianMountOptionChangeCount > 0
            : item.GuardianMountOptionChangeCount < item.GuardianMountOptionChangeCountMax;
        // A material amount of 0 or less means that no material is asked for, so the bag is not
        // checked.
        return count && (price.MaterialAmount <= 0 || InventoryManager.Instance.GetCurrencyAmount(price.MaterialId) >= price.MaterialAmount);
    }

    public void HandleClickOption()
    {
        // Price, material and count are judged in CanChangeOption, which sets the button state;
        // here only the window, the tab and the slot are checked.
        if (!_parts.Window.IsOpen || !IsOptionKind || !_parts.OptionSlot.IsAssigned())
            return;
        _parts.Spinner.SetActive(true);
        ushort code = _sectionId == OptionChangeKind ? PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE : PacketCode.GUARDIAN_MOUNT_OPTION_CHANGE_REMOVE;
        OutPacket.Create(code).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)_parts.OptionSlot.RealSlot).Send();
    }

    /// <summary>
    /// The map is chosen by the packet that answered and not by the open tab, so switching tabs
    /// while waiting still updates the right prices.
    /// </summary>
    void HandleGuardianMountOptionChange(InPacket packet) => HandleOptionAnswer(packet, _guardianOptionChangeData);

    void HandleGuardianMountOptionChangeRemove(InPacket packet) => HandleOptionAnswer(packet, _guardianOptionChangeRemoveData);

    /// <summary>450 and 451: handled whether or not the window is open; the changed guardian itself comes as an item update.</summary>
    void HandleOptionAnswer(InPacket packet, SortedDictionary<int, GuardianOptionChangeData> map)
    {
        _parts.Spinner.SetActive(false);
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8(), result = packet.GetUInt8();
        // The slot is released before the result is looked at, so a refusal frees it as well.
        StorageManager.SetBusy(storage, slot, false);
        switch (result)
        {
            case 0:
                bool cap = packet.GetBool();
                // The cap flag goes into the rows before the refresh, because the refresh reads it
                // from the map.
                foreach (var row in map.Values)
                    row.RewardPointsCap = cap;
                UpdateGuardianOptionChangeData();
                SetSuccess();
                break;
            case 1:
                UpdateGuardianOptionChangeData();
                SetFail();
                break;
            // Result 2 takes the first entry. Result 4 takes the third, which is 0, so the guard
            // fails and nothing is shown.
            case >= 2 and <= 8 when OptionErrorTexts[result - 2] != 0:
                UIPopUpManager.ShowError(OptionErrorTexts[result - 2]);
                break;
        }
    }
}
