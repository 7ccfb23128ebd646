/*
 * Runs the guild window's life cycle, the guild page, leaving and the announcement. Wire must hand
 * over the controls before OnCreated subscribes to the tabs, selection channels and packets;
 * OnDestroyed removes the packet callbacks again. Opening the window leads from HandleWindowState
 * through SwitchOn to the guild tab's handler, which sends the request that HandleData answers.
 * _toggleId and _selectedId are shared with the alliance and hostility tabs, which set both when
 * switched on. Confirmed clicks send packets, and membership and labels change when the server
 * answers.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social.DataModel;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The own guild's window with its four tabs: the guild (name, emblem, score, member count,
/// announcement, alliance), the members with their ranks, the alliance's guilds and the guilds the
/// own guild is hostile to. Each tab asks the server when it is switched on and fills itself from
/// the answer; an answer for a tab that is not shown is dropped. What the player may do follows the
/// own rank: the master edits, changes ranks, expels and manages the alliance and hostilities, the
/// other ranks may leave. Members are in UIGuild.Members, the alliance and hostility tabs in UIGuild.Relations.
/// </summary>
internal sealed partial class UIGuild : Component
{
    /// <summary>
    /// These are indexes into _tabs as well as values of _toggleId, so they must follow the order
    /// in which UIGuildBuilder creates its pages.
    /// </summary>
    public const int GuildTab = 0, MembersTab = 1, AllianceTab = 2, HostileTab = 3;
    public const int NoGuildText = 718, ScoreText = 696, MembersCountText = 700, AllianceText = 1585, AllianceColor = 4;
    public const int ConfirmTitleText = 236, CancelText = 723;
    /// <summary>
    /// The leave errors are consecutive text ids that start at FirstLeaveErrorText;
    /// HandleMemberLeave computes the id from the result byte.
    /// </summary>
    public const int FirstLeaveErrorText = 750, DisbandText = 719, DisbandAcceptText = 721, LeaveText = 720, LeaveAcceptText = 722;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal UITab[] _tabs = null!;
    [RequiredReference] internal GameObject _spinner = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _allianceText = null!;
    [RequiredReference] internal Text _scoreText = null!;
    [RequiredReference] internal Text _membersText = null!;
    [RequiredReference] internal Image _emblemImage = null!;
    [RequiredReference] internal Text _announcement = null!;
    [RequiredReference] internal GameObject _leaveButton = null!;
    [RequiredReference] internal GameObject _disbandButton = null!;
    [RequiredReference] internal GameObject _announcementButton = null!;
    [RequiredReference] internal GameObject _announcementWindow = null!;
    [RequiredReference] internal InputField _announcementInput = null!;

    /// <summary>
    /// The tab switched on last. Answer handlers compare it with their own tab before they touch
    /// the controls, because an answer can arrive after the player has moved on.
    /// </summary>
    int _toggleId;
    /// <summary>
    /// Zero means nothing is selected. On the alliance and hostility tabs it holds a guild id;
    /// closing the window resets it.
    /// </summary>
    uint _selectedId;
    /// <summary>
    /// True while the no-guild pop-up is open, so that pressing the window's key repeatedly does
    /// not stack copies of it.
    /// </summary>
    bool _popupShown;

    public UIWindow Window => _window;
    public int ToggleId => _toggleId;
    public uint SelectedId => _selectedId;
    public UITab[] Tabs => _tabs;
    public GameObject Spinner => _spinner;
    public Text NameText => _nameText;
    public Text ScoreLabel => _scoreText;
    public Text MembersLabel => _membersText;
    public Text AllianceLabel => _allianceText;
    public Text Announcement => _announcement;
    public GameObject LeaveButton => _leaveButton;
    public GameObject DisbandButton => _disbandButton;
    public GameObject AnnouncementWindow => _announcementWindow;
    public InputField AnnouncementInput => _announcementInput;

    /// <summary>
    /// Must run before OnCreated, which uses the window, tabs, input field and channels assigned
    /// here and in the two Wire helpers.
    /// </summary>
    public void Wire(UIWindow window, UITab[] tabs, GameObject spinner, GuildTabParts guild, GuildListParts members, GuildListParts alliance,
        GuildListParts hostile, GuildRankParts rank)
    {
        _window = window;
        _tabs = tabs;
        _spinner = spinner;
        (_nameText, _allianceText, _scoreText, _membersText, _emblemImage, _announcement) =
            (guild.Name, guild.Alliance, guild.Score, guild.Members, guild.Emblem, guild.Announcement);
        // The guild's name and its master's announcement are players' words: shown as typed.
        _nameText.SupportRichText = _announcement.SupportRichText = false;
        (_leaveButton, _disbandButton, _announcementButton, _announcementWindow, _announcementInput) =
            (guild.Leave, guild.Disband, guild.AnnouncementButton, guild.AnnouncementWindow, guild.AnnouncementInput);
        WireMembers(members, rank);
        WireRelations(alliance, hostile);
    }

    /// <summary>
    /// Read from UserManager at each use rather than stored, so it follows the current character.
    /// </summary>
    static uint OwnCharacterId => UserManager.Instance.ID;

    protected override void OnCreated()
    {
        // The window's state event drives everything else: showing it starts the first request,
        // hiding it clears the selection.
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _tabs[GuildTab].OnValueChanged.AddListener(HandleGuildToggleValueChanged);
        _tabs[MembersTab].OnValueChanged.AddListener(HandleMembersToggleValueChanged);
        _tabs[AllianceTab].OnValueChanged.AddListener(HandleAllianceToggleValueChanged);
        _tabs[HostileTab].OnValueChanged.AddListener(HandleHostileToggleValueChanged);
        _announcementInput.OnValueChanged.AddListener(HandleAnnouncementChanged);
        _selectGuildMemberEvent.OnEventRaised += HandleSelectMember;
        _selectAllianceGuildEvent.OnEventRaised += HandleSelectAlliance;
        _selectHostileGuildEvent.OnEventRaised += HandleSelectHostile;
        // PacketReceiver is static and holds these handlers until they are removed, so a callback
        // added here needs its counterpart in OnDestroyed.
        PacketReceiver.RegisterCallback(PacketCode.GUILD_LEAVE, HandleMemberLeave);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_POSITION, HandlePosition);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_DATA, HandleData);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_MEMBERS, HandleMembers);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_ANNOUNCEMENT, HandleAnnouncement);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_HOSTILE, HandleHostile);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_HOSTILE_REMOVE, HandleHostileRemove);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_ALLIANCE_REMOVE, HandleAllianceRemove);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_ALLIANCE, HandleAllianceList);
        // Shows zero in both labels until the first GUILD_DATA answer supplies the real numbers.
        _scoreText.SetTextAndClear(TextFormat.Format(TextManager.GetText(ScoreText), 0));
        _membersText.SetTextAndClear(TextFormat.Format(TextManager.GetText(MembersCountText), 0));
        HideSubWindows();
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _announcementInput.OnValueChanged.RemoveListener(HandleAnnouncementChanged);
        _selectGuildMemberEvent.OnEventRaised -= HandleSelectMember;
        _selectAllianceGuildEvent.OnEventRaised -= HandleSelectAlliance;
        _selectHostileGuildEvent.OnEventRaised -= HandleSelectHostile;
        // Removal passes the same code and method as the registration. A handler left behind would
        // go on being called for a destroyed window.
        PacketReceiver.RemoveCallback(PacketCode.GUILD_LEAVE, HandleMemberLeave);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_POSITION, HandlePosition);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_DATA, HandleData);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_MEMBERS, HandleMembers);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_ANNOUNCEMENT, HandleAnnouncement);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_HOSTILE, HandleHostile);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_HOSTILE_REMOVE, HandleHostileRemove);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_ALLIANCE_REMOVE, HandleAllianceRemove);
        PacketReceiver.RemoveCallback(PacketCode.GUILD_ALLIANCE, HandleAllianceList);
    }

    /// <summary>
    /// Runs at creation and at each change of the window's state, so an announcement or rank edit
    /// left open does not reappear when the window is shown again.
    /// </summary>
    void HideSubWindows()
    {
        _announcementWindow.SetActive(false);
        _memberRankWindow.SetActive(false);
    }

    void HandleWindowState(bool shown)
    {
        HideSubWindows();
        if (!shown)
        {
            _selectedId = 0;
            return;
        }
        // Without a guild the window closes itself at once and the player gets the pop-up instead.
        // Both ways of closing the pop-up reset _popupShown; otherwise the message would not
        // appear a second time.
        if (GuildManager.GetGuildInfo() is not { } guild)
        {
            _window.Hide();
            if (!_popupShown)
            {
                _popupShown = true;
                UIPopUpManager.Show(new PopUpData(0, NoGuildText)
                {
                    TypePopUp = PopUpData.PopUpType.ERROR,
                    OnAccept = () => _popupShown = false,
                    OnCancel = () => _popupShown = false,
                });
            }
            return;
        }
        // The name comes from GuildManager's own data, as the GUILD_DATA answer does not carry it.
        // Both buttons stay hidden until the tab handler has checked the rank.
        _nameText.SetTextAndClear(guild.Name);
        _disbandButton.SetActive(false);
        _leaveButton.SetActive(false);
        SwitchOn(GuildTab);
    }

    /// <summary>Switches a tab on; a tab that is on already makes its request again.</summary>
    public void SwitchOn(int tab)
    {
        // On reopening, the guild tab may still be on, and assigning true would then be no change.
        // Invoking the event directly runs the handler anyway, so the page is requested afresh.
        if (_tabs[tab].IsOn)
            _tabs[tab].OnValueChanged.Invoke(true);
        else
            _tabs[tab].IsOn = true;
    }

    public void HandleGuildToggleValueChanged(bool on)
    {
        if (!on)
            return;
        _toggleId = GuildTab;
        _spinner.SetActive(true);
        bool master = GuildManager.IsGuildMaster();
        // The master sees disband and edit, another member sees leave, and a player who is neither
        // sees none of the three.
        _disbandButton.SetActive(master);
        _leaveButton.SetActive(!master && GuildManager.IsGuildMember());
        _announcementButton.SetActive(master);
        // The sprite is taken just when the guild's info is loaded; until then the image keeps
        // what it showed before.
        if (GuildManager.GetGuildInfo() is { IsLoaded: true } guild)
            _emblemImage.Sprite = guild.EmblemSprite;
        OutPacket.Create(PacketCode.GUILD_DATA).Send();
    }

    /// <summary>133: score, member count, announcement, alliance id and name.</summary>
    public void HandleData(InPacket packet)
    {
        if (_toggleId != GuildTab)
            return;
        _spinner.SetActive(false);
        // The reads must stay in packet order: score, member count, announcement, alliance id,
        // alliance name. Skipping or swapping one shifts the values after it.
        _scoreText.SetTextAndClear(TextFormat.Format(TextManager.GetText(ScoreText), packet.GetInt32()));
        _membersText.SetTextAndClear(TextFormat.Format(TextManager.GetText(MembersCountText), packet.GetInt32()));
        _announcement.SetTextAndClear(packet.GetString());
        _allianceId = packet.GetUInt32();
        SetAllianceName(packet.GetString());
    }

    void SetAllianceName(string name)
    {
        // Wire leaves rich text alone on this label, unlike the name and the announcement, so the
        // alliance name is escaped before it goes into the text. An empty name, as
        // HandleAllianceRemove passes, leaves the bare template.
        _allianceText.SetTextAndClear(TextFormat.Format(TextManager.GetText(AllianceText), Text.EscapeRichText(name)));
        _allianceText.Color = DatabaseManager.GetColor(AllianceColor);
    }

    // ---- leaving and disbanding ----

    static void Confirm(int content, int accept, Action onAccept) => UIPopUpManager.Show(new PopUpData(ConfirmTitleText, content)
    {
        TypePopUp = PopUpData.PopUpType.FULL, Accept = accept, Cancel = CancelText, OnAccept = onAccept,
    });

    /// <summary>
    /// The lambda runs on acceptance; cancelling sends nothing and keeps the window open. The own
    /// guild is not cleared here but in HandleMemberLeave, once the server has confirmed.
    /// </summary>
    public void HandleClickLeave() => Confirm(LeaveText, LeaveAcceptText, () =>
    {
        _window.Hide();
        SendLeave(OwnCharacterId);
    });

    public void HandleClickDisband() => Confirm(DisbandText, DisbandAcceptText, () =>
    {
        _window.Hide();
        OutPacket.Create(PacketCode.GUILD_REMOVE).Send();
    });

    static void SendLeave(uint characterId) => OutPacket.Create(PacketCode.GUILD_LEAVE).AddUInt32(characterId).Send();

    /// <summary>131: a member left or was expelled (0), the own character was removed (255), or an error.</summary>
    public void HandleMemberLeave(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            // The id follows result 0. It may be another member's, in which case just the row
            // goes; for the own character the guild data is cleared as well.
            case 0:
                uint id = packet.GetUInt32();
                RemoveMember(id);
                if (id == OwnCharacterId)
                    ClearOwnGuild();
                break;
            // No id is read for this result: the removed character is the own one, so the window
            // closes too.
            case 255:
                RemoveMember(OwnCharacterId);
                _window.Hide();
                ClearOwnGuild();
                break;
            // Result 1 shows text 718; results 2 to 6 map to 750 to 754, for example 4 gives 750 +
            // 4 - 2 = 752. Values from 7 to 254 are ignored.
            case >= 1 and <= 6:
                UIPopUpManager.ShowError(result == 1 ? NoGuildText : FirstLeaveErrorText + result - 2);
                break;
        }
    }

    /// <summary>
    /// Does nothing when there is no own player object. The id is zeroed first, so that
    /// SetGuildInfo and whoever is notified already find the player without a guild.
    /// </summary>
    static void ClearOwnGuild()
    {
        if (ViewportManager.GetPlayerMine() is not { } me)
            return;
        me.GuildID = 0;
        me.SetGuildInfo();
        GuildManager.NotifyPlayerGuildIDChanged();
    }

    // ---- the announcement ----

    public void HandleClickAnnouncement()
    {
        if (!GuildManager.IsGuildMaster())
            return;
        // Editing starts from the text now shown, so a small change need not be typed anew.
        _announcementInput.Text = _announcement.Value;
        _announcementWindow.SetActive(true);
    }

    void HandleAnnouncementChanged(string text)
    {
        // A limit of zero or less counts as no limit. Text is written back just when it was
        // shortened; the comparison also ends the cycle if that write raises the change event
        // again.
        string cut = NameGenerator.ValidateTextLength(text, _announcementInput.CharacterLimit > 0 ? _announcementInput.CharacterLimit : int.MaxValue);
        if (cut != text)
            _announcementInput.Text = cut;
    }

    public void HandleClickAnnouncementConfirm()
    {
        // The rank is checked again because it can change while the small window is open. The
        // window closes either way, and the label waits for HandleAnnouncement.
        if (GuildManager.IsGuildMaster())
            OutPacket.Create(PacketCode.GUILD_ANNOUNCEMENT).AddString(_announcementInput.Text).Send();
        _announcementWindow.SetActive(false);
    }

    /// <summary>135: the new announcement.</summary>
    public void HandleAnnouncement(InPacket packet) => _announcement.SetTextAndClear(packet.GetString());
}
