using System.Globalization;
using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A quantity field: digits only, a minus and a plus button that step the value, optional bounds
/// (-1 = none on that side) and three events. Typed text is judged as it comes (coloured, and
/// applied only when it is a number inside the bounds); the end of editing always leaves a valid,
/// clamped value, so text, an empty field or a number out of range never becomes the value.
/// </summary>
internal sealed class UINumberInput : UIBehaviour
{
    const int ValidColorId = 0;
    const int InvalidColorId = 2;

    [RequiredReference] internal InputField _numberInput = null!;
    [RequiredReference] internal CanvasGroup _minusButtonCanvasGroup = null!;
    [RequiredReference] internal Button _minusButton = null!;
    [RequiredReference] internal CanvasGroup _plusButtonCanvasGroup = null!;
    [RequiredReference] internal Button _plusButton = null!;
    internal bool _onValueChangedRegister = true;
    internal bool _onEndEditRegister = true;

    long _value;
    long _addValue = 1;
    long _minValue = -1;
    long _maxValue = -1;
    bool _isValid = true;
    bool _writing;

    /// <summary>Values that come from typing.</summary>
    public readonly UIEvent<long> onValueChanged = new();

    /// <summary>Values that come from the end of editing, the buttons and callers that ask for it.</summary>
    public readonly UIEvent<long> onEndEdit = new();

    /// <summary>Raised whenever typed text is judged.</summary>
    public readonly UIEvent<bool> onValidate = new();

    public long Value => _value;

    /// <summary>Whether the text last typed was a number inside the bounds.</summary>
    public bool IsValid => _isValid;

    public long MinValue => _minValue;
    public long MaxValue => _maxValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (_value == 0)
            SetValue(0, false, false);
        if (_onValueChangedRegister)
            _numberInput.OnValueChanged.AddListener(OnTyped);
        if (_onEndEditRegister)
            _numberInput.OnEndEdit.AddListener(OnEndEdited);
        _numberInput.OnValidateInput = FilterCharacter;
        _minusButton.OnClick.AddListener(OnClickMinus);
        _plusButton.OnClick.AddListener(OnClickPlus);
    }

    /// <summary>Clamps and shows <paramref name="value"/>; <paramref name="notify"/> raises <see cref="onEndEdit"/>, <paramref name="onValueChangedNotify"/> <see cref="onValueChanged"/>.</summary>
    public void SetValue(long value, bool notify, bool onValueChangedNotify)
    {
        if (_minValue != -1 && value < _minValue)
            value = _minValue;
        if (_maxValue != -1 && value > _maxValue)
            value = _maxValue;
        _value = value;
        _writing = true;
        try { _numberInput.SetTextAndClear(value.ToString(CultureInfo.InvariantCulture)); }
        finally { _writing = false; }
        if (notify)
            onEndEdit.Invoke(value);
        if (onValueChangedNotify)
            onValueChanged.Invoke(value);
        SetMinusButtonState(_minValue == -1 || value > _minValue);
        SetPlusButtonState(_maxValue == -1 || value < _maxValue);
    }

    /// <summary>Stores the bounds (-1 = none). The shown value is not clamped again until the next <see cref="SetValue"/>.</summary>
    public void SetRange(long min, long max)
    {
        _minValue = min;
        _maxValue = max;
    }

    public void SetAddValue(long addValue) => _addValue = addValue;

    public void SetMinusButtonState(bool state) => _minusButtonCanvasGroup.SetState(state, true);

    public void SetPlusButtonState(bool state) => _plusButtonCanvasGroup.SetState(state, true);

    void OnClickMinus() => SetValue(SaturatingAdd(_value, -_addValue), true, false);

    void OnClickPlus() => SetValue(SaturatingAdd(_value, _addValue), true, false);

    static long SaturatingAdd(long a, long b)
    {
        long sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0)
            return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    void OnTyped(string text)
    {
        if (!TryParse(text, out long number))
        {
            Validate(false);
            return;
        }
        bool valid = (_minValue == -1 || number >= _minValue) && (_maxValue == -1 || number <= _maxValue);
        Validate(valid);
        if (valid)
            OnValueChanged(text, false, true);
    }

    void OnEndEdited(string text) => OnValueChanged(text, true, false);

    void Validate(bool value)
    {
        _isValid = value;
        _numberInput.SetColorId((byte)(value ? ValidColorId : InvalidColorId));
        onValidate.Invoke(value);
    }

    /// <summary>Applies a text: the field's own echo of the value ends here; anything unreadable becomes 0 (or the lower bound).</summary>
    void OnValueChanged(string text, bool onEndEditNotify, bool onValueChangedNotify)
    {
        if (TryParse(text, out long number))
        {
            if (number == _value && number.ToString(CultureInfo.InvariantCulture) == text)
                return;
            SetValue(number, onEndEditNotify, onValueChangedNotify);
            return;
        }
        SetValue(0, onEndEditNotify, onValueChangedNotify);
    }

    static bool TryParse(string text, out long number) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);

    // Typed characters are digits only; the value's own text may carry a sign.
    char FilterCharacter(string text, int position, char c) =>
        c is >= '0' and <= '9' || (_writing && c == '-' && position == 0) ? c : '\0';
}
