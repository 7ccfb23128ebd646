/*
 * Keeps the hashes of the mount state names, computed once when the class is first used. Each
 * string must match the state name in the mount's animator exactly, because a different spelling
 * gives a different hash.
 */
using Engine;

namespace Client.Units;

/// <summary>The states of mount models.</summary>
internal static class MountAnimation
{
    public static readonly int Move = Animator.StringToHash("Move");
    public static readonly int MoveFly = Animator.StringToHash("MoveFly");
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int AttackFly = Animator.StringToHash("AttackFly");
    public static readonly int Idle = Animator.StringToHash("Idle");
    public static readonly int IdleFly = Animator.StringToHash("IdleFly");
    public static readonly int Interrupt = Animator.StringToHash("Interrupt");
    public static readonly int InterruptFly = Animator.StringToHash("InterruptFly");
    /// <summary>
    /// Unlike the four states above, these three attacks have no Fly counterpart here.
    /// </summary>
    public static readonly int AttackEarth = Animator.StringToHash("AttackEarth");
    public static readonly int AttackSummon = Animator.StringToHash("AttackSummon");
    public static readonly int AttackPlasma = Animator.StringToHash("AttackPlasma");
}
