/*
 * Hashes the creature state names once, when the class is first used, so that
 * UnitAnimation.GetAnimationHash can turn an action id into a state without hashing again. Special
 * attacks are indexed by id - 100, so action 103 plays "SpecialAttack3".
 */
using System.Globalization;
using Engine;

namespace Client.Units;

/// <summary>The states of monster and NPC bodies.</summary>
internal static class CreatureAnimation
{
    /// <summary>
    /// Also the fallback for ids without a state, such as 8 or 111.
    /// </summary>
    public static readonly int Idle01 = Animator.StringToHash("Idle01");
    public static readonly int Idle02 = Animator.StringToHash("Idle02");
    public static readonly int Idle03 = Animator.StringToHash("Idle03");
    public static readonly int Walk = Animator.StringToHash("Walk");
    public static readonly int Attack01 = Animator.StringToHash("Attack01");
    public static readonly int Attack02 = Animator.StringToHash("Attack02");
    public static readonly int Interrupt = Animator.StringToHash("Interrupt");
    public static readonly int Die = Animator.StringToHash("Die");

    /// <summary>"SpecialAttack0" to "SpecialAttack10": the creature actions 100 to 110.</summary>
    public static readonly int[] SpecialAttack = Enumerable.Range(0, 11)
        .Select(static i => Animator.StringToHash("SpecialAttack" + i.ToString(CultureInfo.InvariantCulture)))
        .ToArray();
}
