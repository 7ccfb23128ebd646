/*
 * Enabling starts a routine that waits for the end of the frame; SetScale then stores the
 * emitter's start size and radius and multiplies them by the local scale of the referenced
 * transform, or of its own when none was set. Disabling cancels a pending routine and writes the
 * stored values back. The _applied flag says that the stored values are the unscaled ones, so it
 * must change together with them.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace Client.Units;

/// <summary>
/// Scales a particle system's start size and emitter radius by a transform's scale once per
/// enable, and puts them back when disabled, so that enabling any number of times never compounds.
/// </summary>
internal sealed class ParticleScalerV2 : Component, ITemplateFields
{
    internal Transform? _parentTransform;
    internal ParticleEmitter? _particle;
    internal float oldXSize = 1f, oldYSize = 1f, oldZSize = 1f, oldRadius;
    bool _applied;

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        if (TemplateFields.OptionalString(fields, "parent") is { } path)
            context.Reference(path, go => _parentTransform = go?.Transform);
    }

    protected override void OnEnabled()
    {
        _parentTransform ??= Transform;
        _particle ??= GameObject.GetComponentInChildren<ParticleEmitter>(true);
        StartRoutine(ScaleAtEndOfFrame());
    }

    IEnumerator<Wait> ScaleAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        SetScale();
        if (_particle is { IsAlive: true } particle && particle.GameObject != GameObject)
            particle.GameObject.SetActive(true);
    }

    public void SetScale()
    {
        // Scaling again while applied would store the scaled values as the old ones, and disabling
        // could not undo it.
        if (_particle is not { IsAlive: true } particle || _parentTransform is null || _applied)
            return;
        var scale = _parentTransform.LocalScale;
        var size = particle.StartSizeMultiplier;
        (oldXSize, oldYSize, oldZSize) = (size.X, size.Y, size.Z);
        particle.StartSizeMultiplier = new Vector3(size.X * scale.X, size.Y * scale.Y, size.Z * scale.Z);
        oldRadius = particle.ShapeRadius;
        // The radius follows X alone: scale (2, 3, 1) turns 0.5 into 1.
        particle.ShapeRadius = oldRadius * scale.X;
        _applied = true;
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        if (_particle is not { IsAlive: true } particle)
            return;
        if (_applied)
        {
            particle.StartSizeMultiplier = new Vector3(oldXSize, oldYSize, oldZSize);
            particle.ShapeRadius = oldRadius;
            _applied = false;
        }
        if (particle.GameObject != GameObject)
            particle.GameObject.SetActive(false);
    }
}
