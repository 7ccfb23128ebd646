/*
 * Draws one of two looks from a single item id. SetItem is where the id, background, amount and
 * icon change together, so they cannot drift apart. Clicks are only passed on through the two
 * events, and the listener decides what they mean. Wire must come before OnCreated, which already
 * draws the empty look.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>One potion slot of the action bar: the bound item's icon and how many the bag holds, or the empty look.</summary>
internal sealed class UIActionBarItem : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Marks "no item"; this value can therefore not serve as a real item id here.
    /// </summary>
    public const ushort Empty = 0xFFFF;

    [RequiredReference] internal RectTransform _rectTransform = null!;
    [RequiredReference] internal Image _background = null!;
    /// <summary>
    /// Index 0 is the empty look and 1 the filled one, in the order Wire stores them.
    /// </summary>
    [RequiredReference] internal Sprite[] _backgroundSprites = null!;
    [RequiredReference] internal Image _icon = null!;
    [RequiredReference] internal Text _text = null!;
    ushort _itemId = Empty;

    public readonly UIEvent onLeftClick = new();
    public readonly UIEvent onRightClick = new();

    public ushort ItemId => _itemId;

    public bool IsValid => _itemId != Empty;

    public string AmountText => _text.Value;

    public void Wire(RectTransform rectTransform, Image background, Sprite emptyLook, Sprite filledLook, Image icon, Text text)
    {
        _rectTransform = rectTransform;
        _background = background;
        _backgroundSprites = [emptyLook, filledLook];
        _icon = icon;
        _text = text;
    }

    protected override void OnCreated() => SetItem(Empty, 0);

    public void SetItem(ushort itemId, long amount)
    {
        _itemId = itemId;
        if (itemId == Empty)
        {
            _background.Sprite = _backgroundSprites[0];
            _text.SetTextAndClear(string.Empty);
            _icon.GameObject.SetActive(false);
            // The pointer may still rest on the slot when it is emptied, and the tip would
            // otherwise stay up for an item no longer bound.
            UIToolTipManager.Hide(_rectTransform);
            return;
        }
        _background.Sprite = _backgroundSprites[1];
        // An amount of 0 is written as "0" and the icon stays: the slot remains bound when the bag
        // has run out.
        _text.SetTextAndClear(amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _icon.GameObject.SetActive(true);
        _icon.SetItemIcon(itemId);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            onLeftClick.Invoke();
        else if (eventData.Button == MouseButton.Right)
            onRightClick.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (IsValid)
            ActionBarToolTip.Show(_rectTransform, _itemId);
    }

    public void OnPointerExit(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);
}
