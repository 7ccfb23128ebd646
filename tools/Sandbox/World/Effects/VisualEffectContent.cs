/*
 * Builds, in memory, an asset bundle holding one JSON template for each entry of the effect
 * catalogue. Build hands each entry to Template, which takes a colour pair from Colours, chooses
 * the child pieces by the effect's type and sets up their particles through Loop. AssetOf supplies
 * both the path in the bundle and the template's root name, so the two agree. No state is kept
 * between calls.
 */
using Client.Core;
using Sandbox.Content;
using Sandbox.Content.Models;
using static Sandbox.Content.Models.SkillEffectPieces;

namespace Sandbox.World.Effects;

/// <summary>
/// The looks of the sample cosmetic effects, bundle "visual_effect", folder "EffectVisual/", one
/// template "Effect_{type}_{id}" per catalogue entry: a rising glow and a ring round the body, a
/// shimmer of sparks on the wings, a trail and sparks along the weapon, flames at the mount's feet.
/// They loop for as long as they are worn; the player's unit returns them to the pool.
/// </summary>
public static class VisualEffectContent
{
    /// <summary>
    /// Folder keeps its closing slash because Build joins it to the asset name by plain
    /// concatenation.
    /// </summary>
    public const string Bundle = AssetBundleID.VISUAL_EFFECT, Folder = "EffectVisual/";

    public static string AssetOf(byte type, ushort id) => $"Effect_{type}_{id}";

    public static byte[] Build()
    {
        var writer = new BundleWriter();
        foreach (var effect in VisualEffectCatalogue.All)
            writer.Add(Folder + AssetOf(effect.Type, effect.Id) + ".json", Template(effect));
        return writer.Build();
    }

    static string Template(VisualEffectCatalogue.Effect effect)
    {
        var (colour, end) = Colours(effect);
        // The last arm takes every type not named above it, so a new kind gets flames until it has
        // an arm of its own. The ring cuts the colour to its first seven characters and adds its
        // own alpha: "#FF9A30FF" becomes "#FF9A30A0".
        string[] children = effect.Type switch
        {
            VisualEffectCatalogue.Body =>
            [
                Emitter("Aura", Loop(colour, end, rate: 90, life: 1.4f, speed: 1.2f, size: 0.36f, cone: 12, radius: 0.45f), y: 0.1f),
                Emitter("Motes", Loop("#FFFFFFFF", end, rate: 20, life: 1.8f, speed: 0.6f, size: 0.12f, cone: 30, radius: 0.6f), y: 0.6f),
                Decal("Ring", "Ring", colour[..7] + "A0", 1.6f),
            ],
            VisualEffectCatalogue.Wings =>
            [
                Emitter("Shimmer", Loop(colour, end, rate: 40, life: 1.0f, speed: 0.4f, size: 0.14f, cone: 180, radius: 0.7f, gravity: -0.4f)),
            ],
            VisualEffectCatalogue.Weapons =>
            [
                Emitter("Sparks", Loop(colour, end, rate: 110, life: 0.6f, speed: 0.5f, size: 0.16f, cone: 180, radius: 0.55f)),
                """{ "name": "Tip", "position": [0, 1.1, 0], "components": [] , "children": [ """ + Trail(colour, end, 0.18f, 0.35f) + " ] }",
            ],
            _ =>
            [
                Emitter("Flames", Loop(colour, end, rate: 70, life: 0.7f, speed: 1.2f, size: 0.3f, cone: 15, radius: 0.7f), y: 0.05f),
            ],
        };
        // With two dollar signs only doubled braces interpolate, so the single ones stay JSON.
        // Nothing is escaped here; each child must already be valid JSON.
        return $$"""
            { "name": "{{AssetOf(effect.Type, effect.Id)}}", "components": [], "children": [ {{string.Join(", ", children)}} ] }
            """;
    }

    /// <summary>
    /// Particles shrink to a fifth of their size, 0.36 to 0.072 for the aura. Rate times life stays
    /// below Max for each caller, the aura being highest at 90 × 1.4 = 126; check that product when
    /// raising either.
    /// </summary>
    static Particles Loop(string colour, string end, float rate, float life, float speed, float size, float cone, float radius, float gravity = 0f) =>
        new(colour, end, Rate: rate, Life: life, Speed: speed, Size: size, EndSize: size * 0.2f, Cone: cone, Duration: 1f, Gravity: gravity,
            Radius: radius, Loop: true, Max: 160);

    /// <summary>
    /// Exact ids stand before the wildcard of their kind, which serves the remaining ids. Each end
    /// colour has alpha 00, so it is fully transparent.
    /// </summary>
    static (string Colour, string End) Colours(VisualEffectCatalogue.Effect effect) => (effect.Type, effect.Id) switch
    {
        (VisualEffectCatalogue.Body, 1) => ("#FF9A30FF", "#FF300000"),
        (VisualEffectCatalogue.Body, 2) => ("#A0E8FFFF", "#3070FF00"),
        (VisualEffectCatalogue.Body, _) => ("#FFE870FF", "#FF600000"),
        (VisualEffectCatalogue.Wings, 1) => ("#E8F0FFFF", "#6080FF00"),
        (VisualEffectCatalogue.Wings, _) => ("#FFB050FF", "#FF200000"),
        (VisualEffectCatalogue.Weapons, 1) => ("#FFA040FF", "#FF200000"),
        (VisualEffectCatalogue.Weapons, _) => ("#B0D0FFFF", "#4060FF00"),
        _ => ("#FF7020FF", "#80100000"),
    };
}
