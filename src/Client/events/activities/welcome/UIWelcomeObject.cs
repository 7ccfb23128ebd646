/*
 * Fills one gift row from the values of a welcome packet. Set first clears the icon and name and
 * then looks both up by kind and id, so a row can be set again without keeping parts of its former
 * gift.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One gift of the welcome package: an item with its amount, or a buff with its duration.</summary>
internal sealed class UIWelcomeObject : Component
{
    public const byte ItemGift = 0, BuffGift = 1;
    const int LabelColour = 6;

    [RequiredReference] Image _iconImage = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _durationText = null!;

    public void Wire(Image icon, Text name, Text duration) => (_iconImage, _nameText, _durationText) = (icon, name, duration);

    public string NameLine => _nameText.Value;
    public string AmountLine => _durationText.Value;

    public void Set(byte kind, ushort id, uint duration, ushort amount)
    {
        _durationText.SetColorId(LabelColour);
        _iconImage.Sprite = null;
        _nameText.Value = string.Empty;
        // A kind other than these two leaves the icon and name empty, but the amount line below is
        // still written.
        if (kind == BuffGift)
        {
            _iconImage.SetBuffIcon(id);
            _nameText.Value = LanguageManager.GetText(LanguageFile.BuffName, id);
        }
        else if (kind == ItemGift)
        {
            _iconImage.SetItemIcon(id);
            _nameText.Value = LanguageManager.GetText(LanguageFile.ItemName, id);
        }
        // Amount wins over duration: amount 3 gives "x3" whatever the duration; amount 0 with a
        // duration shows the time, and with both zero "-".
        _durationText.Value = amount != 0 ? "x" + amount.ToString(CultureInfo.InvariantCulture)
            : duration == 0 ? "-" : MyUtil.SecToString(duration);
    }
}
