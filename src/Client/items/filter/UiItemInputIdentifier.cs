/*
 * Searches item names for a typed text and raises the matching ids on a channel. Load keeps a
 * lower-cased copy of the names in _database, made at creation and again on a language change;
 * FindIdInText runs when the input changes and reads only that copy.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>Turns a typed text into the ids of the items whose names hold it, whatever the letter case.</summary>
internal sealed class UiItemInputIdentifier : Component
{
    [RequiredReference] InputField _inputField = null!;
    [RequiredReference] ListIntChannelSO _findItemIndexEvent = null!;
    readonly List<(int Id, string Name)> _database = [];

    public void Wire(InputField input, ListIntChannelSO findItemIndexEvent)
    {
        _inputField = input;
        _findItemIndexEvent = findItemIndexEvent;
    }

    protected override void OnCreated()
    {
        LanguageManager.OnChangeLanguage += Load;
        _inputField.OnValueChanged.AddListener(FindIdInText);
        Load();
    }

    protected override void OnDestroyed() => LanguageManager.OnChangeLanguage -= Load;

    void Load()
    {
        _database.Clear();
        // Without a name table the list stays empty, and searches raise an empty result.
        if (LanguageManager.GetTexts(LanguageFile.ItemName) is { } names)
            foreach (var (id, _) in names)
                _database.Add((id, LanguageManager.GetText(LanguageFile.ItemName, id).ToLowerInvariant()));
    }

    public void FindIdInText(string text)
    {
        // Null counts as empty text, and empty text is contained in each name, so the whole list
        // is raised.
        var search = (text ?? string.Empty).ToLowerInvariant();
        _findItemIndexEvent.RaiseEvent([.. _database.Where(e => e.Name.Contains(search, StringComparison.Ordinal)).Select(e => e.Id)]);
    }
}
