using Client.Data;
using Engine;

namespace Client.Combat;

/// <summary>
/// The coloured lines of a tooltip, joined into one rich text: an empty text is a blank line, a white
/// line is plain, any other colour is wrapped in its colour tag (the skill trees' join).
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

    public string Join() => SkillTreeToolTipText.Join(_lines);
}
