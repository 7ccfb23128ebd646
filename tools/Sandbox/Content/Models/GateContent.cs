namespace Sandbox.Content.Models;

/// <summary>The sample gate bundle "gates": "Gates/Gate_1", a stone arch with a swirl of light
/// between its pillars, the destination's name holder turned to the camera and the box that takes
/// the tap; "Gates/Gate_0" is the same arch, dark, for gates that cannot be used.</summary>
public static class GateContent
{
    public const string Bundle = "gates", Folder = "Gates/";

    public static byte[] Build() => new BundleWriter()
        .Add(Folder + "Gate_1.json", Template("Gate_1", "#8FD8FF", 60))
        .Add(Folder + "Gate_0.json", Template("Gate_0", "#404040", 0))
        .Build();

    public static string Template(string name, string glow, int rate) => $$"""
        { "name": "{{name}}",
          "components": [
            { "type": "GateObject", "fields": { "padding": [14, 6] } },
            { "type": "BoxCollider", "fields": { "center": [0, 1.6, 0], "size": [3.2, 3.2, 0.8] } }
          ],
          "children": [
            { "name": "PillarL", "position": [-1.4, 1.5, 0], "scale": [0.5, 3.0, 0.6], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#9A958A" } } ] },
            { "name": "PillarR", "position": [1.4, 1.5, 0], "scale": [0.5, 3.0, 0.6], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#9A958A" } } ] },
            { "name": "Lintel", "position": [0, 3.2, 0], "scale": [3.4, 0.45, 0.7], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#7F7A70" } } ] },
            { "name": "Veil", "position": [0, 1.5, 0], "scale": [2.3, 2.9, 0.05], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "{{glow}}" } } ] },
            { "name": "Image", "position": [0, 0.2, 0], "components": [ { "type": "ParticleEmitter", "fields": { "rate": {{rate}}, "lifetime": 1.4, "speed": 1.6, "startSize": 0.16, "endSize": 0.02, "coneAngle": 18, "startColor": "#E0F6FF", "endColor": "#3FA0FF00", "space": "World" } } ] },
            { "name": "Name", "position": [0, 3.9, 0], "components": [ { "type": "UICameraLook" } ],
              "children": [ { "name": "Background", "position": [0, 0.1, 0.01], "components": [ { "type": "SpriteRenderer", "fields": { "color": "#000000A0", "billboard": true } } ] } ] }
          ] }
        """;
}
