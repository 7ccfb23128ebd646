namespace Sandbox.Content.Models;

/// <summary>The instanced maps' props, built from plain shapes: the castle's drawbridge (its hinge at
/// the root, so the event's fall turns it down over the moat), the keep's statue, altar and wall, the
/// arena's braziers (one template per ring) and the pit's glowing cracks.</summary>
public static class InstancedProps
{
    static string Box(string name, float x, float y, float z, float sx, float sy, float sz, string colour) =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, {{y}}, {{z}}], "scale": [{{sx}}, {{sy}}, {{sz}}], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "{{colour}}" } } ] }""";

    static string Shape(string name, string mesh, float x, float y, float z, float sx, float sy, float sz, string colour) =>
        $$"""{ "name": "{{name}}", "position": [{{x}}, {{y}}, {{z}}], "scale": [{{sx}}, {{sy}}, {{sz}}], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "{{mesh}}", "color": "{{colour}}" } } ] }""";

    // Raised, the deck stands 7 cells wide across the gap at the moat's courtyard edge; falling turns it a quarter about z, over the moat toward the keep.
    public static readonly string Bridge = FormattableString.Invariant($$"""
        { "name": "IzazerBridge",
          "components": [ { "type": "AI_RezivIzazerBridge", "fields": { "targetRotation": [0, 0, 90], "fallTime": 2, "removeDelay": 4, "renderer": "Deck" } } ],
          "children": [
            { "name": "Deck", "children": [
              {{Box("Planks", 0, 3.5f, 0, 0.5f, 7f, 7f, "#6A4A2C")}},
              {{Box("BandTop", 0.3f, 5.8f, 0, 0.15f, 0.4f, 7.2f, "#3A3A40")}},
              {{Box("BandLow", 0.3f, 1.2f, 0, 0.15f, 0.4f, 7.2f, "#3A3A40")}}
            ] },
            {{Box("PostNorth", 0, 4f, 4.2f, 0.8f, 8f, 0.8f, "#77736C")}},
            {{Box("PostSouth", 0, 4f, -4.2f, 0.8f, 8f, 0.8f, "#77736C")}}
          ] }
        """);

    public static readonly string Statue = FormattableString.Invariant($$"""
        { "name": "IzazerStatue", "children": [
            {{Box("Plinth", 0, 0.6f, 0, 2.4f, 1.2f, 2.4f, "#8C8880")}},
            {{Shape("Body", "Capsule", 0, 3f, 0, 1.2f, 1.8f, 1.2f, "#A8A49A")}},
            {{Shape("Head", "Sphere", 0, 5.2f, 0, 0.9f, 0.9f, 0.9f, "#B4B0A6")}}
        ] }
        """);

    public static readonly string Altar = FormattableString.Invariant($$"""
        { "name": "IzazerAltar", "children": [
            {{Box("Stone", 0, 0.5f, 0, 2f, 1f, 1.2f, "#5C5668")}},
            {{Box("Top", 0, 1.05f, 0, 2.2f, 0.1f, 1.4f, "#C8B070")}},
            { "name": "Glow", "position": [0, 1.2, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 14, "lifetime": 1.4, "speed": 0.6, "startSize": 0.2, "endSize": 0.02, "coneAngle": 25, "radius": 0.5,
                "startColor": "#FFE8A0", "endColor": "#FFC04000" } } ] }
        ] }
        """);

    public static readonly string Wall = FormattableString.Invariant($$"""
        { "name": "IzazerWall", "children": [ {{Box("Stones", 0, 2.5f, 0, 1.2f, 5f, 3.05f, "#7E7A72")}} ] }
        """);

    /// <summary>A brazier of one ring: shown while that ring is the field's edge.</summary>
    public static string Brazier(int ring) => FormattableString.Invariant($$"""
        { "name": "AdodorBrazier{{ring}}",
          "components": [ { "type": "RezivAdodorProp", "fields": { "zone": {{ring}} } } ],
          "children": [
            {{Box("Pillar", 0, 1f, 0, 0.6f, 2f, 0.6f, "#6C6478")}},
            {{Box("Bowl", 0, 2.1f, 0, 0.9f, 0.2f, 0.9f, "#3C3440")}},
            { "name": "Fire", "position": [0, 2.2, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 30, "lifetime": 0.7, "speed": 1.2, "startSize": 0.35, "endSize": 0.05, "coneAngle": 14, "radius": 0.2,
                "startColor": "{{(ring % 2 == 0 ? "#8CA0FF" : "#FFB050")}}", "endColor": "#FF401000" } } ] }
          ] }
        """);

    public const string Crack = """
        { "name": "EmberCrack", "children": [
            { "name": "Embers", "position": [0, 0.1, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 12, "lifetime": 1.6, "speed": 0.9, "startSize": 0.25, "endSize": 0.02, "coneAngle": 30, "radius": 1.2,
                "startColor": "#FF8A30", "endColor": "#FF200000" } } ] }
        ] }
        """;
}
