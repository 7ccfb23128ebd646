/*
 * Spawns a number of meteors around a raised point and flies each to the aim point in a routine of
 * its own. UpdateProjectile requests them all at once, OnMeteorLoaded starts
 * UpdateProjectileSingle for each as it loads, and the payload marks the one that bursts. InSphere
 * scatters the starting spots, while the end point is the same for all.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>COMET_STRIKE: a shower of meteors from above that fall on the aim point; the first one bursts, cracks the ground and is heard.</summary>
internal sealed class Skill_724 : SkillPhased
{
    public int Count = 5;
    public string Template = "";
    public Vector3 Translate = new(0f, 8f, 0f);
    public float Speed = 14f;
    public float Radius = 1.5f;
    public string ExplosionTemplate = "", CrackTemplate = "";
    public string _explosionClipAsset = "";

    protected override IEnumerator<Wait> Phases()
    {
        UpdateProjectile();
        yield break;
    }

    void UpdateProjectile()
    {
        // UseEffect goes to index 0 alone, so burst, crack and sound come once however many
        // meteors fall, and not necessarily with the earliest landing. A count of zero spawns
        // nothing.
        for (int i = 0; i < Count; i++)
            SpawnAt(Template, TemplatePosition + Translate + InSphere(Radius), Quaternion.Identity, OnMeteorLoaded, new ClassS724 { UseEffect = i == 0 });
    }

    /// <summary>
    /// Loading may finish after the effect was disabled, or yield no instance; no flight starts
    /// then.
    /// </summary>
    void OnMeteorLoaded(GameObject? instance, AsyncData? data)
    {
        if (instance is not null && IsActiveAndEnabled)
            StartRoutine(UpdateProjectileSingle(instance, target_location, data is ClassS724 { UseEffect: true }));
    }

    /// <summary>
    /// Draws points in a cube and keeps the first inside the unit ball, which spreads them evenly.
    /// About 52% of draws pass; after 16 misses the centre is used, so the loop is bounded.
    /// </summary>
    static Vector3 InSphere(float radius)
    {
        for (int attempt = 0; attempt < 16; attempt++)
        {
            var p = new Vector3(EffectRandom.Range(-1f, 1f), EffectRandom.Range(-1f, 1f), EffectRandom.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p * radius;
        }
        return Vector3.Zero;
    }

    /// <summary>
    /// Moves before it waits, so the first step comes at once. At the default speed of 14, a drop
    /// of 8 units takes about 0.57 s.
    /// </summary>
    IEnumerator<Wait> UpdateProjectileSingle(GameObject meteor, Vector3 end, bool useEffect)
    {
        bool arrived = false;
        while (meteor.IsAlive)
        {
            meteor.Transform.Position = EffectUnits.MoveTowards(meteor.Transform.Position, end, Speed * Time.FixedDeltaTime);
            // The loop goes on after landing, holding the meteor at the end point until it is no
            // longer alive; arrived keeps the burst from repeating on each of those steps.
            if (!arrived && EffectUnits.Same(meteor.Transform.Position, end))
            {
                arrived = true;
                if (useEffect)
                {
                    SpawnAt(ExplosionTemplate, meteor.Transform.Position + new Vector3(0f, 0.5f, 0f));
                    SpawnAt(CrackTemplate, end);
                    PlaySound(_explosionClipAsset);
                }
            }
            yield return Wait.FixedStep;
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Count = TemplateFields.Int(fields, "count", Count);
        Template = Asset(fields, "template");
        Translate = TemplateFields.Vector3(fields, "translate", Translate);
        Speed = TemplateFields.Float(fields, "speed", Speed);
        Radius = TemplateFields.Float(fields, "radius", Radius);
        ExplosionTemplate = Asset(fields, "explosion");
        CrackTemplate = Asset(fields, "crack");
        _explosionClipAsset = Asset(fields, "explosionSound");
    }
}
