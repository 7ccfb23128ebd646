/*
 * Drives the war NPC's window between the player, DadoWar and the server. An information message
 * sets which tabs can be used and opens the window; switching to a tab may request its list, which
 * comes back through DadoWar's clear and add events. Registering goes through a confirmation
 * popup, then a packet, then a result handler that gives the button back. Wire has to supply the
 * widgets before OnCreated attaches the listeners.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The war NPC's window: the war's state, the registration of the guild, its members and its writs of
/// fealty, the registered guilds, the own guild's registered members and the entry. The server opens
/// it with the war's information; every request waits for its answer before its button works again.
/// </summary>
internal sealed class UIDadoWarNPC : Component
{
    /// <summary>
    /// These numbers are the keys of _tabs and the ids OnChangeTab receives, so the ids carried by
    /// the tabs in _tabsContent have to agree with them.
    /// </summary>
    public const int Overview = 0, GuildRegistration = 1, MemberRegistration = 2, Writs = 3, Guilds = 4, OwnGuild = 5, Entry = 6;
    /// <summary>
    /// Numbers of general texts, resolved through TextManager; those passed to Format have their
    /// placeholders filled with the values given there.
    /// </summary>
    const int StateText = 1681, SignsText = 1695, InventorySignsText = 1696, MembersText = 1699;
    const int AcceptText = 1689, CancelText = 1680, RegisterGuildText = 1692, RegisterMemberText = 1693, RegisterSignsText = 1698;
    const int EnterText = 1679, EnterAcceptText = 1678;

    /// <summary>The writ of fealty the guilds hand in.</summary>
    public static readonly ushort WritOfFealty = Item.Get(14, 21);

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _stateText = null!;
    [RequiredReference] UIButtonExtension _registerGuildButton = null!;
    [RequiredReference] UIButtonExtension _registerGuildMemberButton = null!;
    [RequiredReference] UIButtonExtension _registerSignButton = null!;
    /// <summary>
    /// The same amount can stand in several places of the window; HandleSignAmount writes them all
    /// together.
    /// </summary>
    [RequiredReference] Text[] _registeredSignsText = null!;
    [RequiredReference] Text _signAmountInventoryText = null!;
    [RequiredReference] InputField _signAmountInput = null!;
    [RequiredReference] UIScrollRect _guildsList = null!;
    [RequiredReference] UIScrollRect _guildMembersList = null!;
    [RequiredReference] Text _registeredMembersText = null!;
    [RequiredReference] UIBasicTab[] _tabsContent = null!;
    readonly SortedDictionary<int, UITab> _tabs = [];

    public UIWindow Window => _window;
    public IReadOnlyDictionary<int, UITab> Tabs => _tabs;
    public string State => _stateText.Value;
    public string SignAmountInput => _signAmountInput.Text;
    public string InventorySigns => _signAmountInventoryText.Value;
    /// <summary>
    /// The labels share one text, so the first speaks for them all; empty when there are none.
    /// </summary>
    public string RegisteredSigns => _registeredSignsText.Length > 0 ? _registeredSignsText[0].Value : string.Empty;
    public string RegisteredMembers => _registeredMembersText.Value;
    public UIScrollRect GuildsList => _guildsList;
    public UIScrollRect GuildMembersList => _guildMembersList;
    public UIButtonExtension RegisterGuildButton => _registerGuildButton;

    /// <summary>
    /// Only stores references. OnCreated reads the fields at once, so this must have run by then.
    /// </summary>
    public void Wire(UIWindow window, Text state, UIButtonExtension registerGuild, UIButtonExtension registerMember, UIButtonExtension registerSign,
        Text[] registeredSigns, Text inventorySigns, InputField signInput, UIScrollRect guilds, UIScrollRect members, Text registeredMembers,
        UIBasicTab[] tabs)
    {
        (_window, _stateText, _registerGuildButton, _registerGuildMemberButton, _registerSignButton) = (window, state, registerGuild, registerMember, registerSign);
        (_registeredSignsText, _signAmountInventoryText, _signAmountInput) = (registeredSigns, inventorySigns, signInput);
        (_guildsList, _guildMembersList, _registeredMembersText, _tabsContent) = (guilds, members, registeredMembers, tabs);
    }

    protected override void OnCreated()
    {
        foreach (var tab in _tabsContent)
        {
            _tabs[tab.GetID()] = tab.GetTab();
            tab.onValueChange.AddListener(OnChangeTab);
        }
        // Opening refreshes the count of writs in the bag, and closing tells NpcManager that the
        // NPC's interface is done.
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        _registerGuildButton.onClick.AddListener(OnClickRegisterGuild);
        _registerGuildMemberButton.onClick.AddListener(OnClickRegisterGuildMember);
        _registerSignButton.onClick.AddListener(OnClickRegisterSign);
        _signAmountInput.OnValueChanged.AddListener(OnSignAmountValueChange);
        DadoWar.OnInformation += HandleInformation;
        DadoWar.OnGuildRegister += HandleGuildRegister;
        DadoWar.OnGuildMemberRegister += HandleGuildMemberRegister;
        DadoWar.OnSignRegister += HandleSignRegister;
        DadoWar.OnUpdateSignAmount += HandleSignAmount;
        DadoWar.OnClearGuilds += HandleClearGuilds;
        DadoWar.OnAddGuild += HandleAddGuild;
        DadoWar.OnClearGuildMembers += HandleClearGuildMembers;
        DadoWar.OnAddGuildMember += HandleAddGuildMember;
    }

    protected override void OnDestroyed()
    {
        // Undoes the window listener, the tracking and the DadoWar subscriptions from OnCreated.
        // DadoWar outlives the window, so a subscription left behind would call into destroyed
        // widgets.
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        DadoWar.OnInformation -= HandleInformation;
        DadoWar.OnGuildRegister -= HandleGuildRegister;
        DadoWar.OnGuildMemberRegister -= HandleGuildMemberRegister;
        DadoWar.OnSignRegister -= HandleSignRegister;
        DadoWar.OnUpdateSignAmount -= HandleSignAmount;
        DadoWar.OnClearGuilds -= HandleClearGuilds;
        DadoWar.OnAddGuild -= HandleAddGuild;
        DadoWar.OnClearGuildMembers -= HandleClearGuildMembers;
        DadoWar.OnAddGuildMember -= HandleAddGuildMember;
    }

    public void Show() => _window.Show();

    public void Hide() => _window.Hide();

    void HandleInformation(DadoWar.Information info)
    {
        // Read before anything changes, because it decides two things: a closed window starts on
        // the overview and is shown at the end, while an open one is updated in place and the
        // player stays on the current tab.
        bool open = _window.IsOpen;
        if (!open)
            SelectTab(Overview);
        SetTab(GuildRegistration, info.CanRegisterGuild);
        SetTab(MemberRegistration, info.CanRegisterGuildMember);
        SetTab(Writs, info.CanRegisterSign);
        // The one tab not governed by a flag of its own: the guild list can be opened in states
        // above CLOSED.
        SetTab(Guilds, info.State > DadoWarState.CLOSED);
        SetTab(OwnGuild, info.CanViewGuild);
        SetTab(Entry, info.CanEnter);
        // A negative remaining time is shown as zero.
        _stateText.Value = Format(StateText, DadoWar.GetStateName(info.State), MyUtil.SecToString(Math.Max(info.RemainingTime, 0), true));
        HandleSignAmount(info.SignAmount);
        // Shown last, so the tabs and texts are already up to date when the window appears.
        if (!open)
            Show();
    }

    /// <summary>
    /// Changes only whether the tab can be used, not which one is selected; an id without a tab is
    /// ignored.
    /// </summary>
    void SetTab(int id, bool enabled)
    {
        if (_tabs.TryGetValue(id, out var tab))
            tab.Interactable = enabled;
    }

    void SelectTab(int id) => MyUtil.SetTabState(_tabs, id);

    void HandleWindowState(bool open)
    {
        if (open)
            WriteInventorySigns();
        else
            NpcManager.CloseInterface();
    }

    /// <summary>
    /// Counted from the inventory at each read, so it follows the bag without being kept in step by
    /// hand.
    /// </summary>
    public static int InventorySignCount => InventoryManager.Instance.GetItemAmount(WritOfFealty);

    void WriteInventorySigns() => _signAmountInventoryText.Value = Format(InventorySignsText, CurrencyConverter.ConvertToString(InventorySignCount));

    void HandleSignAmount(int amount)
    {
        foreach (var label in _registeredSignsText)
            label.Value = Format(SignsText, CurrencyConverter.ConvertToString(amount));
    }

    public void OnChangeTab(int group, int id, bool on)
    {
        // A tab that is switched off reports here too; without this check, leaving a list would
        // request it again.
        if (!on)
            return;
        switch (id)
        {
            // The request clears the rows before it sends, so the answer fills an empty list
            // instead of adding duplicates. The same holds for the guild list below.
            case OwnGuild: DadoWar.RequestViewSelfGuild(); break;
            case Guilds: DadoWar.RequestViewGuildList(); break;
            case Writs:
                // The bag may have changed since the last visit, so the count is written afresh
                // and the typed amount starts over at 0.
                WriteInventorySigns();
                SetSignAmountInput(0);
                break;
        }
    }

    /// <summary>
    /// The packet goes out only on acceptance. The button is passed along so that declining gives
    /// it back; after acceptance HandleGuildRegister does that.
    /// </summary>
    public void OnClickRegisterGuild() =>
        Confirm(RegisterGuildText, AcceptText, () => OutPacket.SendSimple(PacketCode.DADO_WAR_GUILD_REGISTER), _registerGuildButton);

    public void OnClickRegisterGuildMember() =>
        Confirm(RegisterMemberText, AcceptText, () => OutPacket.SendSimple(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER), _registerGuildMemberButton);

    /// <summary>
    /// No button is handed over, so declining has nothing to restore and the popup gets no cancel
    /// action.
    /// </summary>
    public void OnClickEnter() => Confirm(EnterText, EnterAcceptText, DadoWar.RequestEnter, null);

    // A declined confirmation gives the button back at once; an accepted one waits for the answer.
    void Confirm(PopUpData.PopUpText content, int accept, Action onAccept, UIButtonExtension? button) =>
        UIPopUpManager.Show(new PopUpData(DadoWar.PopUpTitle, 0)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Content = content,
            Accept = accept,
            Cancel = CancelText,
            OnAccept = onAccept,
            OnCancel = button is null ? null : button.EnableButton,
        });

    void HandleGuildRegister(byte result)
    {
        // Zero is success: the guild can no longer register, but can now hand in writs and view
        // its members. OwnGuild is enabled before it is selected. Other results leave the tabs as
        // they are.
        if (result == 0)
        {
            SetTab(GuildRegistration, false);
            SetTab(Writs, true);
            SetTab(OwnGuild, true);
            SelectTab(OwnGuild);
        }
        // Outside the condition, so a refused registration also gives the button back and the
        // player can try again.
        _registerGuildButton.EnableButton();
    }

    void HandleGuildMemberRegister(byte result)
    {
        // On success the member's own registration closes and the view moves to the guild's list;
        // on other results only the button comes back.
        if (result == 0)
        {
            SetTab(MemberRegistration, false);
            SelectTab(OwnGuild);
        }
        _registerGuildMemberButton.EnableButton();
    }

    /// <summary>The typed amount as a whole number (0 when it is none), kept within the signs in the bag.</summary>
    public void OnSignAmountValueChange(string text) => SetSignAmountInput(Math.Clamp(ReadAmount(text), 0, InventorySignCount));

    /// <summary>
    /// Written without notifying, because the field's change event leads to
    /// OnSignAmountValueChange, which calls this method; a notifying write would re-enter it.
    /// </summary>
    public void SetSignAmountInput(int amount) => _signAmountInput.SetTextWithoutNotify(amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Text that is no number gives 0. A number too large for an int but within a long becomes
    /// int.MaxValue, so an oversized entry is limited to the bag instead of dropping to 0: with 12
    /// writs, "3000000000" reads as 2147483647 and is clamped to 12. Beyond a long it gives 0.
    /// Small negatives such as "-5" come back unchanged, and the callers deal with them.
    /// </summary>
    static int ReadAmount(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value
        : long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long big) ? (big > 0 ? int.MaxValue : 0) : 0;

    public void OnClickRegisterSign()
    {
        int amount = ReadAmount(_signAmountInput.Text);
        // With nothing to hand in there is neither a popup nor an answer to wait for, so the
        // button must be given back here.
        if (amount <= 0)
        {
            _registerSignButton.EnableButton();
            return;
        }
        Confirm(Format(RegisterSignsText, CurrencyConverter.ConvertToString(amount)), AcceptText, () =>
        {
            // The field is read again on acceptance, since it can change while the popup is open;
            // returning to the writs tab, for example, sets it to 0, and then nothing is sent.
            int now = ReadAmount(_signAmountInput.Text);
            if (now <= 0)
            {
                _registerSignButton.EnableButton();
                return;
            }
            OutPacket.Create(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER).AddInt32(now).Send();
            // Emptied once the packet is out, so the same amount is not left standing for a second
            // click. The button stays with HandleSignRegister.
            SetSignAmountInput(0);
        }, _registerSignButton);
    }

    void HandleSignRegister(byte result)
    {
        // Results 0 and 1 rewrite the bag's count; higher ones leave it. The registered total is
        // not touched here, as it arrives through HandleSignAmount.
        if (result <= 1)
            WriteInventorySigns();
        _registerSignButton.EnableButton();
    }

    /// <summary>
    /// Raised by RequestViewGuildList ahead of its packet, so old rows vanish before the answer
    /// comes.
    /// </summary>
    void HandleClearGuilds() => _guildsList.RemoveItems();

    void HandleAddGuild(DadoWar.Guild guild) => _guildsList.AddItem(new DadoWarGuildModel(guild));

    void HandleClearGuildMembers() => _guildMembersList.RemoveItems();

    void HandleAddGuildMember(DadoWar.GuildMember member)
    {
        _guildMembersList.AddItem(new DadoWarGuildMemberModel(member));
        // Written after the row is added, so the count includes it: the third member makes it 3.
        _registeredMembersText.Value = Format(MembersText, _guildMembersList.Count);
    }

    static string Format(int text, params object[] args) => TextFormat.Format(TextManager.GetText(text), args);
}
