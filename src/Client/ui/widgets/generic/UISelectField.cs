/*
 * Lets the player choose one string from a list that is built on first opening and kept for later
 * ones. Clicks, submit, cancel, the blocker and the options themselves all open or close it
 * through ToggleList, which alone changes IsOpen. List and blocker hang under the canvas rather
 * than the field, so the field must close or destroy them itself. The choice is stored as text,
 * its index being looked up when asked for, and each change of selection state or openness is
 * reported through onTransition.
 */
using System.Globalization;
using System.Numerics;
using Client.Core;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The kit's generic drop-down select field (the game's windows use <see cref="UISelectFieldScroll"/>):
/// a field with the chosen text that opens a list of its options, on top of everything, over a
/// full-screen blocker that closes it.
/// </summary>
internal class UISelectField : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public enum VisualState { Normal = 0, Highlighted = 1, Pressed = 2, Active = 3, ActiveHighlighted = 4, ActivePressed = 5, Disabled = 6 }

    public enum Direction { Auto = 0, Down = 1, Up = 2 }

    public enum ListAnimationType { None = 0, Fade = 1, Animation = 2 }

    internal List<string> options = new();
    internal string m_SelectedItem = string.Empty;
    [RequiredReference] internal Text m_LabelText = null!;
    internal Direction m_Direction = Direction.Auto;
    internal ListAnimationType listAnimationType = ListAnimationType.Fade;
    internal float listAnimationDuration = 0.1f;
    internal UISkin m_Skin = UITheme.Skin;
    internal float listOptionHeight = 32f;
    internal RectOffset listPadding = new(4, 4, 4, 4);
    internal float listSpacing = 2f;
    internal bool listSeparators = true;
    internal bool startSeparator;
    internal bool scrollList;
    internal float scrollListHeight = 200f;

    public readonly IndexTextEvent onChange = new();
    public readonly UIEvent<VisualState> onTransition = new();

    GameObject? m_ListObject;
    CanvasGroup? m_ListCanvasGroup;
    GameObject? m_Blocker;
    GameObject? _previousSelection;
    bool _previousNavigation;
    Tween? _fade;

    public string value => m_SelectedItem;
    public IReadOnlyList<string> Options => options;
    /// <summary>
    /// Gives -1 when the chosen text is not among the options, as after its removal, and the first
    /// match when texts repeat.
    /// </summary>
    public int selectedOptionIndex => options.IndexOf(m_SelectedItem);
    public bool IsOpen { get; private set; }
    public GameObject? ListObject => m_ListObject;
    public GameObject? Blocker => m_Blocker;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_LabelText.SetTextAndClear(m_SelectedItem);
    }

    /// <summary>
    /// Closing here matters because the blocker is not a child of this object: left alone it would
    /// go on covering the canvas after the field is gone.
    /// </summary>
    protected override void OnDisabled()
    {
        if (IsOpen)
            ToggleList(false);
        base.OnDisabled();
    }

    public void AddOption(string text) => options.Add(text);

    /// <summary>
    /// The built list holds option buttons with fixed indices, so it is thrown away and built anew
    /// at the next opening. The chosen text is left as it was.
    /// </summary>
    public void RemoveOption(string text)
    {
        options.Remove(text);
        DestroyList();
    }

    public void ClearOptions()
    {
        options.Clear();
        DestroyList();
    }

    public void SelectOption(string text)
    {
        int index = options.IndexOf(text);
        if (index >= 0)
            SelectOptionIndex(index);
    }

    /// <summary>
    /// An index out of range is ignored. Choosing the option that is already chosen still raises
    /// onChange.
    /// </summary>
    public void SelectOptionIndex(int index)
    {
        if (index < 0 || index >= options.Count)
            return;
        m_SelectedItem = options[index];
        m_LabelText.SetTextAndClear(m_SelectedItem);
        onChange.Invoke(index, m_SelectedItem);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsInteractable())
            ToggleList(!IsOpen);
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsInteractable())
            ToggleList(!IsOpen);
        eventData.Use();
    }

    public void OnCancel(BaseEventData eventData)
    {
        if (IsOpen)
            ToggleList(false);
    }

    /// <summary>
    /// Does nothing when the state already matches. Opening needs an active, enabled field, while
    /// closing is allowed at any time, which OnDisabled relies on. If no canvas is found above the
    /// field, no list is built and the field stays closed.
    /// </summary>
    public void ToggleList(bool open)
    {
        if (open == IsOpen || (open && !IsActiveAndEnabled))
            return;
        if (open)
        {
            if (m_ListObject is null || !m_ListObject.IsAlive)
                CreateList();
            if (m_ListObject is null)
                return;
            // Both values are saved before Navigation is turned off and this field is selected,
            // since closing puts them back.
            _previousNavigation = Navigation;
            _previousSelection = UISystem.SelectedObject;
            Navigation = false;
            Select();
            m_ListObject.SetActive(true);
            m_ListObject.Transform.SetAsLastSibling();
            m_ListCanvasGroup!.BlocksRaycasts = true;
            CreateBlocker();
        }
        else
        {
            Navigation = _previousNavigation;
            // Selection goes back to what had it before opening, unless that was nothing or this
            // field itself.
            if (_previousSelection is not null && _previousSelection != GameObject)
                UISystem.SetSelectedGameObject(_previousSelection);
            if (m_ListCanvasGroup is not null)
                m_ListCanvasGroup.BlocksRaycasts = false;
            if (m_Blocker is not null)
                Destroy(m_Blocker);
            m_Blocker = null;
        }
        // Must be set before the next two calls: the fade's completion checks IsOpen before hiding
        // the list, and DoStateTransition reads it to choose between the plain and the active
        // looks.
        IsOpen = open;
        Animate(open);
        // Open or closed is part of the look, though not of the control's selection state.
        DoStateTransition(CurrentSelectionState, false);
    }

    void Animate(bool open)
    {
        if (m_ListCanvasGroup is not { } group)
            return;
        // Stops the earlier fade so that a quick reopening does not leave two tweens writing the
        // same alpha.
        _fade?.Kill();
        switch (listAnimationType)
        {
            case ListAnimationType.Fade when listAnimationDuration > 0f:
                // Starts from the current alpha, so a half-finished fade turns round without a
                // jump. The list object is deactivated only at the end, and only if the field is
                // still closed by then.
                _fade = Tweening.Float(group.Alpha, open ? 1f : 0f, listAnimationDuration, a => group.Alpha = a)
                    .SetUpdate(true)
                    .OnComplete(() => { if (!IsOpen) m_ListObject?.SetActive(false); });
                break;
            case ListAnimationType.Animation when m_ListObject?.GetComponent<Animator>() is { } animator:
                animator.SetTrigger(open ? "Open" : "Close");
                group.Alpha = open ? 1f : 0f;
                break;
            // Also reached by a fade with no duration and by an animation whose list has no
            // Animator; the change is then immediate.
            default:
                group.Alpha = open ? 1f : 0f;
                if (!open)
                    m_ListObject?.SetActive(false);
                break;
        }
    }

    void DestroyList()
    {
        // Closing comes first, while the list is still referenced, so that navigation, selection
        // and the blocker are put back in order.
        if (IsOpen)
            ToggleList(false);
        if (m_ListObject is not null)
            Destroy(m_ListObject);
        m_ListObject = null;
        m_ListCanvasGroup = null;
    }

    void CreateList()
    {
        var canvas = GetComponentInParent<UICanvas>();
        if (canvas is null)
            return;
        var field = RectTransform;
        var list = UIBuilder.For(canvas.RectTransform, m_Skin).Panel("UISelectField - List", m_Skin.PanelColor, m_Skin.PanelSprite);
        list.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldOrder).Group(0f, true, false);
        float width = field.Rect.Width;
        // Counts the rows, separators included, because spacing lies between rows. With the
        // default sizes, three options and two separators give 5 rows and a content height of 8 +
        // 96 + 4 * 2 = 112.
        int count = options.Count + (listSeparators ? Math.Max(0, options.Count - 1) : 0) + (startSeparator ? 1 : 0);
        float content = listPadding.Top + listPadding.Bottom + options.Count * listOptionHeight + Math.Max(0, count - 1) * listSpacing;
        float height = scrollList ? MathF.Min(scrollListHeight, content) : content;
        var rt = list.RectTransform;
        rt.SizeDelta = new Vector2(width, height);
        PlaceList(rt, field, canvas, height);

        var body = scrollList ? list.ScrollView("Scroll", vertical: true, spacing: listSpacing, padding: listPadding.Left).Stretch().ScrollContent : list;
        if (!scrollList)
            body.VerticalLayout(listSpacing).With<VerticalLayoutGroup>(g => g.Padding = listPadding);
        if (startSeparator)
            Separator(body, -1);
        for (int i = 0; i < options.Count; i++)
        {
            if (i > 0 && listSeparators)
                Separator(body, i);
            CreateOption(body, i);
        }
        m_ListObject = list.GameObject;
        m_ListCanvasGroup = list.Get<CanvasGroup>();
        // Built hidden; ToggleList activates it once the previous selection has been saved.
        m_ListObject.SetActive(false);
    }

    /// <summary>
    /// Joins the list to the field's lower edge when it opens down and to the upper edge when it
    /// opens up, with the pivot on the touching side so that it grows away from the field. Auto
    /// opens down only if the list stays above y 0: with the lower edge at 150 a height of 112
    /// leaves 38 and goes down, while at 100 it would reach -12 and goes up.
    /// </summary>
    void PlaceList(RectTransform list, RectTransform field, UICanvas canvas, float height)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        field.GetWorldCorners(corners);
        bool down = m_Direction switch
        {
            Direction.Up => false,
            Direction.Down => true,
            _ => corners[0].Y - height >= 0f,
        };
        var anchor = down ? (corners[0] + corners[3]) / 2f : (corners[1] + corners[2]) / 2f;
        list.Pivot = new Vector2(0.5f, down ? 1f : 0f);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.RectTransform, new Vector2(anchor.X, anchor.Y), out var local))
            list.AnchoredPosition = local;
    }

    void Separator(UIBuilder body, int index) =>
        body.Panel("Separator " + index.ToString(CultureInfo.InvariantCulture), m_Skin.TrackColor).Height(1f).RaycastTarget(false);

    void CreateOption(UIBuilder body, int index)
    {
        int chosen = index;
        var option = body.Button("Option " + index.ToString(CultureInfo.InvariantCulture), null, () =>
        {
            // The choice is made first, so onChange listeners run while the list is still open.
            SelectOptionIndex(chosen);
            ToggleList(false);
        }).Height(listOptionHeight);
        option.Color(m_Skin.ItemColor);
        option.Label("Label", options[index], color: m_Skin.TextColor, wrap: false).Stretch(8, 8, 0, 0);
    }

    /// <summary>
    /// Stretches an invisible button over the whole canvas, so that a click outside the list closes
    /// it. ToggleList makes a new one at each opening and destroys it on closing.
    /// </summary>
    void CreateBlocker()
    {
        var canvas = GetComponentInParent<UICanvas>();
        if (canvas is null)
            return;
        var blocker = UIBuilder.For(canvas.RectTransform).Panel("Blocker", new Color(0f, 0f, 0f, 0f)).Stretch();
        blocker.RectTransform.OffsetMin = Vector2.Zero;
        blocker.RectTransform.OffsetMax = Vector2.Zero;
        blocker.GameObject.Transform.LocalScale = Vector3.One;
        blocker.Add<UIAlwaysOnTop>(t => t.m_Order = UIAlwaysOnTop.SelectFieldBlockerOrder);
        blocker.Add<Button>(b => b.OnClick.AddListener(() => ToggleList(false)));
        m_Blocker = blocker.GameObject;
    }

    /// <summary>
    /// Translates the control's state and IsOpen into one visual state: Highlighted becomes
    /// ActiveHighlighted while open. Disabled ignores openness, and states not named here count as
    /// Normal or Active.
    /// </summary>
    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        var visual = state switch
        {
            SelectionState.Disabled => VisualState.Disabled,
            SelectionState.Pressed => IsOpen ? VisualState.ActivePressed : VisualState.Pressed,
            SelectionState.Highlighted => IsOpen ? VisualState.ActiveHighlighted : VisualState.Highlighted,
            _ => IsOpen ? VisualState.Active : VisualState.Normal,
        };
        onTransition.Invoke(visual);
    }
}
