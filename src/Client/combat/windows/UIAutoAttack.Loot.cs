/*
 * Lets the player edit the pick-up list and the quality set, and shows in a hover tip what each
 * holds. The pick-up list goes to the item filter dialog through one event channel and comes back
 * through another, where it replaces AutoAttack.ItemList at once. The quality set lives in the
 * toggles of pooled rows: FillQualityList has to make them before QualityRows can find any, and
 * closing the quality window turns the ticked rows into AutoAttack.LootQualityFlags.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine.UI;

namespace Client.Combat;

// The pick-up list (edited in the item filter dialog), the quality list and their hover tips.
internal sealed partial class UIAutoAttack
{
    const int PickUpTitleText = 1892, QualityTitleText = 2951, TipTitleColour = 3;
    const int PickUpCount = 30;

    public void HandleClickItemFilter() => _p.ItemFilterDisplayEvent.RaiseEvent(new ItemFilterData
    {
        AvailableItems = AutoAttack.AvailableItemList,
        Items = AutoAttack.ItemList,
        FinishEvent = _p.ItemFilterFinishEvent,
        Count = PickUpCount,
    });

    void HandleItemFilterFinish(List<int> items)
    {
        AutoAttack.ItemList = items;
        Badge(_p.ItemFilterBadge, _p.ItemFilterCountText, items.Count);
    }

    void HandleFilterItemHover(object? payload) =>
        Hover(payload, AutoAttack.ItemList.Count > 0, PickUpTitleText,
            AutoAttack.ItemList.Select(id => LanguageManager.GetText(LanguageFile.ItemName, id)));

    void HandleFilterQualityHover(object? payload)
    {
        // The tip reads the ticked rows, not the stored flags, so it agrees with the badge, which
        // counts the same rows.
        var on = QualityRows().Where(r => r.IsOn).ToList();
        Hover(payload, on.Count > 0, QualityTitleText, on.Select(r => r.Name));
    }

    // The hover channel carries {bool entering, rect transform}.
    static void Hover(object? payload, bool any, int titleText, IEnumerable<string> lines)
    {
        // A payload of any other shape is ignored without an error.
        if (payload is not object?[] { Length: 2 } args || args[0] is not bool entering || args[1] is not RectTransform rect)
            return;
        if (!entering)
        {
            UIToolTipManager.Hide(rect);
            return;
        }
        // An empty list shows no tip, rather than a title with nothing under it.
        if (!any)
            return;
        var text = new StringBuilder();
        text.AppendLineColor(TextManager.GetText(titleText), DatabaseManager.GetColor(TipTitleColour));
        foreach (var line in lines)
            text.AppendLine(line);
        UIToolTipManager.Display(rect, text.ToString(), false);
    }

    // ---- qualities ----

    IEnumerable<UIAuctionHouseSearchEquipment> QualityRows() =>
        _p.LootQualityScrollRect.Content?.GameObject.GetComponentsInChildren<UIAuctionHouseSearchEquipment>(true) ?? [];

    void FillQualityList()
    {
        _p.LootQualityPool.AddAll(_p.LootQualityScrollRect);
        if (LanguageManager.GetTexts(LanguageFile.ItemQuality) is not { } qualities)
            return;
        foreach (var id in qualities.Keys)
        {
            if (_p.LootQualityPool.Get<UIAuctionHouseSearchEquipment>(_p.LootQualityScrollRect) is not { } row)
                break;
            // Moving each row to the end keeps the rows in key order, whatever order the pool
            // hands them out in.
            row.Transform.SetAsLastSibling();
            row.SetData((uint)id, id, LanguageFile.ItemQuality);
        }
    }

    void HandleQualityWindowState(bool open)
    {
        if (open)
            return;
        // The set is built from nothing each time, so a quality that was unticked drops out.
        var flags = new ChainedFlags();
        foreach (var row in QualityRows().Where(r => r.IsOn))
            flags.Add(row.Id);
        AutoAttack.LootQualityFlags.Set(flags);
        UpdateQualityBadge();
    }

    void UpdateQualityBadge() => Badge(_p.QualityFilterBadge, _p.QualityFilterCountText, QualityRows().Count(r => r.IsOn));
}
