/*
 * Carries a seed change from the choice of a socket to the server's result. An empty socket opens
 * the sphere list and waits for a sphere, while a filled one goes straight to extraction; both
 * paths then request the requirements, whose answer fills rate, reward points and materials. The
 * two selection fields hold the choice between these steps: a chosen socket without a sphere means
 * extraction, both for the preview and for the request. The result handler frees the busy item,
 * returns an open seed tab to its socket list and reports the outcome.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The seed tab: five socket rows; an empty socket takes a fitting sphere from the bag, a filled one
// gives its sphere back. The preview is built here; the server answers the materials and the rate.
internal sealed partial class UIItemUpgrade
{
    /// <summary>
    /// UpdateSockets indexes the socket rows up to this count, so the window must supply at least
    /// five.
    /// </summary>
    public const int SeedSockets = 5;
    public const int InsertCaption = 559, SocketChosenText = 561, ExtractCaption = 571, ExtractWarningText = 1884;
    /// <summary>
    /// The operation byte that opens both the requirements request and the upgrade request.
    /// </summary>
    public const byte SeedInsert = 1, SeedExtract = 2;

    /// <summary>
    /// Counted from 0, with -1 for no choice.
    /// </summary>
    int _selectedSocket = -1;
    /// <summary>
    /// The bag slot of the sphere, not its item id; -1 when none is chosen.
    /// </summary>
    int _selectedSeedSphere = -1;
    /// <summary>
    /// Seed types the server allows, replaced whole by each list packet and used to filter the bag.
    /// </summary>
    readonly List<byte> _seedSphereList = [];

    public int SelectedSocket => _selectedSocket;
    public int SelectedSeedSphere => _selectedSeedSphere;
    public IReadOnlyList<byte> SeedSphereTypes => _seedSphereList;

    void WireSockets()
    {
        // Each row raises its id on a click, so the id must equal the socket index
        // HandleSelectSocket expects.
        for (int i = 0; i < _parts.SocketRows.Length; i++)
            _parts.SocketRows[i].SetId(i);
        _parts.SocketSelectEvent.OnEventRaised += HandleSelectSocket;
        _parts.SeedSphereSelectEvent.OnEventRaised += HandleSelectSeedSphere;
        _handlers.Add((PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST, HandleSeedSphereList));
        _handlers.Add((PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS, HandleSocketRequirements));
        _handlers.Add((PacketCode.ITEM_SEED_SPHERE_UPGRADE, HandleSocketResult));
    }

    /// <summary>
    /// Also drops the vuduvi subscription, which WireSockets does not make.
    /// </summary>
    void UnwireSockets()
    {
        _parts.SocketSelectEvent.OnEventRaised -= HandleSelectSocket;
        _parts.SeedSphereSelectEvent.OnEventRaised -= HandleSelectSeedSphere;
        _parts.VuduviSelectEvent.OnEventRaised -= HandleSelectVuduviSocket;
    }

    // The vuduvi, socket and gem-socket panels are hidden whenever the kind panels are reset.
    void HideSocketWindows()
    {
        _parts.VuduviPanel.SetActive(false);
        _parts.SocketPanel.SetActive(false);
        _parts.SeedSphereWindow.SetActive(false);
        _parts.SocketRenewPanel.SetActive(false);
        _parts.GemListWindow.SetActive(false);
        _parts.SocketText.SetTextAndClear(string.Empty);
    }

    void LayoutSockets()
    {
        _parts.MaterialWindow.SetActive(false);
        _parts.InformationWindow.SetActive(false);
        _parts.SeedSphereWindow.SetActive(false);
        _parts.SocketPanel.SetActive(true);
        _parts.SocketList.SetActive(true);
        _parts.SocketInformation.SetActive(false);
        _selectedSocket = _selectedSeedSphere = -1;
    }

    // Whenever the slot is read: the rows, and the item as the chosen insertion or extraction leaves it.
    void UpdateSockets(Item item)
    {
        for (int i = 0; i < SeedSockets; i++)
            _parts.SocketRows[i].SetData(item.GetSocketOption(i));
        // The rows above show the item as it is; the pending change is written to a copy so that
        // the real item keeps its sockets.
        var copy = item.CreateCopy();
        if (_selectedSocket >= 0)
        {
            // No sphere means the socket ends up empty. A sphere whose rows cannot be found leaves
            // the copy unchanged.
            if (_selectedSeedSphere < 0)
                copy.SetSocketOption(_selectedSocket, UIItemUpgradeSocket.EmptySocket, 0);
            else if (SocketTexts.RowsOf(InventoryManager.Instance.GetItem(_selectedSeedSphere)) is var (seed, socket))
                copy.SetSocketOption(_selectedSocket, socket.Id, seed.Level);
        }
        _available = _parts.PreviewSlot.Assign(copy);
    }

    void HandleSeedSphereList(InPacket packet)
    {
        _seedSphereList.Clear();
        // The list has no count: each remaining byte is one seed type.
        while (!packet.IsEmpty)
            _seedSphereList.Add(packet.GetUInt8());
    }

    public void HandleSelectSocket(int index)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects negative indexes as well as
        // 5 and above. A busy item is refused because a request for it is still open.
        if ((uint)index >= SeedSockets || _parts.CurrentSlot.GetItem() is not { } item || StorageManager.IsBusy(_storage, _slot))
            return;
        _selectedSocket = index;
        RemoveMaterials();
        if (item.GetSocketOption(index) is not { } option)
            return;
        if (option.Id == UIItemUpgradeSocket.EmptySocket)
        {
            _parts.UpgradeCaption.SetTextAndClear(TextManager.GetText(InsertCaption));
            // No request goes out yet for an empty socket; HandleSelectSeedSphere sends it once a
            // sphere is known.
            _parts.SeedSphereWindow.SetActive(true);
            UpdateSeedSphereList();
            return;
        }
        _parts.UpgradeCaption.SetTextAndClear(TextManager.GetText(ExtractCaption));
        ShowSocketInformation();
        // Cleared before UpdateSlot, since a sphere left from an earlier choice would turn the
        // extraction into an insertion.
        _selectedSeedSphere = -1;
        _parts.SocketText.SetTextAndClear(TextFormat.Format(TextManager.GetText(SocketChosenText), index + 1) + "<br>"
            + "<color=#" + ItemColorType.GetColorString(ItemColorType.DISABLED) + ">" + TextManager.GetText(ExtractWarningText) + "</color>");
        UpdateSlot(true);
        _parts.InformationSpinner.SetActive(true);
        UpdateButtonState();
        // An extraction is asked about by the item's place and the socket; the insertion request
        // names the sphere's place instead.
        OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS).AddUInt8(SeedExtract).AddUInt8((byte)_storage).AddUInt8((byte)_slot).AddUInt8((byte)index).Send();
    }

    void ShowSocketInformation()
    {
        _parts.SeedSphereWindow.SetActive(false);
        _parts.SocketList.SetActive(false);
        _parts.MaterialWindow.SetActive(true);
        _parts.InformationWindow.SetActive(true);
        _parts.SocketInformation.SetActive(true);
    }

    /// <summary>The spheres of the bag that fit the item: a known seed the server allows whose option the item does not hold yet.</summary>
    public void UpdateSeedSphereList()
    {
        _parts.SeedSpherePool.AddAll(_parts.SeedSphereContent);
        if (_parts.CurrentSlot.GetItem() is not { } item || DatabaseManager.GetItemInfo(item.Id) is null || _seedSphereList.Count == 0)
            return;
        foreach (var (slot, sphere) in InventoryManager.Instance.GetItems())
        {
            // Skips anything that is not a known sphere, a sphere whose option the item already
            // holds, and a seed type missing from the server's list.
            if (SocketTexts.RowsOf(sphere) is not var (seed, socket) || item.IsSocketOption(socket.Id) || !_seedSphereList.Contains(seed.Type))
                continue;
            // When the pool gives no row the list ends here, leaving out the remaining spheres.
            if (_parts.SeedSpherePool.Get<UISeedSphereItem>(_parts.SeedSphereContent) is not { } row)
                break;
            row.SetData(slot, sphere.CreateCopy());
        }
    }

    public void HandleSelectSeedSphere(int slot)
    {
        var sphere = InventoryManager.Instance.GetItem(slot);
        // The bag may have changed since the row was built, so the slot must still hold a known
        // sphere, and a socket must be chosen.
        if (SocketTexts.RowsOf(sphere) is not var (seed, socket) || _selectedSocket < 0)
            return;
        ShowSocketInformation();
        _selectedSeedSphere = slot;
        var text = TextFormat.Format(TextManager.GetText(SocketChosenText), _selectedSocket + 1) + "<br>" + Item.GetName(sphere, false, false) + "<br>";
        if (LanguageManager.GetText(LanguageFile.ItemSocketToolTip, socket.Id) is { Length: > 0 } tip)
            text += SocketTexts.Option(tip, socket.GetValue(seed.Level));
        _parts.SocketText.SetTextAndClear(text);
        UpdateSlot(true);
        _parts.InformationSpinner.SetActive(true);
        UpdateButtonState();
        OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS).AddUInt8(SeedInsert).AddUInt8((byte)StorageType.Inventory).AddUInt8((byte)slot)
            .AddUInt8((byte)_selectedSocket).Send();
    }

    public void HandleClickSocketBack()
    {
        _parts.SocketList.SetActive(true);
        _parts.SocketInformation.SetActive(false);
        _parts.MaterialWindow.SetActive(false);
        _parts.InformationWindow.SetActive(false);
        _parts.SocketText.SetTextAndClear(string.Empty);
        // Both choices are dropped before the slot is read again, so the preview shows no pending
        // change.
        _selectedSocket = _selectedSeedSphere = -1;
        UpdateSlot(true);
    }

    void HandleSocketRequirements(InPacket packet)
    {
        _parts.InformationSpinner.SetActive(false);
        // Skipped to reach the rate; the reads below must keep the packet's order. The price is
        // set to 0 rather than read from the answer.
        packet.GetUInt8();
        SetPrice(0);
        SetSuccessRate(packet.GetUInt8());
        SetRewardPoints(packet.GetInt32(), packet.GetBool());
        RemoveMaterials();
        ReadMaterials(packet, int.MaxValue);
    }

    void SendSeedUpgrade()
    {
        // Nothing is sent without a socket, so no answer would come to free the item and stop the
        // spinner; both are done here.
        if (_selectedSocket < 0)
        {
            StorageManager.SetBusy(_storage, _slot, false);
            _parts.RequestSpinner.SetActive(false);
            return;
        }
        var packet = OutPacket.Create(PacketCode.ITEM_SEED_SPHERE_UPGRADE);
        // Insertion ends with the sphere's bag slot. Extraction puts 0 there, so both forms have
        // the same length.
        if (_selectedSeedSphere >= 0)
            packet.AddUInt8(SeedInsert).AddUInt8((byte)_storage).AddUInt8((byte)_slot).AddUInt8((byte)_selectedSocket).AddUInt8((byte)_selectedSeedSphere);
        else
            packet.AddUInt8(SeedExtract).AddUInt8((byte)_storage).AddUInt8((byte)_slot).AddUInt8((byte)_selectedSocket).AddUInt8(0);
        packet.Send();
    }

    /// <summary>
    /// Maps result codes to error text ids: 3 shows text 586, while 13 has no entry and shows no
    /// error.
    /// </summary>
    static readonly Dictionary<byte, int> SocketErrors = new()
    {
        [2] = 596, [3] = 586, [4] = 587, [5] = 597, [6] = 589, [7] = 598, [8] = 599, [9] = 600, [10] = 601, [11] = 602, [12] = 1144, [14] = 1307,
    };

    void HandleSocketResult(InPacket packet)
    {
        _parts.RequestSpinner.SetActive(false);
        byte result = packet.GetUInt8();
        packet.GetUInt8();
        byte storage = packet.GetUInt8(), slot = packet.GetUInt8();
        // Done before the window is checked, because the item must be freed even if the player
        // closed the window while waiting.
        StorageManager.SetBusy((StorageType)storage, slot, false);
        bool open = _parts.Window.IsOpen;
        if (open && Kind?.Tab == T.SEED)
            HandleClickSocketBack();
        if (result is ResultSuccess or ResultFail)
        {
            // Only a success carries this flag, and it is read before the early return so that a
            // closed window still records it.
            if (result == ResultSuccess)
                _rewardPointsCap = packet.GetBool();
            if (!open)
                return;
            UpdateContent(init: false, updateSlot: true, updateTab: true);
            // The window may show another item by now; success or failure is displayed only for
            // the item the answer names.
            if ((StorageType)storage == _storage && slot == _slot)
            {
                if (result == ResultSuccess)
                    SetSuccess();
                else
                    SetFail();
            }
            return;
        }
        UpdateButtonState();
        if (SocketErrors.TryGetValue(result, out var text))
            UIPopUpManager.ShowError(text);
    }
}
