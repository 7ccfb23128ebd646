/*
 * Spawns a ground effect, then runs one routine that requests creatures at intervals and a further
 * routine for each creature that loads. Phases starts UpdateSummon only if the target exists, and
 * UpdateSummon calls InitSummon until Current reaches SummonCount. Loading is asynchronous:
 * OnSummonLoaded receives the instance and starts UpdateThread, which flies it to the target and
 * spawns the explosion. Flights can therefore overlap, each keeping its own start and progress,
 * while Current is shared by the requests and reset in Disable.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>
/// A sigil on the ground, then a stream of summoned creatures, one after another, that fly from the
/// sigil to the target in a fixed time and burst there. A creature whose target is gone vanishes.
/// </summary>
internal sealed class Skill_ConjurerSigil : SkillPhased
{
    public string GroundEffect = "";
    public int SummonCount = 3;
    public string Summon = "";
    public float SummonStartMovementTime = 0.2f;
    public float SummonReachTime = 0.6f;
    public float SummonTime = 0.25f;
    public float SummonDestroyTime = 0.3f;
    public string Explosion = "";
    public int Current;

    protected override IEnumerator<Wait> Phases()
    {
        InitGroundEffect();
        if (TargetExists)
            StartRoutine(UpdateSummon());
        yield break;
    }

    public void InitGroundEffect() => SpawnAt(GroundEffect, TemplatePosition);

    IEnumerator<Wait> UpdateSummon()
    {
        // The first request is made at once and the wait comes after it: with 3 creatures and 0.25
        // s, requests fall at about 0, 0.25 and 0.5 s.
        while (InitSummon())
            yield return Wait.Seconds(SummonTime);
    }

    /// <summary>Requests one creature; counted at request time, so one that fails to load still counts.</summary>
    public bool InitSummon()
    {
        if (Current >= SummonCount)
            return false;
        var rotation = CasterExists ? source!.Transform.Rotation : Quaternion.Identity;
        SpawnAt(Summon, TemplatePosition, rotation, OnSummonLoaded);
        Current++;
        return true;
    }

    void OnSummonLoaded(GameObject? instance, AsyncData? data)
    {
        // The effect may have gone back to its pool while the creature loaded.
        if (instance is not null && IsActiveAndEnabled)
            StartRoutine(UpdateThread(instance));
    }

    IEnumerator<Wait> UpdateThread(GameObject creature)
    {
        yield return Wait.Seconds(SummonStartMovementTime);
        if (!creature.IsAlive)
            yield break;
        // Read after the starting delay, so the flight begins where the creature stands then, and
        // only once it is known to be still alive.
        var start = creature.Transform.Position;
        float t = 0f;
        while (true)
        {
            yield return Wait.FixedStep;
            if (!creature.IsAlive)
                yield break;
            if (!TargetExists)
            {
                PoolManager.Despawn(creature, 0f);
                yield break;
            }
            // The goal is read again on each step while start stays fixed, so a moving target is
            // followed without changing the flight time.
            var goal = target!.Transform.Position;
            // With a reach time of 0.6 and a fixed step of 0.02, t grows by 1/30 a step and
            // arrives after about 30 steps. The lower bound prevents division by zero; a zero
            // reach time arrives on the first step.
            t += Time.FixedDeltaTime / MathF.Max(SummonReachTime, 1e-4f);
            creature.Transform.Position = start + (goal - start) * Math.Clamp(t, 0f, 1f);
            // Arrival is judged by position, not by t, so a creature that already stands at the
            // goal bursts early.
            if (!EffectUnits.Same(creature.Transform.Position, goal))
            {
                creature.Transform.LookAt(goal);
                continue;
            }
            InitExplosion(creature.Transform.Position);
            PoolManager.Despawn(creature, SummonDestroyTime);
            yield break;
        }
    }

    public void InitExplosion(Vector3 at) => SpawnAt(Explosion, at);

    public override void Disable()
    {
        // Without this reset, a reused effect would find the count already reached and summon
        // nothing.
        Current = 0;
        base.Disable();
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        GroundEffect = Asset(fields, "groundEffect");
        SummonCount = TemplateFields.Int(fields, "summonCount", SummonCount);
        Summon = Asset(fields, "summon");
        SummonStartMovementTime = TemplateFields.Float(fields, "startMovementTime", SummonStartMovementTime);
        SummonReachTime = TemplateFields.Float(fields, "reachTime", SummonReachTime);
        SummonTime = TemplateFields.Float(fields, "summonTime", SummonTime);
        SummonDestroyTime = TemplateFields.Float(fields, "destroyTime", SummonDestroyTime);
        Explosion = Asset(fields, "explosion");
    }
}
