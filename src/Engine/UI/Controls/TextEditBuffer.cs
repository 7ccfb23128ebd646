using System.Text;

namespace Engine.UI;

/// <summary>
/// The editing state of a one-line field: text, caret and selection (anchor to caret), with the
/// edits an input field offers. Insertions go through a per-character validator and a length
/// limit; every change keeps caret and anchor inside the text.
/// </summary>
internal sealed class TextEditBuffer
{
    readonly StringBuilder _text = new();
    string? _cached = string.Empty;

    public int Caret { get; private set; }
    public int Anchor { get; private set; }
    public int Length => _text.Length;
    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Text => _cached ??= _text.ToString();

    public string SelectedText => HasSelection ? Text.Substring(SelectionStart, SelectionEnd - SelectionStart) : string.Empty;

    public void SetText(string text)
    {
        _text.Clear().Append(text);
        _cached = null;
        Caret = Math.Clamp(Caret, 0, _text.Length);
        Anchor = Math.Clamp(Anchor, 0, _text.Length);
    }

    public void MoveCaret(int position, bool extendSelection)
    {
        Caret = Math.Clamp(position, 0, _text.Length);
        if (!extendSelection)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        Anchor = Math.Clamp(anchor, 0, _text.Length);
        Caret = Math.Clamp(caret, 0, _text.Length);
    }

    public void SelectAll() => Select(0, _text.Length);

    /// <summary>Deletes the selection; false when there was none.</summary>
    public bool DeleteSelection()
    {
        if (!HasSelection)
            return false;
        int start = SelectionStart;
        _text.Remove(start, SelectionEnd - start);
        _cached = null;
        Caret = Anchor = start;
        return true;
    }

    public bool Backspace()
    {
        if (DeleteSelection())
            return true;
        if (Caret == 0)
            return false;
        int n = Caret >= 2 && char.IsSurrogatePair(_text[Caret - 2], _text[Caret - 1]) ? 2 : 1;
        _text.Remove(Caret - n, n);
        _cached = null;
        Caret = Anchor = Caret - n;
        return true;
    }

    public bool Delete()
    {
        if (DeleteSelection())
            return true;
        if (Caret >= _text.Length)
            return false;
        int n = Caret + 1 < _text.Length && char.IsSurrogatePair(_text[Caret], _text[Caret + 1]) ? 2 : 1;
        _text.Remove(Caret, n);
        _cached = null;
        return true;
    }

    /// <summary>One step left or right (a word with <paramref name="word"/>); without shift a selection collapses to its side.</summary>
    public void Step(int direction, bool extendSelection, bool word)
    {
        if (HasSelection && !extendSelection)
        {
            MoveCaret(direction < 0 ? SelectionStart : SelectionEnd, false);
            return;
        }
        int p = Caret;
        if (word)
        {
            p = direction < 0 ? WordStartBefore(p) : WordEndAfter(p);
        }
        else
        {
            p += direction;
            if (p > 0 && p < _text.Length && char.IsSurrogatePair(_text[p - 1], _text[p]))
                p += direction;
        }
        MoveCaret(p, extendSelection);
    }

    int WordStartBefore(int p)
    {
        while (p > 0 && char.IsWhiteSpace(_text[p - 1])) p--;
        while (p > 0 && !char.IsWhiteSpace(_text[p - 1])) p--;
        return p;
    }

    int WordEndAfter(int p)
    {
        while (p < _text.Length && !char.IsWhiteSpace(_text[p])) p++;
        while (p < _text.Length && char.IsWhiteSpace(_text[p])) p++;
        return p;
    }

    /// <summary>Inserts what passes <paramref name="validate"/> (which may replace a character or refuse it with '\0') up to the limit; true when anything changed.</summary>
    public bool Insert(ReadOnlySpan<char> input, Func<string, int, char, char> validate, int characterLimit)
    {
        bool changed = DeleteSelection();
        for (int i = 0; i < input.Length; i++)
        {
            if (characterLimit > 0 && _text.Length >= characterLimit)
                break;
            char c = input[i];
            if (char.IsHighSurrogate(c) && i + 1 < input.Length && char.IsLowSurrogate(input[i + 1]))
            {
                if (characterLimit > 0 && _text.Length + 2 > characterLimit)
                    break;
                if (validate(Text, Caret, c) == '\0')
                {
                    i++;
                    continue;
                }
                _text.Insert(Caret, input.Slice(i, 2));
                _cached = null;
                Caret = Anchor = Caret + 2;
                i++;
                changed = true;
                continue;
            }
            char accepted = validate(Text, Caret, c);
            if (accepted == '\0')
                continue;
            _text.Insert(Caret, accepted);
            _cached = null;
            Caret = Anchor = Caret + 1;
            changed = true;
        }
        return changed;
    }
}
