using System.Text;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>
/// The lines of a skill-tree tooltip under construction, each a text and its colour, and their join
/// into one text: empty lines kept, white lines plain, others coloured.
/// </summary>
internal sealed class SkillTreeToolTipLines
{
    readonly List<(string Text, Color Colour)> _lines = [];

    public void Clear() => _lines.Clear();

    public void AddLine(string text, Color colour) => _lines.Add((text, colour));

    public void AddLine() => AddLine(string.Empty, Color.White);

    public void AddLine(string text) => AddLine(text, Color.White);

    public void AddLine(int textId) => AddLine(TextManager.GetText(textId), Color.White);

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
