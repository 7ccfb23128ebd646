/*
 * Runs one square of the calendar grid, from blank to filled and back. ResetData puts the cell in
 * its blank state, also at creation and destruction; SetDay fills it, subscribes it to pin updates
 * and starts the Animate routine if none is running. From then on Animate reads the current event
 * list on each pass, so a texture delivered later through SetEventTexture, or a new list from
 * another SetDay, shows up without a restart. A tap raises the stored day record on the shared
 * channel, and UpdatePin keeps that record in step with the pin mark.
 */
using System.Globalization;
using Client.Core;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// A cell of the calendar grid: the day's number, its decoration picture, the pin mark and today's
/// highlight, and its events shown one after the other (picture and title, fading in and out when
/// there are several). A day with events opens the day window when tapped.
/// </summary>
internal sealed partial class CalendarDay : Component
{
    const int TodayColor = 4;
    /// <summary>
    /// Lengths in seconds. A turn with a picture takes 0.5 + 0.1 + 5 + 0.5 + 0.1 = 6.2, one without
    /// takes 0.1 + 5 + 0.1 = 5.2.
    /// </summary>
    const float PictureFade = 0.5f, TitleFade = 0.1f, Hold = 5f;

    /// <summary>One event shown in a cell.</summary>
    public sealed class EventInfo(int id, string title, string desc, Texture? texture)
    {
        public int _id = id;
        public string _title = title;
        public string _desc = desc;
        /// <summary>
        /// Written after construction by SetEventTexture; EventInfo is a class, so Animate sees the
        /// change through the same list entry.
        /// </summary>
        public Texture? _texture = texture;
    }

    [RequiredReference] CalendarWindowInfoEventChannelSO _calendarWindowInfoEventChannelSo = null!;
    [RequiredReference] Image _background = null!;
    [RequiredReference] Text _dayText = null!;
    [RequiredReference] Text _eventText = null!;
    [RequiredReference] RawImage _bannerImage = null!;
    [RequiredReference] RawImage _eventImage = null!;
    [RequiredReference] GameObject _highlight = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] GameObject _pinnedImage = null!;
    List<EventInfo> _eventInfos = [];
    CalendarEventWindowInfo _calendarEventWindowInfo;
    ushort _year;
    byte _month, _day;
    /// <summary>
    /// Null means no routine is running; SetDay relies on this to start only one per cell.
    /// </summary>
    Routine? AnimC;
    Sequence? mySequence;

    public void Wire(CalendarWindowInfoEventChannelSO channel, Image background, Text dayText, Text eventText, RawImage banner, RawImage eventImage,
        GameObject highlight, Button button, GameObject pinned) =>
        (_calendarWindowInfoEventChannelSo, _background, _dayText, _eventText, _bannerImage, _eventImage, _highlight, _button, _pinnedImage) =
        (channel, background, dayText, eventText, banner, eventImage, highlight, button, pinned);

    public bool HasData { get; private set; }
    public string DayText => _dayText.Value;
    public string EventText => _eventText.Value;
    public float EventTextAlpha => _eventText.Color.A;
    public Texture? Decoration => _bannerImage.Color.A > 0 ? _bannerImage.Texture : null;
    public Texture? EventPicture => _eventImage.Color.A > 0 ? _eventImage.Texture : null;
    public bool IsToday => _highlight.ActiveSelf;
    public bool IsPinnedShown => _pinnedImage.ActiveSelf;
    public bool CanOpen => _button.Interactable;
    public IReadOnlyList<EventInfo> Events => _eventInfos;
    public CalendarEventWindowInfo WindowInfo => _calendarEventWindowInfo;
    public Button Button => _button;

    protected override void OnCreated() => ResetData();

    protected override void OnDestroyed()
    {
        ResetData();
        StopAllRoutines();
    }

    public void ResetData()
    {
        HasData = false;
        _background.SetAlpha(0.5f);
        _dayText.Reset();
        _eventText.Reset();
        _eventText.SetAlpha(0f);
        foreach (var picture in new[] { _bannerImage, _eventImage })
        {
            picture.Texture = null;
            picture.SetAlpha(0f);
        }
        _pinnedImage.SetActive(false);
        _highlight.SetActive(false);
        _eventInfos = [];
        // Calendar's event is static and would go on holding and calling this cell if the handler
        // stayed.
        Calendar.UpdatePinEvent -= UpdatePin;
        _button.Interactable = false;
        _button.OnClick.RemoveListener(OnClick);
        // Stopping the routine does not end the tween it started, so the sequence is killed as
        // well; otherwise it would go on changing alphas in a blank cell.
        StopRoutine(AnimC);
        mySequence?.Pause();
        mySequence?.Kill();
        AnimC = null;
    }

    public void SetDay(ushort year, byte month, byte day, bool isToday, bool isPinned, Texture? decoration, List<EventInfo> events)
    {
        // Removing first keeps a single subscription when SetDay runs again without a reset; the
        // click listener below follows the same pattern.
        Calendar.UpdatePinEvent -= UpdatePin;
        Calendar.UpdatePinEvent += UpdatePin;
        (_year, _month, _day) = (year, month, day);
        HasData = true;
        _background.SetAlpha(1f);
        _dayText.SetTextAndClear(day.ToString(CultureInfo.InvariantCulture));
        // This may be the list handed over by the previous call, not a copy, so callers give each
        // call its own list; passing the held one again would empty it before it is counted.
        _eventInfos.Clear();
        SetDayBannerTexture(decoration);
        _button.OnClick.RemoveListener(OnClick);
        if (events.Count > 0)
        {
            _eventInfos = events;
            var descriptions = new string[events.Count];
            for (int i = 0; i < events.Count; i++)
            {
                // Each pass overwrites the text, so the last title stays until Animate takes over.
                _eventText.SetAlpha(1f);
                _eventText.SetTextAndClear(events[i]._title);
                descriptions[i] = events[i]._desc;
            }
            _calendarEventWindowInfo = new CalendarEventWindowInfo { year = year, month = month, day = day, isPinned = isPinned, eventsDescription = descriptions };
            _button.Interactable = true;
            _button.OnClick.AddListener(OnClick);
        }
        else
            _button.Interactable = false;
        _highlight.SetActive(isToday);
        if (isToday)
            _dayText.SetColorId(TodayColor);
        else
            _dayText.Color = Color.White;
        _pinnedImage.SetActive(isPinned);
        if (AnimC is null)
            AnimC = StartRoutine(Animate());
    }

    public void SetDayBannerTexture(Texture? texture)
    {
        _bannerImage.Texture = texture;
        _bannerImage.Color = texture is null ? Color.White with { A = 0f } : Color.White;
    }

    public void SetEventTexture(int id, Texture? texture)
    {
        // An unknown id or a null texture changes nothing. Id 0 is drawn at once, while other ids
        // wait until Animate next reads their entry.
        if (texture is null || _eventInfos.Find(e => e._id == id) is not { } entry)
            return;
        entry._texture = texture;
        if (id == 0)
        {
            _eventImage.Texture = texture;
            _eventImage.Color = Color.White;
        }
    }

    void UpdatePin(Calendar.UpdatePinData data)
    {
        if (data.year != _year || data.month != _month || data.day != _day)
            return;
        // Changing the stored record makes the next tap open the day window with the new pin
        // state.
        _calendarEventWindowInfo.isPinned = data.pinned;
        _pinnedImage.SetActive(data.pinned);
    }

    void OnClick() => _calendarWindowInfoEventChannelSo.RaiseEvent(_calendarEventWindowInfo);

    IEnumerator<Wait> Animate()
    {
        int index = 0;
        while (true)
        {
            if (_eventInfos.Count == 0)
            {
                // An empty list is polled rather than ending the routine, since AnimC would stay
                // non-null and SetDay would not start another.
                yield return Wait.FixedStep;
                continue;
            }
            if (_eventInfos.Count == 1)
            {
                var only = _eventInfos[0];
                ShowPicture(only._texture, 1f);
                _eventText.SetTextAndClear(only._title);
                _eventText.SetAlpha(1f);
                yield return Wait.FixedStep;
                yield return Wait.FixedStep;
                continue;
            }
            // SetDay may have swapped in a shorter list during a wait, so the index is wrapped
            // before use.
            index %= _eventInfos.Count;
            var entry = _eventInfos[index];
            var sequence = Tweening.Sequence();
            mySequence = sequence;
            _eventText.SetTextAndClear(entry._title);
            _eventText.SetAlpha(0f);
            if (entry._texture is null)
            {
                _eventImage.SetAlpha(0f);
                sequence.Append(Fade(_eventText, 0f, 1f, TitleFade)).AppendInterval(Hold).Append(Fade(_eventText, 1f, 0f, TitleFade));
            }
            else
            {
                ShowPicture(entry._texture, 0f);
                sequence.Append(Fade(_eventImage, 0f, 1f, PictureFade)).Append(Fade(_eventText, 0f, 1f, TitleFade)).AppendInterval(Hold)
                    .Append(Fade(_eventImage, 1f, 0f, PictureFade)).Append(Fade(_eventText, 1f, 0f, TitleFade));
            }
            yield return Wait.Until(() => !sequence.IsActive);
            // With three events the index runs 0, 1, 2, 0; Math.Max avoids a division by zero when
            // the list was emptied during the wait.
            index = (index + 1) % Math.Max(1, _eventInfos.Count);
            yield return Wait.FixedStep;
            yield return Wait.FixedStep;
        }
    }

    void ShowPicture(Texture? texture, float alpha)
    {
        _eventImage.Texture = texture;
        // A missing texture forces alpha 0 whatever was asked, so no plain white box is drawn.
        _eventImage.Color = Color.White with { A = texture is null ? 0f : alpha };
    }

    static Tween Fade(Graphic graphic, float from, float to, float seconds) => Tweening.Float(from, to, seconds, a => graphic.SetAlpha(a));
}
