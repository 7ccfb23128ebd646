/*
 * Mirrors the player's own state from the managers into the frame's widgets. Wire must come first,
 * as OnCreated hides the optional parts and subscribes; OnStart then reads the present values, and
 * from there events keep the frame current. SetPower and SetInParty reread the managers instead of
 * taking values from the caller, so startup and events share them. The menu buttons send party
 * requests and leave the marks to later events.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The own character's frame at the top left of the HUD: the four power bars with their values,
/// class icon and name, level, the PvP and party-leader marks, and the avatar's small menu with
/// the party's summon and leave.
/// </summary>
internal sealed class UIPlayerFrame : Component
{
    public const int LevelTextId = 2770;

    [RequiredReference] BoolEventChannelSO _setPvPEvent = null!;
    /// <summary>
    /// Indexed by the bar number that SetPower receives, so the order of the array decides which
    /// widgets show which power.
    /// </summary>
    [RequiredReference] internal PowerVariable[] Power = [];
    [RequiredReference] internal Image Avatar = null!;
    [RequiredReference] internal Text ClassText = null!;
    [RequiredReference] internal Text LevelText = null!;
    [RequiredReference] internal GameObject _pvpIcon = null!;
    [RequiredReference] internal GameObject _partyLeader = null!;
    [RequiredReference] internal GameObject _menu = null!;
    [RequiredReference] internal Button _avatarButton = null!;
    [RequiredReference] internal Button _summonButton = null!;
    [RequiredReference] internal Button _leaveButton = null!;

    public void Wire(UIPlayerFrameParts p)
    {
        _setPvPEvent = p.SetPvPEvent;
        Power = p.Power;
        Avatar = p.Avatar;
        ClassText = p.ClassText;
        LevelText = p.LevelText;
        _pvpIcon = p.PvPIcon;
        _partyLeader = p.PartyLeader;
        _menu = p.Menu;
        _avatarButton = p.AvatarButton;
        _summonButton = p.SummonButton;
        _leaveButton = p.LeaveButton;
    }

    protected override void OnCreated()
    {
        _partyLeader.SetActive(false);
        _summonButton.GameObject.SetActive(false);
        _leaveButton.GameObject.SetActive(false);
        _menu.SetActive(false);
        CharacterManager.OnUpdateLevel += HandleUpdateLevel;
        UserManager.OnChangeClass += HandleChangeClass;
        _setPvPEvent.OnEventRaised += HandleSetPvP;
        UserManager.OnUpdatePower += HandleUpdatePower;
        PartyManager.OnJoinEvent += HandleJoinOrLeave;
        PartyManager.OnLeaveEvent += HandleJoinOrLeave;
        PartyManager.OnUpdateMembers += HandleUpdateMembers;
        _avatarButton.OnClick.AddListener(OnClickAvatar);
        _summonButton.OnClick.AddListener(OnClickSummon);
        _leaveButton.OnClick.AddListener(OnClickLeave);
    }

    protected override void OnStart()
    {
        // The handler ignores its first argument, so 0 serves for the class id.
        HandleChangeClass(0, CharacterManager.BaseClass);
        // The level and the bars may have arrived before the world scene built the frame.
        if (CharacterManager.GetLevel() > 0)
            HandleUpdateLevel(CharacterManager.GetLevel());
        // The loop may pass bars the frame has no widgets for; SetPower drops those itself.
        for (byte bar = 0; bar < UnitPower.Max; bar++)
            SetPower(bar);
        SetInParty();
    }

    /// <summary>
    /// Each event subscribed in OnCreated is released here, or its source would go on calling a
    /// destroyed frame.
    /// </summary>
    protected override void OnDestroyed()
    {
        CharacterManager.OnUpdateLevel -= HandleUpdateLevel;
        UserManager.OnChangeClass -= HandleChangeClass;
        _setPvPEvent.OnEventRaised -= HandleSetPvP;
        UserManager.OnUpdatePower -= HandleUpdatePower;
        PartyManager.OnJoinEvent -= HandleJoinOrLeave;
        PartyManager.OnLeaveEvent -= HandleJoinOrLeave;
        PartyManager.OnUpdateMembers -= HandleUpdateMembers;
    }

    void HandleUpdateLevel(int level)
    {
        StringBuilderManager.AppendFormat(LevelTextId, level);
        LevelText.Value = StringBuilderManager.ToString(true);
    }

    void HandleChangeClass(byte classId, byte baseClass)
    {
        Avatar.SetCharacterIcon(baseClass);
        ClassText.Value = DatabaseManager.GetCharacterName(baseClass);
    }

    void HandleSetPvP(bool on) => _pvpIcon.SetActive(on);

    /// <summary>
    /// The float from the event is unused; SetPower reads percent, value and maximum together from
    /// UserManager.
    /// </summary>
    void HandleUpdatePower(byte bar, float _) => SetPower(bar);

    void HandleJoinOrLeave()
    {
        // Membership has just changed, so the leader mark goes out until HandleUpdateMembers
        // settles who leads.
        _partyLeader.SetActive(false);
        SetInParty();
    }

    void HandleUpdateMembers()
    {
        _partyLeader.SetActive(PartyManager.IsParty && PartyManager.IsLeader());
        SetInParty();
    }

    public void SetPower(byte bar)
    {
        // Only bars up to Stamina that also have an entry in Power are drawn; with four entries,
        // bar 4 is skipped.
        if (bar > UnitPower.Stamina || bar >= Power.Length)
            return;
        var user = UserManager.Instance;
        // A percent of 37.5 becomes a fill of 0.375, and 120 is held at 1, while the text still
        // shows the unclamped numbers.
        float fill = Math.Clamp(user.GetPowerPercent(bar) / 100f, 0f, 1f);
        Power[bar].Show(fill, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", user.GetPower(bar), user.GetPowerMax(bar)));
    }

    void SetInParty()
    {
        // Summoning needs both a party and its leadership, leaving needs only the party.
        _summonButton.GameObject.SetActive(PartyManager.IsParty && PartyManager.IsLeader());
        _leaveButton.GameObject.SetActive(PartyManager.IsParty);
    }

    void OnClickAvatar() => _menu.SetActive(!_menu.ActiveSelf);

    void OnClickSummon()
    {
        _menu.SetActive(false);
        OutPacket.Create(PacketCode.PARTY_SUMMON).Send();
    }

    void OnClickLeave()
    {
        _menu.SetActive(false);
        // Leaving means asking to remove one's own member id; without an own entry nothing is
        // sent, though the menu has closed.
        if (PartyManager.GetMe() is { } me)
            OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(me.Id).Send();
    }
}
