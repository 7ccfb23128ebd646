using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>
/// Tunes skill 284's particle systems by the echo's data value: 1 a longer burst, 2 a slow, long one.
/// The engine's emitters have no velocity-over-lifetime or sprite-sheet module, so the multipliers and
/// cycle counts are kept here for the renderer's use; the lifetime is applied to the emitter.
/// </summary>
internal sealed class SkillEffect_284 : Component, ITemplateFields
{
    public ParticleEmitter?[] _particles = [];
    public float[] _duration = [];
    public Vector3[] _velocity = [];
    public int[] _cycles = [];

    public Vector3[] Velocity { get; private set; } = [];
    public int[] Cycles { get; private set; } = [];

    public void SetData(int data)
    {
        if (Velocity.Length != _particles.Length)
        {
            Velocity = new Vector3[_particles.Length];
            Cycles = new int[_particles.Length];
        }
        for (int i = 0; i < _particles.Length; i++)
        {
            if (_particles[i] is not { } particles)
                continue;
            float d = i < _duration.Length ? _duration[i] : 0f;
            var v = i < _velocity.Length ? _velocity[i] : Vector3.One;
            int c = i < _cycles.Length ? _cycles[i] : 0;
            (float life, Vector3 velocity, int cycles) = data switch
            {
                1 => (d + 2f, v, c),
                2 => (2f * d + 1f, 0.5f * v, 2 * c),
                _ => (d, v, c),
            };
            particles.Lifetime = life;
            Velocity[i] = velocity;
            // A base count of 0 leaves the sheet as it is.
            if (c != 0)
                Cycles[i] = cycles;
        }
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        var paths = new List<string>();
        if (TemplateFields.TryGet(fields, "particles", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var item in list.EnumerateArray())
                paths.Add(item.ValueKind == JsonValueKind.String ? item.GetString() ?? "" : "");
        _particles = new ParticleEmitter?[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            int slot = i;
            context.Reference<ParticleEmitter>(paths[i], p => _particles[slot] = p);
        }
        _duration = TemplateFields.FloatArray(fields, "duration");
        var flat = TemplateFields.FloatArray(fields, "velocity");
        _velocity = new Vector3[flat.Length / 3];
        for (int i = 0; i < _velocity.Length; i++)
            _velocity[i] = new Vector3(flat[i * 3], flat[i * 3 + 1], flat[i * 3 + 2]);
        _cycles = Array.ConvertAll(TemplateFields.FloatArray(fields, "cycles"), f => (int)f);
    }
}
