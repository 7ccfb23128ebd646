using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A caption showing the chosen option; clicking it opens a list of the options above
/// everything else, with a screen-wide blocker behind it that closes the list when clicked.
/// Choosing an option sets <see cref="Value"/> and closes the list. Derived drop-downs can
/// draw their own rows by overriding <see cref="CreateItem"/>.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public sealed record OptionData(string Text, Sprite? Image = null);

    /// <summary>Sort order of the open list above its root canvas.</summary>
    public const int ListSortOffset = 30000;

    readonly List<OptionData> _options = new();
    int _value;
    Text? _captionText;
    Image? _captionImage;
    GameObject? _list;

    public UIEvent<int> OnValueChanged { get; } = new();

    public Text? CaptionText { get => _captionText; set { _captionText = value; RefreshShownValue(); } }
    public Image? CaptionImage { get => _captionImage; set { _captionImage = value; RefreshShownValue(); } }

    /// <summary>The look of the list and its rows.</summary>
    public UISkin Skin { get; set; } = UISkin.Default;

    public float ItemHeight { get; set; } = 30f;
    public float MaxListHeight { get; set; } = 240f;

    public IReadOnlyList<OptionData> Options => _options;
    public bool IsExpanded => _list is not null && _list.IsAlive;

    /// <summary>The chosen index (clamped to the options; 0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (value == _value)
            return;
        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
            _options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = _value < _options.Count ? _options[_value] : null;
        if (_captionText is not null)
            _captionText.Value = option?.Text ?? string.Empty;
        if (_captionImage is not null)
        {
            _captionImage.Sprite = option?.Image;
            _captionImage.Enabled = option?.Image is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            Toggle();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Toggle();
        eventData.Use();
    }

    public virtual void OnCancel(BaseEventData eventData)
    {
        if (IsExpanded)
        {
            Hide();
            eventData.Use();
        }
    }

    void Toggle()
    {
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list under the pointer-blocking layer; nothing when not interactable or not under a canvas.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable())
            return;
        var canvas = GetComponentInParent<UICanvas>()?.RootCanvas;
        if (canvas is null)
            return;

        var layer = UIBuilder.For(canvas.RectTransform, Skin).Empty("Dropdown List").Stretch()
            .Canvas(canvas.SortOrder + ListSortOffset, overrideSorting: true);
        _list = layer.GameObject;
        layer.Panel("Blocker", new Color(0, 0, 0, 0)).Stretch().Add<Button>(b => b.OnClick.AddListener(Hide));

        // The list opens below the caption, or above it when the screen has no room below.
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        var root = canvas.RectTransform;
        var bottomLeft = root.Transform.InverseTransformPoint(corners[0]);
        var topLeft = root.Transform.InverseTransformPoint(corners[1]);
        var rootRect = root.Rect;
        float width = RectTransform.Rect.Width;
        float height = MathF.Min(MaxListHeight, ItemHeight * Math.Max(1, _options.Count));
        bool below = bottomLeft.Y - height >= rootRect.Y;
        var panel = layer.ScrollView("List", vertical: true);
        panel.RectTransform.AnchorMin = panel.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.RectTransform.Pivot = below ? new Vector2(0, 1) : new Vector2(0, 0);
        panel.RectTransform.SizeDelta = new Vector2(width, height);
        panel.RectTransform.AnchoredPosition = below ? new Vector2(bottomLeft.X, bottomLeft.Y) : new Vector2(topLeft.X, topLeft.Y);

        var content = panel.ScrollContent;
        for (int i = 0; i < _options.Count; i++)
        {
            int index = i;
            var item = CreateItem(content, i, _options[i]);
            var button = item.GetComponent<Button>() ?? item.AddComponent<Button>();
            button.OnClick.AddListener(() => Choose(index));
            var element = item.GetComponent<LayoutElement>() ?? item.AddComponent<LayoutElement>();
            element.PreferredHeight = ItemHeight;
        }
        UISystem.SetSelectedGameObject(GameObject);
    }

    /// <summary>A row of the open list: by default a highlighted label; it gets a button and a height when it has none.</summary>
    protected virtual GameObject CreateItem(UIBuilder content, int index, OptionData option)
    {
        var row = content.Panel($"Item {index}", index == _value ? Skin.ItemHighlightColor : Skin.ItemColor);
        row.Label("Label", option.Text, align: TextAnchor.MiddleLeft).Stretch(8, 8, 0, 0);
        return row.GameObject;
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
    }

    public void Hide()
    {
        if (_list is not null && _list.IsAlive)
        {
            _list.SetActive(false);
            Destroy(_list);
        }
        _list = null;
    }

    protected override void OnDisabled()
    {
        Hide();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        Hide();
        base.OnDestroyed();
    }
}
