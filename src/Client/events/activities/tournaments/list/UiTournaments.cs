/*
 * Drives the tournament list window by talking to the server. Showing the window sends
 * TOURNAMENT_OPEN with true and turns the spinner on; the answer reaches HandleOpen, which
 * rebuilds the rows and stops the spinner. A raised select event covers the detail side with its
 * block panel. Hiding the window sends TOURNAMENT_OPEN with false and drops the selection. Wire
 * must have filled the references before OnCreated runs, because OnCreated uses them to subscribe.
 */
using Client.Core;
using Client.Data;
using Client.Events.Activities.DataModel;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The tournaments on offer: a list on the left, the selected one's name, description with its
/// requirements and state line on the right, and one button that opens the tournament's own window
/// on the tab that fits its state. Everything shown is the server's; the window keeps the selection.
/// </summary>
internal sealed partial class UiTournaments : Component
{
    public const int RequirementsTitle = 2608, RegisterLabel = 2593, ViewLabel = 2594, ResultsLabel = 2595;
    public const int StateLine = 2599, TimerLine = 2600, InProgressLine = 2686;
    public const int DescriptionColor = 10, DateColor = 4;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIScrollRect _tournamentsScrollRect = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] CanvasGroup _tournamentInfoCanvasGroup = null!;
    [RequiredReference] Text _nameText = null!, _decsText = null!, _dateText = null!;
    [RequiredReference] CanvasGroup _buttonsCanvasGroup = null!;
    [RequiredReference] Button _buttonTournament = null!;
    [RequiredReference] Text _buttonTournamentText = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    [RequiredReference] GameObject _blockPanel = null!, _blockPanelTournament = null!;
    /// <summary>
    /// 0 means nothing is selected: HandleOpen then takes the first tournament it reads, and hiding
    /// the window sets it back to 0.
    /// </summary>
    uint _selectedId;

    public void Wire(UIWindow window, UIScrollRect list, GameObject spinner, CanvasGroup info, Text name, Text description, Text date,
        CanvasGroup buttons, Button button, Text buttonText, UintEventChannelSO select, GameObject blockPanel, GameObject blockPanelTournament)
    {
        (_window, _tournamentsScrollRect, _spinner, _tournamentInfoCanvasGroup) = (window, list, spinner, info);
        (_nameText, _decsText, _dateText) = (name, description, date);
        (_buttonsCanvasGroup, _buttonTournament, _buttonTournamentText) = (buttons, button, buttonText);
        (_selectEvent, _blockPanel, _blockPanelTournament) = (select, blockPanel, blockPanelTournament);
    }

    public UIWindow Window => _window;
    public uint SelectedId => _selectedId;
    public IReadOnlyList<UIScrollViewItem> Rows => _tournamentsScrollRect.Data;
    public UIScrollRect List => _tournamentsScrollRect;
    public string NameText => _nameText.Value;
    public string Description => _decsText.Value;
    public string DateText => _dateText.Value;
    public Color DateColorShown => _dateText.Color;
    public string ButtonText => _buttonTournamentText.Value;
    public Button ActionButton => _buttonTournament;
    /// <summary>
    /// Both conditions must hold, so a button that is still fading in, or visible but disabled,
    /// counts as not shown.
    /// </summary>
    public bool ButtonShown => _buttonsCanvasGroup.Alpha >= 1f && _buttonsCanvasGroup.Interactable;
    public bool DetailShown => _tournamentInfoCanvasGroup.Alpha >= 1f && !_blockPanelTournament.ActiveSelf;
    public bool EmptyShown => _blockPanel.ActiveSelf;
    public bool SpinnerShown => _spinner.ActiveSelf;

    /// <summary>
    /// Each subscription made here has its counterpart in OnDestroyed. Add new ones in pairs, or
    /// the static PacketReceiver and UserManager would go on calling a destroyed window.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _selectEvent.OnEventRaised += OnTournamentSelect;
        PacketReceiver.RegisterCallback(PacketCode.TOURNAMENT_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.TOURNAMENT_SELECT, HandleSelectTournament);
        UserManager.OnChangeMap += HideOnMapChange;
        UserManager.OnWorldTeleportEvent += Hide;
        _blockPanel.SetActive(false);
        _blockPanelTournament.SetActive(false);
        _spinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _selectEvent.OnEventRaised -= OnTournamentSelect;
        PacketReceiver.RemoveCallback(PacketCode.TOURNAMENT_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.TOURNAMENT_SELECT, HandleSelectTournament);
        UserManager.OnChangeMap -= HideOnMapChange;
        UserManager.OnWorldTeleportEvent -= Hide;
    }

    /// <summary>
    /// A named method rather than a lambda, so that the -= in OnDestroyed removes the same handler
    /// that was added.
    /// </summary>
    void HideOnMapChange(ushort world) => Hide();

    void Hide() => _window.Hide();

    public void HandleWindowState(bool shown)
    {
        if (shown)
        {
            _spinner.SetActive(true);
            OutPacket.Create(PacketCode.TOURNAMENT_OPEN).AddBool(true).Send();
            return;
        }
        OutPacket.Create(PacketCode.TOURNAMENT_OPEN).AddBool(false).Send();
        _selectedId = 0;
    }

    /// <summary>
    /// The block panel makes DetailShown false from here on, whatever alpha the info group has.
    /// </summary>
    public void OnTournamentSelect(uint id)
    {
        _tournamentInfoCanvasGroup.SetState(false, true, 1f, 0f);
        _blockPanelTournament.SetActive(true);
    }

    /// <summary>
    /// The packet holds one count byte and then one record per tournament. The initializer reads
    /// the fields in the order they are written, so that order is the wire format and must not be
    /// rearranged.
    /// </summary>
    public void HandleOpen(InPacket packet)
    {
        _tournamentsScrollRect.RemoveItems();
        int n = packet.GetUInt8();
        var rows = new List<UIScrollViewItem>(n);
        // The loop also ends when the packet runs out, so a count of 5 followed by two records
        // gives two rows.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            var model = new TournamentModel
            {
                Id = packet.GetUInt32(),
                Name = packet.GetString(),
                StateKey = packet.GetInt32(),
                ColorID = packet.GetUInt8(),
                ExtraDataKey = packet.GetInt32(),
                ExtraDataType = packet.GetUInt8(),
                ExtraDataValue = packet.GetInt32(),
                isActive = packet.GetBool(),
            };
            // With no selection and ids 7 and 9, the first pass stores 7, so row 7 is on and row 9
            // off. If 9 was already selected, it stays selected and only its row is on.
            if (_selectedId == 0)
                _selectedId = model.Id;
            model.IsOn = model.Id == _selectedId;
            rows.Add(model);
        }
        _tournamentsScrollRect.AddItems(rows);
        // The empty notice follows the announced count, not the number of rows read.
        _blockPanel.SetActive(n == 0);
        _spinner.SetActive(false);
    }
}
