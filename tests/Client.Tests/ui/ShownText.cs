using System.Text;
using Engine.UI;

namespace Client.Tests.UI;

/// <summary>The characters a rich-text label shows for a text, once its tags have done their work.</summary>
internal static class ShownText
{
    public static string Of(string text)
    {
        var parsed = Parse(text);
        var shown = new StringBuilder(parsed.Count);
        for (int i = 0; i < parsed.Count; i++)
            shown.Append(char.ConvertFromUtf32(parsed.Codepoints[i]));
        return shown.ToString();
    }

    /// <summary>The glyphs a label draws, as text (spaces and line breaks draw none).</summary>
    public static string Drawn(Text label) => string.Concat(label.Mesh.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)));

    /// <summary>
    /// The label draws <paramref name="typed"/> with its tags as characters, at its own size and
    /// style, and none of its glyphs takes a colour that the tags name (a shadow or outline draws
    /// copies in colours of its own).
    /// </summary>
    public static void AssertDrawnAsTyped(Text label, string typed)
    {
        Assert.Contains(typed.Replace(" ", ""), Drawn(label));
        var glyphs = label.Mesh.Glyphs.ToArray();
        Assert.All(glyphs, g => Assert.Equal((label.ResolvedFontSize, label.FontStyle), (g.Size, g.Style)));
        var tagColours = Parse(typed).Styles.Select(s => s.Color).OfType<Engine.Color>().Select(c => (c.R, c.G, c.B)).ToHashSet();
        Assert.DoesNotContain(glyphs, g => tagColours.Contains((g.Color.R, g.Color.G, g.Color.B)));
    }

    static ParsedText Parse(string text)
    {
        var parsed = new ParsedText();
        RichText.Parse(text, true, parsed);
        return parsed;
    }
}
