using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>GHOST_HOOK: a punch from each hand, the left a moment after the right, and with the echo a burst that chases the target.</summary>
internal sealed class Skill_282 : SkillPhased
{
    public const float LeftPunchDelay = 0.3f;

    public string PunchTemplate = "", ExplosionTemplate = "";
    public float PunchDuration;

    protected override IEnumerator<Wait> Phases()
    {
        StartRoutine(InitPunch(0));
        StartRoutine(InitPunch(1));
        if (!Initial)
            InitExplosion();
        yield break;
    }

    IEnumerator<Wait> InitPunch(byte hand)
    {
        yield return Wait.Seconds(hand * LeftPunchDelay);
        if (!CasterExists || (source!.IsMe && !Initial) || source.GetBone(hand) is not { } bone)
            yield break;
        SpawnAttached(PunchTemplate, bone);
    }

    void InitExplosion()
    {
        if (!TargetExists || ExplosionTemplate.Length == 0)
            return;
        SpawnAt(ExplosionTemplate, target!.Transform.Position, Quaternion.Identity, OnExplosionLoaded);
    }

    void OnExplosionLoaded(GameObject? instance, AsyncData? data)
    {
        if (instance is not null && IsActiveAndEnabled)
            StartRoutine(UpdateExplosion(instance));
    }

    // One unit per second: the burst drifts after a fleeing target rather than sticking to it.
    IEnumerator<Wait> UpdateExplosion(GameObject burst)
    {
        while (true)
        {
            yield return Wait.FixedStep;
            if (!burst.IsAlive || !TargetExists)
                yield break;
            burst.Transform.Position = EffectUnits.MoveTowards(burst.Transform.Position, target!.Transform.Position, Time.FixedDeltaTime);
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        PunchTemplate = Asset(fields, "punch");
        ExplosionTemplate = Asset(fields, "explosion");
        PunchDuration = TemplateFields.Float(fields, "punchDuration", PunchDuration);
    }
}
