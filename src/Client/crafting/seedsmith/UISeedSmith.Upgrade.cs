/*
 * Runs the choice of two spheres and the request that raises one with the other. A slot click
 * opens the list, a tapped row comes back through OnSelectSeedEvent, and _isCurrent, set when the
 * list was filled, says which slot it goes to. Choosing the sphere to raise copies its level's row
 * from _seedSphereUpgradeData into the price, rate, points and material fields, which
 * UpdateUpgradeUiData shows and CanUpgrade checks. OnClickButtonUpgrade marks both bag slots busy,
 * and HandleUpgradeResult frees them and prepares the next try.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The upgrade tab: the sphere to raise, its next level, the sacrifice of the same level, and the server's answer.
internal sealed partial class UISeedSmith
{
    public const int ChooseSphereText = 2221;
    public const int ChooseSacrificeText = 2222;

    /// <summary>The upgrade answer's error texts of the results 2 to 8.</summary>
    static readonly int[] UpgradeErrorTexts = [586, 587, 588, 589, 590, 591, 1307];

    /// <summary>
    /// True while a tapped row fills the sphere to raise, false while it fills the sacrifice.
    /// UpdateSeedSphereList sets it, and HandleUpgradeResult forces it to true before reloading the
    /// raised sphere.
    /// </summary>
    bool _isCurrent;
    /// <summary>
    /// Zero also stands for no sphere chosen and keeps the button off.
    /// </summary>
    byte _successRateUpgrade;
    int _rewardPointsUpgrade;
    bool _rewardPointsUpgradeCap;
    long _priceUpgrade;
    List<MixMaterials> _materialsUpgrade = [];

    public bool IsUpgradeEnabled => _parts.UpgradeButton.Interactable;
    public bool IsChoosingCurrent => _isCurrent;
    public bool IsSelectionOpen => _parts.SelectionPanel.ActiveSelf;
    public IEnumerable<UISeedSphereItem> SphereRows => _parts.SelectionContent.GameObject.GetComponentsInChildren<UISeedSphereItem>();
    public IReadOnlyList<MixMaterials> UpgradeMaterials => _materialsUpgrade;

    void HandleCurrentLeftClick(UIItemSlot _) => HandleSelectSlot(true);

    void HandleCurrentRightClick(UIItemSlot _)
    {
        // The slots go first, because ClearUpgradeData ends by redrawing the points and the button
        // from what the slots hold.
        EmptyUpgradeSlots();
        ClearUpgradeData();
    }

    void HandleCurrentAssign(UIItemSlot _)
    {
        // A sacrifice must match the level of the sphere to raise, so a newly assigned sphere
        // drops the old one. The group stays off until OnSelectSeedEvent turns it on.
        _parts.SacrificeSlot.Unassign();
        _parts.SacrificeGroup.SetState(false, true);
    }

    void HandleCurrentUnassign(UIItemSlot _) => _parts.UpgradeRewardPointsText.SetTextAndClear(string.Empty);

    void HandleSacrificeLeftClick(UIItemSlot _)
    {
        // The sacrifice list is filtered by the chosen sphere's level, so it needs that sphere
        // first.
        if (_parts.CurrentSlot.IsAssigned())
            HandleSelectSlot(false);
    }

    void HandleSacrificeRightClick(UIItemSlot _)
    {
        _parts.SacrificeSlot.Unassign();
        UpdateButtonUpgradeState();
    }

    void EmptyUpgradeSlots()
    {
        _parts.CurrentSlot.Unassign();
        _parts.NextSlot.Unassign();
        _parts.SacrificeSlot.Unassign();
        _parts.SacrificeGroup.SetState(false, true);
    }

    public void HandleSelectSlot(bool current)
    {
        _parts.SelectionPanel.SetActive(true);
        _parts.SelectionTitle.SetTextAndClear(TextManager.GetText(current ? ChooseSphereText : ChooseSacrificeText));
        UpdateSeedSphereList(current);
    }

    public void HandleCloseSelection() => _parts.SelectionPanel.SetActive(false);

    /// <summary>The bag's spheres the smith can raise; for the sacrifice only those of the chosen sphere's level, never the chosen sphere itself.</summary>
    public void UpdateSeedSphereList(bool current)
    {
        _isCurrent = current;
        // Puts the rows of the last listing back into the pool before new ones are taken.
        _parts.SeedSpherePool.AddAll(_parts.SelectionContent);
        int reference = SeedLevel(_parts.CurrentSlot.GetItem());
        int currentSlot = _parts.CurrentSlot.RealSlot;
        bool listed = false;
        foreach (var (slot, item) in InventoryManager.Instance.GetItems())
        {
            // Three things must hold: the item is a seed sphere, the server sent a row for its
            // level, and a socket entry exists for its type and item level.
            if (DatabaseManager.GetItemSocketSeed(item.Id) is not { } seed || !_seedSphereUpgradeData.ContainsKey(seed.Level)
                || DatabaseManager.GetItemSocket(seed.Type, item.Level) is null)
                continue;
            // With a level 3 sphere from bag slot 12 chosen, slot 12 itself and a level 2 sphere
            // are skipped, while a level 3 sphere in slot 15 is listed. The seed type is not
            // compared.
            if (!current && (slot == currentSlot || seed.Level != reference))
                continue;
            // The pool has no more rows to give, so the list ends here.
            if (_parts.SeedSpherePool.Get<UISeedSphereItem>(_parts.SelectionContent) is not { } row)
                break;
            row.SetData(slot, item.CreateCopy());
            listed = true;
        }
        // The notice is for an empty sacrifice list only; an empty list of spheres to raise shows
        // nothing.
        _parts.SelectionInfo.SetActive(!current && !listed);
    }

    /// <summary>
    /// Gives 0 for an empty slot or an item that is no seed sphere.
    /// </summary>
    static int SeedLevel(Item? item) => item is not null && DatabaseManager.GetItemSocketSeed(item.Id) is { } seed ? seed.Level : 0;

    /// <summary>A sphere row was tapped: it becomes the sphere to raise or the sacrifice.</summary>
    public void OnSelectSeedEvent(int slot)
    {
        // The bag may have changed since the list was filled; if the slot is now empty, the tap is
        // ignored and the list stays open.
        if (InventoryManager.Instance.GetItem(slot) is not { } item)
            return;
        var seed = DatabaseManager.GetItemSocketSeed(item.Id);
        if (_isCurrent)
        {
            _materialsUpgrade = [];
            Place(_parts.CurrentSlot, item, slot);
            // Must follow Place: assigning the slot runs HandleCurrentAssign, which turns this
            // group off.
            _parts.SacrificeGroup.SetState(true, true);
            if (DatabaseManager.GetItemSocketSeedNext(item.Id) is { } next)
            {
                // The preview changes the id, so it works on a copy and the bag's item keeps its
                // own. It shows the next sphere at the same item level.
                var preview = item.CreateCopy();
                preview.Id = next.Id;
                preview.Level = item.Level;
                _parts.NextSlot.Assign(preview);
                _parts.NextSlot.SetFrameColor(ItemSocketType.GetColor(next.Type));
            }
            else
                _parts.NextSlot.Unassign();
            if (seed is not null)
            {
                _parts.CurrentSlot.SetFrameColor(ItemSocketType.GetColor(seed.Type));
                if (_seedSphereUpgradeData.TryGetValue(seed.Level, out var row))
                {
                    _priceUpgrade = row.Price;
                    _successRateUpgrade = row.SuccessRate;
                    _rewardPointsUpgrade = row.RewardsPoint;
                    _rewardPointsUpgradeCap = row.RewardsPointCap;
                    // Lines and items are copied, so changes to the shown list do not reach the
                    // server's row, which is used again for the next sphere of this level.
                    _materialsUpgrade = [.. row.MaterialsList.Select(l => l with { Item = l.Item?.CreateCopy() })];
                }
            }
        }
        else
        {
            Place(_parts.SacrificeSlot, item, slot);
            if (seed is not null)
                _parts.SacrificeSlot.SetFrameColor(ItemSocketType.GetColor(seed.Type));
        }
        UpdateUpgradeUiData();
        _parts.SelectionPanel.SetActive(false);
    }

    static void Place(UIItemSlot target, Item item, int slot)
    {
        target.Assign(item.CreateCopy());
        // The slot holds a copy of the item, so the bag slot is kept beside it; RealSlot is what
        // the request sends and the sacrifice list leaves out.
        target.m_ID = slot;
        target.RealSlot = slot;
        target.SetFrameColor(true);
    }

    public void UpdateUpgradeUiData()
    {
        CraftingTexts.ShowPrice(_parts.UpgradePriceText, _priceUpgrade);
        CraftingTexts.ShowRate(_parts.UpgradeSuccessRateText, _successRateUpgrade, 0);
        // The pool also serves the create tab; only the rows under this content go back.
        _parts.MaterialPool.AddAll(_parts.UpgradeMaterialContent);
        foreach (var line in _materialsUpgrade)
            if (_parts.MaterialPool.Get<UIMixMaterialItem>(_parts.UpgradeMaterialContent) is { } row)
                row.SetData(line);
            else
                break;
        HandleUpdateItemsUpgrade();
        UpdateRewardUpgradePoints();
        // Needed even though HandleUpdateItemsUpgrade does the same, because that method returns
        // early while the window is closed.
        UpdateButtonUpgradeState();
    }

    public void UpdateRewardUpgradePoints()
    {
        if (!_parts.CurrentSlot.IsAssigned())
        {
            _parts.UpgradeRewardPointsText.SetTextAndClear(string.Empty);
            return;
        }
        CraftingTexts.ShowRewardPoints(_parts.UpgradeRewardPointsText, _rewardPointsUpgrade, _rewardPointsUpgradeCap);
    }

    public void HandleUpdateItemsUpgrade()
    {
        if (!_parts.Window.IsOpen)
            return;
        // Inactive rows are included, so the amounts are also right on a page that is hidden at
        // the moment. One raise uses each material line once, hence the amount 1.
        foreach (var row in _parts.UpgradeMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(1);
        UpdateButtonUpgradeState();
    }

    public void UpdateButtonUpgradeState() => _parts.UpgradeButton.SetState(CanUpgrade(), true);

    /// <summary>
    /// Owning exactly the price is enough: with a price of 5000, 5000 passes and 4999 does not.
    /// </summary>
    bool CanUpgrade() =>
        _parts.CurrentSlot.IsAssigned() && _parts.SacrificeSlot.IsAssigned() && CraftingTexts.OwnedDram() >= _priceUpgrade
        && _successRateUpgrade != 0 && MixMaterials.AllOwned(_materialsUpgrade, 1);

    public void ClearUpgradeData()
    {
        _priceUpgrade = 0;
        _successRateUpgrade = 0;
        _rewardPointsUpgrade = 0;
        _materialsUpgrade = [];
        UpdateUpgradeUiData();
    }

    public void OnClickButtonUpgrade()
    {
        if (!_parts.Window.IsOpen || !_parts.CurrentSlot.IsAssigned() || !_parts.SacrificeSlot.IsAssigned())
            return;
        _parts.Spinner.SetActive(true);
        int current = _parts.CurrentSlot.RealSlot, sacrifice = _parts.SacrificeSlot.RealSlot;
        // Both bag slots are marked before the request goes out and stay so until
        // HandleUpgradeResult names them again.
        StorageManager.SetBusy(StorageType.Inventory, current, true);
        StorageManager.SetBusy(StorageType.Inventory, sacrifice, true);
        OutPacket.Create(PacketCode.SEED_SMITH_UPGRADE).AddUInt8((byte)current).AddUInt8((byte)sacrifice).Send();
    }

    /// <summary>436: the raise's outcome; both spheres are free again whatever it says.</summary>
    public void HandleUpgradeResult(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        // The order is fixed: the two bag slots, then the result. Only result 0 has a further
        // value, the points cap read below.
        byte first = packet.GetUInt8(), second = packet.GetUInt8(), result = packet.GetUInt8();
        StorageManager.SetBusy(StorageType.Inventory, first, false);
        StorageManager.SetBusy(StorageType.Inventory, second, false);
        // The result window is shared with the create tab, so spheres listed by an earlier create
        // are removed first.
        _parts.ResultPool.AddAll(_parts.ResultContent);
        switch (result)
        {
            case 0:
                // Reloads only if the raised sphere is still the one shown; the player may have
                // closed the window or chosen another since the request.
                if (_parts.Window.IsOpen && _parts.CurrentSlot.IsAssigned() && _parts.CurrentSlot.RealSlot == first)
                {
                    // The last tap usually chose the sacrifice and left this false; without it the
                    // raised sphere would land in the sacrifice slot.
                    _isCurrent = true;
                    OnSelectSeedEvent(first);
                }
                _parts.SacrificeSlot.Unassign();
                // Read after the reload, which has just copied the old cap from the row. Writing
                // it to all rows makes later choices show the new one too.
                _rewardPointsUpgradeCap = packet.GetBool();
                foreach (var row in _seedSphereUpgradeData.Values)
                    row.RewardsPointCap = _rewardPointsUpgradeCap;
                UpdateRewardUpgradePoints();
                UpdateButtonUpgradeState();
                SetSuccess();
                break;
            case 1:
                // A failed raise opens the list for the sphere to raise again and drops the
                // sacrifice.
                HandleSelectSlot(true);
                _parts.SacrificeSlot.Unassign();
                UpdateButtonUpgradeState();
                SetFail();
                break;
            case >= 2 and <= 8:
                // Result 2 takes index 0, text 586; result 8 takes index 6, text 1307. Higher
                // results only free the slots and hide the spinner.
                ShowError(UpgradeErrorTexts[result - 2]);
                break;
        }
    }

    /// <summary>Switching away from the upgrade tab empties its slots.</summary>
    public void HandleUpdateTab(int tab, bool state)
    {
        // Goes on only when the upgrade tab is the one being switched off.
        if (tab != UpgradeTabIndex || state)
            return;
        EmptyUpgradeSlots();
        ClearUpgradeData();
    }
}
