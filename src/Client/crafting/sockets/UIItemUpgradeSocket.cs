/*
 * Shows one socket in the state its option data gives: null is a missing socket, the reserved id
 * an empty one, anything else a sphere looked up in the database. SetId has to come before
 * SetData, as the id is written into the text and is also what a click raises.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>One seed-sphere socket row of an item: missing, empty, or the sphere in it with its option; a click names the socket.</summary>
internal sealed class UIItemUpgradeSocket : Component
{
    public const int NoSocketText = 592, EmptySocketText = 593, FilledSocketText = 594;
    /// <summary>
    /// Reserved option id of a socket that exists but holds nothing; a missing socket has no option
    /// at all.
    /// </summary>
    public const byte EmptySocket = 255;

    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _infoText = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] IntEventChannelSO _selectSocketEvent = null!;
    int _id;

    public void Wire(UIItemSlot slot, Text infoText, CanvasGroup group, IntEventChannelSO select)
    {
        _slot = slot;
        _infoText = infoText;
        _canvasGroup = group;
        _selectSocketEvent = select;
    }

    public int Id => _id;
    public string Info => _infoText.Value;
    public bool IsEnabled => _canvasGroup.Interactable;
    public Item? Sphere => _slot.GetItem();

    public void SetId(int id) => _id = id;

    public void HandleClick() => _selectSocketEvent.RaiseEvent(_id);

    public void SetData(GradedOptionData? option)
    {
        _slot.Unassign();
        // The row starts disabled and blank, and stays so when the option or its seed is unknown.
        _canvasGroup.SetState(false, true);
        _infoText.SetTextAndClear(string.Empty);
        if (option is not { } socket)
        {
            Grey(NoSocketText);
            return;
        }
        if (socket.Id == EmptySocket)
        {
            Grey(EmptySocketText);
            _canvasGroup.SetState(true, true);
            return;
        }
        if (DatabaseManager.GetItemSocket(socket.Id) is not { } row || DatabaseManager.GetItemSocketSeed(row.Type, socket.Grade) is not { } seed)
            return;
        _canvasGroup.SetState(true, true);
        _slot.Assign(new Item(seed.Id));
        // Socket and grade count from 0 but are shown from 1: id 0 with grade 2 reads as 1 and 3.
        var text = TextFormat.Format(TextManager.GetText(FilledSocketText), _id + 1, socket.Grade + 1, ItemSocketType.GetName(row.Type)) + "<br>";
        if (LanguageManager.GetText(LanguageFile.ItemSocketToolTip, row.Id) is { Length: > 0 } tip)
            text += SocketTexts.Option(tip, row.GetValue(socket.Grade));
        _infoText.SetTextAndClear(text);
        _infoText.Color = Color.White;
        _slot.SetFrameColor(ItemSocketType.GetColor(row.Type));
    }

    /// <summary>
    /// Writes the numbered text of a row without a sphere; the caller decides whether it can be
    /// clicked.
    /// </summary>
    void Grey(int textId)
    {
        _infoText.SetTextAndClear(TextFormat.Format(TextManager.GetText(textId), _id + 1));
        _infoText.Color = DatabaseManager.GetColor(CraftingTexts.GreyPalette);
    }
}
