using System.Text;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>
/// The coloured lines of a tooltip, joined into one rich text: an empty text is a blank line, a white
/// line is plain, any other colour is wrapped in its colour tag. Every tooltip builder of the combat
/// windows fills one of these.
/// </summary>
internal sealed class ToolTipLines
{
    readonly List<(string Text, Color Colour)> _lines = [];

    public int Count => _lines.Count;

    public IReadOnlyList<(string Text, Color Colour)> Lines => _lines;

    public void Clear() => _lines.Clear();

    public void AddLine() => _lines.Add((string.Empty, Color.White));

    public void AddLine(string? text) => AddLine(text, Color.White);

    public void AddLine(string? text, Color colour) => _lines.Add((text ?? string.Empty, colour));

    public void AddLine(int textId) => AddLine(TextManager.GetText(textId));

    public void AddLine(int textId, Color colour) => AddLine(TextManager.GetText(textId), colour);

    public string Join()
    {
        var text = new StringBuilder();
        foreach (var (line, colour) in _lines)
        {
            if (line.Length == 0)
                text.AppendLine();
            else if (colour == Color.White)
                text.AppendLine(line);
            else
                text.AppendLineColor(line, colour);
        }
        return text.ToString();
    }
}
