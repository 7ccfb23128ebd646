/*
 * Runs the faction teleport window from packet to packet: an open packet titles it and sends the
 * request for destinations, a list packet fills the two lists, and a click sends the chosen id. A
 * choice arrives through the select channel, which the rows raise, and HandleSelectTeleport then
 * brings the detail panel and the row marks in line with it. The chosen id is the shared state
 * between these steps, with 0 standing for no choice. Wire has to run before OnCreated, which
 * already uses the references.
 */
using Client.Core;
using Client.Data;
using Client.Hud.DataModel;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The teleport window of a faction. The server opens it with the faction's number (617); the window
/// titles itself after the faction, asks for its destinations (345 with the number) and shows them
/// when they arrive (618) in two lists behind tabs, the third tab holding the faction's lore. The
/// selected destination's name, map picture and requirements show beside them; the teleport button
/// sends 619. Rows and row models are the warp window's.
/// </summary>
internal sealed class UIFaction : Component
{
    /// <summary>
    /// Text ids; the four titles are format strings that take the faction's name.
    /// </summary>
    public const int TitleText = 2806, LoreTabText = 2807, NormalTabText = 2808, PvpTabText = 2809;
    public const int DawnName = 2810, DuskName = 2811, DawnLore = 2812, DuskLore = 2813;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal Text _windowName = null!, _tabNormalName = null!, _tabPvpName = null!, _tabLoreName = null!;
    [RequiredReference] internal GameObject _spinner = null!;
    [RequiredReference] internal UshortEventChannelSO _selectTeleportEvent = null!;
    [RequiredReference] internal UIScrollRect[] _teleportScrollRect = null!;
    [RequiredReference] internal TeleportDetail _detail = null!;
    [RequiredReference] internal CanvasGroup _infoCanvasGroup = null!;
    [RequiredReference] internal UITab NoPvPTab = null!;
    [RequiredReference] internal Text _loreDescription = null!;
    /// <summary>
    /// The selected id outlives hiding the window and is reset only by a new list.
    /// </summary>
    ushort _selectedFaction, _selectedId;

    /// <summary>
    /// The order inside the arrays matters: titles holds window, normal tab, PvP tab, lore tab, and
    /// lists holds the unflagged destinations first and the flagged ones second.
    /// </summary>
    public void Wire(UIWindow window, Text[] titles, GameObject spinner, UshortEventChannelSO select, UIScrollRect[] lists, TeleportDetail detail,
        CanvasGroup info, UITab noPvpTab, Text lore)
    {
        _window = window;
        (_windowName, _tabNormalName, _tabPvpName, _tabLoreName) = (titles[0], titles[1], titles[2], titles[3]);
        _spinner = spinner;
        _selectTeleportEvent = select;
        _teleportScrollRect = lists;
        _detail = detail;
        _infoCanvasGroup = info;
        NoPvPTab = noPvpTab;
        _loreDescription = lore;
    }

    public ushort SelectedFaction => _selectedFaction;
    public ushort SelectedId => _selectedId;
    public UIWindow Window => _window;
    public TeleportDetail Detail => _detail;
    /// <summary>
    /// The spinner itself records the waiting: HandleOpen turns it on and HandleList turns it off.
    /// </summary>
    public bool IsWaiting => _spinner.ActiveSelf;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.FACTION_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.FACTION_WARP_LIST, HandleList);
        _selectTeleportEvent.OnEventRaised += HandleSelectTeleport;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _spinner.SetActive(false);
        // Nothing is chosen yet, so the panel starts empty with its button disabled.
        _detail.Clear();
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.FACTION_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.FACTION_WARP_LIST, HandleList);
        _selectTeleportEvent.OnEventRaised -= HandleSelectTeleport;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
    }

    void HandleWindowState(bool shown)
    {
        // Selecting the same destination again on showing recomputes its requirements, since
        // level, money or quest progress may have changed while the window was hidden.
        if (shown && _selectedId != 0)
            HandleSelectTeleport(_selectedId);
    }

    /// <summary>Opcode 617: the window opens for a faction and asks for its destinations.</summary>
    public void HandleOpen(InPacket packet)
    {
        _spinner.SetActive(true);
        _selectedFaction = packet.GetUInt16();
        string name = string.Empty;
        // Only factions 0 and 1 have a name and lore. For a higher number the titles are formatted
        // with an empty name and the lore text is not touched.
        if (_selectedFaction <= 1)
        {
            name = TextManager.GetText(_selectedFaction == 0 ? DawnName : DuskName);
            _loreDescription.SetTextAndClear(TextManager.GetText(_selectedFaction == 0 ? DawnLore : DuskLore));
        }
        _windowName.SetTextAndClear(TextFormat.Format(TextManager.GetText(TitleText), name));
        _tabNormalName.SetTextAndClear(TextFormat.Format(TextManager.GetText(NormalTabText), name));
        _tabPvpName.SetTextAndClear(TextFormat.Format(TextManager.GetText(PvpTabText), name));
        _tabLoreName.SetTextAndClear(TextFormat.Format(TextManager.GetText(LoreTabText), name));
        // The request carries the faction's number and the window shows at once, with the spinner
        // on until the answer arrives.
        OutPacket.Create(PacketCode.WARP_LIST).AddUInt16(_selectedFaction).Send();
        _window.Show();
    }

    /// <summary>Opcode 618: the faction's destinations replace both lists.</summary>
    public void HandleList(InPacket packet)
    {
        foreach (var list in _teleportScrollRect)
            list.RemoveItems();
        // The tab starts locked and is unlocked by the first flagged destination, so it stays
        // locked when the list has none.
        NoPvPTab.Interactable = false;
        // The old id may not exist in the new list, so the choice is dropped; OnClickTeleport then
        // sends nothing until a row is picked.
        _selectedId = 0;
        // The packet has no count: records are read until it is empty, so TeleportModel.Read must
        // consume exactly one whole record each time. An empty packet leaves both lists empty.
        while (!packet.IsEmpty)
        {
            var model = TeleportModel.Read(packet);
            bool flagged = model.IsFlag(TeleportModel.SecondListFlag);
            // Only the lowest flag bit decides: a flag of 3 goes to the second list, a flag of 2
            // to the first.
            _teleportScrollRect[flagged ? 1 : 0].AddItem(model);
            if (flagged)
                NoPvPTab.Interactable = true;
        }
        _spinner.SetActive(false);
    }

    public TeleportModel? GetTeleport(ushort id) => TeleportLists.Find(_teleportScrollRect, id);

    /// <summary>
    /// Handles a choice from the channel and the repeat on showing. An id found in neither list
    /// clears the panel and leaves every row switched off.
    /// </summary>
    public void HandleSelectTeleport(ushort id)
    {
        _selectedId = id;
        if (GetTeleport(id) is { } model)
        {
            _detail.Fill(model);
            // Asks the server for the map's world spots only when the display map differs from the
            // one last shown, so picking two destinations on one map sends one request.
            _detail.ShowPicture(model);
        }
        else
            _detail.Clear();
        TeleportLists.MarkSelected(_teleportScrollRect, id);
    }

    /// <summary>True hides the detail panel (the lore tab), false shows it.</summary>
    public void SetCanvasInfo(bool hide)
    {
        // The three values change together: with alpha alone the invisible panel would still catch
        // clicks meant for what lies in its place.
        _infoCanvasGroup.Alpha = hide ? 0f : 1f;
        _infoCanvasGroup.Interactable = !hide;
        _infoCanvasGroup.BlocksRaycasts = !hide;
    }

    public void OnClickTeleport()
    {
        // Sending needs an open window, a chosen destination and a button that Fill left enabled,
        // so a call from elsewhere than the button is held to the same conditions.
        if (!_window.IsOpen || _selectedId == 0 || !_detail.IsButtonEnabled)
            return;
        _window.Hide();
        OutPacket.Create(PacketCode.FACTION_WARP).AddUInt16(_selectedId).Send();
    }

    public void ForceHide() => _window.Hide();
}
