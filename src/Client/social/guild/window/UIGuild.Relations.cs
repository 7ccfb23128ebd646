/*
 * Fills and runs the alliance and hostility tabs of the guild window. Switching a tab on records
 * it in _toggleId, shows the spinner and sends a request; the answer reaches FillRelations, which
 * rebuilds the rows and selects the first. A selection passes through HandleSelectAlliance or
 * HandleSelectHostile, which keep the id in _selectedId for the click handlers to send. A removal
 * click leaves the lists as they are: rows go when HandleAllianceRemove or HandleHostileRemove
 * gets the server's answer.
 */
using Client.Core;
using Client.Net;
using Client.Social.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

// The alliance and hostility tabs: the guild lists and the master's buttons.
internal sealed partial class UIGuild
{
    public const int AllianceKickedErrorText = 1597, AllianceLeaderErrorText = 1606;

    [RequiredReference] internal UIScrollRect _allianceScrollRect = null!;
    [RequiredReference] internal GameObject _allianceMasterButtons = null!;
    [RequiredReference] internal GameObject _allianceMemberButtons = null!;
    [RequiredReference] internal CanvasGroup[] _allianceButtons = null!;
    [RequiredReference] internal UintEventChannelSO _selectAllianceGuildEvent = null!;
    [RequiredReference] internal UIScrollRect _hostileScrollRect = null!;
    [RequiredReference] internal GameObject _hostileMasterButtons = null!;
    [RequiredReference] internal CanvasGroup _hostileButton = null!;
    [RequiredReference] internal UintEventChannelSO _selectHostileGuildEvent = null!;
    /// <summary>
    /// Zero means no alliance. HandleData sets it from the guild tab's answer and
    /// HandleAllianceRemove clears it; the alliance tab reads it to tell the leading guild from the
    /// others.
    /// </summary>
    uint _allianceId;

    public uint AllianceId => _allianceId;
    public UIScrollRect AllianceList => _allianceScrollRect;
    public UIScrollRect HostileList => _hostileScrollRect;
    public GameObject AllianceMasterButtons => _allianceMasterButtons;
    public GameObject AllianceMemberButtons => _allianceMemberButtons;
    public CanvasGroup[] AllianceButtons => _allianceButtons;
    public GameObject HostileMasterButtons => _hostileMasterButtons;
    public CanvasGroup HostileButton => _hostileButton;

    void WireRelations(GuildListParts alliance, GuildListParts hostile)
    {
        _allianceScrollRect = alliance.List;
        _allianceMasterButtons = alliance.Buttons;
        // ListPage makes member buttons just for a page that is given a member action, which the
        // alliance page is.
        _allianceMemberButtons = alliance.MemberButtons!;
        // The order matters: HandleSelectAlliance treats index 0 as the button that must be off
        // for the own guild.
        _allianceButtons = [alliance.First, alliance.Second];
        _selectAllianceGuildEvent = alliance.Select;
        _hostileScrollRect = hostile.List;
        _hostileMasterButtons = hostile.Buttons;
        _hostileButton = hostile.First;
        _selectHostileGuildEvent = hostile.Select;
    }

    public IEnumerable<GuildRelation> Alliances => _allianceScrollRect.Data.OfType<GuildRelation>();
    public IEnumerable<GuildRelation> Hostiles => _hostileScrollRect.Data.OfType<GuildRelation>();

    static GuildRelation? Find(UIScrollRect list, uint id) => list.Data.OfType<GuildRelation>().FirstOrDefault(g => g.Id == id);

    public void HandleAllianceToggleValueChanged(bool on)
    {
        if (!on)
            return;
        _toggleId = AllianceTab;
        _spinner.SetActive(true);
        // Both rows go off first, so a player who is not the master, or a guild without an
        // alliance, is left with neither. The alliance id is its leading guild's id: with
        // _allianceId 12, the master of guild 12 gets the master buttons and the master of guild
        // 15 the member button.
        _allianceMasterButtons.SetActive(false);
        _allianceMemberButtons.SetActive(false);
        if (GuildManager.IsGuildMaster() && _allianceId != 0)
        {
            bool leader = GuildManager.ID == _allianceId;
            _allianceMasterButtons.SetActive(leader);
            _allianceMemberButtons.SetActive(!leader);
        }
        // Drops the id selected on the previous tab, which would otherwise be sent by this tab's
        // buttons.
        HandleSelectAlliance(0);
        OutPacket.Create(PacketCode.GUILD_ALLIANCE).Send();
    }

    public void HandleHostileToggleValueChanged(bool on)
    {
        if (!on)
            return;
        _toggleId = HostileTab;
        _spinner.SetActive(true);
        _hostileMasterButtons.SetActive(GuildManager.IsGuildMaster());
        HandleSelectHostile(0);
        OutPacket.Create(PacketCode.GUILD_HOSTILE).Send();
    }

    /// <summary>149: the alliance's guilds until the packet ends.</summary>
    public void HandleAllianceList(InPacket packet)
    {
        if (_toggleId == AllianceTab)
            FillRelations(_allianceScrollRect, packet, HandleSelectAlliance);
    }

    /// <summary>136: the guilds the own guild is hostile to, until the packet ends.</summary>
    public void HandleHostile(InPacket packet)
    {
        if (_toggleId == HostileTab)
            FillRelations(_hostileScrollRect, packet, HandleSelectHostile);
    }

    void FillRelations(UIScrollRect list, InPacket packet, Action<uint> select)
    {
        _spinner.SetActive(false);
        list.RemoveItems();
        // Clears the selection before reading, so an empty packet ends with id 0 and disabled
        // buttons.
        select(0);
        var rows = new List<UIScrollViewItem>();
        while (!packet.IsEmpty)
            rows.Add(GuildRelation.Read(packet));
        // The row is turned on before it enters the list; the select call below then brings
        // _selectedId and the buttons in line with it.
        if (rows.Count > 0 && rows[0] is GuildRelation first)
            first.IsOn = true;
        list.AddItems(rows);
        if (rows.Count > 0)
            select(((GuildRelation)rows[0]).Id);
    }

    static void MarkRelation(UIScrollRect list, uint id) =>
        MarkSelected(list, id, static m => m is GuildRelation g ? g.Id : 0, static (m, on) => ((GuildRelation)m).IsOn = on);

    void HandleSelectAlliance(uint id)
    {
        _selectedId = id;
        MarkRelation(_allianceScrollRect, id);
        // Id 0 disables both buttons. With the own guild selected, button 0 (expel) is off and
        // button 1 (disband) stays on; another guild enables both.
        for (int i = 0; i < _allianceButtons.Length; i++)
            _allianceButtons[i].SetState(id != 0 && !(i == 0 && id == GuildManager.ID), true);
    }

    void HandleSelectHostile(uint id)
    {
        _selectedId = id;
        MarkRelation(_hostileScrollRect, id);
        _hostileButton.SetState(id != 0 && id != GuildManager.ID, true);
    }

    /// <summary>
    /// Leaving, expelling and disbanding share this packet and differ in the id: the own guild's
    /// for leaving and disbanding, the selected guild's for expelling.
    /// </summary>
    static void SendAllianceRemove(uint guildId) => OutPacket.Create(PacketCode.GUILD_ALLIANCE_REMOVE).AddUInt32(guildId).Send();

    public void HandleClickAllianceLeave()
    {
        if (_window.IsOpen && GuildManager.ID != 0)
            SendAllianceRemove(GuildManager.ID);
    }

    public void HandleClickAllianceKick()
    {
        if (_window.IsOpen && _selectedId != 0)
            SendAllianceRemove(_selectedId);
    }

    public void HandleClickAllianceDisband()
    {
        // Looks for the own guild's row too, so an empty list sends nothing.
        if (_window.IsOpen && GuildManager.ID != 0 && Find(_allianceScrollRect, GuildManager.ID) is not null)
            SendAllianceRemove(GuildManager.ID);
    }

    /// <summary>147: a guild left the alliance (0); the own guild leaving ends the alliance here.</summary>
    public void HandleAllianceRemove(InPacket packet)
    {
        // The guild id is read for result 0 alone. There is no tab check, so the list and
        // _allianceId are updated whichever tab is on; an id that has no row is ignored.
        switch (packet.GetUInt8())
        {
            case 0:
                uint id = packet.GetUInt32();
                if (id == GuildManager.ID)
                {
                    _allianceId = 0;
                    SetAllianceName(string.Empty);
                    _allianceScrollRect.RemoveItems();
                }
                else if (Find(_allianceScrollRect, id) is { } row)
                    _allianceScrollRect.RemoveItem(row);
                break;
            case 1:
                UIPopUpManager.ShowError(AllianceKickedErrorText);
                break;
            case 2:
                UIPopUpManager.ShowError(AllianceLeaderErrorText);
                break;
        }
    }

    public void HandleClickHostileCancel()
    {
        if (_window.IsOpen && _selectedId != 0)
            OutPacket.Create(PacketCode.GUILD_HOSTILE_REMOVE).AddUInt32(_selectedId).Send();
    }

    /// <summary>139: the hostility to that guild ended (0).</summary>
    public void HandleHostileRemove(InPacket packet)
    {
        if (packet.GetUInt8() != 0)
            return;
        // The id is read after the result byte, and a guild without a row changes nothing.
        if (Find(_hostileScrollRect, packet.GetUInt32()) is { } row)
            _hostileScrollRect.RemoveItem(row);
    }
}
