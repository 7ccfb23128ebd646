/*
 * Lists the guild's members and lets the master change ranks or expel. Switching to the tab sends
 * a request, and HandleMembers fills the list from the reply. HandleSelectMember keeps
 * _selectedId, the row marks and the two buttons in step, and the rank and kick actions look their
 * member up again by that id. A rank change is shown only once HandlePosition receives the
 * server's confirmation.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

// The members tab: the list, the rank sub-window and the expulsion.
internal sealed partial class UIGuild
{
    public const int KickText = 724, KickAcceptText = 725;
    public const int FirstPositionErrorText = 755, LastPositionErrorText = 878;

    [RequiredReference] internal UIScrollRect _membersScrollRect = null!;
    [RequiredReference] internal GameObject _membersButtons = null!;
    [RequiredReference] internal GameObject _memberRankWindow = null!;
    [RequiredReference] internal Toggle[] _memberRankToggles = null!;
    [RequiredReference] internal CanvasGroup _memberRankButton = null!;
    [RequiredReference] internal CanvasGroup _memberKickButton = null!;
    [RequiredReference] internal UintEventChannelSO _selectGuildMemberEvent = null!;
    byte _selectedRank = GuildRankingType.NORMAL;

    public UIScrollRect MembersList => _membersScrollRect;
    public GameObject MembersButtons => _membersButtons;
    public GameObject MemberRankWindow => _memberRankWindow;
    public byte SelectedRank => _selectedRank;
    public CanvasGroup RankButton => _memberRankButton;
    public CanvasGroup KickButton => _memberKickButton;

    void WireMembers(GuildListParts members, GuildRankParts rank)
    {
        _membersScrollRect = members.List;
        _membersButtons = members.Buttons;
        _selectGuildMemberEvent = members.Select;
        _memberRankButton = members.First;
        _memberKickButton = members.Second;
        _memberRankWindow = rank.Window;
        _memberRankToggles = rank.Toggles;
        for (int r = 0; r < rank.Toggles.Length; r++)
        {
            // The toggle's index in the array is the rank value it stands for; the copy gives each
            // listener its own.
            byte id = (byte)r;
            rank.Toggles[r].OnValueChanged.AddListener(on => HandleMemberRankValueChanged(id, on));
        }
    }

    public IEnumerable<GuildMember> Members => _membersScrollRect.Data.OfType<GuildMember>();

    /// <summary>
    /// Id 0 means no selection and is never looked up; an id that has left the list also gives
    /// null.
    /// </summary>
    GuildMember? FindMember(uint id) => id == 0 ? null : Members.FirstOrDefault(m => m.Id == id);

    public void HandleMembersToggleValueChanged(bool on)
    {
        if (!on)
            return;
        _toggleId = MembersTab;
        _spinner.SetActive(true);
        _membersButtons.SetActive(GuildManager.IsGuildMaster());
        // Clears the selection before the request, so the rank and kick buttons stay off until a
        // member is selected.
        HandleSelectMember(0);
        OutPacket.Create(PacketCode.GUILD_MEMBERS).Send();
    }

    /// <summary>134: u8 count, then the members; the master's row starts selected.</summary>
    public void HandleMembers(InPacket packet)
    {
        // A reply that arrives after the player moved to another tab is dropped, leaving the
        // spinner and selection to that tab.
        if (_toggleId != MembersTab)
            return;
        _spinner.SetActive(false);
        _membersScrollRect.RemoveItems();
        HandleSelectMember(0);
        int count = packet.GetUInt8();
        var members = new List<UIScrollViewItem>(count);
        // Stops at the announced count or when the packet runs out, whichever comes first.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            var member = GuildMember.Read(packet);
            member.IsOn = member.Ranking == GuildRankingType.MASTER;
            members.Add(member);
        }
        _membersScrollRect.AddItems(members);
        // Must follow AddItems, because selecting walks the rows already in the list. Without a
        // master row the selection stays at 0.
        if (members.OfType<GuildMember>().FirstOrDefault(m => m.IsOn) is { } master)
            HandleSelectMember(master.Id);
    }

    void HandleSelectMember(uint id)
    {
        _selectedId = id;
        // The list must hold only GuildMember rows, since the setter casts each one.
        MarkSelected(_membersScrollRect, id, static m => m is GuildMember g ? g.Id : 0, static (m, on) => ((GuildMember)m).IsOn = on);
        // The player's own row can be selected, but neither button is enabled for it.
        bool enabled = id != 0 && id != OwnCharacterId;
        _memberRankButton.SetState(enabled, true);
        _memberKickButton.SetState(enabled, true);
    }

    /// <summary>Only the selected row shows switched on; the others are redrawn off.</summary>
    static void MarkSelected(UIScrollRect list, uint id, Func<UIScrollViewItem, uint> idOf, Action<UIScrollViewItem, bool> set)
    {
        foreach (var model in list.Data)
        {
            set(model, id != 0 && idOf(model) == id);
            list.UpdateHolder(model);
        }
    }

    public void HandleClickRank()
    {
        // Checked again at the click, as the member may have left the list since being selected.
        if (FindMember(_selectedId) is null || _selectedId == OwnCharacterId || !GuildManager.IsGuildMaster())
            return;
        _memberRankWindow.SetActive(true);
        // Every opening starts from NORMAL, whatever was picked last time; the field is set
        // directly so that it holds even when there is no toggle for that rank.
        _selectedRank = GuildRankingType.NORMAL;
        if (GuildRankingType.NORMAL < _memberRankToggles.Length)
            _memberRankToggles[GuildRankingType.NORMAL].IsOn = true;
    }

    public void HandleMemberRankValueChanged(byte rank, bool on)
    {
        if (on)
            _selectedRank = rank;
    }

    public void HandleClickRankConfirm()
    {
        _memberRankWindow.SetActive(false);
        // Ranks outside ASSISTANT to NORMAL are not sent; the sub-window has closed by then in any
        // case.
        if (_selectedRank is < GuildRankingType.ASSISTANT or > GuildRankingType.NORMAL)
            return;
        // Nothing is sent for a vanished member, for the player's own character or for a rank the
        // member already has.
        if (FindMember(_selectedId) is not { } member || member.Id == OwnCharacterId || member.Ranking == _selectedRank)
            return;
        OutPacket.Create(PacketCode.GUILD_POSITION).AddUInt32(member.Id).AddUInt8(_selectedRank).Send();
    }

    /// <summary>132: a member's new rank (0), or an error.</summary>
    public void HandlePosition(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                uint id = packet.GetUInt32();
                byte rank = packet.GetUInt8();
                // A member not in the current list is skipped, as there is no row to update.
                if (FindMember(id) is { } member)
                {
                    member.Ranking = rank;
                    _membersScrollRect.UpdateHolder(member);
                }
                break;
            case >= 2 and <= 4:
                // Results 2, 3 and 4 give texts 755, 756 and 757; 5 has its own text outside that
                // run, and other values show nothing.
                UIPopUpManager.ShowError(FirstPositionErrorText + result - 2);
                break;
            case 5:
                UIPopUpManager.ShowError(LastPositionErrorText);
                break;
        }
    }

    public void HandleClickKick()
    {
        // The pattern also binds the member, whose name is escaped below so that it can't act as
        // markup in the question.
        if (!_window.IsOpen || FindMember(_selectedId) is not { } member || member.Ranking == GuildRankingType.MASTER || !GuildManager.IsGuildMaster())
            return;
        UIPopUpManager.Show(new PopUpData(ConfirmTitleText, TextFormat.Format(TextManager.GetText(KickText), Text.EscapeRichText(member.Name)))
        {
            TypePopUp = PopUpData.PopUpType.FULL, Accept = KickAcceptText, Cancel = CancelText,
            OnAccept = () =>
            {
                // The answer may come much later, so the window and the selection are checked
                // again before anything is sent.
                if (_window.IsOpen && _selectedId != 0)
                    SendLeave(_selectedId);
            },
        });
    }

    void RemoveMember(uint id)
    {
        if (FindMember(id) is { } member)
            _membersScrollRect.RemoveItem(member);
        // The selection is cleared only while this tab is showing, so that a removal doesn't
        // disturb another tab; removing some other member keeps it.
        if (_selectedId == id && _toggleId == MembersTab)
            HandleSelectMember(0);
    }
}
