using System.Text;
using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>Small operations on builders, scene objects and widgets shared by windows and world code.</summary>
internal static partial class SceneGraphExtensions
{
    /// <summary>The colour as six upper-case hexadecimal digits RRGGBB; alpha is dropped.</summary>
    public static string ToRgbHex(Color color) => $"{color.R8:X2}{color.G8:X2}{color.B8:X2}";

    /// <summary>Appends the text inside a colour tag.</summary>
    public static StringBuilder AppendColor(this StringBuilder builder, string? text, Color color)
    {
        builder.Append("<color=#").Append(color.R8.ToString("X2")).Append(color.G8.ToString("X2")).Append(color.B8.ToString("X2")).Append('>');
        return builder.Append(text).Append("</color>");
    }

    public static StringBuilder AppendLineColor(this StringBuilder builder, string? text, Color color) =>
        builder.AppendColor(text, color).AppendLine();

    public static StringBuilder AppendTextIdColor(this StringBuilder builder, int textId, Color color) =>
        builder.AppendLineColor(TextManager.GetText(textId), color);

    /// <summary>The text inside a colour tag of an item colour class.</summary>
    public static string SetColorID(this string? text, byte id) => "<color=#" + ItemColorType.GetColorString(id) + ">" + text + "</color>";

    /// <summary>Only the letters and digits of the text, of any script.</summary>
    public static string SanitizeIsLetterOrDigit(this string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var kept = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogatePair(text, i))
            {
                if (char.IsLetterOrDigit(text, i))
                    kept.Append(text, i, 2);
                i++;
            }
            else if (char.IsLetterOrDigit(text[i]))
            {
                kept.Append(text[i]);
            }
        }
        return kept.ToString();
    }
}
