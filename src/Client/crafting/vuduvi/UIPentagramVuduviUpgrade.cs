/*
 * Shows one socket as a filled, empty or unlockable row and reports clicks through an event
 * channel. SetId must come before SetData, because the empty label is built from the id;
 * UIItemUpgrade then calls SetData whenever it refreshes its rows.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One vuduvi socket row: the socket's option and level, or an empty socket; a click names the socket.</summary>
internal sealed class UIPentagramVuduviUpgrade : Component
{
    public const int RankLevelText = 1471;
    public const int EmptySocketText = 1481;

    [RequiredReference] Text _text = null!;
    [RequiredReference] GameObject _emptyIcon = null!;
    [RequiredReference] Text _emptyText = null!;
    [RequiredReference] GameObject _readyToUnlock = null!;
    [RequiredReference] CanvasGroup _buttonCanvasGroup = null!;
    [RequiredReference] IntEventChannelSO _selectVuduviSocketEvent = null!;
    int _id;

    public void Wire(Text text, GameObject emptyIcon, Text emptyText, GameObject readyToUnlock, CanvasGroup button, IntEventChannelSO select)
    {
        _text = text;
        _emptyIcon = emptyIcon;
        _emptyText = emptyText;
        _readyToUnlock = readyToUnlock;
        _buttonCanvasGroup = button;
        _selectVuduviSocketEvent = select;
    }

    public int Id => _id;
    public string Label => _text.Value;
    public string EmptyLabel => _emptyText.Value;
    public bool IsReadyToUnlock => _readyToUnlock.ActiveSelf;
    public bool IsEnabled => _buttonCanvasGroup.Interactable;

    public void SetId(int id) => _id = id;

    /// <summary>
    /// Raises the event without looking at the button state; HandleSelectVuduviSocket checks the
    /// socket again before it shows an offer.
    /// </summary>
    public void HandleClick() => _selectVuduviSocketEvent.RaiseEvent(_id);

    public void SetData(int optionId, int level, bool readyToUnlock, bool assigned, bool available)
    {
        _buttonCanvasGroup.SetState(available, true);
        _readyToUnlock.SetActive(readyToUnlock && !assigned);
        _emptyIcon.SetActive(!assigned);
        // Both labels are emptied first, so the early returns below cannot leave text from the
        // previous item.
        _text.SetTextAndClear(string.Empty);
        _emptyText.SetTextAndClear(string.Empty);
        if (!assigned)
        {
            // Passes the one-based number of this socket and of the one below it: id 1 gives 2 and
            // 1.
            _emptyText.SetTextAndClear(TextFormat.Format(TextManager.GetText(EmptySocketText), _id + 1, _id));
            return;
        }
        // An unknown option or a level above the highest table level leaves the label blank,
        // though the row still counts as assigned and hides the empty icon.
        if (DatabaseManager.GetItemVuduvi(optionId) is not { } row || level > ItemDefine.MAX_VUDUVI_LEVEL - 1)
            return;
        var name = LanguageManager.GetText(LanguageFile.ItemVuduviOptionName, row.Id);
        if (name.Length == 0)
            return;
        _text.SetTextAndClear(TextFormat.Format(TextManager.GetText(RankLevelText), row.Rank, level) + "<br>"
            + VuduviTexts.Colored(TextFormat.Format(name, row.GetValue(level))));
    }
}
