/*
 * Assembles, as JSON text, the object tree of one mining spot. Template is the entry point: each
 * read builds the text anew, calling Rock and Crystal for child nodes and placing them under Pile.
 * The root's GeodeMiningArea component refers to nodes by path, so a renamed child needs its path
 * changed too.
 */
namespace Sandbox.Content.Models;

/// <summary>The sample mining area "Effect/MiningArea_1" of bundle "effect": a pile of grey rocks with five
/// glowing crystals (one more shows with each stage), the box that takes the tap, and the dig's ring
/// above it, a dark disc that a gold disc fills.</summary>
public static class MiningContent
{
    public const string Asset = "MiningArea_1";

    /// <summary>
    /// The height is 0.7 of the width, so the rock of size 1.3 is a flattened sphere about 0.91
    /// high.
    /// </summary>
    static string Rock(string name, float x, float y, float z, float s, string colour) =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, {{y}}, {{z}}], "scale": [{{s}}, {{s * 0.7f}}, {{s}}], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "{{colour}}" } } ] }""";

    static string Crystal(int i)
    {
        // Steps of 72 degrees spread five crystals evenly over a circle of radius 0.45; crystal 1
        // lands at x 0.14, z 0.43 and gets the rotation 21, 40, -8.
        float a = i * 72f * MathF.PI / 180f;
        float x = 0.45f * MathF.Cos(a), z = 0.45f * MathF.Sin(a);
        return $$"""{ "name": "Crystal{{i}}", "position": [{{x:0.00}}, 0.75, {{z:0.00}}], "rotation": [{{12 + i * 9}}, {{i * 40}}, {{-15 + i * 7}}], "scale": [0.16, 0.6, 0.16], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#6FE8FF" } } ] }""";
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert values, so the JSON's single braces stay
    /// plain text. Fill lies 0.02 above Back so that the two planes do not coincide, and its scale
    /// of 1.1 against 1.2 leaves a dark rim.
    /// </summary>
    public static string Template => $$"""
        { "name": "{{Asset}}",
          "components": [
            { "type": "BoxCollider", "fields": { "center": [0, 0.6, 0], "size": [1.8, 1.2, 1.8] } },
            { "type": "GeodeMiningArea", "fields": { "visible": "Pile", "status": "Status", "progress": "Status/Fill",
              "stageEffects": ["Pile/Crystal0", "Pile/Crystal1", "Pile/Crystal2", "Pile/Crystal3", "Pile/Crystal4"] } }
          ],
          "children": [
            { "name": "Pile", "children": [
              {{Rock("Rock0", 0, 0.3f, 0, 1.3f, "#7D7A74")}},
              {{Rock("Rock1", 0.55f, 0.2f, 0.3f, 0.7f, "#918C84")}},
              {{Rock("Rock2", -0.5f, 0.2f, 0.35f, 0.8f, "#6B6862")}},
              {{Rock("Rock3", 0.1f, 0.2f, -0.6f, 0.75f, "#85817A")}},
              {{Crystal(0)}}, {{Crystal(1)}}, {{Crystal(2)}}, {{Crystal(3)}}, {{Crystal(4)}},
              { "name": "Glint", "position": [0, 1.0, 0], "components": [ { "type": "ParticleEmitter", "fields": { "rate": 5, "lifetime": 1.2, "speed": 0.3, "startSize": 0.07, "endSize": 0.01, "coneAngle": 40, "startColor": "#CFF8FF", "endColor": "#6FE8FF00", "space": "World" } } ] }
            ] },
            { "name": "Status", "position": [0, 2.3, 0], "children": [
              { "name": "Back", "scale": [1.2, 1, 1.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Plane", "color": "#1A1A1A" } } ] },
              { "name": "Fill", "position": [0, 0.02, 0], "scale": [1.1, 1, 1.1], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Plane", "color": "#FFC640" } } ] }
            ] }
          ] }
        """;
}
