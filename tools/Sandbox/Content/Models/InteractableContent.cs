/*
 * Supplies the JSON template of a tappable shrine and its asset name; it only returns text, so
 * adding it to a bundle is up to the caller.
 */
namespace Sandbox.Content.Models;

/// <summary>The sample usable map object "Effect/IObject_1" of bundle "effect": a stone shrine with a
/// glowing bowl and rising motes, and the box that takes the tap.</summary>
public static class InteractableContent
{
    /// <summary>
    /// The template spells this same name out in its "name" field, so a rename has to touch both.
    /// </summary>
    public const string ShrineAsset = "IObject_1";

    /// <summary>
    /// The box is centred at 0.9 and 1.8 high, so it spans heights 0 to 1.8 and encloses the base,
    /// pillar, bowl and water; resize it along with them.
    /// </summary>
    public static string ShrineTemplate => """
        { "name": "IObject_1",
          "components": [
            { "type": "BoxCollider", "fields": { "center": [0, 0.9, 0], "size": [1.4, 1.8, 1.4] } },
            { "type": "ObjectInteractable" }
          ],
          "children": [
            { "name": "Base", "position": [0, 0.2, 0], "scale": [1.3, 0.4, 1.3], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#8C8A84" } } ] },
            { "name": "Pillar", "position": [0, 0.8, 0], "scale": [0.45, 0.9, 0.45], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#A9A59A" } } ] },
            { "name": "Bowl", "position": [0, 1.35, 0], "scale": [0.9, 0.25, 0.9], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#5A7FA8" } } ] },
            { "name": "Water", "position": [0, 1.45, 0], "scale": [0.7, 0.06, 0.7], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#7FE0FF" } } ] },
            { "name": "Motes", "position": [0, 1.5, 0], "components": [ { "type": "ParticleEmitter", "fields": { "rate": 16, "lifetime": 1.6, "speed": 0.6, "startSize": 0.09, "endSize": 0.01, "coneAngle": 20, "startColor": "#BFF4FF", "endColor": "#3FA0FF00", "space": "World" } } ] }
          ] }
        """;
}
