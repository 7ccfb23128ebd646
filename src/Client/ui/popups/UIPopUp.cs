using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// One pooled pop-up: title, content, accept and cancel buttons and an optional check box. It
/// closes on a click, after its duration, when the object it belongs to goes away, on a scene
/// load when asked, or when its window is hidden, and then goes back to its pool.
/// </summary>
public sealed class UIPopUp : Component
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int NextKey;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal UIPool _popupPool = null!;
    [RequiredReference] internal Text _titleText = null!;
    [RequiredReference] internal Text _contentText = null!;
    [RequiredReference] internal Button _buttonAccept = null!;
    [RequiredReference] internal Button _buttonCancel = null!;
    [RequiredReference] internal CanvasGroup _buttonAcceptCanvasGroup = null!;
    [RequiredReference] internal IntEventChannelSO _onDisableEvent = null!;
    [RequiredReference] internal BoolEventChannelSO _cinematicStateEvent = null!;
    // Optional: only the check-box kind has a check box.
    internal Toggle? _checkbox;
    internal Text? _checkboxText;
    // Optional: a button without a caption keeps no text.
    internal Text? _buttonAcceptText;
    internal Text? _buttonCancelText;
    internal int _buttonAcceptTextId;
    internal int _buttonCancelTextId;
    internal int _checkboxTextId;
    // Optional: the rule under the title, hidden with it when a pop-up has no title.
    internal GameObject? _titleRule;

    /// <summary>The references the template hands in: the window and pool it lives in, its texts and
    /// buttons, and the channels of closing and of cinematics.</summary>
    public void Wire(UIWindow window, UIPool pool, Text title, Text content, Button accept, Button cancel,
        CanvasGroup acceptGroup, IntEventChannelSO onDisable, BoolEventChannelSO cinematicState)
    {
        _window = window;
        _popupPool = pool;
        _titleText = title;
        _contentText = content;
        _buttonAccept = accept;
        _buttonCancel = cancel;
        _buttonAcceptCanvasGroup = acceptGroup;
        _onDisableEvent = onDisable;
        _cinematicStateEvent = cinematicState;
    }

    bool _destroyOnSceneChange;
    Transform? _source;
    int _instanceId;
    bool _isCinematic;
    bool _disabling;
    bool _windowHiding;

    /// <summary>Tells the pop-ups apart in the manager's list of open ones.</summary>
    public int Key { get; } = Interlocked.Increment(ref S.NextKey);

    public int InstanceId => _instanceId;

    public Text TitleText => _titleText;
    public Text ContentText => _contentText;
    public Button AcceptButton => _buttonAccept;
    public Button CancelButton => _buttonCancel;
    public Toggle? Checkbox => _checkbox;
    public UIWindow Window => _window;

    protected override void OnCreated()
    {
        _cinematicStateEvent.OnEventRaised += HandleCinematicState;
        _window.OnStateChangeEvent.AddListener(HandleWindowStateChange);
    }

    protected override void OnDestroyed()
    {
        _cinematicStateEvent.OnEventRaised -= HandleCinematicState;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowStateChange);
    }

    protected override void OnEnabled()
    {
        if (_checkbox is not null)
            _buttonAcceptCanvasGroup.SetState(false, true);
        _buttonAccept.OnClick.AddListener(HandleClickAccept);
        _buttonCancel.OnClick.AddListener(HandleClickCancel);
        if (_checkbox is not null)
        {
            _checkbox.SetIsOnWithoutNotify(false);
            _checkbox.OnValueChanged.AddListener(HandleToggleCheckbox);
        }
        SceneLoader.OnLoadScene += OnSceneChange;
        UIPopUpManager.RegisterInstance(Key);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _buttonAccept.OnClick.RemoveAllListeners();
        _buttonCancel.OnClick.RemoveAllListeners();
        if (_checkbox is not null)
        {
            _checkbox.SetIsOnWithoutNotify(false);
            _checkbox.OnValueChanged.RemoveAllListeners();
        }
        SceneLoader.OnLoadScene -= OnSceneChange;
        UIPopUpManager.RemoveInstance(Key);
    }

    protected override void OnUpdate()
    {
        if (_isCinematic)
            return;
        if (!Input.SubmitDown)
            return;
        UIPopUpManager.TakeReturn(Time.FrameCount);
        if (_checkbox is null || _checkbox.IsOn)
            _buttonAccept.OnClick.Invoke();
    }

    /// <summary>Fills and shows the pop-up; a click closes it first and then runs the caller's action.</summary>
    public void SetData(PopUpData data)
    {
        SetText(data.Title.GetText(), data.Content.GetText());
        SetButtonText(Caption(data.Accept, _buttonAcceptTextId), Caption(data.Cancel, _buttonCancelTextId));
        AddListeners(data.OnAccept, data.OnCancel);
        SetType(data.TypePopUp);
        _source = data.Source;
        if (_source is not null)
            StartRoutine(WatchSource());
        data.OnCreate?.Invoke(this);
        if (data.DurationTime > 0)
            StartRoutine(CloseAfter(data.DurationTime));
        if (_checkboxText is not null && Caption(data.Checkbox, _checkboxTextId) is { } checkbox)
            _checkboxText.SetTextAndClear(checkbox);
        _instanceId = data.InstanceId;
        _destroyOnSceneChange = data.DestroyOnSceneChange;
        ReleaseFocusBehind();
        _window.Show();
    }

    // The pop-up answers Return itself; a button, toggle or list left focused behind it (the one
    // clicked to bring it up) would take the same key, be pressed again and bring the pop-up back.
    // A text field keeps its focus, so typing is not cut short.
    void ReleaseFocusBehind()
    {
        var ui = UISystem.For(Runtime);
        if (ui.SelectedObject is { } focused && focused.GetComponent<InputField>() is null)
            ui.SetSelectedGameObject(null);
    }

    /// <summary>The caller's caption, else the pop-up's own default text when it exists, else none (the label keeps its text).</summary>
    static string? Caption(PopUpData.PopUpText text, int defaultId)
    {
        if (!text.IsEmpty)
            return text.GetText();
        return TextManager.IsText(defaultId) ? TextManager.GetText(defaultId) : null;
    }

    public void SetText(string title, string content)
    {
        _titleText.SetTextAndClear(title);
        // An empty title row would leave a bare band over the question.
        _titleText.GameObject.SetActive(title.Length > 0);
        _titleRule?.SetActive(title.Length > 0);
        _contentText.SetTextAndClear(content);
    }

    public void SetButtonText(string? accept, string? cancel)
    {
        if (accept is not null)
            _buttonAcceptText?.SetTextAndClear(accept);
        if (cancel is not null)
            _buttonCancelText?.SetTextAndClear(cancel);
    }

    public void AddListeners(Action? onAccept, Action? onCancel)
    {
        if (onAccept is not null)
            _buttonAccept.OnClick.AddListener(onAccept);
        if (onCancel is not null)
            _buttonCancel.OnClick.AddListener(onCancel);
    }

    /// <summary>Which buttons show. The row comes back for every kind but <c>CLEAN</c>, since pooled pop-ups are reused.</summary>
    public void SetType(PopUpData.PopUpType type)
    {
        var row = _buttonCancel.Transform.Parent?.GameObject;
        row?.SetActive(type != PopUpData.PopUpType.CLEAN);
        switch (type)
        {
            case PopUpData.PopUpType.SIMPLE or PopUpData.PopUpType.ERROR:
                _buttonCancel.GameObject.SetActive(false);
                break;
            case PopUpData.PopUpType.FULL or PopUpData.PopUpType.CHECKBOX:
                _buttonCancel.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>Back to the pool; with an instance id, the manager hears that it closed.</summary>
    public void Disable()
    {
        if (_disabling)
            return;
        _disabling = true;
        try
        {
            // Hidden through its window so the focus stack and the window's state follow.
            if (_window.IsOpen && !_windowHiding)
                _window.Hide();
            _popupPool.Add(GameObject);
            if (_instanceId > 0)
                _onDisableEvent.RaiseEvent(_instanceId);
        }
        finally
        {
            _disabling = false;
        }
    }

    /// <summary>The pop-up's window was hidden from outside: that counts as cancelling.</summary>
    public void HandleWindowStateChange(bool shown)
    {
        if (shown || _disabling)
            return;
        _windowHiding = true;
        try
        {
            ClickCancel();
        }
        finally
        {
            _windowHiding = false;
        }
    }

    void ClickCancel() => _buttonCancel.OnClick.Invoke();

    void HandleClickAccept() => Disable();

    void HandleClickCancel() => Disable();

    void HandleToggleCheckbox(bool on) => _buttonAcceptCanvasGroup.SetState(on, true);

    void HandleCinematicState(bool on) => _isCinematic = on;

    void OnSceneChange(int scene)
    {
        if (_destroyOnSceneChange)
            Disable();
    }

    IEnumerator<Wait> WatchSource()
    {
        while (_source is { } source && source.GameObject.IsAlive && source.GameObject.ActiveInHierarchy)
            yield return Wait.NextFrame;
        ClickCancel();
    }

    IEnumerator<Wait> CloseAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        Disable();
    }
}
