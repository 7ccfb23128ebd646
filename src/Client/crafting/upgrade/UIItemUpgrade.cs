/*
 * Drives the upgrade window from item selection to closing. HandleDisplay stores the item's
 * storage and slot, and SetTab selects the first allowed kind; HandleValueChanged then runs
 * UpdateContent, which reads the item, requests its requirements and lays out the panels. The
 * shared state is _storage, _slot and _currentId: methods look the item up again through them
 * instead of holding on to it. Wire has to run before OnCreated, which subscribes to the parts,
 * managers and packet codes that OnDestroyed lets go of.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// The window in which the player improves one item of the bag or of the worn items in place: one
/// tab per upgrade kind the item allows, the item now and as the upgrade would leave it, the
/// materials, price, success rate and reward points the server asks, and the upgrade request. The
/// server decides every outcome; the window shows its answers and never changes the item itself.
/// </summary>
internal sealed partial class UIItemUpgrade : Component
{
    public const int UpgradeCaptionText = 555;
    public const int BrokenText = 2243;
    public const int HarmonyBonusText = 1958;
    public const int MeldraHarmonyBonusText = 2740;

    [RequiredReference] UIItemUpgradeParts _parts = null!;

    /// <summary>
    /// None and -1 mean that no item is chosen; closing the window restores both.
    /// </summary>
    StorageType _storage = StorageType.None;
    int _slot = -1;
    /// <summary>
    /// Indexes UpgradeKind.All as well as _parts.Tabs, and is also compared with tab enum values
    /// cast to int, so the three orders must agree. -1 means no kind is selected.
    /// </summary>
    int _currentId = -1;
    /// <summary>
    /// Keyed by position from 0, so UpdateStars lights the stars whose key is below the lit count.
    /// </summary>
    readonly SortedDictionary<int, Image> _stars = [];
    /// <summary>
    /// The needed amount is kept beside the slot so that a change in the bag can be judged without
    /// asking the server again.
    /// </summary>
    readonly List<(UIItemSlot Slot, int Amount)> _materials = [];
    long _price;
    /// <summary>
    /// 0 doubles as "no rate known" and keeps the upgrade button disabled.
    /// </summary>
    byte _successRate;
    int _rewardPoints;
    bool _rewardPointsCap;
    /// <summary>
    /// True once PreviewSlot has accepted an item; one of the conditions in UpdateButtonState.
    /// </summary>
    bool _available;
    /// <summary>
    /// Lets HandleDisplay notice that a call nested inside SetTab has closed the window.
    /// </summary>
    bool _closedBroken;
    int _maxUpgradeLevel;
    bool _upgradeWarning;
    /// <summary>
    /// Keeps the very delegates that were registered, since OnDestroyed needs the same instances to
    /// remove them.
    /// </summary>
    readonly List<(ushort Code, Action<InPacket> Handler)> _handlers = [];

    public void Wire(UIItemUpgradeParts parts) => _parts = parts;

    public UIItemUpgradeParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public StorageType Storage => _storage;
    public int Slot => _slot;
    public int CurrentId => _currentId;
    public long Price => _price;
    public byte SuccessRate => _successRate;
    public int RewardPoints => _rewardPoints;
    public bool RewardPointsCap => _rewardPointsCap;
    public bool Available => _available;
    public bool UpgradeWarning => _upgradeWarning;
    public int MaxUpgradeLevel => _maxUpgradeLevel;
    public IReadOnlyList<(UIItemSlot Slot, int Amount)> Materials => _materials;
    public int StarCount => _stars.Count;
    public int LitStars => _stars.Values.Count(s => s.Color == Color.White);

    UpgradeKind? Kind => _currentId >= 0 ? UpgradeKind.All[_currentId] : null;

    protected override void OnCreated()
    {
        _parts.RequestSpinner.SetActive(false);
        _parts.InformationSpinner.SetActive(false);
        for (int i = 0; i < _parts.Tabs.Length; i++)
        {
            // A for loop shares one variable among its lambdas; without this copy, each tab would
            // report the loop's final value, Tabs.Length.
            int id = i;
            _parts.Tabs[i].OnValueChanged.AddListener(on => HandleValueChanged(id, on));
        }
        _parts.CurrentSlot.onLeftClick.AddListener(HandleClick);
        _parts.PreviewSlot.onLeftClick.AddListener(HandleClick);
        _parts.LuckToggle.OnValueChanged.AddListener(_ => WriteSuccessRate());
        _parts.AgreeToggle.OnValueChanged.AddListener(on => _parts.AgreeButton.SetState(on, true));
        WireHarmony();
        WireVuduvi();
        WireSockets();
        WireGemSockets();
        _parts.ItemSelectEvent.OnEventRaised += HandleDisplay;
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowStateChange);
        // These manager events are static, so a handler left on them would keep this window
        // reachable after it is destroyed.
        InventoryManager.OnUpdateItems += HandleUpdateItems;
        InventoryManager.OnItemUpdate += HandleInventoryItemUpdate;
        InventoryManager.OnItemRemove += HandleInventoryItemRemove;
        WardrobeManager.OnItemUpdateEvent += HandleEquipmentItemUpdate;
        WardrobeManager.OnItemRemoveEvent += HandleEquipmentItemRemove;
        // Harmony and its bonus share their requirements request: its answer is the shown one's.
        foreach (var group in UpgradeKind.All.Where(k => k.Answered).GroupBy(k => k.RequirementCode))
        {
            var kinds = group.ToArray();
            // The kind is picked when the answer arrives, not at registration. If the selected
            // kind is not in the group, kinds[0] is passed and HandleRequirements drops the answer
            // because Kind differs.
            _handlers.Add((group.Key, p => HandleRequirements(kinds.FirstOrDefault(k => k == Kind) ?? kinds[0], p)));
        }
        // A kind may be answered under several codes, for example when Confirm sent one other than
        // its UpgradeCode; they all lead to the same HandleResult.
        foreach (var kind in UpgradeKind.All.Where(k => k.Answered))
            foreach (var code in kind.ExtraResultCodes.Prepend(kind.UpgradeCode))
                _handlers.Add((code, p => HandleResult(kind, p)));
        foreach (var (code, handler) in _handlers)
            PacketReceiver.RegisterCallback(code, handler);
    }

    protected override void OnDestroyed()
    {
        _parts.ItemSelectEvent.OnEventRaised -= HandleDisplay;
        UnwireSockets();
        UnwireVuduvi();
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowStateChange);
        InventoryManager.OnUpdateItems -= HandleUpdateItems;
        InventoryManager.OnItemUpdate -= HandleInventoryItemUpdate;
        InventoryManager.OnItemRemove -= HandleInventoryItemRemove;
        WardrobeManager.OnItemUpdateEvent -= HandleEquipmentItemUpdate;
        WardrobeManager.OnItemRemoveEvent -= HandleEquipmentItemRemove;
        foreach (var (code, handler) in _handlers)
            PacketReceiver.RemoveCallback(code, handler);
        _handlers.Clear();
    }

    public void HandleDisplay(UIItemSlot? slot)
    {
        if (slot?.GetItem() is not { } item)
            return;
        _storage = slot.slotGroup;
        _slot = slot.RealSlot;
        // Tested before anything is cleared, so a broken item ends here without a request being
        // sent.
        if (StorageManager.GetItem(_storage, _slot, false) is { } stored && CloseIfBroken(stored))
            return;
        ClearStars();
        _parts.ResultWindow.SetActive(false);
        RemoveMaterials();
        UpdateTalisman();
        // Must be -1 before SetTab: that is its condition for choosing a tab, and
        // HandleValueChanged ignores a tab that is already current.
        _currentId = -1;
        HideWindows();
        _closedBroken = false;
        SetTab(item, init: true);
        // SetTab may have found the item broken through HandleValueChanged and UpdateSlot; showing
        // the window now would reopen it.
        if (_closedBroken)
            return;
        _parts.HarmonyBonusCaption.SetTextAndClear(TextManager.GetText(ItemDefine.MeldraHarmony ? MeldraHarmonyBonusText : HarmonyBonusText));
        _parts.Window.Show();
    }

    /// <summary>
    /// Back to the neutral layout with just the material and information panels; LayoutKind
    /// afterwards opens what the selected kind needs.
    /// </summary>
    void HideWindows()
    {
        _parts.LevelPanel.SetActive(false);
        _parts.LevelAgreeWindow.SetActive(false);
        _parts.HarmonyPanel.SetActive(false);
        _parts.HarmonyAgreeWindow.SetActive(false);
        _parts.HarmonyBonusPanel.SetActive(false);
        HideSocketWindows();
        _parts.MaterialWindow.SetActive(true);
        _parts.InformationWindow.SetActive(true);
    }

    /// <summary>
    /// With init, tabs the item does not allow are hidden. On a refresh they merely lose their
    /// interactivity, so a visible tab does not vanish after an upgrade.
    /// </summary>
    void SetTab(Item item, bool init)
    {
        foreach (var tab in UpgradeKind.LayoutOrder)
        {
            var toggle = _parts.Tabs[(int)tab];
            bool enabled = UpgradeKind.Of(tab).AllowedBy(item);
            toggle.Interactable = true;
            if (init)
                toggle.GameObject.SetActive(enabled);
            else if (enabled)
                toggle.GameObject.SetActive(true);
            else
                toggle.Interactable = false;
            // Set without notifying, or resetting the marks would re-enter HandleValueChanged.
            toggle.SetIsOnWithoutNotify(false);
            // HandleValueChanged sets _currentId, so later tabs in LayoutOrder fail this test: if
            // the second and fourth are allowed, the second is selected.
            if (enabled && _currentId == -1)
            {
                toggle.SetIsOnWithoutNotify(true);
                HandleValueChanged((int)tab, true);
            }
        }
        // One tab stays marked: the selected kind's.
        if (_currentId >= 0)
            _parts.Tabs[_currentId].SetIsOnWithoutNotify(true);
    }

    public void HandleValueChanged(int id, bool isOn)
    {
        _parts.UpgradeCaption.SetTextAndClear(TextManager.GetText(UpgradeCaptionText));
        if (!isOn || id == _currentId)
        {
            // Clicking the selected tab would switch it off; it is switched back on so that one
            // tab stays marked.
            if (id == _currentId)
                _parts.Tabs[id].SetIsOnWithoutNotify(true);
            return;
        }
        for (int i = 0; i < _parts.Tabs.Length; i++)
            _parts.Tabs[i].SetIsOnWithoutNotify(i == id);
        // Set before UpdateContent, because the calls below it read the selection through Kind.
        _currentId = id;
        ClearStars();
        // Just the list is emptied here; the slots return to the pool in RemoveMaterials, which
        // RequestRequirements calls.
        _materials.Clear();
        UpdateContent(init: true, updateSlot: true, updateTab: false);
    }

    /// <summary>Whether the selected kind may send requests for the item now in the slot.</summary>
    public bool IsUpgradeAvailable()
    {
        // Without a selected kind there is nothing to rule out, and other conditions decide the
        // button.
        if (Kind is not { } kind)
            return true;
        if (StorageManager.GetItem(_storage, _slot, false) is not { } item)
            return false;
        // VUDUVI and GEM_SOCKET count as available for whatever item is in the slot, even where
        // AllowedBy would refuse their tab.
        return kind.Tab is UIItemUpgradeTab.VUDUVI or UIItemUpgradeTab.GEM_SOCKET || kind.AllowedBy(item);
    }

    void UpdateContent(bool init, bool updateSlot, bool updateTab)
    {
        if (updateSlot && !UpdateSlot(updateTab))
            return;
        // LayoutKind takes the current slot's item as non-null, so an empty slot has to stop here.
        if (!_parts.CurrentSlot.IsAssigned())
            return;
        if (init)
            HideWindows();
        // LayoutKind may afterwards change a toggle whose listener asks again, such as
        // RemoveToggle; the _asked count then lets the last answer win.
        RequestRequirements();
        LayoutKind(init);
    }

    // False when the item read is broken: the window has closed and nothing more is asked for it.
    bool UpdateSlot(bool setTab)
    {
        // An empty slot also returns true: the result tells whether the item was broken, not
        // whether one was found.
        if (StorageManager.GetItem(_storage, _slot, true) is not { } item)
            return true;
        if (CloseIfBroken(item))
            return false;
        item.Convert();
        if (setTab)
            SetTab(item, init: false);
        _parts.CurrentSlot.Assign(item);
        _parts.PreviewSlot.Unassign();
        // Keeps the button off until a new preview has been assigned.
        _available = false;
        // Has to follow the assignment of CurrentSlot, because SetPreview refuses a preview while
        // that slot is empty.
        if (IsUpgradeAvailable() && Kind?.Tab == UIItemUpgradeTab.WINGS_ELEMENTAL)
            SetPreview(WingsElementalPreview(item));
        if (Kind?.Tab == UIItemUpgradeTab.HARMONY)
            ShowRemoveToggle(item);
        if (IsUpgradeAvailable() && Kind?.Tab == UIItemUpgradeTab.VUDUVI)
            UpdateVuduviRows(item);
        if (IsUpgradeAvailable() && Kind?.Tab == UIItemUpgradeTab.SEED)
            UpdateSockets(item);
        HandleClick(_parts.CurrentSlot);
        return true;
    }

    // A broken item cannot be upgraded: whenever its slot is read the window closes with the reason.
    bool CloseIfBroken(Item item)
    {
        if (!item.HasChainedId(ItemChainedFlag.BROKEN))
            return false;
        // Raised before hiding, so callers further up can tell this closing from an ordinary one.
        _closedBroken = true;
        _parts.Window.Hide();
        UIPopUpManager.ShowError(BrokenText);
        return true;
    }

    void RequestRequirements()
    {
        if (!IsUpgradeAvailable() || Kind is not { } kind)
            return;
        // The old figures are wiped before asking, so the button cannot be pressed on the previous
        // item's or kind's price and rate.
        SetPrice(0);
        SetSuccessRate(0);
        SetRewardPoints(0, false);
        _parts.InformationSpinner.SetActive(true);
        UpdateButtonState();
        RemoveMaterials();
        if (!kind.Answered)
        {
            // The kinds of several steps ask for their offers, their seed types or their sockets;
            // the seed tab asks for its requirements only once a socket is chosen.
            if (kind.Tab == UIItemUpgradeTab.SEED)
                _parts.InformationSpinner.SetActive(false);
            OutPacket.Create(kind.RequirementCode).AddUInt8((byte)_storage).AddUInt8((byte)_slot).Send();
            return;
        }
        // Counted before sending; HandleRequirements takes one off per answer and draws when none
        // is outstanding.
        _asked[kind.Tab] = _asked.GetValueOrDefault(kind.Tab) + 1;
        var packet = OutPacket.Create(kind.RequirementCode).AddUInt8((byte)_storage).AddUInt8((byte)_slot);
        // The two harmony kinds share a request code, so a mode byte tells the server which one is
        // meant.
        if (kind.Tab is UIItemUpgradeTab.HARMONY or UIItemUpgradeTab.HARMONY_BONUS)
            packet.AddUInt8(GetHarmonyToggle());
        packet.Send();
    }

    /// <summary>The information panel shows the slot's item.</summary>
    public void HandleClick(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item)
            return;
        _parts.InformationName.SetTextAndClear(slot.GetItemName());
        _parts.InformationToolTip.SetTextAndClear(ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, item)));
    }

    void HandleWindowStateChange(bool open)
    {
        if (open)
            return;
        _storage = StorageType.None;
        _slot = -1;
        // Outstanding counts go with the window. Busy marks are left alone, because HandleResult
        // frees the item by the storage and slot named in the answer.
        _asked.Clear();
        _parts.RequestSpinner.SetActive(false);
        _parts.InformationSpinner.SetActive(false);
    }

    /// <summary>
    /// Refreshes the owned amounts against the stored requirements when the bag changes, without a
    /// new request.
    /// </summary>
    void HandleUpdateItems()
    {
        if (!_parts.Window.IsOpen)
            return;
        foreach (var (slot, amount) in _materials)
            if (slot.GetItem() is { } material)
                StorageManager.UpdateMaterial(slot, material.Id, amount);
        UpdateButtonState();
        UpdateTalisman();
    }

    /// <summary>
    /// The storage is compared too, as bag and worn items can share a slot number. The item passed
    /// in is not used: UpdateSlot reads it from storage.
    /// </summary>
    void HandleInventoryItemUpdate(int slot, Item item) { if (_storage == StorageType.Inventory && slot == _slot) UpdateSlot(true); }

    /// <summary>
    /// With its item gone from the slot the window has no subject left, so it closes.
    /// </summary>
    void HandleInventoryItemRemove(int slot) { if (_storage == StorageType.Inventory && slot == _slot) _parts.Window.Hide(); }

    void HandleEquipmentItemUpdate(int slot, Item item) { if (_storage == StorageType.Wardrobe && slot == _slot) UpdateSlot(true); }

    void HandleEquipmentItemRemove(int slot) { if (_storage == StorageType.Wardrobe && slot == _slot) _parts.Window.Hide(); }
}
