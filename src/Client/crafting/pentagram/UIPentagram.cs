/*
 * Shows one pentagram and turns clicks on its sockets into requests to the server. HandlePentagram
 * opens the window for an item slot, and UpdateItem draws the item and its sockets.
 * HandleClickVuduvi picks the action for a socket, if need be through Ask, and Send writes the
 * request. An answer only plays a sound or shows a failure; the new state arrives through the
 * inventory or wardrobe update, which leads back to UpdateItem. The address in PentagramSlot
 * (storage and real slot) and _selectedSocket tie these steps together, for requests and answers
 * alike.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Crafting;

/// <summary>
/// One pentagram with its five vuduvi sockets: a locked socket is unlocked, an empty one takes an
/// vuduvi of its kind and element from the bag, a filled one gives its vuduvi back. The server makes
/// every change and sends the pentagram anew as an item update, which redraws the window.
/// </summary>
internal sealed class UIPentagram : Component
{
    /// <summary>
    /// Stands for the pentagram itself being chosen instead of a socket. It is no valid index, so
    /// code must test for it before reaching into VuduviSlots.
    /// </summary>
    public const byte PentagramSelected = 255;
    public const int Sockets = 5;
    public const int ConfirmTitle = 356, UnlockText = 1475, InsertText = 1476, RemoveText = 1477, AcceptText = 98, CancelText = 99;
    public const int NoVuduviTitle = 1473, NoVuduviText = 2741, UnlockFailedText = 1479, RemoveFailedText = 1480;
    public const string SuccessClip = nameof(UIClip.SnowMine_Attack);

    [RequiredReference] UIPentagramParts _parts = null!;
    byte _selectedSocket = PentagramSelected;
    /// <summary>
    /// Element of the pentagram last drawn by UpdateItem; the bag list offers only vuduvis that
    /// match it.
    /// </summary>
    byte _elementalAttribute;

    public void Wire(UIPentagramParts parts) => _parts = parts;

    public UIPentagramParts Parts => _parts;
    public byte SelectedSocket => _selectedSocket;
    public bool IsRemoveEnabled => _parts.RemoveButton.Interactable;
    /// <summary>The question this window asked last (tests and the Sandbox's player read it).</summary>
    public PopUpData? LastQuestion { get; private set; }

    /// <summary>The vuduvi item that belongs in a socket; its icon marks the empty socket.</summary>
    public static ushort VuduviOf(int socket) => Item.Get(12, (ushort)(221 + 10 * socket));

    /// <summary>The key that unlocks sockets 1 to 4.</summary>
    public static ushort KeyOf(int socket) => Item.Get(14, (ushort)(312 + socket));

    /// <summary>
    /// Reads _parts straight away, so Wire must have run before.
    /// </summary>
    protected override void OnCreated()
    {
        _parts.ItemPentagramEvent.OnEventRaised += HandlePentagram;
        _parts.SelectVuduviEvent.OnEventRaised += HandleClickVuduvi;
        _parts.SelectVuduviListEvent.OnEventRaised += HandleSelectVuduviList;
        _parts.PentagramToggle.OnValueChanged.AddListener(HandlePentagramToggle);
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        InventoryManager.OnItemUpdate += HandleInventoryUpdate;
        WardrobeManager.OnItemUpdateEvent += HandleWardrobeUpdate;
        PacketReceiver.RegisterCallback(PacketCode.PENTAGRAM_UNLOCK_SLOT, HandleUnlock);
        PacketReceiver.RegisterCallback(PacketCode.PENTAGRAM_ADD_VUDUVI, HandleAdd);
        PacketReceiver.RegisterCallback(PacketCode.PENTAGRAM_REMOVE_VUDUVI, HandleRemove);
        // Gives an empty socket its picture: socket 0 gets item 221 of group 12, socket 4 item
        // 261.
        for (int i = 0; i < _parts.VuduviSlots.Length; i++)
            _parts.VuduviSlots[i].SetItem(VuduviOf(i));
    }

    /// <summary>
    /// The item events and packet callbacks are static and outlive this window, so a handler left
    /// on them would keep being called for a destroyed component.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.ItemPentagramEvent.OnEventRaised -= HandlePentagram;
        _parts.SelectVuduviEvent.OnEventRaised -= HandleClickVuduvi;
        _parts.SelectVuduviListEvent.OnEventRaised -= HandleSelectVuduviList;
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        InventoryManager.OnItemUpdate -= HandleInventoryUpdate;
        WardrobeManager.OnItemUpdateEvent -= HandleWardrobeUpdate;
        PacketReceiver.RemoveCallback(PacketCode.PENTAGRAM_UNLOCK_SLOT, HandleUnlock);
        PacketReceiver.RemoveCallback(PacketCode.PENTAGRAM_ADD_VUDUVI, HandleAdd);
        PacketReceiver.RemoveCallback(PacketCode.PENTAGRAM_REMOVE_VUDUVI, HandleRemove);
    }

    // Opened, the candidate panel starts hidden; closed, the slots let go of their items.
    void HandleWindowState(bool open)
    {
        if (open)
        {
            _parts.VuduviWindow.SetActive(false);
            return;
        }
        // With no item assigned, IsShown and HandleUpdate turn away late answers and updates for
        // the pentagram that was open.
        _parts.PentagramSlot.Unassign();
        foreach (var socket in _parts.VuduviSlots)
            socket.Unassign();
    }

    public void HandlePentagram(UIItemSlot? slot)
    {
        // An empty or missing slot leaves the window as it was.
        if (slot is null || StorageManager.GetItem(slot.slotGroup, slot.RealSlot, true) is not { } item)
            return;
        var shown = _parts.PentagramSlot;
        // Group and real slot are copied from the clicked slot because they are the pentagram's
        // address: Send writes them, and IsShown and HandleUpdate compare against them.
        shown.m_SlotGroup = slot.slotGroup;
        shown.m_ID = slot.Id;
        shown.Assign(item);
        shown.RealSlot = slot.RealSlot;
        // Reset before UpdateItem, which would otherwise draw the tooltip for a socket chosen on
        // the previous pentagram.
        _selectedSocket = PentagramSelected;
        _parts.InformationToolTip.SetTextAndClear(string.Empty);
        _parts.RemoveButton.SetState(false, true);
        _parts.Window.Show();
        UpdateItem(item);
        _parts.PentagramToggle.IsOn = true;
        // Called directly as well, so the result does not depend on the toggle having been off
        // before.
        HandlePentagramToggle(true);
    }

    void UpdateItem(Item item)
    {
        _parts.PentagramSlot.Assign(item);
        // Emptied first, because the loop below assigns only sockets that hold something; a vuduvi
        // just removed would otherwise stay visible.
        foreach (var socket in _parts.VuduviSlots)
            socket.Unassign();
        _elementalAttribute = item.ElementalAttribute;
        for (byte s = 0; s < _parts.VuduviSlots.Length; s++)
        {
            var socket = _parts.VuduviSlots[s];
            socket.SetLocked(item.IsPentagramSocketBlocked(s));
            // Comparing with true also covers an item without a vuduvi list, and an entry with no
            // ranks counts as an empty socket.
            if (item.VuduviList?.TryGetValue(s, out var ranks) == true && ranks.Count > 0)
                socket.Assign(ranks, _elementalAttribute);
            socket.Slot.Slot = s;
        }
        // Must follow the loop, as it asks what the sockets hold now. After removing from socket 2
        // that socket is empty, so the choice falls back to the pentagram; after adding to socket
        // 2 it is filled, so it stays chosen and can be removed from.
        if (_selectedSocket != PentagramSelected && !HoldsVuduvi(_selectedSocket))
        {
            _selectedSocket = PentagramSelected;
            _parts.PentagramToggle.IsOn = true;
            _parts.RemoveButton.SetState(false, true);
        }
        if (_selectedSocket == PentagramSelected)
            BuildToolTip(_parts.PentagramSlot);
        else
        {
            _parts.RemoveButton.SetState(true, true);
            BuildToolTip(_parts.VuduviSlots[_selectedSocket].Slot);
        }
    }

    /// <summary>
    /// The range test comes first, so 255 gives false instead of an index error.
    /// </summary>
    bool HoldsVuduvi(byte socket) => socket < _parts.VuduviSlots.Length && _parts.VuduviSlots[socket].Slot.IsAssigned();

    void BuildToolTip(UIItemSlot slot) =>
        _parts.InformationToolTip.SetTextAndClear(slot.GetItem() is { } item ? ItemToolTipManager.Build(new ItemToolTipData(slot.slotGroup, item, AddName: true)) : string.Empty);

    /// <summary>
    /// The group also reports this toggle going off when a socket is chosen; acting on that would
    /// overwrite the socket's tooltip.
    /// </summary>
    void HandlePentagramToggle(bool on)
    {
        if (!on)
            return;
        _parts.RemoveButton.SetState(false, true);
        BuildToolTip(_parts.PentagramSlot);
    }

    public void HandleClickVuduvi(byte socket)
    {
        // Cleared first, so that a click which asks nothing leaves no older question behind.
        LastQuestion = null;
        _parts.RemoveButton.SetState(false, true);
        if (_parts.PentagramSlot.GetItem() is not { } pentagram || socket >= _parts.VuduviSlots.Length)
            return;
        // Set before the branches because BuildVuduviList and Send both read it.
        _selectedSocket = socket;
        // Filled shows the tooltip and enables removal, empty and open lists the bag, and locked
        // asks for an unlock. Socket 0 has no key and is requested without a question; socket 2
        // asks first, naming item 314 of group 14.
        bool holds = HoldsVuduvi(socket);
        _parts.RemoveButton.SetState(holds, true);
        if (holds)
            BuildToolTip(_parts.VuduviSlots[socket].Slot);
        else if (!pentagram.IsPentagramSocketBlocked(socket))
            BuildVuduviList();
        else if (socket == 0)
            Send(PacketCode.PENTAGRAM_UNLOCK_SLOT);
        else
            Ask(TextFormat.Format(TextManager.GetText(UnlockText), LanguageManager.GetText(LanguageFile.ItemName, KeyOf(socket))),
                () => Send(PacketCode.PENTAGRAM_UNLOCK_SLOT));
    }

    void BuildVuduviList()
    {
        // Returns the rows of the previous list to the pool, or they would stand beside the new
        // ones.
        _parts.VuduviListPool.AddAll(_parts.VuduviListContent);
        int rows = 0;
        foreach (var (slot, item) in InventoryManager.Instance.GetItems())
        {
            // An item must share the pentagram's element, be of the vuduvi kind and be the very
            // item of the chosen socket: for socket 2, item 241 of group 12. An item without
            // database info fails the second test.
            if (item.ElementalAttribute != _elementalAttribute || DatabaseManager.GetItemInfo(item.Id) is not { Kind2: ItemKind2.VUDUVI }
                || item.Id != VuduviOf(_selectedSocket))
                continue;
            // When the pool gives no more rows the list ends here, and those already filled are
            // still shown.
            if (_parts.VuduviListPool.Get<UIPentagramVuduviList>(_parts.VuduviListContent) is not { } row)
                break;
            row.SetData(slot);
            rows++;
        }
        if (rows > 0)
            _parts.VuduviWindow.SetActive(true);
        else
            UIPopUpManager.Show(new PopUpData(NoVuduviTitle, NoVuduviText) { TypePopUp = PopUpData.PopUpType.SIMPLE });
    }

    /// <summary>
    /// The slot is the vuduvi's place in the inventory. The list closes only on acceptance, so
    /// after a refusal another row can be picked.
    /// </summary>
    public void HandleSelectVuduviList(int slot) => Ask(TextManager.GetText(InsertText), () =>
    {
        _parts.VuduviWindow.SetActive(false);
        Send(PacketCode.PENTAGRAM_ADD_VUDUVI, slot);
    });

    public void HandleClickRemove()
    {
        LastQuestion = null;
        if (_selectedSocket == PentagramSelected)
            return;
        Ask(TextManager.GetText(RemoveText), () => Send(PacketCode.PENTAGRAM_REMOVE_VUDUVI));
    }

    /// <summary>
    /// The accept action runs later, and Send then reads the pentagram's address and the selected
    /// socket as they stand at that moment.
    /// </summary>
    void Ask(string content, Action accept)
    {
        var data = new PopUpData(ConfirmTitle, content)
        {
            TypePopUp = PopUpData.PopUpType.FULL, Accept = AcceptText, Cancel = CancelText, Source = _parts.Window.Transform, OnAccept = accept,
        };
        LastQuestion = data;
        UIPopUpManager.Show(data);
    }

    /// <summary>
    /// Writes storage, slot and socket as one byte apiece, then the inventory slot if there is one.
    /// Slot 0 is a real slot, so -1 marks its absence: adding from slot 35 to socket 2 ends in 2,
    /// 35, while a removal ends in 2.
    /// </summary>
    void Send(ushort code, int vuduviSlot = -1)
    {
        var packet = OutPacket.Create(code).AddUInt8((byte)_parts.PentagramSlot.slotGroup).AddUInt8((byte)_parts.PentagramSlot.RealSlot).AddUInt8(_selectedSocket);
        if (vuduviSlot >= 0)
            packet.AddUInt8((byte)vuduviSlot);
        packet.Send();
    }

    /// <summary>
    /// Reads the three leading bytes and so must run once, before anything else is read from the
    /// answer. The third is not compared, but has to be consumed to reach what follows.
    /// </summary>
    bool IsShown(InPacket packet)
    {
        byte storage = packet.GetUInt8(), slot = packet.GetUInt8();
        packet.GetUInt8();
        return _parts.PentagramSlot.IsAssigned() && (StorageType)storage == _parts.PentagramSlot.slotGroup && slot == _parts.PentagramSlot.RealSlot;
    }

    void HandleUnlock(InPacket packet) => HandleAnswer(packet, IsShown(packet), UnlockFailedText);

    /// <summary>
    /// This answer has one more byte ahead of the result than the other two, so it is skipped
    /// between the shared steps. A fail text of 0 means no message.
    /// </summary>
    void HandleAdd(InPacket packet)
    {
        bool shown = IsShown(packet);
        packet.GetUInt8();
        HandleAnswer(packet, shown, 0);
    }

    void HandleRemove(InPacket packet) => HandleAnswer(packet, IsShown(packet), RemoveFailedText);

    /// <summary>
    /// Result 0 plays the success sound and 2 shows the fail text if there is one; other values
    /// pass silently. An answer for a pentagram no longer shown does nothing.
    /// </summary>
    void HandleAnswer(InPacket packet, bool shown, int failText)
    {
        byte result = packet.GetUInt8();
        if (!shown)
            return;
        if (result == 0)
            _parts.PlayClipEvent.RaiseEvent(SuccessClip);
        else if (result == 2 && failText != 0)
            UIPopUpManager.Show(new PopUpData(0, failText) { TypePopUp = PopUpData.PopUpType.SIMPLE });
    }

    void HandleInventoryUpdate(int slot, Item item) => HandleUpdate(StorageType.Inventory, slot, item);

    void HandleWardrobeUpdate(int slot, Item item) => HandleUpdate(StorageType.Wardrobe, slot, item);

    /// <summary>
    /// Inventory and wardrobe may both use the same slot number, so the storage has to match as
    /// well. The window draws a copy, apart from the item the event passed.
    /// </summary>
    void HandleUpdate(StorageType storage, int slot, Item item)
    {
        if (_parts.PentagramSlot.IsAssigned() && _parts.PentagramSlot.slotGroup == storage && _parts.PentagramSlot.RealSlot == slot)
            UpdateItem(item.CreateCopy());
    }
}
