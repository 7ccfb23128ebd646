using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// An amount of a currency with its icon, in the money format, optionally wrapped in a general
/// text, with a maximum, a visual effect on change and a hold tip with the amount and the currency.
/// </summary>
internal sealed class UICurrency : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    const int ChangeEffect = 1;

    [RequiredReference] internal Text _valueText = null!;
    [RequiredReference] internal Image _icon = null!;
    // Optional: the tip hangs from the widget itself without one.
    // Absent unless the tip belongs at another rectangle than the element's own.
    internal RectTransform? _rectTransform;
    // Optional: only a widget that flashes on change has the effect channel.
    // Absent unless the builder was given the effects' channel: a change then flashes nothing.
    internal UIEffectEventChannelSO? _effectEvent;
    internal int _textId;
    internal bool _effectOnChange;
    internal bool _disableOnNullValue;

    /// <summary>The references the builder hands in: the amount's text and the currency's icon.</summary>
    public void Wire(Text value, Image icon)
    {
        _valueText = value;
        _icon = icon;
    }
    long _value = -1;
    ushort _currrencyId = Item.NONE;

    public ushort CurrencyId => _currrencyId;
    public long Value => _value;

    /// <summary>Shows <paramref name="value"/>, with "/" and <paramref name="max"/> when the maximum is 1 or more.</summary>
    public void SetValue(long value, long max = 0)
    {
        if (value != _value && _effectOnChange && _effectEvent is not null)
            _effectEvent.RaiseEvent(new UIEffectEventData(ChangeEffect, Transform));
        _value = value;
        // A widget hidden at zero leaves no empty box behind.
        GameObject.SetActive(value > 0 || !_disableOnNullValue);
        if (value <= 0 && _disableOnNullValue)
        {
            _icon.GameObject.SetActive(false);
            _valueText.Reset();
            return;
        }
        _icon.GameObject.SetActive(true);
        var amount = CurrencyConverter.ConvertToString(value);
        if (max >= 1)
            amount += "/" + CurrencyConverter.ConvertToString(max);
        // Id 0 is no text: it names the generic pop-up title, never an amount's format.
        _valueText.SetTextAndClear(_textId > 0 && TextManager.IsText(_textId) ? Format(TextManager.GetText(_textId), amount) : amount);
    }

    static string Format(string format, string amount) => TextFormat.Format(format, amount);

    /// <summary>Shows <paramref name="value"/> as the money text <paramref name="amount"/> made for it earlier (rows of long lists keep theirs).</summary>
    public void SetValue(long value, string amount)
    {
        _value = value;
        GameObject.SetActive(value > 0 || !_disableOnNullValue);
        _icon.GameObject.SetActive(value > 0 || !_disableOnNullValue);
        _valueText.SetTextAndClear(amount);
    }

    public void SetCurrency(ushort currencyId)
    {
        _currrencyId = currencyId;
        _icon.SetItemIcon(currencyId);
        _valueText.SetColorId(DatabaseManager.GetItemColor(currencyId));
    }

    public void SetColorId(int colorId) => _valueText.SetColorId(colorId);

    public void SetColor(Engine.Color color)
    {
        _valueText.Color = color;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var name = LanguageManager.GetText(LanguageFile.ItemName, _currrencyId);
        if (name.Length > 0)
            UIToolTipManager.Display(_rectTransform ?? RectTransform, CurrencyConverter.ConvertToString(_value) + " " + name, false);
    }

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform ?? RectTransform);

    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData) { }
}
