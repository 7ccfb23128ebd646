using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A row of the event entry window's list: the event's banner, name, the time until it opens
/// or closes, and its open mark. Switching it on asks the window for the event's detail.</summary>
internal sealed class UIEventButtonV2 : Component
{
    const int NameColor = 1, OpenColor = 4;

    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] ObjectEventChannelSO _selectEvent = null!;
    [RequiredReference] Image _bannerImage = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] GameObject _activeFrame = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    Text? _timeText;
    byte _type, _id;
    long _time;
    bool _isOpen;
    float _tick;
    Routine? _refresh;

    public void Wire(Toggle toggle, ObjectEventChannelSO select, Image banner, Text name, Text? time, GameObject activeFrame, CanvasGroup group)
    {
        (_toggle, _selectEvent, _bannerImage, _nameText, _timeText) = (toggle, select, banner, name, time);
        (_activeFrame, _canvasGroup) = (activeFrame, group);
    }

    public byte EventType => _type;
    public byte EventId => _id;
    public bool IsOpen => _isOpen;
    public Toggle Toggle => _toggle;
    public string EventName => _nameText.Value;
    public string TimeText => _timeText?.Value ?? string.Empty;
    public float Alpha => _canvasGroup.Alpha;
    public bool OpenMarkShown => _activeFrame.ActiveSelf;

    protected override void OnCreated()
    {
        _nameText.SetColorId(NameColor);
        if (_activeFrame.GetComponent<Graphic>() is { } mark)
            mark.SetColorId(OpenColor);
        _toggle.OnValueChanged.AddListener(OnSelect);
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
    }

    protected override void OnEnabled()
    {
        if (_timeText is not null && _time > 0)
            StartRefresh();
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        _toggle.OnValueChanged.RemoveListener(OnSelect);
        StopAllRoutines();
    }

    void HandleChangeLanguage()
    {
        SetName();
        SetDisplayStatus();
    }

    public void SetToggleGroup(ToggleGroup group) => _toggle.Group = group;

    public void SetData(byte type, byte id, long seconds, bool isOpen)
    {
        (_type, _id, _time, _isOpen) = (type, id, seconds, isOpen);
        _tick = GameClock.Now;
        EventBanner.Set(_bannerImage, type, id);
        // A row comes back from the pool with the last event's name; an event the tables do not know must not wear it.
        _nameText.Reset();
        SetName();
        UpdateData();
    }

    /// <summary>The event's title; a row for an event the table does not know keeps its last name.</summary>
    public void SetName()
    {
        if (DatabaseManager.GetEventInfo(_type, _id) is { } info)
            _nameText.SetTextAndClear(info.Title);
    }

    public void SetDisplayStatus()
    {
        _activeFrame.SetActive(_isOpen);
        // A closed event stays selectable: its detail says when it opens.
        _canvasGroup.Alpha = _isOpen ? 1f : 0.5f;
    }

    public void UpdateData()
    {
        StopRoutine(_refresh);
        _refresh = null;
        if (_time <= 0)
            _timeText?.Reset();
        else
        {
            UpdateTimeText(_time);
            if (_timeText is not null)
                StartRefresh();
        }
        SetDisplayStatus();
    }

    void StartRefresh()
    {
        StopRoutine(_refresh);
        _refresh = GameObject.ActiveInHierarchy ? StartRoutine(Refresh()) : null;
    }

    IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            long remaining = _time - (long)MathF.Floor(GameClock.Now - _tick);
            if (remaining <= 0)
                _timeText?.Reset();
            else
                UpdateTimeText(remaining);
        }
    }

    /// <summary>Within the hour the minutes alone; beyond it the time is rounded up to whole hours.</summary>
    public void UpdateTimeText(long seconds)
    {
        if (_timeText is null)
            return;
        if (seconds <= 3600)
        {
            _timeText.SetTextAndClear(MyUtil.SecToString(seconds, false, false, true, false));
            return;
        }
        seconds = (seconds + 3599) / 3600 * 3600;
        _timeText.SetTextAndClear(MyUtil.SecToString(seconds, true, true, true, false));
    }

    public void SetToggle(bool state)
    {
        if (_toggle.IsOn == state)
            OnSelect(state);
        else
            _toggle.IsOn = state;
    }

    public void OnSelect(bool state)
    {
        if (state)
            _selectEvent.RaiseEvent(new object[] { _type, _id });
    }
}
