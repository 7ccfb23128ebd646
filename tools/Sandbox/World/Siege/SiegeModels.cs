/*
 * Generates JSON templates for the siege's four creatures and packs them into one bundle. The
 * template fields are put together from parts made by Cube when the type is initialised, and Build
 * stores each under its creature number, the same number SandboxSiege places on the map.
 */
using Client.Core;
using Sandbox.Content;

namespace Sandbox.World.Siege;

/// <summary>
/// The siege map's creatures, built of plain shapes: the crown on its plinth, the defence towers
/// (their shots start at the attack bone at the top), the gate switch's lever and the gate's leaf.
/// All four share bundle "monster4".
/// </summary>
public static class SiegeModels
{
    /// <summary>
    /// Each number is repeated as text in Build's paths and in the template's root name, so all
    /// three have to change together.
    /// </summary>
    public const ushort Crown = 216, Tower = 217, Switch = 218, GateLeaf = 219;

    /// <summary>
    /// Looked up through the crown alone, so the other three numbers must belong to the same
    /// bundle.
    /// </summary>
    public static string Bundle => AssetBundleID.GetMonsterBundle(Crown);

    public static byte[] Build() => new BundleWriter()
        .Add("Monster/Monster216.json", CrownTemplate)
        .Add("Monster/Monster217.json", TowerTemplate)
        .Add("Monster/Monster218.json", SwitchTemplate)
        .Add("Monster/Monster219.json", GateTemplate)
        .Build();

    /// <summary>
    /// Invariant formatting keeps the decimal point: under a comma culture 0.4 would become 0,4 and
    /// split into two array elements.
    /// </summary>
    static string Cube(string name, float x, float y, float z, float sx, float sy, float sz, string color, string mesh = "Cube") =>
        FormattableString.Invariant($$"""
            { "name": "{{name}}", "position": [{{x}}, {{y}}, {{z}}], "scale": [{{sx}}, {{sy}}, {{sz}}], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "{{mesh}}", "color": "{{color}}" } } ] }
            """);

    static readonly string CrownTemplate = $$"""
        { "name": "Monster216", "children": [
            {{Cube("Plinth", 0, 0.4f, 0, 1.4f, 0.8f, 1.4f, "#8A8680")}},
            {{Cube("Band", 0, 1.05f, 0, 0.9f, 0.35f, 0.9f, "#E0B030", "Capsule")}},
            {{Cube("Jewel", 0, 1.45f, 0, 0.35f, 0.35f, 0.35f, "#D02040", "Sphere")}}
        ] }
        """;

    /// <summary>
    /// The attackBone field names the last child, so both must match. Its height of 6.8 is the
    /// upper face of Top: 6.4 plus half of 0.8.
    /// </summary>
    static readonly string TowerTemplate = $$"""
        { "name": "Monster217", "components": [ { "type": "CastleSiegeTower", "fields": { "attackBone": "AttackBone" } } ], "children": [
            {{Cube("Base", 0, 3f, 0, 2.4f, 6f, 2.4f, "#B4AFA4")}},
            {{Cube("Top", 0, 6.4f, 0, 3f, 0.8f, 3f, "#9C978B")}},
            {{Cube("Roof", 0, 7.4f, 0, 2.2f, 1.2f, 2.2f, "#8A3A2A")}},
            { "name": "AttackBone", "position": [0, 6.8, 0] }
        ] }
        """;

    static readonly string SwitchTemplate = $$"""
        { "name": "Monster218", "children": [
            {{Cube("Post", 0, 0.6f, 0, 0.5f, 1.2f, 0.5f, "#5A4A3A")}},
            {{Cube("Lever", 0, 1.4f, 0.15f, 0.12f, 0.9f, 0.12f, "#C8C0A0")}},
            {{Cube("Knob", 0, 1.9f, 0.15f, 0.25f, 0.25f, 0.25f, "#C03030", "Sphere")}}
        ] }
        """;

    /// <summary>
    /// The leaf is 5 wide to fill gate cells 173 to 177 around GateX; the bands are slightly larger
    /// so they stand out from its faces.
    /// </summary>
    static readonly string GateTemplate = $$"""
        { "name": "Monster219", "children": [
            {{Cube("Leaf", 0, 2.3f, 0, 5f, 4.6f, 0.4f, "#6E5236")}},
            {{Cube("BandLow", 0, 1.2f, 0, 5.05f, 0.25f, 0.45f, "#3A3A3A")}},
            {{Cube("BandHigh", 0, 3.6f, 0, 5.05f, 0.25f, 0.45f, "#3A3A3A")}}
        ] }
        """;
}
