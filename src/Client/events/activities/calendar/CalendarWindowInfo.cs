/*
 * Shows one calendar day and lets the player ask for its pin to change. Open, called through the
 * day channel, stores the record and fills the window; OnClickPin sends the date and turns the
 * button off. The pin picture then waits for Calendar to raise UpdatePinEvent for the stored date,
 * after which EnablePin lets some time pass before turning the button on again. Closing the window
 * clears its texts and drops the click listener, which Open adds anew.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The day window: the events of a tapped calendar day and the pin button, which waits for
/// the server's answer (and a few seconds more) before it can be pressed again.</summary>
internal sealed class CalendarWindowInfo : Component
{
    const int TitleText = 2391, TextColor = 4;
    const float PinLockSeconds = 5f;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] CalendarWindowInfoEventChannelSO _calendarWindowInfoEventChannelSo = null!;
    [RequiredReference] Text _title = null!;
    [RequiredReference] Text _eventText = null!;
    [RequiredReference] Button _buttonPin = null!;
    [RequiredReference] Image _pinImage = null!;
    [RequiredReference] Sprite[] _pinSprites = null!;
    CalendarDay.CalendarEventWindowInfo _calendarInfo;

    public void Wire(UIWindow window, CalendarWindowInfoEventChannelSO channel, Text title, Text events, Button pin, Image pinImage, Sprite[] pinSprites) =>
        (_window, _calendarWindowInfoEventChannelSo, _title, _eventText, _buttonPin, _pinImage, _pinSprites) =
        (window, channel, title, events, pin, pinImage, pinSprites);

    public UIWindow Window => _window;
    public string Title => _title.Value;
    public string EventText => _eventText.Value;
    public Button PinButton => _buttonPin;
    public bool ShowsPinned => _pinImage.Sprite == _pinSprites[0];
    public CalendarDay.CalendarEventWindowInfo Shown => _calendarInfo;

    protected override void OnCreated()
    {
        _calendarWindowInfoEventChannelSo.OnEventRaised += Open;
        Calendar.UpdatePinEvent += UpdatePin;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
    }

    protected override void OnDestroyed()
    {
        _calendarWindowInfoEventChannelSo.OnEventRaised -= Open;
        Calendar.UpdatePinEvent -= UpdatePin;
    }

    public void Open(CalendarDay.CalendarEventWindowInfo info)
    {
        _calendarInfo = info;
        // Day and month are not padded: day 5 of month 3 starts the date with 5-3-.
        _title.SetTextAndClear(TextFormat.Format(TextManager.GetText(TitleText), TextFormat.Format("{0}-{1}-{2}", info.day, info.month, info.year)));
        var text = new StringBuilder("\n");
        // A default record has a null array, which counts as no events.
        foreach (var description in info.eventsDescription ?? [])
            text.Append(description).Append("\n\n");
        _eventText.SetTextAndClear(text.ToString());
        _eventText.SetColorId(TextColor);
        _pinImage.Sprite = _pinSprites[info.isPinned ? 0 : 1];
        // Open can run while the window is already showing; removing first keeps one listener, so
        // a tap sends one packet.
        _buttonPin.OnClick.RemoveListener(OnClickPin);
        _buttonPin.OnClick.AddListener(OnClickPin);
        _buttonPin.Interactable = true;
        _window.Show();
    }

    public void OnClickPin()
    {
        _buttonPin.Interactable = false;
        // The packet holds the date alone, as 2 + 1 + 1 bytes in this order, without the wanted
        // pin state.
        OutPacket.Create(PacketCode.CALENDAR_PIN).AddUInt16(_calendarInfo.year).AddUInt8(_calendarInfo.month).AddUInt8(_calendarInfo.day).Send();
    }

    void UpdatePin(Calendar.UpdatePinData data)
    {
        // The event may report another day, which is ignored; before the first Open the stored
        // date is all zeros and matches no real day.
        if (data.year != _calendarInfo.year || data.month != _calendarInfo.month || data.day != _calendarInfo.day)
            return;
        _calendarInfo.isPinned = data.pinned;
        _pinImage.Sprite = _pinSprites[data.pinned ? 0 : 1];
        StartRoutine(EnablePin());
    }

    IEnumerator<Wait> EnablePin()
    {
        // The five seconds start at the answer, not at the tap.
        yield return Wait.RealSeconds(PinLockSeconds);
        _buttonPin.Interactable = true;
    }

    public void HandleWindowState(bool shown)
    {
        if (shown)
            return;
        _title.Reset();
        _eventText.Reset();
        _buttonPin.OnClick.RemoveListener(OnClickPin);
    }
}
