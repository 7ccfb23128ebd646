/*
 * Forwards the stop event of the particle emitter on its own object to a ParticleCallbackManager,
 * which counts the stops and returns the whole effect to its pool.
 */
using System.Text.Json;
using Engine;

namespace Client.Core;

/// <summary>On each particle system of a pooled effect: tells the effect's manager when the system stops.</summary>
internal sealed class ParticleCallback : Component, ITemplateFields
{
    ParticleEmitter? _emitter;

    /// <summary>
    /// Set from the template's "manager" field or by the manager's own OnCreated; while it is null,
    /// stops go uncounted.
    /// </summary>
    public ParticleCallbackManager? Manager { get; set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "manager") is { } manager)
            context.Reference<ParticleCallbackManager>(manager, m => Manager = m);
    }

    protected override void OnCreated()
    {
        _emitter = GetComponent<ParticleEmitter>();
        if (_emitter is not null)
            _emitter.Stopped += HandleStopped;
    }

    protected override void OnDestroyed()
    {
        if (_emitter is not null)
            _emitter.Stopped -= HandleStopped;
    }

    void HandleStopped(ParticleEmitter _) => Manager?.OnStopped();
}
