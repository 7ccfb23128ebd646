/*
 * Runs the disassembly of a bag item as two exchanges with the server. A click on the button sends
 * a query and opens an emptied window, which the answer fills with the success rate and the
 * possible materials. Accepting raises a confirmation pop-up, and only its acceptance marks the
 * slot busy and sends the run request. Both answers arrive in HandleItemDisassemble, which tells
 * them apart by the mode byte. The answer to a destroy request is handled here too.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Items;

internal sealed partial class UIItemInfo
{
    const byte ResultDone = 0;
    const byte ResultWaiting = 8;
    const int ErrorTitle = 871;
    const int RateText = 1424;
    const int WaitingTitle = 356;
    const int WaitingText = 2356;
    /// <summary>
    /// Indexed by result - 1, so result 1 gives 1421 and result 7 gives 870; the length has to
    /// match the 1 to 7 range in HandleItemDisassemble.
    /// </summary>
    static readonly int[] DisassembleErrors = [1421, 855, 856, 857, 858, 1422, 870];

    public void HandleClickDisassemble()
    {
        if (!ReadyIn(StorageType.Inventory))
            return;
        ItemDetailRequests.SendDisassemble(Storage, SlotNumber, ItemDetailRequests.DisassembleQuery);
        // The window opens before the answer arrives, so the last item's materials, rate and name
        // are cleared first; ShowMaterials fills them in later.
        _parts.MaterialPool.AddAll(_parts.DisassembleMaterialContent);
        _parts.DisassembleSuccessRateText.SetTextAndClear(string.Empty);
        _parts.DisassembleMaterialNameText.SetTextAndClear(string.Empty);
        _parts.DisassembleWindow.SetActive(true);
    }

    /// <summary>
    /// Replaces the name that ShowMaterials put there by default; OnCreated subscribes it to the
    /// channel the material rows raise.
    /// </summary>
    void HandleSelectMaterial(UIItemSlot slot) => _parts.DisassembleMaterialNameText.SetTextAndClear(Item.GetNameFull(slot.GetItem(), false));

    public void HandleClickDisassembleAccept()
    {
        if (!Ready)
            return;
        // Copied now because OnAccept runs later, when the panel may already show another slot;
        // the request must name the item that was confirmed.
        var storage = Storage;
        int slot = _slot.RealSlot;
        _parts.PopUpEvent.RaiseEvent(new PopUpData(string.Empty, DisassembleConfirm)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = _window.Transform,
            OnAccept = () =>
            {
                StorageManager.SetBusy(storage, slot, true);
                ItemDetailRequests.SendDisassemble(storage, (byte)slot, ItemDetailRequests.DisassembleRun);
                _parts.DisassembleWindow.SetActive(false);
            },
        });
    }

    /// <summary>ITEM_DISASSEMBLE answer: {storage, slot, mode, result} and what the result carries.</summary>
    void HandleItemDisassemble(InPacket packet)
    {
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8();
        byte mode = packet.GetUInt8();
        byte result = packet.GetUInt8();
        // Only the run request marked the slot busy, so only its answer frees it, whatever the
        // result; a query answer leaves the flag alone.
        if (mode == ItemDetailRequests.DisassembleRun)
        {
            StorageManager.SetBusy(storage, slot, false);
            StorageManager.UpdateItems(storage);
        }
        switch (result)
        {
            // Result 0 carries different data by mode: a query is followed by the rate and the
            // material records, a run by one bool for success or failure. The guarded case has to
            // stay above the plain one.
            case ResultDone when mode == ItemDetailRequests.DisassembleQuery:
                ShowMaterials(packet);
                break;
            case ResultDone:
                AudioManager.PlayClip(packet.GetBool() ? "MixSuccess" : "MixFail02");
                break;
            // Result 3, for instance, shows DisassembleErrors[2], text 856. Results above 8 match
            // no case and show nothing.
            case >= 1 and <= 7:
                _parts.PopUpEvent.RaiseEvent(new PopUpData(ErrorTitle, DisassembleErrors[result - 1]) { TypePopUp = PopUpData.PopUpType.SIMPLE });
                break;
            case ResultWaiting:
            {
                long seconds = packet.GetInt64();
                var content = TextFormat.Format(TextManager.GetText(WaitingText), ItemColorType.GetColorString(ItemColorType.LOW_LEVEL),
                    MyUtil.SecToString(seconds, true));
                _parts.PopUpEvent.RaiseEvent(new PopUpData(WaitingTitle, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });
                break;
            }
        }
    }

    /// <summary>The materials the panel shows: two rows of six.</summary>
    public const int MaxMaterialRows = 12;

    // Each answer replaces the rows of the one before; records past what the panel shows stay unread.
    void ShowMaterials(InPacket packet)
    {
        _parts.MaterialPool.AddAll(_parts.DisassembleMaterialContent);
        _parts.DisassembleMaterialNameText.SetTextAndClear(string.Empty);
        // The rate byte stands before the records, so it has to be read before the loop measures
        // what is left.
        _parts.DisassembleSuccessRateText.SetTextAndClear(TextFormat.Format(TextManager.GetText(RateText), packet.GetUInt8()));
        // A record is 10 bytes: item id, then the amount range.
        for (int rows = 0; rows < MaxMaterialRows && packet.Length - packet.ReadOffset >= 10; rows++)
        {
            // The reads take 2 + 4 + 4 bytes, matching the loop's check: with 25 bytes left, two
            // records are shown and the last 5 bytes stay unread.
            ushort id = packet.GetUInt16();
            int min = packet.GetInt32(), max = packet.GetInt32();
            if (_parts.MaterialPool.Get<UIDisassembleMaterial>(_parts.DisassembleMaterialContent) is not { } row)
                break;
            row.SetItem(id, min, max);
            // The label takes the first material's name; once it holds text, later rows leave it
            // as it is.
            if (_parts.DisassembleMaterialNameText.Value.Length == 0)
                _parts.DisassembleMaterialNameText.SetTextAndClear(Item.GetNameFull(new Item(id), false));
        }
    }

    /// <summary>ITEM_DESTROY answer: {storage, slot, unused}.</summary>
    static void HandleItemDestroy(InPacket packet)
    {
        // Touches no panel state, so the slot named by the answer is freed even when the panel
        // shows another item.
        var storage = (StorageType)packet.GetUInt8();
        byte slot = packet.GetUInt8();
        StorageManager.SetBusy(storage, slot, false);
        StorageManager.UpdateItems(storage);
    }
}
