/*
 * Holds the server's effect catalogue in one list and shows one kind of it at a time. Opening the
 * window or switching a tab runs FillList, which picks the first row; a pick, by code or by the
 * row's channel, ends in HandleSelectItem, which sets the id, the button and the preview. A button
 * click asks in a pop-up, and accepting sends a packet but changes nothing here. States change
 * when the answers arrive and pass through UpdateState, so records, rows and buttons follow the
 * server. Wire must run before OnCreated, which uses the wired fields at once.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using System.Numerics;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The cosmetic effects the player can buy and wear: one kind at a time (body, wings, weapons,
/// mount) as a list of rows, the own character wearing the picked effect in a preview, and the one
/// button the picked effect's state calls for (unlock, activate or deactivate). The server sends
/// the catalogue and decides every purchase and switch; the window shows its answers.
/// </summary>
internal sealed class UIVisualEffect : Component
{
    /// <summary>
    /// A tab's index is used directly as the effect type, so this is also the number of types that
    /// can be shown.
    /// </summary>
    public const int KindCount = 4;
    /// <summary>
    /// These indexes equal the states NotOwned (0), Owned (1) and Active (2) of VisualEffectData,
    /// and UpdateButtons relies on that: an owned effect has state 1, which shows button 1,
    /// Activate. Renumbering one side alone would offer the wrong action.
    /// </summary>
    public const int UnlockButton = 0, ActivateButton = 1, DeactivateButton = 2;
    public const int UnlockText = 1500, ActivateText = 1501, DeactivateText = 1502, AcceptText = 98, CancelText = 99;
    /// <summary>
    /// Text ids indexed by the server's purchase result minus one: result 2 gives 1492. A result
    /// above 3 has no text and shows nothing.
    /// </summary>
    static readonly int[] PurchaseErrors = [1491, 1492, 1493];

    /// <summary>The item effects are paid in (group 14, index 17).</summary>
    public static readonly ushort PriceCurrency = Item.Get(14, 17);

    /// <summary>Where the preview's camera and figure stand, far outside every map.</summary>
    public static readonly Vector3 CameraPosition = new(-99.9f, 0.95f, -503.6f), PlayerPosition = new(-100f, 0f, -500f);

    const byte PreviewPKLevel = 3;

    /// <summary>The id of an effect's name among the effect names.</summary>
    public static int NameId(byte type, ushort id) => type * 512 + id;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] ScrollRect _scrollRect = null!;
    [RequiredReference] UIPool _pool = null!;
    [RequiredReference] UshortEventChannelSO _selectItemEvent = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] Toggle[] _tabs = null!;
    [RequiredReference] Button[] _buttons = null!;
    [RequiredReference] UnitPreview _preview = null!;
    /// <summary>
    /// Null when the preview could not make a figure; the list and the buttons work without it, so
    /// each use checks first.
    /// </summary>
    WorldPlayer? _player;
    float _rotationForce = 10f;
    byte _type;
    /// <summary>
    /// Names an effect only together with _type, since ids may repeat between kinds.
    /// </summary>
    ushort _id;
    /// <summary>
    /// Effects of all kinds in the order the server sent them; FillList filters by kind and keeps
    /// that order.
    /// </summary>
    readonly List<VisualEffectData> _list = [];

    public void Wire(UIWindow window, ScrollRect list, UIPool rows, UshortEventChannelSO selectItem, PopUpEventChannelSO popUps,
        Toggle[] tabs, Button[] buttons, UnitPreview preview)
    {
        (_window, _scrollRect, _pool, _selectItemEvent, _popUpEvent) = (window, list, rows, selectItem, popUps);
        (_tabs, _buttons, _preview) = (tabs, buttons, preview);
    }

    /// <summary>The own character as the preview shows it, or none when it could not be made.</summary>
    public WorldPlayer? Player => _player;

    public UnitPreview Preview => _preview;

    public UIWindow Window => _window;

    public byte Type => _type;

    public ushort SelectedId => _id;

    public IReadOnlyList<VisualEffectData> List => _list;

    public IReadOnlyList<Button> Buttons => _buttons;

    public IReadOnlyList<Toggle> Tabs => _tabs;

    /// <summary>The rows the list shows now, top to bottom.</summary>
    public IEnumerable<UIVisualEffectItem> Rows => Content is { } content
        ? content.Children.Select(c => c.GameObject.GetComponent<UIVisualEffectItem>()).OfType<UIVisualEffectItem>()
        : [];

    /// <summary>The index of the one button shown, or −1.</summary>
    public int ShownButton => Array.FindIndex(_buttons, b => b.GameObject.ActiveSelf);

    public float RotationForce { get => _rotationForce; set => _rotationForce = value; }

    Transform? Content => _scrollRect.Content?.Transform;

    /// <summary>
    /// Subscribes first and then replays the present class and worn items, because the events
    /// report later changes only. The figure has to be created before the replay: the handlers
    /// return early without one, and it would stay undressed.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.VISUAL_EFFECT_LIST, HandleVisualEffectList);
        PacketReceiver.RegisterCallback(PacketCode.VISUAL_EFFECT_PURCHASE, HandleVisualEffectPurchase);
        PacketReceiver.RegisterCallback(PacketCode.VISUAL_EFFECT_STATUS, HandleVisualEffectStatus);
        _selectItemEvent.OnEventRaised += HandleSelectItem;
        for (int k = 0; k < _tabs.Length; k++)
        {
            // The loop variable is shared by all the closures; without this copy each tab would
            // report the final value, _tabs.Length, instead of its own index.
            int index = k;
            _tabs[k].OnValueChanged.AddListener(on => HandleTabValueChanged(index, on));
        }
        _buttons[UnlockButton].OnClick.AddListener(HandleClickUnlock);
        _buttons[ActivateButton].OnClick.AddListener(HandleClickActivate);
        _buttons[DeactivateButton].OnClick.AddListener(HandleClickDeactivate);
        SetButton(-1);
        WardrobeManager.OnItemUpdateEvent += HandleUpdateItem;
        WardrobeManager.OnItemRemoveEvent += HandleRemoveItem;
        UserManager.OnChangeClass += HandleChangeClass;
        CreatePlayer();
        HandleChangeClass(CharacterManager.Class, CharacterManager.BaseClass);
        foreach (var (slot, item) in WardrobeManager.Instance.GetItems())
            HandleUpdateItem(slot, item);
    }

    /// <summary>
    /// Takes off the cosmetic effect left from the last showing, so the figure starts in its plain
    /// equipment.
    /// </summary>
    protected override void OnEnabled()
    {
        if (_player is null)
            return;
        _player.VisualEffectList.Clear();
        _player.UpdateVisualEffect();
    }

    /// <summary>
    /// The packet callbacks and the static manager events would otherwise go on calling a destroyed
    /// window.
    /// </summary>
    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        PacketReceiver.RemoveCallback(PacketCode.VISUAL_EFFECT_LIST, HandleVisualEffectList);
        PacketReceiver.RemoveCallback(PacketCode.VISUAL_EFFECT_PURCHASE, HandleVisualEffectPurchase);
        PacketReceiver.RemoveCallback(PacketCode.VISUAL_EFFECT_STATUS, HandleVisualEffectStatus);
        _selectItemEvent.OnEventRaised -= HandleSelectItem;
        WardrobeManager.OnItemUpdateEvent -= HandleUpdateItem;
        WardrobeManager.OnItemRemoveEvent -= HandleRemoveItem;
        UserManager.OnChangeClass -= HandleChangeClass;
    }

    void CreatePlayer()
    {
        _player = _preview.CreatePlayer(CharacterManager.Class);
        _player?.SetPKLevel(PreviewPKLevel);
    }

    /// <summary>
    /// The class is set before the model is loaded, so that the load uses the new class.
    /// </summary>
    void HandleChangeClass(byte characterClass, byte baseClass)
    {
        if (_player is null)
            return;
        _player.SetClass(characterClass);
        _player.LoadModel();
    }

    void HandleUpdateItem(int slot, Item item)
    {
        if (_player is null || item is null)
            return;
        _player.CreateEquipment(new EquipmentData { Slot = (byte)slot, ID = item.Id, Attributes = item.GetPreviewAttributes() }, false);
    }

    void HandleRemoveItem(int slot) => _player?.RemoveEquipment((byte)slot);

    /// <summary>
    /// Rows are built on opening from whatever the catalogue holds then; closing needs no work.
    /// </summary>
    void HandleWindowState(bool open)
    {
        if (!open)
            return;
        SetButton(-1);
        FillList();
    }

    /// <summary>
    /// Switching tabs also reports the tab that went off, which is ignored. The type must be set
    /// before FillList, which filters by it.
    /// </summary>
    public void HandleTabValueChanged(int index, bool on)
    {
        if (!on)
            return;
        _type = (byte)index;
        FillList();
        SetPreviewVisualEffect(_type, _id);
    }

    /// <summary>The rows of the kind shown, in catalogue order; the first is picked.</summary>
    public void FillList()
    {
        _pool.AddAll(_scrollRect);
        UIVisualEffectItem? first = null;
        foreach (var record in _list)
        {
            if (record.Type != _type)
                continue;
            // When the pool gives no row the fill stops, leaving the rows made so far.
            if (_pool.Get<UIVisualEffectItem>(_scrollRect) is not { } row)
                break;
            row.SetData(record);
            first ??= row;
        }
        // A kind without effects offers nothing, whatever the kind shown before offered.
        if (first is null)
        {
            SetButton(-1);
            return;
        }
        // Switching the row on may already raise the selection channel; the direct call makes the
        // pick certain even if it does not. Handling the same id twice ends in the same state.
        first.SetOn(true);
        HandleSelectItem(first.Id);
    }

    /// <summary>
    /// The channel carries an id without its kind, so the id is looked up in the kind shown and
    /// ignored if it is not there.
    /// </summary>
    void HandleSelectItem(ushort id)
    {
        if (Find(_type, id) is null)
            return;
        _id = id;
        UpdateButtons();
        SetPreviewVisualEffect(_type, _id);
    }

    /// <summary>
    /// The state serves as the button index, as the button constants require.
    /// </summary>
    void UpdateButtons() => SetButton(Find(_type, _id)?.State ?? UnlockButton);

    /// <summary>
    /// An index that matches no button, such as −1, hides them all.
    /// </summary>
    void SetButton(int index)
    {
        for (int k = 0; k < _buttons.Length; k++)
            _buttons[k].GameObject.SetActive(k == index);
    }

    /// <summary>
    /// The list is cleared first so that the figure wears just the effect being looked at, not
    /// those viewed before it.
    /// </summary>
    void SetPreviewVisualEffect(byte type, ushort id)
    {
        if (_player is null)
            return;
        _player.VisualEffectList.Clear();
        _player.VisualEffectList.Add(new PlayerVisualEffect(type, id));
        _player.UpdateVisualEffect();
    }

    public void HandleClickRotate(bool left) => _preview.Rotate(left ? -_rotationForce : _rotationForce);

    /// <summary>
    /// Sends the kind and the id but no price; the effect becomes owned here once
    /// HandleVisualEffectPurchase receives result 0.
    /// </summary>
    void HandleClickUnlock() => Confirm(UnlockText, () => OutPacket.Create(PacketCode.VISUAL_EFFECT_PURCHASE).AddUInt8(_type).AddUInt16(_id).Send());

    void HandleClickActivate() => Confirm(ActivateText, () => SendStatus(true));

    void HandleClickDeactivate() => Confirm(DeactivateText, () => SendStatus(false));

    // The packet carries what is picked when the player accepts, not when the question was asked.
    void SendStatus(bool active) => OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS).AddUInt8(_type).AddUInt16(_id).AddBool(active).Send();

    /// <summary>
    /// Shows the question with the given text id; the accept action is the one place that sends, so
    /// cancelling leaves the server untouched.
    /// </summary>
    void Confirm(int content, Action accept) => _popUpEvent.RaiseEvent(new PopUpData(string.Empty, content)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = AcceptText,
        Cancel = CancelText,
        Source = _window.Transform,
        OnAccept = accept,
    });

    /// <summary>
    /// Replaces the whole catalogue. A record is 1 + 2 + 4 + 1 bytes, so 20 unread bytes give two
    /// records and the last 4 are left alone.
    /// </summary>
    void HandleVisualEffectList(InPacket packet)
    {
        _list.Clear();
        // Eight bytes make one record; a truncated tail is none.
        while (packet.Length - packet.ReadOffset >= 8)
        {
            // Initializers run in written order, and that order is the packet's layout: type, id,
            // price, state. Reordering them would misread the data.
            var record = new VisualEffectData { Type = packet.GetUInt8(), Id = packet.GetUInt16(), Price = packet.GetInt32(), State = packet.GetUInt8() };
            _list.Add(record);
            // The record already has its state; this call refreshes a row that is on show. If a
            // pair occurs twice, Find returns the first record, which then takes the later state.
            UpdateState(record.Type, record.Id, record.State);
        }
    }

    /// <summary>
    /// Result 0 makes the effect owned but not active; wearing it takes a separate activation.
    /// </summary>
    void HandleVisualEffectPurchase(InPacket packet)
    {
        byte type = packet.GetUInt8();
        ushort id = packet.GetUInt16();
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            UpdateState(type, id, VisualEffectData.Owned);
            UpdateButtons();
        }
        else if (result <= PurchaseErrors.Length)
        {
            _popUpEvent.RaiseEvent(new PopUpData(0, PurchaseErrors[result - 1]) { TypePopUp = PopUpData.PopUpType.SIMPLE });
        }
    }

    /// <summary>
    /// One packet can change several effects: 8 bytes hold two entries of 1 + 2 + 1, for instance
    /// one switched off and another switched on. False means owned, not lost. The buttons are
    /// refreshed once, after all entries are applied.
    /// </summary>
    void HandleVisualEffectStatus(InPacket packet)
    {
        // Four bytes make one pair; a truncated tail is none.
        while (packet.Length - packet.ReadOffset >= 4)
        {
            byte type = packet.GetUInt8();
            ushort id = packet.GetUInt16();
            UpdateState(type, id, packet.GetBool() ? VisualEffectData.Active : VisualEffectData.Owned);
        }
        UpdateButtons();
    }

    /// <summary>
    /// Pairs missing from the catalogue are ignored. The record is updated whatever kind is shown,
    /// but a row is redrawn only if its kind is on show, because rows are matched by id alone.
    /// </summary>
    void UpdateState(byte type, ushort id, byte state)
    {
        if (Find(type, id) is not { } record)
            return;
        record.State = state;
        if (type == _type && Rows.FirstOrDefault(r => r.Id == id) is { } row)
            row.SetData(record);
    }

    VisualEffectData? Find(byte type, ushort id) => _list.Find(r => r.Type == type && r.Id == id);
}
