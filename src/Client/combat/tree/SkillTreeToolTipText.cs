using System.Text;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>The lines of a skill-tree tooltip joined into one text: empty lines kept, white lines plain, others coloured.</summary>
internal static class SkillTreeToolTipText
{
    public static string Join(List<(string Text, Color Colour)> lines)
    {
        var text = new StringBuilder();
        foreach (var (line, colour) in lines)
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
