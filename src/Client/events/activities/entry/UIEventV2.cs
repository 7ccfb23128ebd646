/*
 * Works as a chain of requests and answers: opening the window sends EVENT_OPEN, the answer shows
 * tabs and switches one on, the tab sends EVENT_DATA, and that answer fills the pooled rows and
 * toggles one. A type and id pair raised on the select channel then sends EVENT_SELECT for the
 * detail. Entering runs from OnClickEnter through the confirmation and the captcha channel to
 * SendEnter, and HandleEnter takes the result. The two spinners and _enterRequest together are the
 * waiting state, which OnUpdate ends when no answer comes. Wire must run before OnCreated, which
 * already reads the parts.
 */
using Client.Core;
using Client.Crafting;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The event entry window: the categories the server lists as tabs, the chosen category's events,
/// and the chosen event's detail (banner, texts, players, party rule, levels, tiers, tickets,
/// rewards). Enter asks for confirmation and the security code before the entry goes out. Its
/// handlers stay registered while it exists, so answers land whether it is open or not.
/// </summary>
internal sealed partial class UIEventV2 : Component
{
    /// <summary>
    /// Marks "nothing selected" in the byte fields below, so 255 cannot serve as a real type, id or
    /// tier.
    /// </summary>
    const byte None = 255;
    const int HighlightColor = 2;
    const int ConfirmTitle = 1028, ConfirmText = 1024, ConfirmAccept = 1029, ConfirmCancel = 1030;
    const int EnterErrorTitle = 1007, EnterErrorFirst = 1008, EnterCooldownText = 1834, EnterValueText = 2417;

    /// <summary>Seconds of real time an open window waits for any answer before it gives up on it.</summary>
    public const float AnswerTimeout = 10f;
    public const string NoAnswerText = "The server did not answer in time. Please try again.";

    [RequiredReference] UIEventV2Parts _parts = null!;
    byte _currentSelectedEventType = None;
    byte _currentSelectedEventId = None;
    byte _currentSelectedUnlockTier = None;
    bool _currentSelectedEventOpen;
    byte _lastSelectedTier;
    /// <summary>
    /// True from SendEnter until HandleEnter or the time-out; while it is set, SendEnter refuses a
    /// second entry.
    /// </summary>
    bool _enterRequest;
    readonly List<UIEventButtonV2> _buttonEventList = [];
    /// <summary>
    /// Unscaled seconds since the latest request. Each place that starts a wait sets it to zero, so
    /// every request gets the full time.
    /// </summary>
    float _waited;

    public void Wire(UIEventV2Parts parts) => _parts = parts;

    public UIEventV2Parts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public IReadOnlyList<UIEventButtonV2> Rows => _buttonEventList;
    public byte SelectedType => _currentSelectedEventType;
    public byte SelectedId => _currentSelectedEventId;
    public byte LastSelectedTier => _lastSelectedTier;
    public bool EnterRequest => _enterRequest;
    public bool DetailShown => _parts.RightAreaCanvasGroup.Alpha >= 1f && _parts.RightAreaCanvasGroup.Interactable;
    public bool CanEnter => _parts.EnterButtonCanvasGroup.Interactable;
    /// <summary>
    /// Read from the spinners themselves, so a request whose answer leaves its spinner on counts as
    /// unanswered and runs into the time-out.
    /// </summary>
    public bool IsBusy => _parts.Spinner.ActiveSelf || _parts.SpinnerRight.ActiveSelf;

    protected override void OnCreated()
    {
        _parts.TierSelectionText.SetColorId(HighlightColor);
        _parts.RewardsWarningText.SetColorId(HighlightColor);
        _parts.LockTierText.SetColorId(HighlightColor);
        _parts.PlusRewardsButton.GameObject.SetActive(false);
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        _parts.SelectEvent.OnEventRaised += HandleSelectFromEvent;
        foreach (var tab in _parts.Tabs)
            tab.onValueChanged.AddListener(HandleTabChange);
        _parts.TicketsInput.onEndEdit.AddListener(OnTicketValueChange);
        _parts.Spinner.SetActive(true);
        // Each registration here has its counterpart in OnDestroyed; a new packet handler needs
        // both.
        PacketReceiver.RegisterCallback(PacketCode.EVENT_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_DATA, HandleData);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_SELECT, HandleSelectEvent);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_UPDATE_DATA, HandleUpdateData);
        PacketReceiver.RegisterCallback(PacketCode.EVENT_ENTER, HandleEnter);
        // Tabs stay hidden until HandleOpen shows those the server listed.
        foreach (var tab in _parts.Tabs)
            tab.GameObject.SetActive(false);
    }

    /// <summary>
    /// The select channel and the packet receiver are not owned by this component, so handlers left
    /// on them could still be called after it is gone.
    /// </summary>
    protected override void OnDestroyed()
    {
        _parts.SelectEvent.OnEventRaised -= HandleSelectFromEvent;
        _parts.TicketsInput.onEndEdit.RemoveAllListeners();
        PacketReceiver.RemoveCallback(PacketCode.EVENT_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_DATA, HandleData);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_SELECT, HandleSelectEvent);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_UPDATE_DATA, HandleUpdateData);
        PacketReceiver.RemoveCallback(PacketCode.EVENT_ENTER, HandleEnter);
    }

    // A lost answer (a dropped link, a reply the server never sends) would leave the spinner turning
    // and the entry blocked for good: after the time-out the wait ends with a message.
    protected override void OnUpdate()
    {
        // The clock runs only while the window is open and something is pending. A wait left over
        // at closing therefore counts from zero again at the next opening.
        if (!_parts.Window.IsOpen || !(IsBusy || _enterRequest))
        {
            _waited = 0f;
            return;
        }
        // Unscaled time keeps the wait running when game time is slowed or paused.
        _waited += Time.UnscaledDeltaTime;
        if (_waited < AnswerTimeout)
            return;
        // All the waiting marks are cleared together; one left set would bring the same message
        // back after another ten seconds.
        _waited = 0f;
        _enterRequest = false;
        _parts.Spinner.SetActive(false);
        _parts.SpinnerRight.SetActive(false);
        UIPopUpManager.Show(new PopUpData(EnterErrorTitle, NoAnswerText));
    }

    static void Hide(CanvasGroup group) => group.SetState(false, true, 1f, 0f);
    static void Show(CanvasGroup group) => group.SetState(true, true, 1f, 0f);

    public void HandleWindowState(bool open)
    {
        // Runs for closing as well as opening, so the window never reopens with the old rows or
        // detail.
        Hide(_parts.RightAreaCanvasGroup);
        ReturnRows();
        if (open)
        {
            _waited = 0f;            _parts.Spinner.SetActive(true);
            OutPacket.SendSimple(PacketCode.EVENT_OPEN);
        }
        else
        {
            foreach (var tab in _parts.Tabs)
                tab.GameObject.SetActive(false);
        }
    }

    void ReturnRows()
    {
        // Switched off without notification, so clearing the list does not count as a choice and a
        // reused row does not come back selected.
        foreach (var row in _buttonEventList)
            row.Toggle.SetIsOnWithoutNotify(false);
        _parts.EventPool.AddAll(_parts.EventContent);
        // The rows belong to the pool again, so the list must not keep them for GetEventButton to
        // find.
        _buttonEventList.Clear();
    }

    /// <summary>
    /// Reads a count byte, then one tab index byte per category, and opens the first known tab,
    /// which leads to the EVENT_DATA request.
    /// </summary>
    public void HandleOpen(InPacket packet)
    {
        int n = packet.GetUInt8();
        UIToggleExtension? first = null;
        for (int i = 0; i < n; i++)
        {
            int index = packet.GetUInt8();
            // The index byte is already consumed, so skipping an unknown one keeps the packet in
            // step. With three tabs, index 3 is ignored and the next is still read correctly.
            if (index >= _parts.Tabs.Length)
                continue;
            _parts.Tabs[index].GameObject.SetActive(true);
            first ??= _parts.Tabs[index];
        }
        // No tab this window knows: nothing will be asked, so nothing is waited for.
        if (first is null)
        {
            _parts.Spinner.SetActive(false);
            return;
        }
        // A tab still on from the last opening would raise no change when set to true, so its
        // handler is called directly; otherwise no event list would be requested.
        if (first.isOn)
            HandleTabChange(first.Id, true);
        else
            first.isOn = true;
    }

    public void HandleTabChange(int id, bool isOn)
    {
        // Switching tabs reports both the one going off and the one coming on; each clears the
        // view, but only the latter sends a request.
        ReturnRows();
        Hide(_parts.RightAreaCanvasGroup);
        if (!isOn)
            return;
        _waited = 0f;        _parts.Spinner.SetActive(true);
        // Help parts count from one while tab ids count from zero: tab 0 opens part 1.
        _parts.HelpButton.SetPartID(id + 1);
        OutPacket.Create(PacketCode.EVENT_DATA).AddUInt8((byte)id).Send();
    }

    /// <summary>
    /// Reads the type, the id to preselect and a count, then for each event an id byte, a 64-bit
    /// seconds value and an open flag.
    /// </summary>
    public void HandleData(InPacket packet)
    {
        ReturnRows();
        byte type = packet.GetUInt8();
        byte select = packet.GetUInt8();
        int n = packet.GetUInt8();
        for (int i = 0; i < n; i++)
        {
            byte id = packet.GetUInt8();
            long seconds = packet.GetInt64();
            bool open = packet.GetBool();
            // All three fields are read before the pool is asked, so a row it cannot supply is
            // dropped without shifting the following events.
            if (_parts.EventPool.Get<UIEventButtonV2>(_parts.EventContent) is not { } row)
                continue;
            row.SetToggleGroup(_parts.ToggleGroup);
            row.Toggle.SetIsOnWithoutNotify(false);
            row.SetData(type, id, seconds, open);
            _buttonEventList.Add(row);
        }
        // Prefers the row the server named and falls back to the first when none matches. With an
        // empty list nothing is toggled.
        if (_buttonEventList.Count > 0)
            (GetEventButton(type, select) ?? _buttonEventList[0]).SetToggle(true);
        _parts.Spinner.SetActive(false);
    }

    public UIEventButtonV2? GetEventButton(byte type, byte id) =>
        _buttonEventList.Find(b => b.EventType == type && b.EventId == id);

    public void HandleSelectFromEvent(object? value)
    {
        // Accepts only an array of exactly two boxed bytes. A pair of boxed ints fails the pattern
        // and is silently ignored, so senders must cast to byte.
        if (value is not object[] { Length: 2 } pair || pair[0] is not byte type || pair[1] is not byte id)
            return;
        _waited = 0f;        _parts.SpinnerRight.SetActive(true);
        Hide(_parts.RightAreaCanvasGroup);
        OutPacket.Create(PacketCode.EVENT_SELECT).AddUInt8(type).AddUInt8(id).Send();
    }

    public void OnClickEnter() => UIPopUpManager.Show(new PopUpData
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Title = ConfirmTitle,
        Content = ConfirmText,
        Accept = ConfirmAccept,
        Cancel = ConfirmCancel,
        Source = _parts.Window.GameObject.Transform,
        OnAccept = OnAcceptEnter,
    });

    /// <summary>The confirmation was accepted: the security code comes first, the entry once it passed.</summary>
    public void OnAcceptEnter() => _parts.CaptchaListActionChannelSo.RaiseEvent([SendEnter, static () => { }]);

    void SendEnter()
    {
        // Checked here because the window may have closed, or an entry may have gone out, while
        // the confirmation and the security code were on screen.
        if (!_parts.Window.IsOpen || !UserManager.IsLive || _enterRequest)
            return;
        _waited = 0f;        _enterRequest = true;
        OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(_currentSelectedEventType).AddUInt8(_currentSelectedEventId)
            .AddUInt8(_lastSelectedTier).AddInt32((int)_parts.TicketsInput.Value).Send();
    }

    public void HandleEnter(InPacket packet)
    {
        // Cleared before the result is examined, so a code the switch does not handle still frees
        // the next attempt.
        _enterRequest = false;
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                _parts.Window.Hide();
                break;
            case >= 1 and <= 7:
                // Results map onto consecutive text ids: 1 gives 1008 and 7 gives 1014.
                UIPopUpManager.Show(EnterErrorTitle, EnterErrorFirst - 1 + result);
                break;
            case 8:
                UIPopUpManager.Show(EnterErrorTitle, EnterCooldownText);
                break;
            case 9:
                // Only this result has a further value read from the packet, which is put into the
                // message text.
                int value = packet.GetInt32();
                UIPopUpManager.Show(new PopUpData(EnterErrorTitle, TextFormat.Format(TextManager.GetText(EnterValueText), value)));
                break;
        }
    }
}
