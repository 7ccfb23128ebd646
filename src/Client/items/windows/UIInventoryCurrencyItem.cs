/*
 * Shows one currency, with the id and the amount set separately: SetItem picks the icon and name,
 * SetValue the amount and the colour of both texts. The id is kept so that the name can be looked
 * up again when the language changes or the row is enabled.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>One row of the currency list: the currency's icon and name, and its amount (over its maximum when it has one).</summary>
internal sealed class UIInventoryCurrencyItem : Component
{
    const int EmptyColor = 10;

    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _amountText = null!;
    [RequiredReference] Image _iconImage = null!;
    [RequiredReference] Image _backgroundImage = null!;
    /// <summary>
    /// Only stored by Wire; the image takes it when SetBackgroundColor is called with true.
    /// </summary>
    Color _backgroundColor;
    /// <summary>
    /// Until SetItem runs this is NONE, and WriteName leaves the name text alone.
    /// </summary>
    ushort _itemId = Item.NONE;

    public void Wire(Text name, Text amount, Image icon, Image background, Color backgroundColor)
    {
        _nameText = name;
        _amountText = amount;
        _iconImage = icon;
        _backgroundImage = background;
        _backgroundColor = backgroundColor;
    }

    public ushort ItemId => _itemId;
    public string NameText => _nameText.Value;
    public string AmountText => _amountText.Value;
    public Color AmountColor => _amountText.Color;
    public Color BackgroundColor => _backgroundImage.Color;

    protected override void OnCreated() => LanguageManager.OnChangeLanguage += WriteName;

    protected override void OnDestroyed() => LanguageManager.OnChangeLanguage -= WriteName;

    protected override void OnEnabled() => WriteName();

    public void SetItem(ushort itemId)
    {
        _itemId = itemId;
        _iconImage.SetItemIcon(itemId);
        WriteName();
    }

    /// <summary>
    /// A maximum of 0 or less counts as no maximum, so only the amount is written.
    /// </summary>
    public void SetValue(long value, long max)
    {
        var text = CurrencyConverter.ConvertToString(value);
        if (max > 0)
            text += " / " + CurrencyConverter.ConvertToString(max);
        _amountText.SetTextAndClear(text);
        // Rows are reused for later amounts, so both branches set the colours: going from 0 to 5
        // must turn the dimmed texts white again.
        if (value <= 0)
        {
            _nameText.SetColorId(EmptyColor);
            _amountText.SetColorId(EmptyColor);
        }
        else
        {
            _nameText.Color = Color.White;
            _amountText.Color = Color.White;
        }
    }

    /// <summary>
    /// Without the shade the image stays in place but has alpha 0, so it is invisible.
    /// </summary>
    public void SetBackgroundColor(bool apply) => _backgroundImage.Color = apply ? _backgroundColor : new Color(1f, 1f, 1f, 0f);

    void WriteName()
    {
        if (_itemId != Item.NONE)
            _nameText.SetTextAndClear(LanguageManager.GetText(LanguageFile.ItemName, _itemId));
    }
}
