/*
 * Reads the two answers a single-step upgrade kind gets: HandleRequirements fills the shared
 * panels for the selected kind, and HandleResult releases the item and shows the outcome.
 * OnCreated registers both per packet code, so they run whenever an answer arrives, even after the
 * window has closed or moved to another item. They therefore compare the answer with Kind,
 * _storage, _slot and the _asked counters before drawing. A finished upgrade leads back through
 * UpdateContent, which asks the requirements again.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using R = Client.Crafting.RequirementField;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The server's answers of the single-step kinds: the requirements of the selected kind and the
// result of an upgrade. Each result first frees the item it names, whichever item is shown.
internal sealed partial class UIItemUpgrade
{
    public const byte ResultSuccess = 0;
    public const byte ResultFail = 1;

    // Requirements asked per kind and not answered yet.
    readonly Dictionary<T, int> _asked = [];

    /// <summary>
    /// The packet has no field tags: kind.Fields gives the reading order, so it has to match the
    /// order in which the server writes them.
    /// </summary>
    void HandleRequirements(UpgradeKind kind, InPacket packet)
    {
        // Only the answer to the latest request of the kind now shown is drawn: an earlier one is
        // about an item or a tab the window no longer shows.
        int left = Math.Max(0, _asked.GetValueOrDefault(kind.Tab) - 1);
        // Two quick requests make the count 2: the first answer leaves 1 and is dropped, the
        // second leaves 0 and is drawn.
        _asked[kind.Tab] = left;
        if (left > 0 || Kind != kind || !_parts.Window.IsOpen)
            return;
        _parts.InformationSpinner.SetActive(false);
        // A kind without a price field counts as free, so the dram check in UpdateButtonState
        // compares with 0.
        if (!kind.Fields.Contains(R.Price))
            SetPrice(0);
        Item? preview = null;
        foreach (var field in kind.Fields)
        {
            switch (field)
            {
                case R.Stars:
                    // The first byte is the number of stars, the second how many are lit;
                    // UpdateStars can colour a star only after LoadStars has made it.
                    LoadStars(packet.GetUInt8());
                    UpdateStars(packet.GetUInt8());
                    break;
                case R.Item:
                    preview = packet.GetItem();
                    // The fields behind the item must still fit before they are read. Rate 0 and a
                    // null preview each keep the button disabled.
                    if (!packet.RemainSize(kind.FixedBytesAfterItem()))
                    {
                        // A record cut short: nothing of it can be trusted, the upgrade stays closed.
                        SetSuccessRate(0);
                        SetPreview(null);
                        return;
                    }
                    break;
                case R.Price:
                    SetPrice(packet.GetInt64());
                    break;
                case R.Rate:
                    SetSuccessRate(packet.GetUInt8());
                    break;
                case R.Points:
                    SetRewardPoints(packet.GetInt32(), packet.GetBool());
                    break;
                case R.Warning:
                    _upgradeWarning = packet.GetBool();
                    break;
                case R.MaxSockets:
                    _maxUpgradeLevel = packet.GetInt32();
                    break;
                case R.Materials:
                    RemoveMaterials();
                    // No count is sent here, so the limit is left to ReadMaterials, which passes
                    // Fit 6 bytes a line (2 for the id, 4 for the amount) and the cap of 16.
                    ReadMaterials(packet, int.MaxValue);
                    break;
                case R.CountedMaterials:
                    RemoveMaterials();
                    // The count byte is taken off the packet before ReadMaterials starts on the
                    // lines, since arguments are evaluated first.
                    ReadMaterials(packet, packet.GetUInt8());
                    break;
            }
        }
        // The elemental wings preview was built locally in UpdateSlot; passing the null from here
        // would clear _available and disable the button.
        if (kind.Tab != T.WINGS_ELEMENTAL)
            SetPreview(preview);
        if (kind.Tab == T.SOCKET_EXPANSION && _parts.CurrentSlot.GetItem() is { } current)
        {
            // The maximum serves as the star count: with a maximum of 5 and 3 socket options, five
            // stars appear and three are lit.
            LoadStars(_maxUpgradeLevel);
            UpdateStars(current.SocketOptions?.Count ?? 0);
        }
    }

    void HandleResult(UpgradeKind kind, InPacket packet)
    {
        _parts.RequestSpinner.SetActive(false);
        byte result = 0, storage, slot;
        // Kinds differ in whether the result byte stands before or after the storage and slot
        // bytes.
        if (kind.ResultFirst)
            result = packet.GetUInt8();
        storage = packet.GetUInt8();
        slot = packet.GetUInt8();
        if (!kind.ResultFirst)
            result = packet.GetUInt8();
        StorageManager.SetBusy((StorageType)storage, slot, false);
        UpdateButtonState();
        // Worked out before UpdateContent, which can close the window on a broken item and so
        // reset _storage and _slot.
        bool shown = _parts.Window.IsOpen && (StorageType)storage == _storage && slot == _slot;
        switch (result)
        {
            case ResultSuccess or ResultFail:
                // After a failure the cap flag is present only for kinds with FailureCap; reading
                // it for others would take a byte that belongs to the next field.
                if (result == ResultSuccess || kind.FailureCap)
                    _rewardPointsCap = packet.GetBool();
                bool kindShown = _parts.Window.IsOpen && Kind == kind;
                if (kind.StarsInResult)
                {
                    byte stars = packet.GetUInt8(), lit = packet.GetUInt8();
                    if (kindShown)
                    {
                        LoadStars(stars);
                        UpdateStars(lit);
                    }
                }
                // A failed level upgrade leaves the slot and preview as they are (updateSlot is
                // false) but still asks the requirements again; other outcomes read the item anew.
                if (_parts.Window.IsOpen)
                    UpdateContent(init: false, updateSlot: result == ResultSuccess || kind.Tab != T.LEVEL, updateTab: true);
                if (shown && result == ResultSuccess)
                    SetSuccess();
                else if (shown)
                    SetFail();
                break;
            default:
                // A text id of 0 means the kind has no message for this code, so nothing pops up.
                if (kind.ErrorText(result) is var text and not 0)
                    UIPopUpManager.ShowError(text);
                break;
        }
    }
}
