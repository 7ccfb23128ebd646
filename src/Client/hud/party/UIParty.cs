/*
 * Turns party events into pooled rows and a single action menu shared by them. A list update
 * rebuilds the rows, a member update refreshes one, and joining or leaving switches the whole
 * frame through HandleWindowStateChange. A tapped row raises the click channel; HandleMemberClick
 * then picks the permitted entries, remembers the id and moves the menu under the row. The menu
 * actions send that id to the server and close the menu, leaving the rows to change when the party
 * events arrive.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The party frame: one row per member the server marks for display, shown while the client is in a
/// party. A tap on a row opens, under it, the actions the own character may use on that member.
/// It follows the party state through its events only.
/// </summary>
internal sealed class UIParty : Component
{
    /// <summary>
    /// Lies in the same byte range as member ids, so a member with id 255 could not be told from no
    /// selection.
    /// </summary>
    public const byte NoSelection = 255;

    [RequiredReference] internal Transform _container = null!;
    [RequiredReference] internal UIPool _partyMemberPool = null!;
    [RequiredReference] internal CanvasGroup _containerCanvasGroup = null!;
    [RequiredReference] internal CanvasGroup _menu = null!;
    [RequiredReference] internal UIFlippable _buttonArrow = null!;
    [RequiredReference] internal ByteEventChannelSO _partyMemberClickEvent = null!;

    /// <summary>How far apart the rows sit; the menu opens one step below its row.</summary>
    internal float RowStep = 64f;

    /// <summary>
    /// Starts true so that OnCreated goes through the full closing path once; the window handlers
    /// act only on a change of this flag.
    /// </summary>
    bool _state = true;
    /// <summary>
    /// Sorted by member id; HandleMemberClick counts keys in this order to find the height of the
    /// menu.
    /// </summary>
    readonly SortedDictionary<byte, UIPartyMember> _members = new();
    byte _selectedId = NoSelection;
    bool _hidden;
    /// <summary>
    /// Keyed by the button's place among the menu's children, so their order has to match the
    /// UIPartyButton numbers.
    /// </summary>
    readonly SortedDictionary<int, GameObject> _buttons = new();

    public void Wire(Transform container, UIPool pool, CanvasGroup containerGroup, CanvasGroup menu, UIFlippable arrow, ByteEventChannelSO click)
    {
        _container = container;
        _partyMemberPool = pool;
        _containerCanvasGroup = containerGroup;
        _menu = menu;
        _buttonArrow = arrow;
        _partyMemberClickEvent = click;
    }

    public bool IsShown => _state;

    public bool IsListHidden => _hidden;

    public bool IsMenuShown => _menu.GameObject.ActiveSelf;

    public byte SelectedId => _selectedId;

    public IReadOnlyDictionary<byte, UIPartyMember> Rows => _members;

    /// <summary>The menu entries the player can use now, by their numbers.</summary>
    public IEnumerable<int> ActiveEntries => _buttons.Where(b => b.Value.ActiveSelf).Select(b => b.Key);

    protected override void OnCreated()
    {
        int n = 0;
        foreach (var child in _menu.Transform.Children)
            _buttons[n++] = child.GameObject;
        _menu.GameObject.SetActive(false);
        PartyManager.OnJoinEvent += HandleJoin;
        PartyManager.OnLeaveEvent += HandleLeave;
        PartyManager.OnUpdateMembers += HandleUpdateMembers;
        PartyManager.OnUpdateMember += HandleUpdateMember;
        PartyManager.OnRemoveMember += HandleRemoveMember;
        _partyMemberClickEvent.OnEventRaised += HandleMemberClick;
        // Comes after the subscriptions: this deactivates the frame's own object, and the join or
        // members event is what brings it back.
        if (_state)
            HandleWindowStateChange(false);
    }

    protected override void OnDestroyed()
    {
        PartyManager.OnJoinEvent -= HandleJoin;
        PartyManager.OnLeaveEvent -= HandleLeave;
        PartyManager.OnUpdateMembers -= HandleUpdateMembers;
        PartyManager.OnUpdateMember -= HandleUpdateMember;
        PartyManager.OnRemoveMember -= HandleRemoveMember;
        _partyMemberClickEvent.OnEventRaised -= HandleMemberClick;
    }

    // ---- the list and the menu ----

    public void ShowInfo() => SetInfo(true);

    public void HideInfo() => SetInfo(false);

    /// <summary>
    /// Hides the rows only; the frame itself and its state button stay.
    /// </summary>
    void SetInfo(bool show)
    {
        _containerCanvasGroup.Interactable = show;
        _hidden = !show;
        _containerCanvasGroup.GameObject.SetActive(show);
    }

    public void ToggleInfo(bool show)
    {
        if (show)
            ShowInfo();
        else
        {
            HideInfo();
            // The menu belongs to a row, so it goes with the list.
            HideMenu();
        }
    }

    public void OnClickStateButton()
    {
        bool wasHidden = _hidden;
        _hidden = !_hidden;
        if (wasHidden)
            _buttonArrow.vertical = !_buttonArrow.vertical;
        _containerCanvasGroup.GameObject.SetActive(!_hidden);
    }

    public void ShowMenu() => SetMenu(true);

    /// <summary>
    /// Closing also drops the selection. The -1 is outside the byte range and so equals no member's
    /// id, which leaves no row selected.
    /// </summary>
    public void HideMenu()
    {
        SetMenu(false);
        _selectedId = NoSelection;
        OnClickPartyMemberArrow(-1);
    }

    void SetMenu(bool on)
    {
        _menu.GameObject.SetActive(on);
        _menu.Alpha = on ? 1f : 0f;
        _menu.Interactable = on;
        _menu.BlocksRaycasts = on;
    }

    public void ToggleMenu()
    {
        if (IsMenuShown)
            HideMenu();
        else
            ShowMenu();
    }

    /// <summary>
    /// Takes an int rather than a byte so that -1 can stand for no row.
    /// </summary>
    public void OnClickPartyMemberArrow(int id)
    {
        foreach (var row in _members.Values)
            row.SetSelected(id);
    }

    // ---- menu actions ----

    public void OnClickCharisma() => SendAndHide(PacketCode.PARTY_LEADER_CHANGE, _selectedId);

    public void OnClickMove() => SendAndHide(PacketCode.PARTY_MOVE, _selectedId);

    /// <summary>
    /// Summoning names no member, so the packet goes out without an id.
    /// </summary>
    public void OnClickSummon()
    {
        OutPacket.Create(PacketCode.PARTY_SUMMON).Send();
        HideMenu();
    }

    public void OnClickKick() => SendAndHide(PacketCode.PARTY_MEMBER_REMOVE, _selectedId);

    /// <summary>Without an own entry in the list nothing is sent and the menu stays open.</summary>
    public void OnClickLeave()
    {
        if (PartyManager.GetMe() is not { } me)
            return;
        // Leaving is the kick packet with the own id; the selected id is not used.
        SendAndHide(PacketCode.PARTY_MEMBER_REMOVE, me.Id);
    }

    public void OnClickHelper() => OutPacket.Create(PacketCode.PARTY_ASSIST).Send();

    /// <summary>
    /// The id arrives by value, so HideMenu resetting _selectedId cannot alter what is sent.
    /// </summary>
    void SendAndHide(ushort code, byte id)
    {
        OutPacket.Create(code).AddUInt8(id).Send();
        HideMenu();
    }

    // ---- showing and the party's events ----

    void HandleWindowStateChange(bool state)
    {
        GameObject.SetActive(state);
        _state = state;
        HideInfo();
        HideMenu();
        _selectedId = NoSelection;
        _members.Clear();
        _partyMemberPool.AddAll(_container);
        if (!state)
            return;
        ShowInfo();
        OnClickPartyMemberArrow(-1);
    }

    void HandleJoin()
    {
        if (!_state)
            HandleWindowStateChange(true);
    }

    void HandleLeave()
    {
        if (_state)
            HandleWindowStateChange(false);
    }

    void HandleUpdateMembers()
    {
        // A member list can arrive without a join event before it, so it opens the frame too.
        if (!_state)
            HandleWindowStateChange(true);
        // The rows are rebuilt from nothing: references are dropped and the container's rows
        // returned, so that the loop can draw them from the pool again.
        _members.Clear();
        _partyMemberPool.AddAll(_container);
        foreach (var (id, member) in PartyManager.Members)
        {
            if (!member.Display)
                continue;
            if (_partyMemberPool.Get<UIPartyMember>(_container) is not { } row)
                break;
            row.SetData(member);
            _members[id] = row;
        }
        PlaceRows();
        // The rows may now stand for other members, so the selection mark is set again from the
        // remembered id.
        OnClickPartyMemberArrow(_selectedId == NoSelection ? -1 : _selectedId);
    }

    /// <summary>
    /// Members without a row, such as those not marked for display, are passed over.
    /// </summary>
    void HandleUpdateMember(PartyMember member)
    {
        if (_members.TryGetValue(member.Id, out var row))
            row.SetData(member);
    }

    void HandleRemoveMember(byte id)
    {
        if (!_members.Remove(id, out var row))
            return;
        _partyMemberPool.Add(row);
        PlaceRows();
        // The menu closes only if it belonged to the removed member; another member's menu stays
        // open.
        if (_selectedId == id)
            HideMenu();
    }

    // New rows start where the pool left them; they take their places in the column now, so the
    // frame never draws (and is never hit) with one row lying over another.
    void PlaceRows()
    {
        if (RectTransform.Of(_container.GameObject) is { } column)
            UILayout.ForceRebuild(column);
    }

    void HandleMemberClick(byte id)
    {
        // The click carries only an id, and the member may have left since; both the party entry
        // and the row must still exist.
        if (PartyManager.GetMember(id) is not { } member || !_members.TryGetValue(id, out _))
            return;
        // A second tap on the same row closes the menu, while a tap on another row moves it there.
        if (IsMenuShown && _selectedId == id)
        {
            HideMenu();
            return;
        }
        // One menu serves the whole list, so entries left from the last tap are switched off
        // before the permitted ones are switched on.
        foreach (var button in _buttons.Values)
            button.SetActive(false);
        bool leads = PartyManager.IsLeader();
        // A leader tapping the own row gets summon and leave. A leader tapping another member gets
        // assign leader, kick and move. Anyone else gets leave on the own row and just move on the
        // others.
        if (member.IsMe && member.IsLeader)
        {
            Activate(UIPartyButton.SUMMON);
            Activate(UIPartyButton.LEAVE);
        }
        else
        {
            if (leads && !member.IsLeader)
            {
                Activate(UIPartyButton.ASSIGN_LEADER);
                Activate(UIPartyButton.KICK);
            }
            Activate(member.IsMe ? UIPartyButton.LEAVE : UIPartyButton.MOVE);
        }
        _selectedId = id;
        // Counts the rows with smaller ids. With ids 3, 5 and 9, a tap on 5 gives position 1, so
        // the menu goes to -(1 + 1) * 64 = -128, one step below that row; X is kept.
        int position = _members.Keys.TakeWhile(k => k != id).Count();
        if (RectTransform.Of(_menu.GameObject) is { } menuRect)
            menuRect.AnchoredPosition = new System.Numerics.Vector2(menuRect.AnchoredPosition.X, -(position + 1) * RowStep);
        ShowMenu();
        OnClickPartyMemberArrow(id);
    }

    void Activate(int entry)
    {
        // An entry number without a button in the menu is ignored.
        if (_buttons.TryGetValue(entry, out var button))
            button.SetActive(true);
    }
}
