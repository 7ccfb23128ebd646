using System.Globalization;

namespace Sandbox.Content.Models;

/// <summary>
/// The building blocks of the sample skill effects: particle bursts and streams, ground marks, glowing
/// orbs with trails, lightning links and homing streams, as template JSON. Each piece is a root with an
/// <c>EffectLifetime</c> that replays it whenever the pool lends it out and returns it when it is over.
/// </summary>
internal static class SkillEffectPieces
{
    public static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    static string V(float x, float y, float z) => $"[{F(x)}, {F(y)}, {F(z)}]";

    /// <summary>A piece: its own components after the lifetime, and its children.</summary>
    public static string Piece(string name, float time, string components, params string[] children) => $$"""
        { "name": "{{name}}",
          "components": [ { "type": "EffectLifetime", "fields": { "time": {{F(time)}} } }{{(components.Length > 0 ? ", " + components : "")}} ],
          "children": [ {{string.Join(", ", children)}} ] }
        """;

    /// <summary>Particle settings of one emitter; <c>Rate</c> 0 with a <c>Burst</c> is a one-off puff.</summary>
    public sealed record Particles(string Colour, string End, float Rate = 0f, int Burst = 0, float Life = 0.6f, float Speed = 3f,
        float Size = 0.3f, float EndSize = 0.05f, float Cone = 180f, float Duration = 0.5f, float Gravity = 0f, float Radius = 0f,
        bool Loop = false, int Max = 400)
    {
        public string Fields => $$"""
            "rate": {{F(Rate)}}, "lifetime": {{F(Life)}}, "speed": {{F(Speed)}}, "startSize": {{F(Size)}}, "endSize": {{F(EndSize)}}, "coneAngle": {{F(Cone)}}, "startColor": "{{Colour}}", "endColor": "{{End}}", "space": "World", "looping": {{(Loop ? "true" : "false")}}, "duration": {{F(Duration)}}, "gravity": {{F(Gravity)}}, "radius": {{F(Radius)}}, "maxParticles": {{Max}}{{(Burst > 0 ? $", \"bursts\": [0, {Burst}]" : "")}}
            """;
    }

    /// <summary>An emitter child; particles leave along its up axis, so a pitch of −90 sends them along the piece's facing.</summary>
    public static string Emitter(string name, Particles p, float y = 0f, float pitch = 0f, string extra = "") => $$"""
        { "name": "{{name}}", "position": {{V(0, y, 0)}}, "rotation": {{V(pitch, 0, 0)}},
          "components": [ { "type": "ParticleEmitter", "fields": { {{p.Fields}} } }{{(extra.Length > 0 ? ", " + extra : "")}} ] }
        """;

    /// <summary>The emitter's own component JSON, for pieces whose root must carry it (homing streams).</summary>
    public static string EmitterComponent(Particles p) => $$"""{ "type": "ParticleEmitter", "fields": { {{p.Fields}} } }""";

    public static string Decal(string name, string shape, string colour, float size, float length = 0f) => $$"""
        { "name": "{{name}}", "components": [ { "type": "GroundDecal", "fields": { "shape": "{{shape}}", "color": "{{colour}}", "size": [{{F(size)}}, {{F(length > 0 ? length : size)}}], "subdivisions": 6 } } ] }
        """;

    public static string Mesh(string name, string mesh, string colour, (float X, float Y, float Z) scale, (float X, float Y, float Z) at = default,
        (float X, float Y, float Z) rotation = default) => $$"""
        { "name": "{{name}}", "position": {{V(at.X, at.Y, at.Z)}}, "rotation": {{V(rotation.X, rotation.Y, rotation.Z)}}, "scale": {{V(scale.X, scale.Y, scale.Z)}},
          "components": [ { "type": "MeshRenderer", "fields": { "mesh": "{{mesh}}", "color": "{{colour}}" } } ] }
        """;

    public static string Trail(string from, string to, float width, float time) => $$"""
        { "name": "Trail", "components": [ { "type": "TrailRenderer", "fields": { "time": {{F(time)}}, "minVertexDistance": 0.05, "startWidth": {{F(width)}}, "endWidth": 0, "startColor": "{{from}}", "endColor": "{{to}}" } } ] }
        """;

    /// <summary>A puff of particles: hits, sparks, flashes.</summary>
    public static string Burst(string name, string colour, string end, int count, float speed, float life, float size, float cone = 180f,
        float gravity = 0f, float y = 0.8f, float radius = 0f) =>
        Piece(name, life + 0.3f, "", Emitter("Burst", new Particles(colour, end, Burst: count, Life: life, Speed: speed, Size: size, EndSize: size * 0.15f,
            Cone: cone, Duration: 0.1f, Gravity: gravity, Radius: radius), y));

    /// <summary>A steady stream for a while: glows in hands, clouds, rising columns.</summary>
    public static string Stream(string name, string colour, string end, float rate, float seconds, float speed, float life, float size,
        float cone = 180f, float y = 0f, float radius = 0f, float gravity = 0f, float pitch = 0f) =>
        Piece(name, seconds + life, "", Emitter("Stream", new Particles(colour, end, Rate: rate, Life: life, Speed: speed, Size: size,
            EndSize: size * 0.2f, Cone: cone, Duration: seconds, Gravity: gravity, Radius: radius), y, pitch));

    /// <summary>A mark on the ground with a low ring of dust thrown outward.</summary>
    public static string Ring(string name, string colour, string dust, float size, float seconds, string shape = "Ring") =>
        Piece(name, seconds, "", Decal("Mark", shape, colour, size),
            Emitter("Dust", new Particles(dust, "#00000000", Burst: (int)(30 * size), Life: 0.7f, Speed: size * 1.6f, Size: 0.35f, EndSize: 0.1f,
                Cone: 88f, Duration: 0.1f), 0.05f));

    /// <summary>A glowing ball with a flame of particles and a trail: meteors, summoned creatures, spins.</summary>
    public static string Orb(string name, string core, string flame, string end, float size, float seconds, string components = "") =>
        Piece(name, seconds, components,
            Mesh("Core", "Sphere", core, (size, size, size)),
            Emitter("Flame", new Particles(flame, end, Rate: 90, Life: 0.4f, Speed: 0.5f, Size: size * 1.2f, EndSize: size * 0.2f, Loop: true)),
            Trail(flame, end, size * 0.9f, 0.35f));

    /// <summary>A lightning link drawn from the piece to its target, with a thinner branch.</summary>
    public static string Bolt(string name, string colour, string end, float seconds = 0.8f) => $$"""
        { "name": "{{name}}",
          "components": [
            { "type": "LighteningScript", "fields": { "main": true, "points": 10, "pointsDisplacement": 0.7, "lineScale": 0.14, "framesPerSecond": 20, "startColor": "{{colour}}", "endColor": "{{end}}" } },
            { "type": "EffectLifetime", "fields": { "time": {{F(seconds)}} } }
          ],
          "children": [
            { "name": "Branch", "components": [ { "type": "LighteningScript", "fields": { "points": 7, "pointsDisplacement": 1.4, "lineScale": 0.05, "framesPerSecond": 15, "startColor": "{{end}}", "endColor": "{{colour}}" } } ] }
          ] }
        """;

    /// <summary>
    /// Particles streaming to a goal: the emitter and its homing sit on the root, where the skills look for them;
    /// <paramref name="stop"/> makes them gather at the goal instead of swirling about it.
    /// </summary>
    public static string Homing(string name, string colour, string end, float rate, float seconds, float size, float homingSpeed = 10f,
        bool stop = false, bool die = true) =>
        Piece(name, seconds + 1.5f, EmitterComponent(new Particles(colour, end, Rate: rate * 1.6f, Life: 1.6f, Speed: 3f, Size: size * 1.4f, EndSize: size * 0.4f,
            Duration: seconds)) + $$""", { "type": "ParticleHoming", "fields": { "speed": {{F(homingSpeed)}}, "maxSpeed": 14, "homingDelay": 2, "destroyOnTarget": {{(die ? "true" : "false")}}, "homingAndStop": {{(stop ? "true" : "false")}} } }""");
}
