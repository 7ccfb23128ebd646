using System.Globalization;
using System.Text;
using Engine;

namespace Client.Combat;

/// <summary>
/// The number objects of the gameplay scene: a digit number (scale root, main quad, two echo quads
/// behind it) and the word labels by type number. The desktop backend draws the quads' digits as
/// text, so every quad also carries a text label that mirrors its digits, colour and alpha.
/// </summary>
internal static class DamageNumberTemplates
{
    /// <summary>The label words by type number: 0 and 1 miss, 2 resist, 3 block, 4 parry, 5 absorb, 6 elemental avoid.</summary>
    static readonly (string Text, string Color)[] Labels =
    [
        ("MISS", "#FFFFFF"), ("MISS", "#FFFFFF"), ("RESIST", "#8FD3FF"), ("BLOCK", "#D9D9D9"),
        ("PARRY", "#FFD480"), ("ABSORB", "#B38CFF"), ("AVOID", "#E6E6E6"),
    ];

    public static ObjectTemplate Digits { get; } = ObjectTemplate.Parse(Number("DamageNumber", "", "#FFFFFF", echoes: 2));

    public static IReadOnlyList<ObjectTemplate?> LabelTemplates { get; } =
        Array.ConvertAll(Labels, static l => (ObjectTemplate?)ObjectTemplate.Parse(Number("DamageLabel_" + l.Text, l.Text, l.Color, echoes: 0)));

    /// <summary>The scene object that holds the numbers' pools.</summary>
    public static DamageMeldra Add(Scene scene)
    {
        var meldra = scene.CreateObject("DamageMeldra").AddComponent<DamageMeldra>(m => m.Wire(Digits, LabelTemplates));
        return meldra;
    }

    static string Number(string name, string text, string color, int echoes)
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $$$"""{"name":"{{{name}}}","components":[{"type":"{{{nameof(DamageComponent)}}}"}],""");
        json.Append("""  "children":[{"name":"Scale","children":[{"name":"Quad","components":[{"type":"MeshRenderer"},""");
        json.Append(CultureInfo.InvariantCulture, $$$"""{"type":"TextMesh","fields":{"text":"{{{text}}}","fontSize":30,"color":"{{{color}}}"}}],"children":[""");
        for (int i = 0; i < echoes; i++)
        {
            if (i > 0)
                json.Append(',');
            // Echoes trail behind and below the number, each a little further.
            json.Append(CultureInfo.InvariantCulture, $$$"""{"name":"Echo{{{i}}}","position":[{{{0.08f * (i + 1)}}},{{{-0.08f * (i + 1)}}},0.01],"components":[{"type":"MeshRenderer"},{"type":"TextMesh","fields":{"fontSize":30}}]}""");
        }
        json.Append("]}]}]}");
        return json.ToString();
    }
}
