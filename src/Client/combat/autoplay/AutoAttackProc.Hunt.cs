/*
 * Chooses and requests the character's next cast or attack while automatic play runs. Update calls
 * MainStep, which tries BuffSubStep, HealSubStep and AttackSubStep in turn until one gets its
 * request accepted by AttackManager.ProcessAttack. The steps share ViewportManager.Target and the
 * skill selected in SkillManager, and both must be set before ProcessAttack is called.
 * AutoAttack.LastSkillUse carries the time of accepted attacks from one step to the next.
 */
using Client.Data;
using Client.Social;
using Client.Units;
using Client.World;

namespace Client.Combat;

// Ten times a second: buffs first, then a heal, else an attack with the first skill whose use
// rule holds.
internal static partial class AutoAttackProc
{
    /// <summary>A buff skill whose buff only its caster can carry.</summary>
    const byte SelfOnly = 2;

    const byte BuffSkillType = 1;

    static void MainStep(WorldPlayer me, double now)
    {
        if (me.IsNonLoopAnimation() || me.IsPreviousAnimation())
            return;
        // Safe ground stops automatic play altogether instead of pausing it, so it has to be
        // started again after leaving.
        if (me.IsSafe)
        {
            AutoAttack.StartStopAutoAttack(false);
            return;
        }
        // Only a target beyond the range is dropped, one exactly at it stays; AttackSubStep then
        // looks for a new one.
        if (ViewportManager.FindUnit(ViewportManager.Target) is { } target
            && WorldData.DistanceFloor(me.Transform.Position, target.Transform.Position) > AutoAttack.GetAttackRange())
            ViewportManager.Target = ViewportManager.NoTarget;
        if (!BuffSubStep(me) && !HealSubStep(me))
            AttackSubStep(me, now);
    }

    static bool BuffSubStep(WorldPlayer me)
    {
        foreach (ushort id in AutoAttack.Buff)
        {
            if (id == 0 || DatabaseManager.GetSkillInfo(id) is not { SkillType: BuffSkillType } info
                || SkillManager.IsSkillCooldown(id) || !SkillManager.IsAllowedToUseSkill(id))
                continue;
            // The caster comes first. Once it carries the buff, a self-only skill has no recipient
            // left, and other skills go to one party member per cast.
            WorldUnit? recipient = !SkillManager.HasOwnBuff(info.BuffID) ? me
                : info.TargetType == SelfOnly ? null
                : MemberWithout(me, info.BuffID);
            // A refused cast does not end the step: the next buff in the list gets its turn.
            if (recipient is not null && CastOn(me, recipient, id))
                return true;
        }
        return false;
    }

    // The first member in list order who is in view, has no wall between and lacks the buff.
    static WorldUnit? MemberWithout(WorldPlayer me, ushort buff)
    {
        if (!PartyManager.IsParty)
            return null;
        foreach (var listed in PartyManager.Members.Values)
        {
            // The own character is passed over because BuffSubStep has already checked its buff.
            if (listed.Index == PartyMember.NoIndex || ViewportManager.FindPlayer(listed.Index) is not { } member || member == me)
                continue;
            if (!WorldManager.IsWall(me, member) && !member.HasBuff(buff))
                return member;
        }
        return null;
    }

    /// <summary>Heals a party member low on life, else the own character; only the two healing classes do.</summary>
    static bool HealSubStep(WorldPlayer me)
    {
        if (CharacterManager.BaseClass is not (CharacterClass.Ranger or CharacterClass.Mystic))
            return false;
        ushort skill = SkillManager.GetSkill(SkillDef.HEAL) is not null ? SkillDef.HEAL
            : SkillManager.GetSkill(SkillDef.BEGINNER_HEAL) is not null ? SkillDef.BEGINNER_HEAL : (ushort)0;
        if (skill == 0 || SkillManager.GetSkill(skill) is not { IsLearned: true } || !SkillManager.IsAllowedToUseSkill(skill))
            return false;
        WorldUnit? recipient = null;
        if (AutoAttack.AutoPartyHealingPercent != 0 && PartyManager.IsParty)
            recipient = PartyManager.FindLowestHPMember(AutoAttack.AutoPartyHealingPercent, AutoAttack.GetAttackRange());
        // A percent of 0 switches this heal off. The comparison is strict: with 50 set, life at
        // exactly 50 percent is not healed.
        if (recipient is null && AutoAttack.AutoHealingPercent != 0
            && UserManager.Instance.GetPowerPercent(UnitPower.Life) < AutoAttack.AutoHealingPercent)
            recipient = me;
        return recipient is not null && CastOn(me, recipient, skill);
    }

    static bool CastOn(WorldPlayer me, WorldUnit recipient, ushort skill)
    {
        SkillManager.SelectSkill(skill);
        // -1 stands for a cast on oneself and leaves the current target alone; a cast on a member
        // replaces it.
        int target = -1;
        if (recipient != me)
        {
            target = (int)recipient.ID;
            ViewportManager.Target = recipient.ID;
        }
        return AttackManager.ProcessAttack(target, true, AttackManager.NoPoint);
    }

    static void AttackSubStep(WorldPlayer me, double now)
    {
        // The pattern also fails on null, so a target that is no creature, such as a party member
        // just healed, is cleared along with summoned ones.
        if (ViewportManager.FindCreature(ViewportManager.Target) is not { IsSummoned: false })
            ViewportManager.Target = ViewportManager.NoTarget;
        var skills = AutoAttack.Skill;
        // A skill that only reaches a marked monster picks its own target first.
        for (int k = 1; k < skills.Length; k++)
            if (NeedsMark(skills[k]) && SkillManager.IsAllowedToUseSkill(skills[k]) && AttackManager.UpdateAutoTarget(skills[k]))
                break;
        if (ViewportManager.Target == ViewportManager.NoTarget)
            AttackManager.UpdateAutoTarget(0);

        // Entry 0 is the fallback, used when no later skill qualifies; it has no rule or delay. A
        // chosen value of 0 means a plain attack.
        ushort chosen = skills[0] != 0 && SkillManager.IsAllowedToUseSkill(skills[0]) ? skills[0] : (ushort)0;
        var creature = ViewportManager.FindCreature(ViewportManager.Target);
        int around = 0, attacking = 0;
        ViewportManager.GetMonstersNearMe(ref around, ref attacking);
        for (int k = 1; k < skills.Length; k++)
        {
            ushort id = skills[k];
            if (id == 0 || SkillManager.IsSkillCooldown(id) || !SkillManager.IsAllowedToUseSkill(id))
                continue;
            if (!AttackManager.TargetHasSkillBuff(creature, id))
                continue;
            // Rules start at entry 1 of the skills, hence the shift: skills[3] is governed by
            // SkillData[2]. A skill without a rule is skipped.
            if (AutoAttack.SkillData[k - 1] is not { } rule || !RuleHolds(rule, around, attacking))
                continue;
            // A skill not used before counts as last used at 0. With a Delay of 10 and a use at
            // 100, it is due again from 110.
            double last = AutoAttack.LastSkillUse.TryAdd(id, 0d) ? 0d : AutoAttack.LastSkillUse[id];
            if (rule.Delay == 0 || now >= last + rule.Delay)
            {
                chosen = id;
                break;
            }
        }
        AutoAttack.LastSkillUse.TryAdd(chosen, 0d);
        SkillManager.SelectSkill(chosen);
        uint target = ViewportManager.Target;
        // The time is stamped only when the attack is accepted, so a refused skill stays due for
        // the next step. With no skill chosen, RegularAttack must be on.
        if (target != ViewportManager.NoTarget && (chosen != 0 || AutoAttack.RegularAttack)
            && AttackManager.ProcessAttack((int)target, chosen != 0, AttackManager.NoPoint))
            AutoAttack.LastSkillUse[chosen] = now;
    }

    /// <summary>
    /// Both counts must exceed SubCondition: with 2 set, three monsters are needed. An unknown
    /// condition never holds.
    /// </summary>
    static bool RuleHolds(AutoAttackSkill rule, int around, int attacking) => rule.BasicCondition switch
    {
        0 => true,
        1 => around > rule.SubCondition,
        2 => attacking > rule.SubCondition,
        _ => false,
    };

    static bool NeedsMark(ushort skill) => skill is SkillDef.VENOM_SQUALL or SkillDef.RIME_CLEAVER or SkillDef.GORING_HIT;
}
