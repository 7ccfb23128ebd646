/*
 * Supplies the player's side of the base unit's animation and sound hooks. PlayAnimation passes
 * each action through ApplyAnimation, so weapon variants are chosen there and not by callers.
 * Walking and starting an attack clear the posture byte before the base runs. The sound pickers
 * take their world, class and random source as arguments, which lets them be checked without a
 * live player.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.World;

namespace Client.Units;

// What a player plays for its actions, hits and deaths, and the attack echo of other players.
internal sealed partial class WorldPlayer
{
    const ushort FoeBangWorld = 18;
    const int HitAction = 276, MountedHitAction = 277, OrbHitAction = 399, BookHitAction = 398;

    /// <summary>Rolls the player's random sounds; tests pin it.</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    internal static Func<int, int> RandomIndex { get => S.RandomIndex; set => S.RandomIndex = value; }

    /// <summary>
    /// Hits on foot (276) stay as they are; only 277 is remapped, with the orb tested first. A
    /// mounted hit with an orb in slot 0 therefore plays 399.
    /// </summary>
    public override int ApplyAnimation(int action) => action switch
    {
        1 => GetIdleAnimtion(),
        28 => GetWalkAnimation(),
        MountedHitAction when GetEquipmentType(0) == ItemKind2.ORB => OrbHitAction,
        MountedHitAction when GetEquipmentType(1) == ItemKind2.MAGIC_BOOK => BookHitAction,
        _ => action,
    };

    public override void PlayWalk()
    {
        // The base repeats this test, but without it here a stunned player would still lose its
        // posture.
        if (!IsLive || IsStun())
            return;
        State = 0;
        base.PlayWalk();
    }

    public override void StartAttack(ushort skill)
    {
        State = 0;
        base.StartAttack(skill);
    }

    public override void PlayInterrupt()
    {
        if (!IsLive || IsStun())
            return;
        PlayAnimation(IsMount() ? MountedHitAction : HitAction, false);
        PlayInterruptSound();
        // MountActionFor gives -1 for 276 and 277, so PlayAnimation moves no mount and the
        // reaction is asked for here.
        PlayMount(2);
    }

    public override void Attack(uint target, byte type, ushort skill, float x, float y, float direction, int data)
    {
        if (!IsLive || IsStun())
            return;
        SetDirection(direction, false);
        // A target in view overrides the sent direction; a self-target is skipped because its own
        // position gives no heading.
        if (ViewportManager.FindUnit(target) is { } unit && !ReferenceEquals(unit, this))
            SetDirection(unit.Transform.Position, false);
        if (IsMe)
            return;
        // Set before playing, because PlayAnimation reads CurrentAttack to decide whether a magic
        // book joins in.
        CurrentAttack = skill;
        int action = CombatHooks.AttackAnimation(this, skill, data);
        PlayAnimation(action, false);
        CurrentAttackAction = action;
    }

    public override void PlayDieSound()
    {
        var (path, file) = DieSound(WorldManager.World, BaseClass, RandomIndex);
        AudioManager.InstanceIfPresent?.Play(path, file);
    }

    public override void PlayInterruptSound() => AudioManager.InstanceIfPresent?.Play(InterruptSound(BaseClass, RandomIndex));

    // The classes that share the second voice.
    static bool SecondVoice(byte baseClass) => baseClass is 2 or 5 or 7 or 8 or 9 or 12;

    /// <summary>The death cry of a player of a base class in a world: (sound path, file).</summary>
    internal static (string Path, string File) DieSound(ushort world, byte baseClass, Func<int, int> random)
    {
        // This world overrides the class voices; a draw of 0 picks eFoeBang1.
        if (world == FoeBangWorld)
            return (MonsterManager.SoundPath, random(2) == 0 ? "eFoeBang1" : "eFoeBang2");
        return ("", SecondVoice(baseClass) ? "Die02" : baseClass == CharacterClass.Warlord ? "Die03" : "Die01");
    }

    /// <summary>The hit cry of a player of a base class.</summary>
    internal static string InterruptSound(byte baseClass, Func<int, int> random) =>
        SecondVoice(baseClass) ? "Interrupt04"
        : baseClass == CharacterClass.Warlord ? "Interrupt05"
        : "Interrupt0" + (1 + random(3));
}
