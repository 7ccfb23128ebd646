/*
 * Displays one gem socket from the values SetData receives and raises its number on a click. The
 * attribute text is put together in the shared StringBuilderManager, so it is cleared before use
 * and again when the text is taken.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One gem socket of an item: the socket's colour, the gem in it and the gem's attributes; a click names the socket.</summary>
internal sealed class UIItemUpgradeSocketRenewSocket : Component
{
    [RequiredReference] Image _socketImage = null!;
    [RequiredReference] Image _gemImage = null!;
    [RequiredReference] Text _text = null!;
    [RequiredReference] ObjectEventChannelSO _itemUpgradeSocketRenewSocketClick = null!;
    byte _slotId;

    public void Wire(Image socketImage, Image gemImage, Text text, ObjectEventChannelSO click)
    {
        _socketImage = socketImage;
        _gemImage = gemImage;
        _text = text;
        _itemUpgradeSocketRenewSocketClick = click;
    }

    public byte SlotId => _slotId;
    public string Text => _text.Value;
    /// <summary>
    /// Read from the image's active state, which SetData switches, so no separate flag has to be
    /// kept.
    /// </summary>
    public bool HasGem => _gemImage.GameObject.ActiveSelf;

    public void HandleClick() => _itemUpgradeSocketRenewSocketClick.RaiseEvent(new object[] { _slotId });

    public void SetData(byte slotId, byte colorId, Item? gem)
    {
        _slotId = slotId;
        _socketImage.SetGemSocketIcon(colorId);
        // Emptied first, so a row without a gem keeps no attributes from an earlier one.
        _text.SetTextAndClear(string.Empty);
        if (gem is null)
        {
            _gemImage.GameObject.SetActive(false);
            return;
        }
        _gemImage.GameObject.SetActive(true);
        _gemImage.SetItemIcon(gem);
        StringBuilderManager.Clear();
        foreach (var attribute in gem.GemAttributes ?? [])
        {
            var line = ItemToolTipManager.BuildAttribute(attribute.Id, attribute.Value, attribute.Value, attribute.Type, attribute.Value < 0);
            // Skipped before the separator is added: if the second of three attributes gives no
            // line, the text is the first, one break and the third.
            if (string.IsNullOrEmpty(line))
                continue;
            if (!StringBuilderManager.IsEmpty)
                StringBuilderManager.Append("<br>");
            StringBuilderManager.AppendColor(line, attribute.ColorId);
        }
        _text.SetTextAndClear(StringBuilderManager.ToString(autoClean: true));
    }
}
