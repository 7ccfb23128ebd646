/*
 * Turns the server's destination list into rows, and a chosen row into the detail panel's content.
 * HandleList fills the lists; a row raises its id on the selection channel; HandleSelectTeleport
 * finds the model by that id and fills the panel; OnClickWarp sends the id kept in _selectedId,
 * where 0 means no selection. Wire must have run before OnCreated, which subscribes to the channel
 * and window it stored, and OnDestroyed removes the same handlers.
 */
using Client.Core;
using Client.Data;
using Client.Hud.DataModel;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The warp window: the server's destinations in one list, or in two behind tabs when some carry
/// the second list's flag; the selected one's name, description, map picture and requirements
/// beside them; Warp, enabled only when every requirement is met, closes the window and asks the
/// server to warp. The server decides: the warp itself comes back as its warp message.
/// </summary>
internal sealed class UIWarp : Component
{
    public const int LockTitleText = 230, LockContentText = 2823, ItemText = 2822, SelectedColor = 4;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal UshortEventChannelSO _selectTeleportEvent = null!;
    [RequiredReference] internal UIScrollRect[] _teleportScrollRect = null!;
    [RequiredReference] internal TeleportDetail _detail = null!;
    [RequiredReference] internal Image MiniMapBackground = null!;
    [RequiredReference] internal Text MapDesc = null!;
    [RequiredReference] internal Text RequiredItem = null!;
    [RequiredReference] internal UITab[] _tabs = null!;
    [RequiredReference] internal GameObject Lock = null!;
    /// <summary>
    /// In both colour pairs, index 0 tints the picture's frame and index 1 the map picture itself.
    /// </summary>
    internal Color[] _unlockedColors = [Color.White, Color.White];
    internal Color[] _lockedColors = [new(0.45f, 0.45f, 0.45f), new(0.5f, 0.5f, 0.5f)];
    ushort _selectedId;

    public void Wire(UIWindow window, UshortEventChannelSO select, UIScrollRect[] lists, TeleportDetail detail, Image pictureFrame,
        Text description, Text item, UITab[] tabs, GameObject lockMark)
    {
        _window = window;
        _selectTeleportEvent = select;
        _teleportScrollRect = lists;
        _detail = detail;
        MiniMapBackground = pictureFrame;
        MapDesc = description;
        RequiredItem = item;
        _tabs = tabs;
        Lock = lockMark;
    }

    public ushort SelectedId => _selectedId;
    public UIWindow Window => _window;
    public TeleportDetail Detail => _detail;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.WARP_LIST, HandleList);
        _selectTeleportEvent.OnEventRaised += HandleSelectTeleport;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _detail.Clear();
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.WARP_LIST, HandleList);
        _selectTeleportEvent.OnEventRaised -= HandleSelectTeleport;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
    }

    void HandleWindowState(bool shown)
    {
        // Selecting the kept id again on opening rereads the owned currency, which may have
        // changed while the window was closed.
        if (shown && _selectedId != 0)
            HandleSelectTeleport(_selectedId);
    }

    /// <summary>Opcode 345: the list replaces both lists and forgets the selection.</summary>
    public void HandleList(InPacket packet)
    {
        // This also hides the tabs; they come back below only if a flagged destination arrives.
        RemoveTeleports();
        _selectedId = 0;
        bool second = false;
        // The packet carries no count: models are read until it is empty, so TeleportModel.Read
        // must consume exactly one entry. For flags no, yes, no, list 0 gets two rows, list 1 gets
        // one, and the tabs appear. An empty packet leaves both lists empty.
        while (!packet.IsEmpty)
        {
            var model = TeleportModel.Read(packet);
            bool flagged = model.IsFlag(TeleportModel.SecondListFlag);
            second |= flagged;
            _teleportScrollRect[flagged ? 1 : 0].AddItem(model);
        }
        // Without tabs there is nothing to click that would show the first list, so the else
        // branch activates it directly.
        if (second)
        {
            foreach (var tab in _tabs)
            {
                tab.GameObject.SetActive(true);
                tab.Interactable = true;
            }
            if (_tabs.Length > 0)
                _tabs[0].IsOn = true;
        }
        else
            _teleportScrollRect[0].GameObject.SetActive(true);
        if (!_window.IsOpen)
            _detail.Clear();
    }

    public TeleportModel? GetTeleport(ushort id) => TeleportLists.Find(_teleportScrollRect, id);

    public void RemoveTeleports()
    {
        foreach (var list in _teleportScrollRect)
            list.RemoveItems();
        foreach (var tab in _tabs)
        {
            tab.Interactable = false;
            tab.GameObject.SetActive(false);
        }
    }

    public void HandleSelectTeleport(ushort id)
    {
        _selectedId = id;
        // An id that is not in the lists empties the panel, but it still goes to MarkSelected so
        // the rows match the new selection.
        if (GetTeleport(id) is not { } model)
        {
            _detail.Clear();
            TeleportLists.MarkSelected(_teleportScrollRect, id);
            return;
        }
        // A negative key means the destination has no description.
        MapDesc.SetTextAndClear(model.DescKey < 0 ? string.Empty : LanguageManager.GetText(LanguageFile.WorldNameDesc, model.DescKey));
        Lock.SetActive(!model.Unlocked);
        var colors = model.Unlocked ? _unlockedColors : _lockedColors;
        MiniMapBackground.Color = colors[0];
        _detail.MiniMap.Color = colors[1];
        _detail.Fill(model);
        ShowItem(model);
        // The lock counts as a requirement with no text of its own, hence the null. ShowItem has
        // by now reported a price the player cannot pay.
        _detail.Require(null, model.Unlocked);
        _detail.ShowPicture(model);
        TeleportLists.MarkSelected(_teleportScrollRect, id);
    }

    void ShowItem(TeleportModel model)
    {
        // A price of 0 or less hides the line and adds no requirement.
        RequiredItem.GameObject.SetActive(model.ItemPrice > 0);
        if (model.ItemPrice <= 0)
            return;
        long owned = InventoryManager.Instance.GetCurrencyAmount(model.ItemReqID);
        var inner = LanguageManager.GetText(LanguageFile.ItemName, model.ItemReqID) + " x" + model.ItemPrice;
        // With a price of 5, owning 5 colours the text and reports nothing; owning 4 leaves it
        // plain and reports the requirement as unmet below.
        if (owned >= model.ItemPrice)
            inner = "<color=#" + SceneGraphExtensions.ToRgbHex(DatabaseManager.GetColor(SelectedColor)) + ">" + inner + "</color>";
        RequiredItem.SetTextAndClear(TextFormat.Format(TextManager.GetText(ItemText), inner));
        if (owned < model.ItemPrice)
            _detail.Require(RequiredItem, false);
    }

    /// <summary>Warp: only while the window is shown and a destination is selected; the server checks the rest.</summary>
    public void OnClickWarp()
    {
        // The id can be 0 even with the window open, because a new list resets the selection.
        if (!_window.IsOpen || _selectedId == 0 || !_detail.IsButtonEnabled)
            return;
        // HandleWindowState does nothing on closing, so _selectedId is still there to send after
        // the Hide.
        _window.Hide();
        OutPacket.Create(PacketCode.WARP).AddUInt16(_selectedId).Send();
    }

    public void OnClickLock() => UIPopUpManager.Show(LockTitleText, LockContentText);

    public void ForceHide() => _window.Hide();
}
