using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>A glow on the caster's left hand with the cast, and with the echo an effect on the target (or the effect's spot) with its sound.</summary>
internal sealed class Skill_Conjurer : SkillPhased
{
    public string HandEffect = "", TargetEffect = "";
    public bool OnTarget;
    public string _targetEffectSoundAsset = "";

    protected override IEnumerator<Wait> Phases()
    {
        InitHandEffect();
        InitTargetEffect();
        yield break;
    }

    public void InitHandEffect()
    {
        if (!IsCasterSide || source!.GetBone(1) is not { } hand)
            return;
        SpawnFollowing(HandEffect, hand, null, new SkillConjurerAsync());
    }

    public void InitTargetEffect()
    {
        if (Initial || (OnTarget && target is null) || TargetEffect.Length == 0)
            return;
        var anchor = OnTarget && TargetExists ? target!.Transform : Transform;
        SpawnFollowing(TargetEffect, anchor, LoadTargetEffectAsync, new SkillConjurerAsync { TargetEffectSound = _targetEffectSoundAsset });
    }

    // The sound belongs to the cast, so it plays even when the effect could not be made.
    static void LoadTargetEffectAsync(GameObject? instance, AsyncData? data)
    {
        if (data is SkillConjurerAsync payload)
            PlaySound(payload.TargetEffectSound);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        HandEffect = Asset(fields, "handEffect");
        TargetEffect = Asset(fields, "targetEffect");
        OnTarget = TemplateFields.Bool(fields, "onTarget", OnTarget);
        _targetEffectSoundAsset = Asset(fields, "targetSound");
    }
}
