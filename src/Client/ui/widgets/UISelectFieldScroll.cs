using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A drop-down list: a field showing a copy of the chosen element (or a placeholder), a scrolling
/// list of pooled elements that opens under it, and a full-canvas blocker that closes it on a click
/// elsewhere. At most one drop-down is open at a time. A field bound to a stored setting chooses
/// the stored index when it starts and stores every choice.
/// </summary>
internal sealed class UISelectFieldScroll : UIBehaviour
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public UISelectFieldScroll? CurrentScroll;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal Button _button = null!;
    [RequiredReference] internal GameObject _placeHolderText = null!;
    [RequiredReference] internal UIFlippable _arrowFlippable = null!;
    [RequiredReference] internal GameObject _content = null!;
    [RequiredReference] internal ScrollRect _scrollRect = null!;
    [RequiredReference] internal UIPool _elementPool = null!;
    [RequiredReference] internal GameObject _selectedContent = null!;
    internal Color _selectedElementColor = Color.White;
    [RequiredReference] internal UITemplate _blockerTemplate = null!;
    // Absent unless the builder was given a channel for the choice: a choice then raises nothing.
    internal IntEventChannelSO? _settingEvent;
    internal SettingId _settingId = SettingId.None;
    internal int _settingDefault;
    // Absent when the field's entries are added after it is built.
    internal UISelectFieldScrollData[]? _settingDataValue;

    public readonly UIEvent<bool> onChangeStateEvent = new();
    public readonly UIEvent<int> onSelectElementEvent = new();

    readonly List<GameObject> _elements = new();
    int _selectedIndex = -1;
    GameObject? _instance;
    GameObject? _blockerInstance;
    bool _simpleList;

    /// <summary>The chosen index; -1 while nothing is chosen.</summary>
    public int SelectedIndex => _selectedIndex;

    public int ElementCount => _elements.Count;

    /// <summary>Whether the list is open.</summary>
    public bool IsOpen => _content.ActiveSelf;

    /// <summary>The drop-down that is open, if any.</summary>
    public static UISelectFieldScroll? Current => S.CurrentScroll is { IsAlive: true } s ? s : null;

    /// <summary>Closes the drop-down that is open, if any (a window coming to the front does this).</summary>
    public static void Close() => Current?.SetState(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        _button.OnClick.AddListener(Toggle);
        _content.SetActive(false);
        _placeHolderText.SetActive(_selectedIndex < 0);
        _selectedContent.SetActive(_selectedIndex >= 0);
        if (_settingDataValue is { } entries)
            foreach (var entry in entries)
                AddElement(entry.TextId != 0 ? TextManager.GetText(entry.TextId) : entry.Value);
    }

    protected override void OnStart()
    {
        if (_settingId == SettingId.None)
            return;
        int stored = SettingsManager.GetInt(_settingId, _settingDefault);
        if (stored != _selectedIndex)
            SelectElement(stored, true);
    }

    protected override void OnDisabled() => SetState(false);

    protected override void OnDestroyed()
    {
        UIWindow.OnBringToFront -= HandleBringToFront;
        DestroyBlocker();
        if (S.CurrentScroll == this)
            S.CurrentScroll = null;
        base.OnDestroyed();
    }

    /// <summary>An element from the pool under the list's content; null when the pool gives none or the element has no button.</summary>
    public T? AddElement<T>() where T : Component
    {
        var element = _elementPool.Get<T>(_scrollRect);
        if (element is null)
            return null;
        var go = element.GameObject;
        if (go.GetComponent<Button>() is not { } button)
        {
            _elementPool.Add(go);
            return null;
        }
        int index = _elements.Count;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => SelectElement(index, true));
        _elements.Add(go);
        return element;
    }

    /// <summary>A text element (white); the element template must carry a label.</summary>
    public Button? AddElement(string text)
    {
        var button = AddElement<Button>();
        if (button?.GetComponentInChildren<Text>(true) is { } label)
        {
            label.SetTextAndClear(text);
            label.Color = Color.White;
        }
        if (button is not null)
            _simpleList = true;
        return button;
    }

    public Button? AddElement(int textId) => AddElement(TextManager.GetText(textId));

    public void SelectElement(int index, bool notify)
    {
        if (index == -1)
        {
            Clear(false);
            SetState(false);
            return;
        }
        if (GetElement(index) is not { } element)
            return;
        if (_instance is not null)
            Destroy(_instance);
        _instance = UIObjectCopy.Create(_elementPool.Template, element, _selectedContent.Transform);
        // The copy fills the field's area for it, whatever size the list gave the element.
        if (_instance is not null)
            RectTransform.Of(_instance).Stretch();
        if (_instance?.GetComponentInChildren<Text>(true) is { } label)
            label.Color = _selectedElementColor;
        _placeHolderText.SetActive(false);
        _selectedContent.SetActive(true);
        _selectedIndex = index;
        SetState(false);
        if (notify)
            onSelectElementEvent.Invoke(index);
        if (_settingId != SettingId.None)
            SettingsManager.UpdateSetting(_settingId, index, true);
        if (notify)
            _settingEvent?.RaiseEvent(index);
    }

    /// <summary>Opens (true) or closes the list.</summary>
    public void SetState(bool state)
    {
        if (_content.ActiveSelf == state)
            return;
        // Only one list is open at a time: the other one closes before this one opens.
        if (state && Current is { } other && other != this)
            other.SetState(false);
        _content.SetActive(state);
        _arrowFlippable.vertical = !state;
        onChangeStateEvent.Invoke(state);
        if (!state)
        {
            UIWindow.OnBringToFront -= HandleBringToFront;
            DestroyBlocker();
            if (S.CurrentScroll == this)
                S.CurrentScroll = null;
            return;
        }
        // A window coming to the front closes the list; it listens only while it is open.
        UIWindow.OnBringToFront += HandleBringToFront;
        CreateBlocker();
        if (!_simpleList)
            return;
        foreach (var element in _elements)
            if (element.GetComponentInChildren<Text>(true) is { } label)
                label.Color = Color.White;
        if (GetElement(_selectedIndex)?.GetComponentInChildren<Text>(true) is { } chosen)
            chosen.Color = _selectedElementColor;
    }

    /// <summary>Clears the choice, and with <paramref name="removeElements"/> gives every element back to the pool. Raises nothing, stores nothing.</summary>
    public void Clear(bool removeElements)
    {
        if (removeElements)
        {
            _elementPool.AddAll(_scrollRect);
            _elements.Clear();
        }
        _selectedIndex = -1;
        if (_instance is not null)
            Destroy(_instance);
        _instance = null;
        _placeHolderText.SetActive(true);
        _selectedContent.SetActive(false);
    }

    public GameObject? GetElement(int index) => index < 0 || index >= _elements.Count ? null : _elements[index];

    public string GetElementName(int index) => GetElement(index)?.GetComponentInChildren<Text>(true)?.Value ?? string.Empty;

    public int GetElementIndex(string value) => _elements.FindIndex(e => e.GetComponentInChildren<Text>(true)?.Value == value);

    void HandleBringToFront() => SetState(false);

    void Toggle()
    {
        if (!IsOpen && _elements.Count == 0)
            return;
        SetState(!IsOpen);
    }

    void CreateBlocker()
    {
        var s = S;
        if (s.CurrentScroll is { } other && other != this && other.IsAlive)
            other.SetState(false);
        s.CurrentScroll = this;
        DestroyBlocker();
        var canvas = Transform.Parent?.GameObject.GetComponentInParent<UICanvas>();
        if (canvas is null)
            return;
        var blocker = _blockerTemplate.Instantiate(canvas.Transform);
        var rt = RectTransform.Of(blocker);
        rt.OffsetMin = System.Numerics.Vector2.Zero;
        rt.OffsetMax = System.Numerics.Vector2.Zero;
        blocker.GetComponent<Button>()?.OnClick.AddListener(() => SetState(false));
        _blockerInstance = blocker;
    }

    void DestroyBlocker()
    {
        if (_blockerInstance is not null)
            Destroy(_blockerInstance);
        _blockerInstance = null;
    }
}
