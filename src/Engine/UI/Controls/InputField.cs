/*
 * Keeps text, caret and selection in one TextEditBuffer and turns key presses, typed characters,
 * pointer drags and pastes into edits of it. ActivateInputField opens an edit and
 * DeactivateInputField closes it; between them OnUpdateSelected reads the keys and the pointer
 * handlers place the caret. New text, whether typed, pasted or set from outside, must pass
 * Validate. An edit then ends in Changed, which restarts the blink, refreshes the label through
 * UpdateLabel and, if asked, raises OnValueChanged. InputCaret calls back into PopulateCaret to
 * draw the result.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Validate decides which characters a type lets in and IsMasked which types are hidden. A new
/// value needs a look at both, because Validate accepts any character above the control range for
/// types it does not list.
/// </summary>
public enum ContentType
{
    Standard,

    /// <summary>Letters A-Z, a-z and digits.</summary>
    Alphanumeric,

    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, an optional leading minus and one decimal point.</summary>
    DecimalNumber,

    /// <summary>Anything, shown as <see cref="InputField.AsteriskChar"/>.</summary>
    Password,

    /// <summary>Digits, shown as <see cref="InputField.AsteriskChar"/>.</summary>
    Pin,
}

/// <summary>
/// A one-line text field. Selecting it (click or Tab) starts editing: typed text comes from
/// <see cref="InputState.TypedText"/>; Backspace, Delete, arrows (with Shift to select, Control
/// for words), Home and End move and edit; Control+A, C, X and V select all and use the
/// clipboard. Enter submits and ends editing, Escape restores the text editing began with;
/// losing focus ends editing. Editing runs in the interface's update-selected step, so the
/// arrows it uses do not also navigate.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ISubmitHandler
{
    const double RepeatDelay = 0.5;
    const double RepeatInterval = 0.05;

    /// <summary>
    /// Holds the real text, never the masked one. Code that changes it must call Changed
    /// afterwards, or the label, its scroll offset and the caret keep showing the old state.
    /// </summary>
    readonly TextEditBuffer _buffer = new();
    Text? _textComponent;
    Graphic? _placeholder;
    InputCaret? _caret;
    ContentType _contentType;
    int _characterLimit;
    string _originalText = string.Empty;
    string _shown = string.Empty;
    KeyCode _repeatKey;
    double _repeatAt;
    double _blinkStart;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Custom per-character check run after the content type's: return the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public char AsteriskChar { get; set; } = '*';
    public bool ReadOnly { get; set; }
    public float CaretBlinkRate { get; set; } = 0.85f;
    public float CaretWidth { get; set; } = 1f;
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    public Color SelectionColor { get; set; } = new(0.66f, 0.8f, 1f, 0.75f);

    /// <summary>The label that shows the text; rich text and wrapping are switched off on it.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.SupportRichText = false;
                // Overflow keeps the text on one line that may be wider than the label;
                // KeepCaretInView then scrolls that line instead of wrapping it.
                value.HorizontalOverflow = HorizontalWrapMode.Overflow;
                value.VerticalOverflow = VerticalWrapMode.Overflow;
            }
            UpdateLabel();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; UpdateLabel(); } }

    public ContentType ContentType { get => _contentType; set { _contentType = value; UpdateLabel(); } }

    /// <summary>Longest text accepted in characters (UTF-16 units); 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            // Lowering the limit cuts text that is already too long and raises OnValueChanged.
            // With "abcdef" and a new limit of 4 the text becomes "abcd"; a limit of 0 cuts
            // nothing.
            if (_characterLimit > 0 && _buffer.Length > _characterLimit)
                SetText(_buffer.Text[.._characterLimit], true);
        }
    }

    public string Text
    {
        get => _buffer.Text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public bool IsFocused { get; private set; }
    public int CaretPosition { get => _buffer.Caret; set { _buffer.MoveCaret(value, false); Changed(false); } }
    public int SelectionAnchor => _buffer.Anchor;
    public string SelectedText => _buffer.SelectedText;

    bool IsMasked => _contentType is ContentType.Password or ContentType.Pin;

    void SetText(string value, bool notify)
    {
        value ??= string.Empty;
        // Outside text obeys the same rules as typed text (one line, content type, limit).
        var filtered = Filter(value);
        // Compared after filtering, so a value that differs only by refused characters changes
        // nothing: no event, and the caret and selection stay where they are.
        if (filtered == _buffer.Text)
            return;
        _buffer.SetText(filtered);
        Changed(notify);
    }

    string Filter(string value)
    {
        // A separate buffer runs the insertion rules without touching the field's own text, caret
        // or selection.
        var scratch = new TextEditBuffer();
        scratch.Insert(value, Validate, _characterLimit);
        return scratch.Text;
    }

    public void SelectAll()
    {
        _buffer.SelectAll();
        Changed(false);
    }

    /// <summary>Starts editing (selecting the field does this).</summary>
    public void ActivateInputField()
    {
        // A second call during an edit does nothing, so _originalText keeps the text from before
        // the edit, even when the field is clicked again halfway.
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
            return;
        IsFocused = true;
        _originalText = _buffer.Text;
        _buffer.MoveCaret(_buffer.Length, false);
        _blinkStart = Time.RealTime;
        // Forgets the last repeating key, so a key still held from an earlier edit does nothing
        // here until it is pressed anew.
        _repeatKey = KeyCode.None;
        Changed(false);
    }

    /// <summary>Ends editing and reports the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        // Cleared before OnEndEdit is raised: a listener that deselects or disables the field
        // comes back here, stops at the check above, and the event fires once per edit.
        IsFocused = false;
        // Moving the caret to where it already is, without extending, drops the selection.
        _buffer.MoveCaret(_buffer.Caret, false);
        Changed(false);
        OnEndEdit.Invoke(_buffer.Text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void OnDisabled()
    {
        // Disabling the field in the middle of an edit therefore still reports the text through
        // OnEndEdit.
        DeactivateInputField();
        base.OnDisabled();
        UpdateLabel();
    }

    /// <summary>
    /// Implemented explicitly because the name OnSubmit is taken by the event property. During an
    /// edit it does nothing, since OnUpdateSelected handles the submit key itself.
    /// </summary>
    void ISubmitHandler.OnSubmit(BaseEventData eventData)
    {
        if (!IsFocused)
        {
            ActivateInputField();
            eventData.Use();
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != MouseButton.Left)
            return;
        // A field that ended editing (Enter) but kept focus starts again when clicked.
        ActivateInputField();
        // Activation is refused while the field is disabled or not interactable, and then the
        // click must not move the caret.
        if (!IsFocused)
            return;
        // Has to follow ActivateInputField, which puts the caret at the end of the text. With
        // Shift held the anchor stays and the selection grows to the clicked place.
        _buffer.MoveCaret(IndexAt(eventData.Position), Input.Shift);
        Changed(false);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused || eventData.Button != MouseButton.Left)
            return;
        // Extends from the anchor that the press left behind, so OnBeginDrag has nothing to
        // prepare.
        _buffer.MoveCaret(IndexAt(eventData.Position), true);
        Changed(false);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    int IndexAt(Vector2 position)
    {
        if (_textComponent is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, position, out var local))
            return _buffer.Length;
        // An index in the label is also an index in the buffer, because the masked text has one
        // character for each character of the real one.
        return Math.Clamp(_textComponent.GetSourceIndexAt(local), 0, _buffer.Length);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
            return;
        var input = Input;
        bool used = false;
        // Control with Alt is AltGr on many keyboards: it types characters, it is no shortcut.
        bool control = input.Control && !input.GetKey(KeyCode.LeftAlt) && !input.GetKey(KeyCode.RightAlt);
        bool shift = input.Shift;

        if (input.SubmitDown)
        {
            string text = _buffer.Text;
            // Raised while the field is still focused and before OnEndEdit. If a listener replaces
            // the text here, OnEndEdit reports the replacement.
            OnSubmit.Invoke(text);
            DeactivateInputField();
            // Editing is over by now, so a submit event from the same key press would start it
            // again; marking the event used shows that the key is taken.
            eventData.Use();
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape))
        {
            // OnValueChanged is raised only if the edit really changed the text; OnEndEdit follows
            // in both cases and carries the restored text.
            if (_buffer.Text != _originalText)
            {
                _buffer.SetText(_originalText);
                Changed(true);
            }
            DeactivateInputField();
            eventData.Use();
            return;
        }

        if (control && input.GetKeyDown(KeyCode.A))
        {
            _buffer.SelectAll();
            Changed(false);
            used = true;
        }
        else if (control && input.GetKeyDown(KeyCode.C))
        {
            CopySelection();
            used = true;
        }
        else if (control && input.GetKeyDown(KeyCode.X))
        {
            CopySelection();
            // CopySelection copies nothing from a masked field, so cutting must not delete there
            // either, or the text would be lost. A read-only field still copies.
            if (!ReadOnly && !IsMasked && _buffer.DeleteSelection())
                Changed(true);
            used = true;
        }
        else if (control && input.GetKeyDown(KeyCode.V))
        {
            if (!ReadOnly)
                InsertText(input.Clipboard.Text ?? string.Empty);
            used = true;
        }

        // The key counts as used even when there was nothing to delete or the field is read-only,
        // so it is not passed on for another purpose.
        if (Repeats(KeyCode.Backspace)) { if (!ReadOnly && _buffer.Backspace()) Changed(true); used = true; }
        if (Repeats(KeyCode.Delete)) { if (!ReadOnly && _buffer.Delete()) Changed(true); used = true; }
        if (Repeats(KeyCode.LeftArrow)) { _buffer.Step(-1, shift, control); Changed(false); used = true; }
        if (Repeats(KeyCode.RightArrow)) { _buffer.Step(1, shift, control); Changed(false); used = true; }
        if (input.GetKeyDown(KeyCode.Home)) { _buffer.MoveCaret(0, shift); Changed(false); used = true; }
        if (input.GetKeyDown(KeyCode.End)) { _buffer.MoveCaret(_buffer.Length, shift); Changed(false); used = true; }
        // One line has nowhere to go up or down, but the keys are still taken so that they do not
        // move the selection to another control.
        if (input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.DownArrow))
            used = true;

        var typed = input.TypedText;
        if (typed.Length > 0 && !control && !ReadOnly)
        {
            InsertText(typed);
            used = true;
        }

        if (used)
            eventData.Use();
        _caret?.SetVerticesDirty();
    }

    /// <summary>Pressed this frame, or held long enough to repeat (one key repeats at a time: the last pressed).</summary>
    bool Repeats(KeyCode key)
    {
        var input = Input;
        double now = Time.RealTime;
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            // With a key pressed at 10.0 s and held, this returns true at 10.0, at the first frame
            // from 10.5 on, and then about every 0.05 s.
            _repeatAt = now + RepeatDelay;
            return true;
        }
        // Pressing a second key takes over the repeat. The first one stays silent, even after the
        // second is released, until it is pressed again.
        if (_repeatKey != key || !input.GetKey(key))
            return false;
        if (now < _repeatAt)
            return false;
        // Counted from now and not from the missed time, so a long frame yields one repeat and not
        // a burst.
        _repeatAt = now + RepeatInterval;
        return true;
    }

    void CopySelection()
    {
        // A hidden password never leaves the field.
        if (IsMasked || !_buffer.HasSelection)
            return;
        Input.Clipboard.Text = _buffer.SelectedText;
    }

    void InsertText(string text)
    {
        if (_buffer.Insert(text, Validate, _characterLimit))
            Changed(true);
    }

    /// <summary>The content type's rule, then the custom check; '\0' refuses.</summary>
    char Validate(string text, int position, char c)
    {
        // Refuses control characters for all content types before any other rule, so a pasted line
        // break or tab cannot get into the single line.
        if (c < ' ' || c == '\u007f')
            return '\0';
        char result = _contentType switch
        {
            ContentType.Alphanumeric => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' ? c : '\0',
            ContentType.IntegerNumber => ValidateNumber(text, position, c, allowPoint: false),
            ContentType.DecimalNumber => ValidateNumber(text, position, c, allowPoint: true),
            ContentType.Pin => c is >= '0' and <= '9' ? c : '\0',
            _ => c,
        };
        // The custom check sees the character as the content type left it, so a comma in a decimal
        // field arrives as a point. What it returns is not checked again.
        if (result != '\0' && OnValidateInput is { } custom)
            result = custom(text, position, result);
        return result;
    }

    char ValidateNumber(string text, int position, char c, bool allowPoint)
    {
        // Nothing may stand before the minus: with "-5" and the caret at 0, typing 3 would give
        // "3-5" and is refused. The rule applies only while the field has no selection.
        if (c is >= '0' and <= '9')
            return position == 0 && text.StartsWith('-') && _buffer.SelectionStart == 0 && !_buffer.HasSelection ? '\0' : c;
        if (c == '-')
            return position == 0 && !text.StartsWith('-') ? c : '\0';
        // A comma is turned into a point, so "1,5" becomes "1.5"; once the text holds a point,
        // both are refused.
        if (allowPoint && (c == '.' || c == ','))
            return text.Contains('.') ? '\0' : '.';
        return '\0';
    }

    void Changed(bool notify)
    {
        // Starting the blink cycle anew keeps the caret visible right after each move or
        // keystroke.
        _blinkStart = Time.RealTime;
        UpdateLabel();
        // Listeners run last and find the label up to date. One that sets Text again comes back
        // through SetText, which ends the recursion once the text no longer changes.
        if (notify)
            OnValueChanged.Invoke(_buffer.Text);
    }

    void UpdateLabel()
    {
        var text = _buffer.Text;
        _shown = IsMasked ? new string(AsteriskChar, text.Length) : text;
        if (_textComponent is { IsAlive: true })
        {
            _textComponent.Value = _shown;
            // Must follow the assignment of Value, since it measures the new text.
            KeepCaretInView();
            EnsureCaret();
        }
        if (_placeholder is { IsAlive: true })
            _placeholder.Enabled = text.Length == 0;
        _caret?.SetVerticesDirty();
    }

    void KeepCaretInView()
    {
        var label = _textComponent!;
        var r = label.RectTransform.Rect;
        float width = label.MeasureUnwrappedWidth();
        float offset = label.ScrollOffset;
        var (x, _, _) = label.GetCaret(_buffer.Caret);
        // GetCaret reports the place after scrolling; adding the offset gives the place in the
        // unscrolled line.
        float caretX = x + offset;
        if (caretX - offset > r.XMax)
            offset = caretX - r.XMax;
        else if (caretX - offset < r.X)
            offset = caretX - r.X;
        // For a label from -100 to 100 and a caret at 130 unscrolled, the offset becomes 30. The
        // upper bound leaves room for the caret behind the last character, and it pulls the line
        // back when deleting makes the text shorter than the label.
        offset = Math.Clamp(offset, 0f, MathF.Max(0f, width - r.Width + CaretWidth));
        label.ScrollOffset = offset;
    }

    void EnsureCaret()
    {
        // Created on first need, and again if the caret object has been destroyed.
        if (_caret is not null && _caret.IsAlive)
            return;
        var go = new GameObject("Caret", _textComponent!.GameObject.Scene);
        go.Transform.SetParent(_textComponent.Transform);
        _caret = go.AddComponent<InputCaret>(c =>
        {
            c.Field = this;
            c.RaycastTarget = false;
        });
        var rt = _caret.RectTransform;
        // With the same pivot and a stretched rectangle, the caret shares the label's local
        // coordinates, so positions from GetCaret can be drawn unchanged.
        rt.Pivot = _textComponent.RectTransform.Pivot;
        rt.Stretch();
    }

    /// <summary>What the caret graphic draws: selection boxes, and the caret while the blink shows it.</summary>
    internal void PopulateCaret(GraphicMesh mesh)
    {
        if (!IsFocused || _textComponent is null)
            return;
        var label = _textComponent;
        var white = new Rect(0, 0, 1, 1);
        if (_buffer.HasSelection)
        {
            var (x0, top0, h0) = label.GetCaret(_buffer.SelectionStart);
            var (x1, _, _) = label.GetCaret(_buffer.SelectionEnd);
            var r = label.RectTransform.Rect;
            // A selection may reach into text that is scrolled out of view. Both ends are cut to
            // the label, and nothing is drawn if no width remains.
            x0 = Math.Clamp(x0, r.X, r.XMax);
            x1 = Math.Clamp(x1, r.X, r.XMax);
            if (x1 > x0)
                mesh.AddQuad(new Vector2(x0, top0 - h0), new Vector2(x1, top0), white, SelectionColor);
            return;
        }
        // At the default rate of 0.85 cycles per second a cycle lasts about 1.18 s, and the caret
        // shows for the first half. A rate of 0 or less keeps it on.
        double phase = CaretBlinkRate > 0 ? (Time.RealTime - _blinkStart) * CaretBlinkRate % 1.0 : 0;
        if (phase >= 0.5)
            return;
        var (x, top, height) = label.GetCaret(_buffer.Caret);
        mesh.AddQuad(new Vector2(x, top - height), new Vector2(x + CaretWidth, top), white, CaretColor);
    }

    /// <summary>
    /// Must follow the same rule as PopulateCaret, because InputCaret redraws when this value
    /// differs from the one it last drew.
    /// </summary>
    internal bool CaretBlinkVisible => IsFocused && !_buffer.HasSelection && (CaretBlinkRate <= 0 || (Time.RealTime - _blinkStart) * CaretBlinkRate % 1.0 < 0.5);
}
