using Client.Data;

namespace Client.UI;

/// <summary>A word of the interface the client names itself: a general text id, with the English it
/// shows where the content has no text for that id.</summary>
internal readonly record struct UIWord(int Id, string English)
{
    public string Shown => TextManager.GetText(Id, English);
}

/// <summary>Numbers a table of <see cref="UIWord"/>s from its first id, in the order they are made.</summary>
internal sealed class UIWordTable(int first)
{
    readonly List<UIWord> _words = [];

    public IReadOnlyList<UIWord> All => _words;

    public UIWord Add(string english)
    {
        var word = new UIWord(first + _words.Count, english);
        _words.Add(word);
        return word;
    }
}
