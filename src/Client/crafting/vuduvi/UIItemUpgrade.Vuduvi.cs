/*
 * Drives one tab of the item upgrade window, from the server's offers to the result of an upgrade.
 * WireVuduvi connects the row clicks and three packet codes; the requirements packet fills
 * _vuduviUpgradeData, which HandleSelectVuduviSocket searches when a row is clicked. Accepting the
 * popup runs SendVuduvi, which marks the slot busy and starts the request spinner, and
 * HandleVuduviResult undoes both when the reply arrives. The handlers share _storage and _slot
 * with the rest of the class, and offers must have arrived before a click can show a popup.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The vuduvi tab: three socket rows, each opened rank by rank and then raised level by level. The
// offers come once per tab selection; a row click shows the matching offer and sends on accept.
internal sealed partial class UIItemUpgrade
{
    public const int OpenOptionsText = 624;
    public const int LevelTitle = 1482, RankTitle = 1483, LevelContent = 1485, RankContent = 1486;
    public const int VuduviBusyText = 599, VuduviRefusedText = 479;
    /// <summary>
    /// Bounds both the row refresh and the accepted click index, so VuduviRows must hold at least
    /// this many rows.
    /// </summary>
    public const int VuduviSockets = 3;

    readonly List<VuduviUpgradeData> _vuduviUpgradeData = [];

    /// <summary>
    /// This is the live list, not a snapshot: its contents are replaced when a new requirements
    /// packet arrives.
    /// </summary>
    public IReadOnlyList<VuduviUpgradeData> VuduviOffers => _vuduviUpgradeData;

    void WireVuduvi()
    {
        // A row raises its id on click, so the id has to equal the socket index that
        // UpdateVuduviRows uses for the same row.
        for (int i = 0; i < _parts.VuduviRows.Length; i++)
            _parts.VuduviRows[i].SetId(i);
        _parts.VuduviSelectEvent.OnEventRaised += HandleSelectVuduviSocket;
        _handlers.Add((PacketCode.VUDUVI_UPGRADE_DATA, HandleVuduviRequirements));
        // Level and rank replies share one handler because both are read with the same layout.
        _handlers.Add((PacketCode.VUDUVI_UPGRADE_LEVEL, HandleVuduviResult));
        _handlers.Add((PacketCode.VUDUVI_UPGRADE_RANK, HandleVuduviResult));
    }

    // The channel outlives a window built again with its scene: the window stops listening when it goes.
    void UnwireVuduvi() => _parts.VuduviSelectEvent.OnEventRaised -= HandleSelectVuduviSocket;

    void HandleVuduviRequirements(InPacket packet)
    {
        _parts.InformationSpinner.SetActive(false);
        // Cleared first so that a new answer replaces the earlier offers instead of adding
        // duplicates, of which FindIndex would return the older.
        _vuduviUpgradeData.Clear();
        // Arguments are evaluated left to right, so the reads follow the wire order: rank, type,
        // rate, price, material, amount. One offer takes 1 + 1 + 4 + 8 + 2 + 4 = 20 bytes.
        while (packet.RemainSize(VuduviUpgradeData.Size))
            _vuduviUpgradeData.Add(new VuduviUpgradeData(packet.GetUInt8(), packet.GetUInt8(), packet.GetFloat(), packet.GetInt64(), packet.GetUInt16(), packet.GetInt32()));
        UpdateButtonState();
    }

    // Whenever the slot is read: which rows are open, ready to open, or still locked by a lower socket.
    void UpdateVuduviRows(Item item)
    {
        for (int s = 0; s < VuduviSockets; s++)
        {
            int optionId = 0, level = 0;
            bool assigned = false, ready = true;
            // An option without a table row leaves ready and assigned both false, so the row shows
            // as empty and cannot be clicked open.
            if (item.GetVuduviOption(s) is { } option)
            {
                ready = false;
                level = option.Grade;
                if (VuduviTexts.RowOf(item, s) is { } row)
                {
                    optionId = row.Id;
                    assigned = true;
                }
            }
            bool available;
            // With socket 0 at level 6 and socket 1 empty, row 1 is locked; at level 7 it becomes
            // ready and available. Row 2 stays locked until socket 1 reaches 7 too.
            if (!VuduviTexts.LowerSocketsReady(item, s))
                available = ready = false;
            else
                available = ready || (assigned && level < VuduviTexts.HighestLevel);
            _parts.VuduviRows[s].SetData(optionId, level, ready, assigned, available);
        }
    }

    public void HandleSelectVuduviSocket(int socket)
    {
        // Reset before the checks, so a click that leads to no popup leaves no earlier
        // confirmation behind.
        LastConfirmation = null;
        // The unsigned cast covers negative indexes as well: -1 becomes 4294967295 and fails the
        // same comparison.
        if ((uint)socket >= VuduviSockets || _parts.CurrentSlot.GetItem() is not { } item)
            return;
        byte type;
        var option = item.GetVuduviOption(socket);
        if (option is null)
            type = VuduviUpgradeData.RankUpgrade;
        else if (VuduviTexts.RowOf(item, socket) is not null && option.Value.Grade < VuduviTexts.HighestLevel)
            type = VuduviUpgradeData.LevelUpgrade;
        else
            return;
        if (!VuduviTexts.LowerSocketsReady(item, socket))
            return;
        // An offer's Rank is the zero-based socket, while the table lookups take socket + 1:
        // socket 0 matches offer rank 0 and table rank 1.
        int index = _vuduviUpgradeData.FindIndex(o => o.Type == type && o.Rank == socket);
        if (index < 0)
            return;
        var offer = _vuduviUpgradeData[index];
        string material = LanguageManager.GetText(LanguageFile.ItemName, offer.MaterialID);
        string content;
        int title;
        ushort code;
        if (type == VuduviUpgradeData.RankUpgrade)
        {
            title = RankTitle;
            code = PacketCode.VUDUVI_UPGRADE_RANK;
            var text = new System.Text.StringBuilder()
                .Append(VuduviTexts.Colored(TextManager.GetText(OpenOptionsText))).Append("<br><br>")
                .Append(TextFormat.Format(TextManager.GetText(UIPentagramVuduviUpgrade.RankLevelText), socket + 1, 0)).Append("<br>");
            // Lists what the socket could receive, each option at level 0; rows without a name
            // text yield an empty value and are left out.
            foreach (var row in DatabaseManager.GetItemVuduvi(item.Id, (byte)(socket + 1)))
                if (VuduviTexts.Value(row, 0) is { Length: > 0 } value)
                    text.Append(value).Append("<br>");
            text.Append("<br>").Append(TextFormat.Format(TextManager.GetText(RankContent), offer.SuccessRate, offer.Price, material, offer.MaterialAmount));
            content = text.ToString();
        }
        else
        {
            title = LevelTitle;
            code = PacketCode.VUDUVI_UPGRADE_LEVEL;
            // The option cannot be null here, as the level type is chosen only for a filled
            // socket. From level 4 the text shows the values at 4 and 5.
            int level = option!.Value.Grade, next = Math.Min(level + 1, VuduviTexts.HighestLevel);
            var row = VuduviTexts.RowOf(item, socket);
            content = TextFormat.Format(TextManager.GetText(LevelContent), level, VuduviTexts.Value(row, level), next, VuduviTexts.Value(row, next),
                offer.SuccessRate, offer.Price, material, offer.MaterialAmount);
        }
        var data = new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.FULL, Source = _parts.Window.Transform };
        data.OnAccept = () => SendVuduvi(code, socket);
        LastConfirmation = data;
        UIPopUpManager.Show(data);
    }

    void SendVuduvi(ushort code, int socket)
    {
        // Checked at accept time, because the item may have left the slot or become busy while the
        // popup was open.
        if (StorageManager.GetItem(_storage, _slot, false) is null || StorageManager.IsBusy(_storage, _slot))
            return;
        StorageManager.SetBusy(_storage, _slot, true);
        _parts.RequestSpinner.SetActive(true);
        UpdateButtonState();
        OutPacket.Create(code).AddUInt8((byte)_storage).AddUInt8((byte)_slot).AddUInt8((byte)socket).Send();
    }

    void HandleVuduviResult(InPacket packet)
    {
        _parts.RequestSpinner.SetActive(false);
        byte storage = packet.GetUInt8(), slot = packet.GetUInt8();
        // This byte is not used but has to be read, since the result code follows it.
        packet.GetUInt8();
        byte result = packet.GetUInt8();
        // Uses the slot named in the reply, not the window's, so the right slot is released even
        // when another item is now shown.
        StorageManager.SetBusy((StorageType)storage, slot, false);
        UpdateButtonState();
        switch (result)
        {
            case 3:
                UIPopUpManager.ShowError(VuduviBusyText);
                return;
            case 2:
                UIPopUpManager.ShowError(VuduviRefusedText);
                return;
            // Any other nonzero code ends quietly, after the spinner and busy flag have been
            // cleared; 0 alone goes on to the outcome.
            case not 0:
                return;
        }
        if (!_parts.Window.IsOpen)
            return;
        // The success flag is read and shown only if the reply concerns the displayed slot; the
        // content refresh below runs either way.
        if ((StorageType)storage == _storage && slot == _slot)
        {
            if (packet.GetBool())
                SetSuccess();
            else
                SetFail();
        }
        UpdateContent(init: false, updateSlot: true, updateTab: true);
    }
}
