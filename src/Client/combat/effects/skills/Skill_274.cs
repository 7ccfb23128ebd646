using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>WITCH_NAIL: the same strike three times, faster the faster the caster swings, and with the echo a burst on the target.</summary>
internal sealed class Skill_274 : SkillPhased
{
    public const int Repeats = 3;

    public string Effect = "";
    public float EffectTime = 1f;
    public string Explosion = "";

    protected override IEnumerator<Wait> Phases()
    {
        if (IsCasterSide)
            StartRoutine(InitEffect(source!.CurrentAnimationSpeed));
        if (!Initial)
            InitExplosion();
        yield break;
    }

    /// <summary>The wait between strikes: the effect time less the swing speed, a short pause when that is negative.</summary>
    public static float Interval(float effectTime, float speed) => effectTime - speed is var i && i < 0f ? 0.1f : i;

    IEnumerator<Wait> InitEffect(float speed)
    {
        float interval = Interval(EffectTime, speed);
        for (int i = 0; i < Repeats; i++)
        {
            yield return Wait.Seconds(interval);
            SpawnAt(Effect, TemplatePosition, TemplateRotation);
        }
    }

    void InitExplosion()
    {
        if (TargetExists)
            SpawnAt(Explosion, target!.Transform.Position);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Effect = Asset(fields, "effect");
        EffectTime = TemplateFields.Float(fields, "effectTime", EffectTime);
        Explosion = Asset(fields, "explosion");
    }
}
