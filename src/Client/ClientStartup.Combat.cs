using Client.Combat;
using Client.Items;
using Client.Units;

namespace Client;

// What combat asks of automatic play's settings, the player units, the bag and the skill store:
// each answer is pointed at the subsystem that keeps it.
internal static partial class ClientStartup
{
    static void WireCombat()
    {
        AttackManager.AutoAttackRange = static () => AutoAttack.GetAttackRange();
        AttackManager.AutoTargetType = static () => (int)AutoAttack.GetTargetType();
        AttackManager.IsPlayerPvP = static unit => unit is WorldPlayer { IsPvP: true };
        AttackManager.FindInventoryItem = static id => InventoryManager.Instance.SearchItem(id);
        SkillManager.ManaPotionUse = static () => UserManager.ManaPotionUse();
        SkillTreeManager.IsSkillLearned = static id => SkillManager.GetSkill(id) is { IsLearned: true };
    }
}
