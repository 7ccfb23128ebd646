using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>
/// On the root of a pooled one-shot effect (a burst, a hit spark, a link): every time the pool lends
/// it out its particle systems and trails start over, and after <see cref="Seconds"/> seconds it goes back
/// by itself (never when 0, for effects whose owner returns them).
/// </summary>
internal sealed class EffectLifetime : Component, ITemplateFields
{
    public float Seconds { get; set; }

    protected override void OnEnabled()
    {
        foreach (var particles in GameObject.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            particles.Clear();
            particles.Play();
        }
        foreach (var trail in GameObject.GetComponentsInChildren<TrailRenderer>(includeInactive: true))
            trail.Clear();
        if (Seconds > 0f)
            StartRoutine(ReturnAfter());
    }

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator<Wait> ReturnAfter()
    {
        yield return Wait.Seconds(Seconds);
        PoolManager.Despawn(GameObject, 0f);
    }

    public void ReadFields(JsonElement fields, TemplateContext context) => Seconds = TemplateFields.Float(fields, "time", Seconds);
}
