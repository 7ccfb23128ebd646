/*
 * Composes the pedestal as JSON text from scaled cubes and a particle emitter, with Lamp supplying
 * the three children that Template places under "States".
 */
namespace Sandbox.Content.Models;

/// <summary>The dado war's pedestal "Effect/DadoWarPedestal" of bundle "effect": a dark stone plinth with
/// three lamps on it, lit one by one as the pedestal's state rises, and a faint glow above.</summary>
public static class DadoWarContent
{
    public const string Asset = "DadoWarPedestal";

    /// <summary>
    /// Spaces the lamps 120 degrees apart on a circle of radius 0.32: lamp 0 at (0.32, 0.00), lamp
    /// 1 at (-0.16, 0.28) and lamp 2 at (-0.16, -0.28) in x and z.
    /// </summary>
    static string Lamp(int i)
    {
        float a = i * 120f * MathF.PI / 180f;
        float x = 0.32f * MathF.Cos(a), z = 0.32f * MathF.Sin(a);
        return $$"""{ "name": "Lamp{{i}}", "position": [{{x:0.00}}, 1.05, {{z:0.00}}], "scale": [0.2, 0.5, 0.2], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#FF9A30" } } ] }""";
    }

    /// <summary>
    /// The component's "states" field names the child that holds the lamps, so both strings must
    /// change together. Heights are centres: Base spans 0 to 0.3 and Plinth 0.3 to 0.8, so resizing
    /// one means moving those above.
    /// </summary>
    public static string Template => $$"""
        { "name": "{{Asset}}",
          "components": [ { "type": "DadoWarPedestal", "fields": { "states": "States" } } ],
          "children": [
            { "name": "Base", "position": [0, 0.15, 0], "scale": [1.4, 0.3, 1.4], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#3B3A40" } } ] },
            { "name": "Plinth", "position": [0, 0.55, 0], "scale": [0.9, 0.5, 0.9], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#57545E" } } ] },
            { "name": "Top", "position": [0, 0.82, 0], "scale": [1.1, 0.08, 1.1], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "#6E6A77" } } ] },
            { "name": "States", "children": [ {{Lamp(0)}}, {{Lamp(1)}}, {{Lamp(2)}} ] },
            { "name": "Glow", "position": [0, 1.4, 0], "components": [ { "type": "ParticleEmitter", "fields": { "rate": 6, "lifetime": 1.4, "speed": 0.4, "startSize": 0.1, "endSize": 0.02, "coneAngle": 30, "startColor": "#FFD27A", "endColor": "#FF8A3000", "space": "World" } } ] }
          ] }
        """;
}
