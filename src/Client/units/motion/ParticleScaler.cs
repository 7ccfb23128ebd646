/*
 * After the frame's updates, copies the live particles out, sets each one's size to the mean of
 * the object's local scale axes, and writes them back.
 */
using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>Keeps a particle system's start speed and its live particles' size in step with its object's scale.</summary>
internal sealed class ParticleScaler : Component, ITemplateFields
{
    public float m_StartSpeed = 1f;
    internal ParticleEmitter? m_System;
    internal Particle[] m_Particles = [];

    public void ReadFields(JsonElement fields, TemplateContext context) => m_StartSpeed = TemplateFields.Float(fields, "startSpeed", m_StartSpeed);

    protected override void OnLateUpdate()
    {
        m_System ??= GameObject.GetComponent<ParticleEmitter>();
        if (m_System is not { } system)
            return;
        // The buffer only grows; entries past count may be stale, which is why count goes to
        // SetParticles.
        if (m_Particles.Length < system.MaxParticles)
            m_Particles = new Particle[system.MaxParticles];
        int count = system.GetParticles(m_Particles);
        var scale = Transform.LocalScale;
        // A scale of (1, 2, 3) gives 2, so a configured speed of 1.5 becomes 3.
        float s = (scale.X + scale.Y + scale.Z) / 3f;
        system.StartSpeed = s * m_StartSpeed;
        for (int i = 0; i < count; i++)
            m_Particles[i].Size = s;
        system.SetParticles(m_Particles, count);
    }
}
