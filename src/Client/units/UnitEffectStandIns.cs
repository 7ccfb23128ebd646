// The animation tables, buff records and bone lookups the unit's effects call, in their narrowest
// form until their own files arrive; this file goes when they do.
using Client.Core;
using Engine;

namespace Client.Units;

public sealed class UnitBuff
{
    public ushort ID { get; set; }
    /// <summary>
    /// Null until an effect is assigned. The record only holds the reference, so dropping or
    /// replacing it here does not release the object.
    /// </summary>
    public GameObject? EffectObject { get; set; }
}

public sealed class UnitBuffAsync : AsyncData
{
    public ushort ID { get; set; }
    public bool Viewport { get; set; }
}

public sealed class SetEquipmentLevelAsync : AsyncData
{
    public int Level { get; set; }
}

public static class MountAnimation
{
    /// <summary>
    /// The hashes are computed once, when the static fields are initialised, so later uses pass a
    /// ready int instead of hashing the name again.
    /// </summary>
    public static readonly int Move = Animator.StringToHash("Move"), MoveFly = Animator.StringToHash("MoveFly"),
        Attack = Animator.StringToHash("Attack"), AttackFly = Animator.StringToHash("AttackFly"), Idle = Animator.StringToHash("Idle"),
        IdleFly = Animator.StringToHash("IdleFly"), Interrupt = Animator.StringToHash("Interrupt"), InterruptFly = Animator.StringToHash("InterruptFly"),
        AttackEarth = Animator.StringToHash("AttackEarth"), AttackSummon = Animator.StringToHash("AttackSummon"), AttackPlasma = Animator.StringToHash("AttackPlasma");
}

public static class VornAnimation
{
    /// <summary>
    /// Match these by text, not position: Idle03 takes Unk4, which comes after Attack's Unk3.
    /// </summary>
    public static readonly int Idle01 = Animator.StringToHash("Unk0"), Idle02 = Animator.StringToHash("Unk1"), Move = Animator.StringToHash("Unk2"),
        Attack = Animator.StringToHash("Unk3"), Idle03 = Animator.StringToHash("Unk4");
}

internal static class UnitEffectStandIns
{
    /// <summary>
    /// The result is null for every storage and id, so callers must cope with having no bone.
    /// </summary>
    public static Transform? GetLevelBone(this BoneStorage storage, int id) => null;
}
