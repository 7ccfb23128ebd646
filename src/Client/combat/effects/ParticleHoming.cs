using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>
/// Steers the particles of its object's emitter toward a goal: a transform to chase, or with
/// <see cref="FollowTarget"/> cleared a fixed point. The spawner sets the goal when the instance
/// arrives; without one a fresh instance homes to itself. Runs after the frame's work so it sees
/// the particles the emitter made this frame.
/// </summary>
internal sealed class ParticleHoming : Component, ITemplateFields
{
    public bool FollowTarget = true;
    public Transform? target;
    public float speed = 10f;
    public float maxSpeed = 50f;
    public float homingDelay = 1f;
    public bool destroyOnTarget;
    public bool HomingAndStop;

    ParticleEmitter? m_System;
    Particle[] m_Particles = [];
    public Vector3 last_position;
    // Before its first frame, so a spawner that set the goal on arrival is heard; once per instance.
    protected override void OnStart()
    {
        if (target is null && FollowTarget)
            target = Transform;
        if (EffectUnits.Exists(target))
            last_position = target!.Position;
        m_System = GetComponent<ParticleEmitter>();
        m_Particles = m_System is null ? [] : new Particle[Math.Max(m_System.MaxParticles, 0)];
    }

    protected override void OnLateUpdate()
    {
        if (m_System is not null)
            Steer(Time.DeltaTime);
    }

    /// <summary>One steering pass over the live particles; the frame runs it, benchmarks may too.</summary>
    public void Steer(float dt)
    {
        if (EffectUnits.Exists(target))
            last_position = target!.Position;
        if (m_System is null || m_Particles.Length == 0)
            return;
        float s = Vector3.DistanceSquared(Transform.Position, last_position);
        int n = m_System.GetParticles(m_Particles);
        float turn = Math.Clamp(100f * dt / (homingDelay + 0.0001f), 0f, 1f);
        for (int i = 0; i < n; i++)
        {
            ref var p = ref m_Particles[i];
            if (destroyOnTarget && Vector3.DistanceSquared(p.Position, last_position) <= 0.25f)
                p.Age = p.Lifetime;
            if (HomingAndStop)
            {
                p.Position = EffectUnits.MoveTowards(p.Position, last_position, speed * dt);
                p.Velocity = Vector3.Zero;
                continue;
            }
            var d = last_position - p.Position;
            float pd = d.LengthSquared();
            var u = p.Velocity.LengthSquared() > 0f ? Vector3.Normalize(p.Velocity) : Vector3.Zero;
            var w = pd > 0f ? d / MathF.Sqrt(pd) : Vector3.Zero;
            float k = MathF.Abs(s + 0.001f - pd) * (Vector3.Dot(u, w) + 1.001f);
            var desired = p.Velocity + d * speed * 0.01f * k;
            var v = EffectUnits.Slerp(p.Velocity, desired, turn);
            float length = v.Length();
            p.Velocity = length > maxSpeed ? v / length * maxSpeed : v;
        }
        m_System.SetParticles(m_Particles, n);
    }

    protected override void OnDisabled()
    {
        target = null;
        last_position = Transform.Position;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        FollowTarget = TemplateFields.Bool(fields, "followTarget", FollowTarget);
        speed = TemplateFields.Float(fields, "speed", speed);
        maxSpeed = TemplateFields.Float(fields, "maxSpeed", maxSpeed);
        homingDelay = TemplateFields.Float(fields, "homingDelay", homingDelay);
        destroyOnTarget = TemplateFields.Bool(fields, "destroyOnTarget", destroyOnTarget);
        HomingAndStop = TemplateFields.Bool(fields, "homingAndStop", HomingAndStop);
    }
}
