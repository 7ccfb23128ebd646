/*
 * Adds JSON effect templates to a bundle writer that the caller owns, one file per template under
 * "Effect/". AddTo is the entry point: it formats a weapon for each colour in WeaponColours, then
 * adds two fixed particle effects. Building the bundle is left to the caller.
 */
using Sandbox.Content;

namespace Sandbox.Content.Models;

/// <summary>The instanced events' effects of bundle "effect": the event weapon of each kind (a blade in a
/// column of light, carried or lying), the arena's smoke warning of a falling ring, and the burst where a
/// unit dies in the arena.</summary>
public static class InstancedEffects
{
    /// <summary>
    /// Position decides the kind: entry 0 colours kind 1, so reordering recolours the weapons and a
    /// further entry adds another file.
    /// </summary>
    public static readonly string[] WeaponColours = ["#FFD860", "#80C8FF", "#FF7060"];

    public static BundleWriter AddTo(BundleWriter effect)
    {
        // Kinds count from 1 while the array counts from 0, so index 2 gives RezivIzazerWeapon03
        // in "#FF7060".
        for (int kind = 0; kind < WeaponColours.Length; kind++)
            effect.Add($"Effect/RezivIzazerWeapon0{kind + 1}.json", Weapon(kind + 1, WeaponColours[kind]));
        effect.Add("Effect/RezivAdodorSmoke.json", """
            { "name": "RezivAdodorSmoke", "children": [
                { "name": "Smoke", "position": [0, 0.2, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                    "rate": 5, "lifetime": 2.2, "speed": 0.5, "startSize": 0.5, "endSize": 1.3, "coneAngle": 20, "radius": 0.4,
                    "startColor": "#A09890A0", "endColor": "#50484000" } } ] }
            ] }
            """);
        // With a rate of 0 and no looping, the particles come from the bursts entry alone, unlike
        // the smoke, which streams at a rate.
        effect.Add("Effect/RezivAdodorExplosion.json", """
            { "name": "RezivAdodorExplosion", "components": [ { "type": "ParticleCallbackManager" } ], "children": [
                { "name": "Burst", "position": [0, 0.8, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                    "rate": 0, "lifetime": 0.9, "speed": 4, "startSize": 0.5, "endSize": 0.05, "coneAngle": 90, "radius": 0.3,
                    "startColor": "#FFD080", "endColor": "#FF300000", "bursts": [0, 70], "looping": false, "duration": 0.9 } },
                  { "type": "ParticleCallback" } ] }
            ] }
            """);
        return effect;
    }

    /// <summary>
    /// The literal 0 before the kind gives two digits only up to kind 9; AddTo writes the same
    /// pattern in the file name, so change both together.
    /// </summary>
    static string Weapon(int kind, string colour) => FormattableString.Invariant($$"""
        { "name": "RezivIzazerWeapon0{{kind}}", "children": [
            { "name": "Blade", "position": [0, 1.6, 0], "rotation": [0, 0, 20], "scale": [0.12, 1.4, 0.3], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "{{colour}}" } } ] },
            { "name": "Light", "position": [0, 0.2, 0], "components": [ { "type": "ParticleEmitter", "fields": {
                "rate": 26, "lifetime": 1.6, "speed": 1.8, "startSize": 0.3, "endSize": 0.02, "coneAngle": 6, "radius": 0.3,
                "startColor": "{{colour}}", "endColor": "#FFFFFF00" } } ] }
        ] }
        """);
}
