/*
 * Runs the shop's box of items waiting to be taken out: one server page of entries, the ticks set
 * on them and the requests that take them. OpenShopInventory asks for page 1, HandleInventoryData
 * fills _inventoryItems from the answer and RedrawInventory shows them in the cart's rows. Ticks
 * are held by entry id apart from the page, so they outlast paging until CloseInventory clears
 * them. Taking goes through a pop-up that sends a request, and entries leave the list when the
 * server answers. CreateInventory needs _cart set, and DestroyInventory takes its packet callbacks
 * back.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Shop;

internal sealed partial class UIInGameShop
{
    public const string TakeAllCheckbox = "Yes, take every item";
    public const int InventoryTitle = 2701, TakeOneText = 2708, TakeSelectedText = 2929, TakeAllText = 2930, TakenText = 2932;
    public const int NoneSelectedText = 2927, NothingToTakeText = 2928, SomeTakenText = 2931, TakeErrorText = 349;
    public const string GetItemClip = "GetItem";

    readonly List<InventoryShopItem> _inventoryItems = [];
    /// <summary>
    /// Keyed by entry id. An unticked entry stays here with false, which is why readers filter on
    /// the value and don't count keys: ticking 5 and 7 and then unticking 5 leaves two keys and a
    /// SelectedCount of 1.
    /// </summary>
    readonly Dictionary<uint, bool> _inventoryShopItemsSelected = [];
    int _inventoryLastTotalCount;
    int _inventoryPage = 1, _inventoryPageCount = 1;

    public IReadOnlyList<InventoryShopItem> InventoryItems => _inventoryItems;
    public bool InventoryOpen => _cart.InventoryWindow.ActiveSelf;
    public bool InventoryButtonShown => _cart.InventoryButton.GameObject.ActiveSelf;
    public int SelectedCount => _inventoryShopItemsSelected.Count(s => s.Value);
    public bool InventorySpinnerShown => _cart.InventorySpinner.ActiveSelf;
    public int InventoryPage => _inventoryPage;

    void CreateInventory()
    {
        _cart.InventoryButton.OnClick.AddListener(OpenShopInventory);
        _cart.Take.OnClick.AddListener(HandleInventoryClickTake);
        _cart.TakeAll.OnClick.AddListener(HandleInventoryClickTakeAll);
        _cart.CloseInventory.OnClick.AddListener(CloseInventory);
        _cart.InventoryPrevious.OnClick.AddListener(() => { if (_inventoryPage > 1) SendInventoryShopListPage(_inventoryPage - 1); });
        _cart.InventoryNext.OnClick.AddListener(() => { if (_inventoryPage < _inventoryPageCount) SendInventoryShopListPage(_inventoryPage + 1); });
        foreach (var row in _cart.InventoryRows)
        {
            // The listeners hold the row and not an entry: RedrawInventory swaps row.Model, and
            // the click acts on whatever the row shows then.
            row.Take.OnClick.AddListener(() => InventoryRowTake(row));
            row.Select.OnClick.AddListener(() => InventoryRowToggle(row));
            row.Root.SetActive(false);
        }
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_INVENTORY_COUNT_UPDATE, HandleInventoryCount);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_INVENTORY_DATA, HandleInventoryData);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE, HandleInventoryUse);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE, HandleInventoryMultiUse);
        _cart.InventoryButton.GameObject.SetActive(false);
        _cart.InventoryWindow.SetActive(false);
        _cart.InventorySpinner.SetActive(false);
    }

    void DestroyInventory()
    {
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_INVENTORY_COUNT_UPDATE, HandleInventoryCount);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_INVENTORY_DATA, HandleInventoryData);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE, HandleInventoryUse);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE, HandleInventoryMultiUse);
    }

    void CloseInventory()
    {
        _cart.InventoryWindow.SetActive(false);
        _inventoryShopItemsSelected.Clear();
        _inventoryItems.Clear();
        RedrawInventory();
    }

    /// <summary>IN_GAME_SHOP_INVENTORY_COUNT_UPDATE: {total}; any time.</summary>
    public void HandleInventoryCount(InPacket packet)
    {
        int total = packet.GetInt32();
        _cart.InventoryButton.GameObject.SetActive(total > 0);
        // Only a rise sounds: 3 then 5 plays the clip, 5 then 4 is silent, and since the lower
        // total is stored a later 5 plays again.
        if (total > _inventoryLastTotalCount) AudioManager.PlayClip(GetItemClip);
        _inventoryLastTotalCount = total;
    }

    public void OpenShopInventory()
    {
        UpdateInventoryButtonState();
        _cart.InventoryWindow.SetActive(true);
        _cart.InventorySpinner.SetActive(false);
        SendInventoryShopListPage(1);
    }

    public void SendInventoryShopListPage(int page)
    {
        _cart.InventorySpinner.SetActive(true);
        // Both arrows stay disabled until HandleInventoryData sets them from the new page numbers,
        // so quick clicks can't queue several pages.
        _cart.InventoryPrevious.Interactable = _cart.InventoryNext.Interactable = false;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_DATA).AddInt32(page).Send();
    }

    /// <summary>IN_GAME_SHOP_INVENTORY_DATA: {page, page count, entries to the end (entry id, item)}.</summary>
    public void HandleInventoryData(InPacket packet)
    {
        _cart.InventorySpinner.SetActive(false);
        _inventoryItems.Clear();
        _inventoryPage = packet.GetInt32();
        _inventoryPageCount = packet.GetInt32();
        // Stops at the number of rows, so entries past the last row are left unread, and at the
        // packet's end, which makes a short or empty page valid.
        while (!packet.IsEmpty && _inventoryItems.Count < _cart.InventoryRows.Length)
        {
            var model = new InventoryShopItem { Id = packet.GetUInt32(), Item = packet.GetItem() };
            model.Item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);
            model.IsOn = _inventoryShopItemsSelected.GetValueOrDefault(model.Id);
            _inventoryItems.Add(model);
        }
        RedrawInventory();
        _cart.InventoryPage.Value = TextFormat.Format("{0} / {1}", _inventoryPage, Math.Max(_inventoryPageCount, 1));
        _cart.InventoryPrevious.Interactable = _inventoryPage > 1;
        _cart.InventoryNext.Interactable = _inventoryPage < _inventoryPageCount;
        UpdateInventoryButtonState();
    }

    /// <summary>
    /// Binds entries to rows by index: with 3 entries, rows 0 to 2 are filled and the rest get a
    /// null Model and are hidden. It must run after a change to _inventoryItems or to an entry's
    /// flags, as nothing else here updates the rows.
    /// </summary>
    void RedrawInventory()
    {
        for (int i = 0; i < _cart.InventoryRows.Length; i++)
        {
            var row = _cart.InventoryRows[i];
            row.Model = i < _inventoryItems.Count ? _inventoryItems[i] : null;
            row.Root.SetActive(row.Model is not null);
            if (row.Model is not { } m) continue;
            row.Icon.SetItemIcon(m.Item);
            row.Name.Value = Item.GetItemNameWithColor(m.Item);
            row.Duration.Value = DurationOf(m.Item);
            row.Group.Interactable = m.Interactable;
            row.SelectMark.Value = m.IsOn ? "✔" : "";
        }
    }

    public void UpdateInventoryButtonState()
    {
        int n = SelectedCount;
        _cart.TakeLabel.Value = n > 0 ? "Take selected" : "Take";
        _cart.TakeBadge.SetActive(n > 0);
        _cart.TakeBadgeLabel.Value = n > 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    void InventoryRowToggle(UiInventoryShopItem row)
    {
        if (row.Model is not { } m) return;
        m.IsOn = !m.IsOn;
        _inventoryShopItemsSelected[m.Id] = m.IsOn;
        RedrawInventory();
        UpdateInventoryButtonState();
    }

    void InventoryRowTake(UiInventoryShopItem row)
    {
        if (row.Model is not { Interactable: true } m) return;
        // The pop-up may be accepted after another page has replaced the entries, so the id is
        // captured and the entry looked up again; if it is gone or already being taken, nothing is
        // sent.
        uint id = m.Id;
        UIPopUpManager.Show(new PopUpData(InventoryTitle, TakeOneText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () =>
            {
                if (GetInventoryShopItem(id) is not { Interactable: true } model) return;
                // Blocks a second request from this row while the answer is awaited;
                // HandleInventoryUse frees it on a failure.
                model.Interactable = false;
                RedrawInventory();
                _cart.InventorySpinner.SetActive(true);
                OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE).AddUInt32(id).Send();
            },
        });
    }

    public InventoryShopItem? GetInventoryShopItem(uint id) => _inventoryItems.FirstOrDefault(i => i.Id == id);

    public void HandleInventoryClickTake()
    {
        // ToList fixes the choice at the click: ticks changed while the pop-up is open don't alter
        // what is sent, and ids ticked on other pages are included.
        var ids = _inventoryShopItemsSelected.Where(s => s.Value).Select(s => s.Key).ToList();
        if (ids.Count == 0)
        {
            UIPopUpManager.ShowError(NoneSelectedText);
            return;
        }
        UIPopUpManager.Show(new PopUpData(InventoryTitle, TakeSelectedText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () =>
            {
                _cart.InventorySpinner.SetActive(true);
                // A leading 1 means that a count and ids follow, so three ticks send 1, 3 and
                // three ids; HandleInventoryClickTakeAll sends a lone 0 instead.
                var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE).AddUInt8(1).AddInt32(ids.Count);
                foreach (var id in ids) packet.AddUInt32(id);
                packet.Send();
            },
        });
    }

    public void HandleInventoryClickTakeAll()
    {
        if (_inventoryItems.Count == 0)
        {
            UIPopUpManager.ShowError(NothingToTakeText);
            return;
        }
        UIPopUpManager.Show(new PopUpData(InventoryTitle, TakeAllText)
        {
            TypePopUp = PopUpData.PopUpType.CHECKBOX,
            // The box says what ticking it agrees to: until it is ticked the OK button stays dimmed.
            Checkbox = TakeAllCheckbox,
            OnAccept = () =>
            {
                _cart.InventorySpinner.SetActive(true);
                OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE).AddUInt8(0).Send();
            },
        });
    }

    /// <summary>IN_GAME_SHOP_INVENTORY_ITEM_USE: {entry id, result}. A second answer for an entry already taken out changes nothing.</summary>
    public void HandleInventoryUse(InPacket packet)
    {
        _cart.InventorySpinner.SetActive(false);
        uint id = packet.GetUInt32();
        byte result = packet.GetUInt8();
        var model = GetInventoryShopItem(id);
        switch (result)
        {
            case 0:
                if (model is null) return;
                AudioManager.PlayClip(GetItemClip);
                TakeOut(id);
                UIPopUpManager.Show(InventoryTitle, TakenText);
                break;
            case 1:
                TakeOut(id);
                break;
            // Any other result keeps the entry and lets its row be used again; only 2 tells the
            // player.
            default:
                if (result == 2) UIPopUpManager.ShowError(TakeErrorText);
                if (model is null) return;
                model.Interactable = true;
                RedrawInventory();
                break;
        }
    }

    void TakeOut(uint id)
    {
        _inventoryShopItemsSelected.Remove(id);
        if (GetInventoryShopItem(id) is { } model)
        {
            _inventoryItems.Remove(model);
            RedrawInventory();
            // An emptied page asks for the one before it: page 3 leads to 2, and page 1 is asked
            // for again, as later entries may have moved up to it.
            if (_inventoryItems.Count == 0)
                SendInventoryShopListPage(Math.Max(_inventoryPage - 1, 1));
        }
        UpdateInventoryButtonState();
    }

    /// <summary>IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE: {result, unused, n × entry id taken out}.</summary>
    public void HandleInventoryMultiUse(InPacket packet)
    {
        _cart.InventorySpinner.SetActive(false);
        byte result = packet.GetUInt8();
        // Read only to move past the unused byte; without it the count would be read from the
        // wrong place.
        packet.GetUInt8();
        int n = packet.GetInt32();
        int taken = 0;
        // taken counts ids read and not rows removed, since ids from other pages are not in
        // _inventoryItems; a count larger than the packet holds ends with the packet.
        for (int i = 0; i < n && !packet.IsEmpty; i++, taken++)
        {
            uint id = packet.GetUInt32();
            _inventoryShopItemsSelected.Remove(id);
            if (GetInventoryShopItem(id) is { } model) _inventoryItems.Remove(model);
        }
        RedrawInventory();
        UpdateInventoryButtonState();
        // With result 2, no ids give the plain error and at least one gives the partly taken text;
        // results other than 0 and 2 stay silent.
        if (result == 2) UIPopUpManager.ShowError(taken == 0 ? TakeErrorText : SomeTakenText);
        else if (result == 0)
        {
            AudioManager.PlayClip(GetItemClip);
            UIPopUpManager.Show(InventoryTitle, TakenText);
        }
        // Whatever the result, page 1 is loaded afresh, because entries from several pages may
        // have gone.
        SendInventoryShopListPage(1);
    }
}
