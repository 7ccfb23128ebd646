/*
 * Runs the tournament window from the server's first answer to its closing.
 * HandleTournamentInfoRequest stores the tournament id and the tab states, then starts
 * ApplyTabStates, which sets up the tabs over several frames and switches one on. That raises
 * OnChangeTab, and RequestTab sends the tab's request with the stored id; the handler registered
 * for the answer fills the page. Closing switches the tabs off and tells the server, while
 * _tabStates and _tabOrder stay for the next opening. Wire must have supplied the parts before
 * OnCreated runs.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// One tournament in tabs. The server opens it and says, per tab, whether it is hidden, shown but
/// disabled, or usable; a tab switched on asks the server for its content and shows its busy mark
/// until the answer, and an answer for a tab that is not on is dropped unread.
/// </summary>
internal sealed partial class UiTournamentInfo : Component
{
    /// <summary>
    /// The values serve as tab ids in the packets, as keys of _tabs and Pages, and as positions in
    /// the builder's captions and page builders, so renumbering one means changing them all.
    /// </summary>
    public enum TournamentTab
    {
        InformationTab = 0, RegisterTab = 1, ViewTournamentPlayerListTab = 2, ConfigsTeamTab = 3, EnterTab = 4,
        LeaveTournamentTab = 5, SpectateMatchTab = 6, MatchScheduleTab = 7, ViewTournamentTeamListTab = 8, TournamentRewards = 9,
    }

    public enum RegisterStates : byte { RegisterSingle = 0, RegisterTeam = 1, RegisterPremade = 2, RegisterCurrency = 3, RegisterDone = 4 }

    public const byte NoRegisterForm = 255;
    public const ushort NoCurrency = 0xFFFF;
    public const int ResultTitle = 2578, RankText = 2598;

    [RequiredReference] UiTournamentInfoParts _parts = null!;
    readonly SortedDictionary<int, UIBasicTab> _tabs = new();
    // Kept in the order the ids first came, across closings: a tab keeps its last state until the server sends it again.
    readonly List<int> _tabOrder = new();
    /// <summary>
    /// State by tab id: 0 hidden, 1 shown but disabled, 2 usable. SetTabState turns these into
    /// widget changes.
    /// </summary>
    readonly Dictionary<int, byte> _tabStates = new();
    uint _tournamentID;
    uint _premadeTeamID;
    /// <summary>
    /// Goes back to NoCurrency whenever the window opens or closes, so a currency from one
    /// tournament is not carried into the next.
    /// </summary>
    ushort _currencyId = NoCurrency;
    /// <summary>
    /// The running ApplyTabStates, or null once it has finished; kept so that a newer answer can
    /// stop it.
    /// </summary>
    Routine? _tabStateC;

    public void Wire(UiTournamentInfoParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;
    public uint TournamentID => _tournamentID;
    public string Title => _parts.Title.Value;
    public bool GeneralSpinnerShown => _parts.GeneralSpinner.ActiveSelf;
    public IReadOnlyDictionary<int, UIBasicTab> Tabs => _tabs;
    public IReadOnlyDictionary<int, TournamentTabPage> Pages => _parts.Pages;
    public UiTournamentInfoParts Parts => _parts;
    /// <summary>
    /// Null means the server has not sent this id yet, which differs from a stored 0, a hidden tab.
    /// </summary>
    public byte? StoredTabState(int id) => _tabStates.TryGetValue(id, out var s) ? s : null;

    /// <summary>The tab switched on now, or -1.</summary>
    public int CurrentTab => _tabs.FirstOrDefault(t => t.Value.IsOn).Value?.ID ?? -1;

    /// <summary>
    /// Each subscription made here has its counterpart in OnDestroyed; add new ones in both places.
    /// </summary>
    protected override void OnCreated()
    {
        _parts.ToggleGroup.AllowSwitchOff = true;
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        Register(PacketCode.TOURNAMENT_INFO_REQUEST, HandleTournamentInfoRequest);
        Register(PacketCode.TOURNAMENT_INFORMATION_TAB, HandleTournamentInformationTab);
        Register(PacketCode.TOURNAMENT_REGISTER_TAB, HandleTournamentRegisterTab);
        Register(PacketCode.TOURNAMENT_TEAMLIST_TAB, HandleTournamentTeamListTab);
        Register(PacketCode.TOURNAMENT_PLAYERLIST_TAB, HandleTournamentPlayerListTab);
        Register(PacketCode.TOURNAMENT_CONFIGTEAM_TAB, HandleConfigTeamTab);
        Register(PacketCode.TOURNAMENT_ENTER_TAB, HandleEnterTab);
        Register(PacketCode.TOURNAMENT_SPECTATE_TAB, HandleSpectateTab);
        Register(PacketCode.TOURNAMENT_SCHEDULE_TAB, HandleScheduleTab);
        Register(PacketCode.TOURNAMENT_REWARDS_TAB, HandleRewardsTab);
        Register(PacketCode.TOURNAMENT_REGISTER, HandleRegister);
        Register(PacketCode.TOURNAMENT_UNREGISTER, HandleUnRegister);
        Register(PacketCode.TOURNAMENT_ENTER_MATCH, HandleEnter);
        Register(PacketCode.TOURNAMENT_SPECTATE_MATCH, HandleSpectate);
        Register(PacketCode.TOURNAMENT_PARTICIPANT_INFO, HandleParticipantInfo);
        foreach (var tab in _parts.Tabs)
        {
            _tabs[tab.ID] = tab;
            tab.onValueChange.AddListener(OnChangeTab);
        }
        var amount = _parts.Register.Amount;
        amount.onValueChanged.AddListener(OnCurrencyValueChange);
        amount.onEndEdit.AddListener(OnCurrencyValueChange);
        amount.onValidate.AddListener(HandleCurrencyAmountValidate);
        _parts.Information.BracketsDisclaimer.SetColorId(DisclaimerColor);
        _parts.Information.BracketsDisclaimerOFF.SetColorId(DisclaimerColor);
        _parts.Schedule.Disclaimer.SetColorId(DisclaimerColor);
        _parts.Register.SelectPremade.OnEventRaised += HandleOnSelectedPremade;
        _parts.Spectate.Select.OnEventRaised += HandleOnSelectedSpectate;
        _parts.Participant.Show.OnEventRaised += HandleShowParticipantInfo;
        // These events are raised from outside the window, so a listener left behind would call
        // Hide on a destroyed component.
        UserManager.OnChangeMap += HideOnMapChange;
        UserManager.OnWorldTeleportEvent += Hide;
        _parts.Participant.Panel.SetActive(false);
        _parts.GeneralSpinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        foreach (var (code, handler) in _handlers)
            PacketReceiver.RemoveCallback(code, handler);
        _handlers.Clear();
        foreach (var tab in _parts.Tabs)
            tab.onValueChange.RemoveListener(OnChangeTab);
        var amount = _parts.Register.Amount;
        amount.onValueChanged.RemoveListener(OnCurrencyValueChange);
        amount.onEndEdit.RemoveListener(OnCurrencyValueChange);
        amount.onValidate.RemoveListener(HandleCurrencyAmountValidate);
        _parts.Register.SelectPremade.OnEventRaised -= HandleOnSelectedPremade;
        _parts.Spectate.Select.OnEventRaised -= HandleOnSelectedSpectate;
        _parts.Participant.Show.OnEventRaised -= HandleShowParticipantInfo;
        UserManager.OnChangeMap -= HideOnMapChange;
        UserManager.OnWorldTeleportEvent -= Hide;
        StopEnterCountdown();
    }

    const int DisclaimerColor = 2;
    /// <summary>
    /// Keeps each code with the very delegate that was registered, because OnDestroyed needs the
    /// same pair to remove the callback.
    /// </summary>
    readonly List<(ushort Code, Action<InPacket> Handler)> _handlers = new();

    void Register(ushort code, Action<InPacket> handler)
    {
        PacketReceiver.RegisterCallback(code, handler);
        _handlers.Add((code, handler));
    }

    void HideOnMapChange(ushort world) => Hide();

    void Hide() => _parts.Window.Hide();

    /// <summary>
    /// Listens to the window's state, so the cleanup lives here rather than with the callers of
    /// Hide. Opening only resets the currency.
    /// </summary>
    public void HandleWindowState(bool shown)
    {
        _currencyId = NoCurrency;
        if (shown)
            return;
        // The group must accept having no tab on before the loop switches them all off;
        // ApplyTabStates may have forbidden it.
        _parts.ToggleGroup.AllowSwitchOff = true;
        foreach (var tab in _tabs.Values)
            tab.Toggle(false);
        // The same code opens a tournament when its flag is true, followed by an id and a tab;
        // false carries nothing more and reports the closing.
        OutPacket.Create(PacketCode.TOURNAMENT_INFO_REQUEST).AddBool(false).Send();
        _parts.Participant.Panel.SetActive(false);
        StopEnterCountdown();
    }

    public void HandleTournamentInfoRequest(InPacket packet)
    {
        _tournamentID = packet.GetUInt32();
        int select = packet.GetUInt8();
        string title = packet.GetString();
        int n = packet.GetUInt8();
        // An answer without tabs closes the window, leaving the title and the stored tab states as
        // they were.
        if (n == 0)
        {
            _parts.Window.Hide();
            return;
        }
        _parts.Title.SetTextAndClear(title);
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            int id = packet.GetUInt8();
            byte state = packet.GetUInt8();
            if (!_tabStates.ContainsKey(id))
                _tabOrder.Add(id);
            _tabStates[id] = state;
        }
        _parts.GeneralSpinner.SetActive(true);
        if (!_parts.Window.IsOpen)
            _parts.Window.Show();
        // A second answer can arrive while the first is still being applied. Stopping the old
        // routine keeps two of them from switching tabs against each other.
        StopRoutine(_tabStateC);
        _tabStateC = StartRoutine(ApplyTabStates(select));
    }

    /// <summary>
    /// Applies one tab per frame, then picks the tab to switch on. The general spinner, shown by
    /// the caller, stays until the end.
    /// </summary>
    IEnumerator<Wait> ApplyTabStates(int select)
    {
        _parts.ToggleGroup.AllowSwitchOff = true;
        int first = int.MaxValue;
        // Walks a copy because the loop pauses between tabs and _tabOrder can grow meanwhile.
        foreach (int id in _tabOrder.ToArray())
        {
            byte state = _tabStates[id];
            // The order of arrival need not be ascending, so the lowest id that is not hidden is
            // searched for; disabled tabs count too.
            if (id < first && state != 0)
                first = id;
            SetTabState(id, state);
            yield return Wait.EndOfFrame;
        }
        // The server's choice wins only if that tab is usable. With select 4, state 2 gives tab 4,
        // while state 1 or no state gives the lowest shown tab. If all are hidden, first stays
        // int.MaxValue, no tab matches and none is switched on.
        int on = _tabStates.TryGetValue(select, out var selected) && selected > 1 ? select : first;
        // Switching it on asks the server for its content.
        if (_tabs.TryGetValue(on, out var tab))
        {
            // A tab that is already on would not report a change when switched on again, so its
            // content is asked for directly.
            if (tab.IsOn)
                OnChangeTab(tab.GroupID, on, true);
            else
                tab.Toggle(true);
        }
        // Once a tab is on, the user can no longer switch it off without choosing another; with
        // none on, the group must go on allowing that.
        _parts.ToggleGroup.AllowSwitchOff = !_tabs.Values.Any(t => t.IsOn);
        _parts.GeneralSpinner.SetActive(false);
        _tabStateC = null;
    }

    /// <summary>
    /// Ids without a widget are ignored, and a state other than 0, 1 or 2 changes nothing.
    /// </summary>
    public void SetTabState(int id, byte state)
    {
        if (!_tabs.TryGetValue(id, out var tab))
            return;
        var go = tab.GameObject;
        switch (state)
        {
            case 0:
                // The tab is switched off while its object is active, and only then hidden.
                go.SetActive(true);
                tab.Toggle(false);
                go.SetActive(false);
                break;
            case 1:
                go.SetActive(true);
                tab.Tab.Interactable = false;
                tab.Toggle(false);
                break;
            case 2:
                // Leaves the toggle alone: which tab is on is decided by ApplyTabStates, and a
                // usable tab that was on stays on.
                go.SetActive(true);
                tab.Tab.Interactable = true;
                break;
        }
    }

    /// <summary>
    /// Switching from one tab to another reports both; only the one going on needs content.
    /// </summary>
    public void OnChangeTab(int group, int id, bool on)
    {
        if (!on)
            return;
        RequestTab(id);
    }

    /// <summary>Asks the server again for a tab's content, as switching it on does.</summary>
    public void RequestTab(int id)
    {
        if (_parts.Pages.TryGetValue(id, out var page))
            page.Ask();
        // The player and team lists and the register groups are cleared before asking, while the
        // schedule and rewards lists are cleared when their answer arrives. The leave tab sends no
        // request from here but goes to its own handler.
        switch ((TournamentTab)id)
        {
            case TournamentTab.InformationTab:
                ResetBracketImages();
                Send(PacketCode.TOURNAMENT_INFORMATION_TAB);
                break;
            case TournamentTab.RegisterTab:
                foreach (var group in _parts.Register.Groups)
                    group.Hide();
                Send(PacketCode.TOURNAMENT_REGISTER_TAB);
                break;
            case TournamentTab.ViewTournamentPlayerListTab:
                _parts.Players.List.RemoveItems();
                Send(PacketCode.TOURNAMENT_PLAYERLIST_TAB);
                break;
            case TournamentTab.ConfigsTeamTab:
                Send(PacketCode.TOURNAMENT_CONFIGTEAM_TAB);
                break;
            case TournamentTab.EnterTab:
                Send(PacketCode.TOURNAMENT_ENTER_TAB);
                break;
            case TournamentTab.LeaveTournamentTab:
                HandleLeaveTab();
                break;
            case TournamentTab.SpectateMatchTab:
                Send(PacketCode.TOURNAMENT_SPECTATE_TAB);
                break;
            case TournamentTab.MatchScheduleTab:
                Send(PacketCode.TOURNAMENT_SCHEDULE_TAB);
                break;
            case TournamentTab.ViewTournamentTeamListTab:
                _parts.Teams.List.RemoveItems();
                Send(PacketCode.TOURNAMENT_TEAMLIST_TAB);
                break;
            case TournamentTab.TournamentRewards:
                Send(PacketCode.TOURNAMENT_REWARDS_TAB);
                break;
        }
    }

    /// <summary>
    /// Relies on _tournamentID, which HandleTournamentInfoRequest sets before any tab is switched
    /// on by ApplyTabStates.
    /// </summary>
    void Send(ushort code) => OutPacket.Create(code).AddUInt32(_tournamentID).Send();

    /// <summary>Whether a tab's answer may be read: its tab must be switched on.</summary>
    bool IsOn(TournamentTab tab) => _tabs.TryGetValue((int)tab, out var t) && t.IsOn;

    /// <summary>
    /// Unlike RequestTab this does not test for the page, so a tab without one would throw here.
    /// </summary>
    TournamentTabPage Page(TournamentTab tab) => _parts.Pages[(int)tab];
}
