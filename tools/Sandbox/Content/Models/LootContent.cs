/*
 * Builds a bundle of two ground-loot templates that differ only in name and body mesh. Build asks
 * ItemTemplate and DramTemplate for their JSON, and both pass their own body to Template, which
 * wraps it in the shared components and children. A change in Template therefore reaches both
 * kinds of loot.
 */
namespace Sandbox.Content.Models;

/// <summary>
/// The sample ground-loot bundle "loot": "Loot/LootObject" (an item: a small chest under its icon)
/// and "Loot/LootDram" (money: a heap of coins), each with its name holder turned to the camera,
/// a glow mesh, a flat glow quad, sparkles and a box to tap. docs/bundle-format.md lists the parts.
/// </summary>
public static class LootContent
{
    public const string Bundle = "loot", Folder = "Loot/";

    /// <summary>
    /// Each call starts a new writer and returns the finished bytes. The file names repeat the
    /// names given to Template, so keep each pair equal.
    /// </summary>
    public static byte[] Build() => new BundleWriter()
        .Add(Folder + "LootObject.json", ItemTemplate)
        .Add(Folder + "LootDram.json", DramTemplate)
        .Build();

    /// <summary>
    /// The lid is a child of the chest, so the chest's scale applies to it: its centre lies at 0.15
    /// + 0.55 * 0.3 = 0.315, just above the chest's top at 0.3.
    /// </summary>
    public static string ItemTemplate => Template("LootObject", """
            { "name": "Chest", "position": [0, 0.15, 0], "scale": [0.45, 0.3, 0.3], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#8A5A2B" } } ],
              "children": [ { "name": "Lid", "position": [0, 0.55, 0], "scale": [1.05, 0.15, 1.05], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#C89B3C" } } ] } ] }
            """);

    /// <summary>
    /// Top is scaled by Coins in the same way, ending 0.5 * 0.5 = 0.25 wide at height 0.08 + 0.6 *
    /// 0.16 = 0.176.
    /// </summary>
    public static string DramTemplate => Template("LootDram", """
            { "name": "Coins", "position": [0, 0.08, 0], "scale": [0.5, 0.16, 0.5], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#F2C23A" } } ],
              "children": [ { "name": "Top", "position": [0.1, 0.6, 0.05], "scale": [0.5, 0.8, 0.5], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#FFD95A" } } ] } ] }
            """);

    /// <summary>
    /// The body lands in the children array with a comma after it, so it must be one or more
    /// complete objects without a trailing comma; an empty body would break the JSON.
    /// </summary>
    static string Template(string name, string body) => $$"""
        { "name": "{{name}}",
          "components": [
            { "type": "LootObject", "fields": { "padding": [12, 6] } },
            { "type": "BoxCollider", "fields": { "center": [0, 0.4, 0], "size": [1.0, 0.8, 1.0] } }
          ],
          "children": [
            {{body}},
            { "name": "Icon", "position": [0, 0.75, 0], "scale": [0.4, 0.4, 0.4], "components": [ { "type": "SpriteRenderer", "fields": { "billboard": true } } ] },
            { "name": "Name", "position": [0, 1.05, 0], "components": [ { "type": "UICameraLook" } ],
              "children": [ { "name": "Background", "position": [0, 0.08, 0.01], "components": [ { "type": "SpriteRenderer", "fields": { "color": "#000000A0", "billboard": true } } ] } ] },
            { "name": "Glow", "position": [0, 0.02, 0], "scale": [0.9, 0.03, 0.9], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#FFFFFF" } } ] },
            { "name": "GlowQuad", "position": [0, 0.03, 0], "rotation": [90, 0, 0], "scale": [1.0, 1.0, 1.0], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Quad", "color": "#FFFFFF" } } ] },
            { "name": "Particles", "position": [0, 0.2, 0], "components": [ { "type": "ParticleEmitter", "fields": { "rate": 14, "lifetime": 1.1, "speed": 0.5, "startSize": 0.08, "endSize": 0.01, "coneAngle": 25, "startColor": "#FFF3B0", "endColor": "#FFB03000", "space": "World" } } ] }
          ] }
        """;
}
