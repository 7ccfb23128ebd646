/*
 * Shows the item id and amount given to SetItem and reports a click through onLeftClick; the bar's
 * listener does the binding and closes the list, so an entry knows nothing of the slot being
 * filled.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>One entry of the pop-out potion list: a potion the bag holds, offered for an empty potion slot.</summary>
internal sealed class UIActionBarItemList : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    [RequiredReference] internal RectTransform _rectTransform = null!;
    [RequiredReference] internal Image _icon = null!;
    [RequiredReference] internal Text _text = null!;
    ushort _itemId = UIActionBarItem.Empty;

    public readonly UIEvent onLeftClick = new();

    public ushort ItemId => _itemId;

    public string AmountText => _text.Value;

    public void Wire(RectTransform rectTransform, Image icon, Text text)
    {
        _rectTransform = rectTransform;
        _icon = icon;
        _text = text;
    }

    /// <summary>
    /// There is no empty look here, so the caller has to pass a real item id; the bar calls this
    /// right after creating the entry, and only for amounts above 0.
    /// </summary>
    public void SetItem(ushort itemId, long amount)
    {
        _itemId = itemId;
        _text.SetTextAndClear(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _icon.GameObject.SetActive(true);
        _icon.SetItemIcon(itemId);
    }

    // Any button picks the entry.
    public void OnPointerClick(PointerEventData eventData) => onLeftClick.Invoke();

    /// <summary>
    /// Shows the tip without checking for Empty, relying on SetItem having run before the pointer
    /// arrives.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) => ActionBarToolTip.Show(_rectTransform, _itemId);

    public void OnPointerExit(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);
}
