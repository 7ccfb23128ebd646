/*
 * Writes a set of skill effects as JSON text into a BundleWriter. AddTo first lets
 * SkillEffectLibrary add its table of effects, then chains its own entries onto the same writer,
 * with paths made of Roots or Pieces plus a name. The documents are nested from the inside out:
 * Emitter and Trail return child objects, and Root, OneShot, Arrow and FireballTemplate place them
 * in a parent. Nothing is parsed or escaped on the way, so names and colours must already be fit
 * for a JSON string.
 */
namespace Sandbox.Content.Models;

/// <summary>
/// The sample skill effects of bundle "skills": effect roots "Skill_{id}" in folder "Skills/" and the
/// pieces they and the arrow and chain players spawn in folder "Skills/Skill FBX/" — arrows with
/// trails, a fireball with its burst, lightning links with their hit sparks. docs/bundle-format.md
/// lists the names.
/// </summary>
public static class SkillEffectContent
{
    /// <summary>
    /// SkillEffectLibrary builds its paths from these two as well, so a change moves both sets of
    /// files.
    /// </summary>
    public const string Roots = "Skills/", Pieces = "Skills/Skill FBX/";

    /// <summary>The sample chain skill: its links and sparks are "ChainEffect_3" and "ChainSingle_3".</summary>
    public const ushort ChainSkill = 3;

    /// <summary>The skills with an effect root: a flame breath from the caster, a strike on the target, a frost ring on the aim point.</summary>
    public const ushort BreathSkill = 11, StrikeSkill = 13, NovaSkill = 5;

    /// <summary>
    /// These names serve as file name and object name, and FireballBurst also as the explosion the
    /// fireball refers to. SkillEffectLibrary spells "Fireball" out in the fields of its
    /// ProjectileSkill row, so a rename must reach that text too.
    /// </summary>
    public const string Fireball = "Fireball", FireballBurst = "FireballBurst", ArrowFire = "ArrowFire", ArrowPenetration = "ArrowPenetration";

    /// <summary>The Sandbox skill book's strike and short area blow, which borrow the strike's and the frost ring's looks
    /// (its spell is the chain skill).</summary>
    public const ushort BookStrike = 1, BookBlow = 4;

    /// <summary>
    /// Looks take the id as an argument so that one look can serve several skills: Strike is
    /// written for 13 and 1, Nova for 5 and 4. The five ids used here do not occur in the library's
    /// table, so no root path is written twice; keep it so when adding one.
    /// </summary>
    public static BundleWriter AddTo(BundleWriter writer) => SkillEffectLibrary.AddTo(writer)
        .Add(Roots + $"Skill_{BreathSkill}.json", Breath(BreathSkill))
        .Add(Roots + $"Skill_{StrikeSkill}.json", Strike(StrikeSkill))
        .Add(Roots + $"Skill_{NovaSkill}.json", Nova(NovaSkill))
        .Add(Roots + $"Skill_{BookStrike}.json", Strike(BookStrike))
        .Add(Roots + $"Skill_{BookBlow}.json", Nova(BookBlow))
        .Add(Pieces + ArrowFire + ".json", Arrow(ArrowFire, "#8A6A40", "#FFB060", "#FF400000", 16f))
        .Add(Pieces + ArrowPenetration + ".json", Arrow(ArrowPenetration, "#D0E8FF", "#A0D8FF", "#2060FF00", 22f))
        .Add(Pieces + Fireball + ".json", FireballTemplate())
        .Add(Pieces + FireballBurst + ".json", OneShot(FireballBurst, 1.0f,
            Emitter("Burst", y: 0f, pitch: 0f, colour: "#FFD060", end: "#C0200000", rate: 0, life: 0.7f, speed: 4.5f, size: (0.6f, 0.1f), cone: 180, duration: 0.7f, burst: 90)))
        .Add(Pieces + $"ChainEffect_{ChainSkill}.json", ChainLink())
        .Add(Pieces + $"ChainSingle_{ChainSkill}.json", OneShot($"ChainSingle_{ChainSkill}", 0.7f,
            Emitter("Sparks", y: 0f, pitch: 0f, colour: "#E0F4FF", end: "#4080FF00", rate: 0, life: 0.45f, speed: 3.5f, size: (0.18f, 0.02f), cone: 180, duration: 0.45f, burst: 45)));

    static string Breath(ushort id) => Root($"Skill_{id}", 1.4f, "Projectile",
        Emitter("Breath", y: 1.2f, pitch: -90f, colour: "#FFB040", end: "#C0200000", rate: 360, life: 0.6f, speed: 8f, size: (0.4f, 1.5f), cone: 14, duration: 1.0f),
        Emitter("Embers", y: 1.2f, pitch: -90f, colour: "#FFF0A0", end: "#FF602000", rate: 120, life: 0.7f, speed: 10f, size: (0.15f, 0.05f), cone: 20, duration: 1.0f));

    /// <summary>
    /// The column's 0.6 of emission plus 0.8 of particle life comes to 1.4, within the root's 1.6.
    /// </summary>
    static string Strike(ushort id) => Root($"Skill_{id}", 1.6f, "Target",
        Emitter("Column", y: 0f, pitch: 0f, colour: "#FFF0A0", end: "#FF602000", rate: 300, life: 0.8f, speed: 7f, size: (0.7f, 0.1f), cone: 6, duration: 0.6f),
        Emitter("Dust", y: 0.1f, pitch: 0f, colour: "#C8A070", end: "#6A503000", rate: 0, life: 1.0f, speed: 3f, size: (0.7f, 1.6f), cone: 85, duration: 1.0f, burst: 80));

    /// <summary>
    /// With rate 0 the burst is the only source of particles; Emitter writes the "bursts" field,
    /// here [0, 160], only for a count above zero.
    /// </summary>
    static string Nova(ushort id) => Root($"Skill_{id}", 1.2f, "Area",
        Emitter("Frost", y: 0.2f, pitch: 0f, colour: "#C0F0FF", end: "#4080FF00", rate: 0, life: 0.9f, speed: 5f, size: (0.6f, 0.15f), cone: 88, duration: 0.9f, burst: 160));

    /// <summary>
    /// In this raw string doubled braces insert values and single ones are JSON. Only the type
    /// "Projectile" gives fixDirection true; "Target" and "Area" give false. The children arrive as
    /// finished objects, and the join supplies the commas between them.
    /// </summary>
    static string Root(string name, float duration, string type, params string[] children) => $$"""
        { "name": "{{name}}",
          "components": [
            { "type": "SkillTemplate", "fields": { "type": "{{type}}", "duration": {{F(duration)}}, "fixDirection": {{(type == "Projectile" ? "true" : "false")}} } },
            { "type": "EffectLifetime" }
          ],
          "children": [ {{string.Join(", ", children)}} ] }
        """;

    /// <summary>
    /// For spawned pieces, which carry no SkillTemplate and so state their time on EffectLifetime
    /// itself.
    /// </summary>
    static string OneShot(string name, float seconds, params string[] children) => $$"""
        { "name": "{{name}}",
          "components": [ { "type": "EffectLifetime", "fields": { "time": {{F(seconds)}} } } ],
          "children": [ {{string.Join(", ", children)}} ] }
        """;

    // Particles rise along the emitter's up axis; a pitch of -90 turns it to the effect's facing.
    static string Emitter(string name, float y, float pitch, string colour, string end, float rate, float life, float speed, (float Start, float End) size,
        float cone, float duration, int burst = 0) => $$"""
        { "name": "{{name}}", "position": [0, {{F(y)}}, 0], "rotation": [{{F(pitch)}}, 0, 0],
          "components": [
            { "type": "ParticleEmitter", "fields": { "rate": {{F(rate)}}, "lifetime": {{F(life)}}, "speed": {{F(speed)}}, "startSize": {{F(size.Start)}}, "endSize": {{F(size.End)}}, "coneAngle": {{F(cone)}}, "startColor": "{{colour}}", "endColor": "{{end}}", "space": "World", "looping": false, "duration": {{F(duration)}}{{(burst > 0 ? $", \"bursts\": [0, {burst}]" : "")}} } }
          ] }
        """;

    /// <summary>
    /// Returns a bare object without a trailing comma, so the caller must place it last in its list
    /// or add one.
    /// </summary>
    static string Trail(string from, string to, float width, float time) => $$"""
        { "name": "Trail", "components": [ { "type": "TrailRenderer", "fields": { "time": {{F(time)}}, "minVertexDistance": 0.05, "startWidth": {{F(width)}}, "endWidth": 0, "startColor": "{{from}}", "endColor": "{{to}}" } } ] }
        """;

    /// <summary>
    /// With a unit cube the shaft reaches from z = -0.375 to 0.375, and the head at -0.4 covers its
    /// front end, so the arrow points along -Z.
    /// </summary>
    static string Arrow(string name, string shaft, string glow, string fade, float speed) => $$"""
        { "name": "{{name}}",
          "components": [ { "type": "Arrow", "fields": { "duration": 1.5, "elevation": 1.2, "moveSpeed": {{F(speed)}}, "destroyDistance": 0.6 } } ],
          "children": [
            { "name": "Shaft", "scale": [0.035, 0.035, 0.75], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Cube", "color": "{{shaft}}" } } ] },
            { "name": "Head", "position": [0, 0, -0.4], "scale": [0.08, 0.08, 0.12], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "{{glow}}" } } ] },
            {{Trail(glow, fade, 0.09f, 0.3f)}}
          ] }
        """;

    static string FireballTemplate() => $$"""
        { "name": "{{Fireball}}",
          "components": [
            { "type": "Projectile", "fields": { "speed": 9, "distance": 0.3, "lookAtTarget": true, "targetReachExplosion": "{{FireballBurst}}" } },
            { "type": "EffectLifetime" }
          ],
          "children": [
            { "name": "Core", "scale": [0.4, 0.4, 0.4], "components": [ { "type": "MeshRenderer", "fields": { "mesh": "Sphere", "color": "#FFB040" } } ] },
            { "name": "Flames", "components": [ { "type": "ParticleEmitter", "fields": { "rate": 90, "lifetime": 0.45, "speed": 0.6, "startSize": 0.45, "endSize": 0.05, "coneAngle": 180, "startColor": "#FF8020", "endColor": "#60101000", "space": "World" } } ] },
            {{Trail("#FFC060", "#FF200000", 0.35f, 0.35f)}}
          ] }
        """;

    /// <summary>
    /// The name must match the path that AddTo builds from the same ChainSkill. Branch is a second,
    /// thinner line with fewer points, a larger displacement and no "main" field.
    /// </summary>
    static string ChainLink() => $$"""
        { "name": "ChainEffect_{{ChainSkill}}",
          "components": [
            { "type": "LighteningScript", "fields": { "main": true, "points": 9, "pointsDisplacement": 0.8, "lineScale": 0.12, "framesPerSecond": 20, "startColor": "#E8F6FF", "endColor": "#70B0FF" } },
            { "type": "EffectLifetime", "fields": { "time": 0.8 } }
          ],
          "children": [
            { "name": "Branch", "components": [ { "type": "LighteningScript", "fields": { "points": 6, "pointsDisplacement": 1.6, "lineScale": 0.05, "framesPerSecond": 15, "startColor": "#B0D8FF", "endColor": "#4070FF" } } ] }
          ] }
        """;

    /// <summary>
    /// The invariant culture keeps the decimal point a dot; a comma from the machine's locale would
    /// break the JSON. At most three decimals survive: 1.0 gives 1, 0.035 stays, and 0.0004 becomes
    /// 0.
    /// </summary>
    static string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
