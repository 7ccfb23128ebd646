/*
 * Keeps a planned amount as a number beside the input field that shows it, and passes button
 * clicks and finished edits to added listeners. The row neither parses the typed text nor changes
 * the amount on a click: a listener has to do that and store the result through SetValue.
 */
using System.Globalization;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>One point-adding row of the main stats page: minus, the planned points, plus.</summary>
internal sealed class UIStatsData : Component
{
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] CanvasGroup _minusButtonCanvasGroup = null!;
    [RequiredReference] Button _minusButton = null!;
    [RequiredReference] CanvasGroup _plusButtonCanvasGroup = null!;
    [RequiredReference] Button _plusButton = null!;
    [RequiredReference] InputField _amountInput = null!;
    int _value;

    public void Wire(CanvasGroup row, CanvasGroup minusGroup, Button minus, CanvasGroup plusGroup, Button plus, InputField amount)
    {
        _canvasGroup = row;
        _minusButtonCanvasGroup = minusGroup;
        _minusButton = minus;
        _plusButtonCanvasGroup = plusGroup;
        _plusButton = plus;
        _amountInput = amount;
    }

    protected override void OnCreated() => SetValue(0, true);

    /// <summary>
    /// The number last stored, not what is typed; an edit reaches it only through SetValue.
    /// </summary>
    public int GetValue() => _value;

    public string Text => _amountInput.Text;

    public bool IsRowEnabled => _canvasGroup.Interactable;
    /// <summary>
    /// Reads the button's own group only, so it can be true while the row as a whole is disabled.
    /// </summary>
    public bool IsMinusEnabled => _minusButtonCanvasGroup.Interactable;
    public bool IsPlusEnabled => _plusButtonCanvasGroup.Interactable;

    /// <summary>
    /// With updateText false the field keeps its text: on a new row, SetValue(5, false) makes
    /// GetValue return 5 while Text still reads 0.
    /// </summary>
    public void SetValue(int value, bool updateText)
    {
        _value = value;
        if (updateText)
            _amountInput.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
    }

    public void AddListener(Action<string> onEndEdit) => _amountInput.OnEndEdit.AddListener(onEndEdit);
    public void AddMinusButtonListener(Action onClick) => _minusButton.OnClick.AddListener(onClick);
    public void AddPlusButtonListener(Action onClick) => _plusButton.OnClick.AddListener(onClick);

    public void SetState(bool enabled) => _canvasGroup.SetState(enabled, true);
    public void SetMinusButtonState(bool enabled) => _minusButtonCanvasGroup.SetState(enabled, true);
    public void SetPlusButtonState(bool enabled) => _plusButtonCanvasGroup.SetState(enabled, true);
}
