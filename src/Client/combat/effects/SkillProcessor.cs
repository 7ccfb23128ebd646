using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The arrows of bow and crossbow attacks, and the server's chain effects. One instance lives for the
/// whole run so that delayed arrows keep flying across scene loads.
/// </summary>
internal sealed partial class SkillProcessor : Singleton<SkillProcessor>
{
    public const ushort PENETRATION = 52;
    public const string PenetrationArrow = "ArrowPenetration";
    const byte Bow = 8, Crossbow = 9;

    /// <summary>The short form: an arrow from the caster toward the target (skill 0: a normal ranged attack).</summary>
    public static void LaunchArrow(WorldUnit source, WorldUnit? target, ushort skill, bool initial)
    {
        if (!EffectUnits.Exists(source))
            return;
        if (skill != PENETRATION && target is null)
            return;
        // The own normal attack shot its arrow at once; the echo must not shoot it again.
        if (skill == 0 && source.IsMe && !initial)
            return;
        LaunchArrow(source, target, source.Transform.Position, EffectUnits.Facing(source), skill, 0f, "");
    }

    /// <summary>The long form, for volleys with their own spot, delay and floor hit.</summary>
    public static void LaunchArrow(WorldUnit source, WorldUnit? target, Vector3 position, Quaternion rotation, ushort skill, float delay,
        string? floorHitEffect)
    {
        if (!EffectUnits.Exists(source) || source.GetEquipmentType(0) is not (Bow or Crossbow))
            return;
        var name = skill == PENETRATION ? PenetrationArrow : source.GetArrowType();
        if (string.IsNullOrEmpty(name))
            return;
        var processor = Instance;
        var param = new ArrowParam
        {
            Position = position,
            Rotation = rotation,
            ArrowName = name,
            Source = source,
            ArrowTarget = target,
            FloorHitEffect = floorHitEffect ?? "",
        };
        processor.StartRoutine(processor.DelayedArrow(param, delay));
    }

    public IEnumerator<Wait> DelayedArrow(ArrowParam data, float delay)
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        UnitModelSource.Load(AssetBundleID.SKILLS, SkillTemplate.SpawnFolder, data.ArrowName, static (go, param) => ArrowLoaded(go, param as ArrowParam), data);
    }

    public static void ArrowLoaded(GameObject? instance, ArrowParam? param)
    {
        if (instance is null)
            return;
        if (instance.GetComponent<Arrow>() is not { } arrow || param is null)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        arrow.Launch(param.ArrowTarget, param.FloorHitEffect);
    }
}
