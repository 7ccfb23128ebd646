using Client.Data;
using Client.Net;

namespace Client.Crafting;

// The gem-socket tab: the item's gem sockets as the server lists them, each with its gem and the
// gem's attributes. Choosing and inserting a gem is not offered yet; its two answers only stop the spinner.
internal sealed partial class UIItemUpgrade
{
    /// <summary>Most gem sockets an answer may list; a larger count is cut short.</summary>
    public const int MaxGemSockets = 16;

    readonly List<UIItemUpgradeSocketRenewSocket> _gemSocketRows = [];

    public IReadOnlyList<UIItemUpgradeSocketRenewSocket> GemSocketRows => _gemSocketRows;

    void WireGemSockets()
    {
        _handlers.Add((PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION, HandleSocketRenewInformation));
        _handlers.Add((PacketCode.ITEM_UPGRADE_SOCKET_RENEW_GEM_LIST, HandleSocketRenewAnswer));
        _handlers.Add((PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INSERT, HandleSocketRenewAnswer));
    }

    void HandleSocketRenewInformation(InPacket packet)
    {
        _parts.InformationSpinner.SetActive(false);
        foreach (var row in _gemSocketRows)
            Destroy(row.GameObject);
        _gemSocketRows.Clear();
        if (!_parts.CurrentSlot.IsAssigned())
        {
            _available = false;
            UpdateButtonState();
            return;
        }
        _available = true;
        UpdateButtonState();
        int count = Math.Min((int)packet.GetUInt8(), MaxGemSockets);
        for (int i = 0; i < count && packet.RemainSize(3); i++)
        {
            byte number = packet.GetUInt8(), color = packet.GetUInt8();
            var gem = packet.GetBool() ? packet.GetItem() : null;
            var row = _parts.CreateGemSocketRow();
            row.SetData(number, color, gem);
            _gemSocketRows.Add(row);
        }
    }

    void HandleSocketRenewAnswer(InPacket packet)
    {
        _parts.RequestSpinner.SetActive(false);
        UpdateButtonState();
    }
}
