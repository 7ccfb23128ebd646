/*
 * Fills one drop-down entry from an item id alone: SetData looks up the icon and the localized
 * name by that id, after Wire has supplied both targets.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A drop-down element of an item: its icon and name.</summary>
internal sealed class UISelectFieldItem : Component
{
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _text = null!;

    public void Wire(Image icon, Text text)
    {
        _icon = icon;
        _text = text;
    }

    public void SetData(ushort itemId)
    {
        _icon.SetItemIcon(itemId);
        _text.SetTextAndClear(LanguageManager.GetText(LanguageFile.ItemName, itemId));
    }
}
