/*
 * Keeps the mercenaries the server sent and draws the one at the selected index. A list packet
 * replaces them all, while an update or a successful use changes one amount through
 * UpdateMercenary. Both paths then recompute the panel's visibility and redraw the selected entry.
 * Calling a mercenary sends just its id; the amount changes when the server's answer arrives.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The siege mercenaries the player may call, one shown at a time with previous and next, their
/// calls left and a button that calls the shown one. The panel shows only while some mercenary has
/// calls left; a placement by the server or a lost link puts it away until the next list.
/// </summary>
internal sealed class UICastleSiegeMercenary : Component
{
    public sealed record MercenaryData(uint Id, ushort MonsterId, string Name)
    {
        /// <summary>
        /// The one part that changes after the list is read; the id is what later packets use to
        /// find the entry.
        /// </summary>
        public int Amount { get; set; }
    }

    [RequiredReference] internal GameObject _panel = null!;
    [RequiredReference] internal Image _icon = null!;
    [RequiredReference] internal GameObject _content = null!;
    [RequiredReference] internal UIFlippable _buttonArrow = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _amountText = null!;
    [RequiredReference] internal CanvasGroup _useButtonCanvasGroup = null!;
    [RequiredReference] internal GameObject _spinner = null!;
    readonly List<MercenaryData> _mercenaries = [];
    int _selectedIndex;

    public void Wire(GameObject panel, Image icon, GameObject content, UIFlippable arrow, Text name, Text amount, CanvasGroup use, GameObject spinner) =>
        (_panel, _icon, _content, _buttonArrow, _nameText, _amountText, _useButtonCanvasGroup, _spinner) = (panel, icon, content, arrow, name, amount, use, spinner);

    public IReadOnlyList<MercenaryData> Mercenaries => _mercenaries;
    public int SelectedIndex => _selectedIndex;
    public bool IsActive => _panel.ActiveSelf;
    public bool IsContentShown => _content.ActiveSelf;
    public bool IsUseEnabled => _useButtonCanvasGroup.Interactable;
    public bool IsWaiting => _spinner.ActiveSelf;
    public string NameLabel => _nameText.Value;
    public string AmountLabel => _amountText.Value;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_MERCENARY_LIST, HandleList);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_MERCENARY_USE, HandleUse);
        PacketReceiver.RegisterCallback(PacketCode.CASTLE_SIEGE_MERCENARY_UPDATE, HandleUpdate);
        // These events belong to their classes and would keep a destroyed panel reachable, so
        // OnDestroyed removes each handler added here.
        UserManager.OnWorldTeleportEvent += Deactivate;
        NetworkManager.OnDisconnect += Deactivate;
        LanguageManager.OnChangeLanguage += UpdateMercenaryData;
        _spinner.SetActive(false);
        SetState(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_MERCENARY_LIST, HandleList);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_MERCENARY_USE, HandleUse);
        PacketReceiver.RemoveCallback(PacketCode.CASTLE_SIEGE_MERCENARY_UPDATE, HandleUpdate);
        UserManager.OnWorldTeleportEvent -= Deactivate;
        NetworkManager.OnDisconnect -= Deactivate;
        LanguageManager.OnChangeLanguage -= UpdateMercenaryData;
    }

    /// <summary>
    /// Hides the panel but keeps the list and the selection. A later list, update or successful use
    /// can show it again through UpdateState.
    /// </summary>
    void Deactivate() => SetState(false);

    public void SetState(bool on)
    {
        bool was = _panel.ActiveSelf;
        _panel.SetActive(on);
        // Unfolds the content only when the panel goes from hidden to shown, so a player's folding
        // survives amount updates in between.
        if (on && !was)
            SetContentState(true);
    }

    /// <summary>
    /// An empty list has no match and hides the panel, just as a list with all amounts at 0 does.
    /// </summary>
    public void UpdateState() => SetState(_mercenaries.Any(m => m.Amount > 0));

    public void SetContentState(bool shown)
    {
        _content.SetActive(shown);
        _buttonArrow.vertical = shown;
    }

    public void HandleClickHide() => SetContentState(!_content.ActiveSelf);

    /// <summary>645: {uint8 count, count × {uint32 id, uint16 monster, string name, int32 amount}}.</summary>
    public void HandleList(InPacket packet)
    {
        // The old index may lie beyond the new list, so selection starts again at the first entry.
        _selectedIndex = 0;
        _mercenaries.Clear();
        int count = packet.GetUInt8();
        // Stops early if the packet ends before the announced count. The constructor arguments are
        // read from left to right and the amount last, which has to match the order in the packet.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            _mercenaries.Add(new MercenaryData(packet.GetUInt32(), packet.GetUInt16(), packet.GetString()) { Amount = packet.GetInt32() });
        UpdateState();
        UpdateMercenaryData();
    }

    /// <summary>646: {uint8 result, then uint32 id and int32 amount on 0}.</summary>
    public void HandleUse(InPacket packet)
    {
        // The wait ends on failure too, so this comes before the result is read; a result other
        // than 0 leaves the amounts untouched.
        _spinner.SetActive(false);
        if (packet.GetUInt8() != 0)
            return;
        UpdateMercenary(packet.GetUInt32(), packet.GetInt32());
    }

    /// <summary>647: {uint32 id, int32 amount}.</summary>
    public void HandleUpdate(InPacket packet) => UpdateMercenary(packet.GetUInt32(), packet.GetInt32());

    public void UpdateMercenary(uint id, int amount)
    {
        // An unknown id changes no entry, but the view is still refreshed below.
        if (_mercenaries.FirstOrDefault(m => m.Id == id) is { } entry)
            entry.Amount = amount;
        UpdateState();
        UpdateMercenaryData();
    }

    public void UpdateMercenaryData()
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        // With an empty list the button is disabled and the old labels stay.
        if ((uint)_selectedIndex >= (uint)_mercenaries.Count)
        {
            _useButtonCanvasGroup.SetState(false, alpha: true);
            return;
        }
        var entry = _mercenaries[_selectedIndex];
        _icon.SetMonsterIcon(entry.MonsterId, null);
        _nameText.SetTextAndClear(Text.EscapeRichText(LanguageManager.GetText(LanguageFile.Monster, entry.MonsterId, entry.Name)));
        _amountText.SetTextAndClear(entry.Amount.ToString(CultureInfo.InvariantCulture));
        // An entry with no calls left can still be selected and read, but not called.
        _useButtonCanvasGroup.SetState(entry.Amount > 0, alpha: true);
    }

    public void HandleClickPrevious()
    {
        if (_mercenaries.Count == 0)
            return;
        // Wraps round: with three entries, going back from 0 selects 2.
        _selectedIndex = _selectedIndex <= 0 ? _mercenaries.Count - 1 : _selectedIndex - 1;
        UpdateMercenaryData();
    }

    public void HandleClickNext()
    {
        if (_mercenaries.Count == 0)
            return;
        // The opposite wrap: with three entries, going on from 2 selects 0.
        _selectedIndex = _selectedIndex >= _mercenaries.Count - 1 ? 0 : _selectedIndex + 1;
        UpdateMercenaryData();
    }

    public void HandleClickUse()
    {
        // Repeats the range and amount checks, so an empty list or a used-up entry sends nothing,
        // whatever state the button is in.
        if ((uint)_selectedIndex >= (uint)_mercenaries.Count || _mercenaries[_selectedIndex] is not { Amount: > 0 } entry)
            return;
        // Stays on until HandleUse receives the answer.
        _spinner.SetActive(true);
        OutPacket.Create(PacketCode.CASTLE_SIEGE_MERCENARY_USE).AddUInt32(entry.Id).Send();
    }
}
