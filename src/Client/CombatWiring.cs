using Client.Combat;
using Client.Items;
using Client.Units;

namespace Client;

/// <summary>
/// What combat asks of automatic play's settings, the player units, the bag and the skill store:
/// each answer is pointed at the subsystem that keeps it, at start-up.
/// </summary>
internal static class CombatWiring
{
    public static void Install()
    {
        AttackManager.AutoAttackRange = static () => AutoAttack.GetAttackRange();
        AttackManager.AutoTargetType = static () => (int)AutoAttack.GetTargetType();
        AttackManager.IsPlayerPvP = static unit => unit is WorldPlayer { IsPvP: true };
        AttackManager.FindInventoryItem = static id => InventoryManager.Instance?.SearchItem(id) ?? -1;
        SkillManager.ManaPotionUse = static () => UserManager.ManaPotionUse();
        SkillTreeManager.IsSkillLearned = static id => SkillManager.GetSkill(id) is { IsLearned: true };
    }
}
