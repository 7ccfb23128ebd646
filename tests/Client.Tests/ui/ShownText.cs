using System.Text;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The characters a rich-text label shows for a text, once its tags have done their work.</summary>
internal static class ShownText
{
    public static string Of(string text)
    {
        var parsed = new ParsedText();
        RichText.Parse(text, true, parsed);
        var shown = new StringBuilder(parsed.Count);
        for (int i = 0; i < parsed.Count; i++)
            shown.Append(char.ConvertFromUtf32(parsed.Codepoints[i]));
        return shown.ToString();
    }
}
