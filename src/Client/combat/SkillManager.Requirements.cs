using Client.Core;
using Client.Data;
using Client.Units;
using Client.World;

namespace Client.Combat;

// The requirement test every attack and skill window runs; the first failing check decides.
internal static partial class SkillManager
{
    /// <summary>Asks the own character to drink a mana potion; the potion use of the inventory answers it.</summary>
    public static Action ManaPotionUse { get => S.ManaPotionUse ?? throw Hooks.NotSet("SkillManager.ManaPotionUse"); set => S.ManaPotionUse = value; }

    /// <summary>A buff on the own character, as the server last described them.</summary>
    internal static bool HasOwnBuff(ushort id) => OwnBuffs.Has(id);

    internal static ushort OwnMountId => ViewportManager.Me?.GetMountId() ?? Item.NONE;

    public static SkillRequirement IsRequiredStat(ushort skillId, bool basic) => IsRequiredStat(GetSkill(skillId), basic);

    public static SkillRequirement IsRequiredStat(Skill? skill, bool basic)
    {
        if (skill is null || DatabaseManager.GetSkillInfo(skill.Id) is null)
            return SkillRequirement.ERROR;
        for (int stat = 0; stat < CharacterStats.Max; stat++)
            if (CharacterManager.GetStat(stat) < skill.GetChainedValue(SkillChainedId.REQUIRED_STRENGTH + (uint)stat))
                return SkillRequirement.STAT;
        if (CharacterManager.GetLevel() < skill.GetChainedValue(SkillChainedId.REQUIRED_LEVEL))
            return SkillRequirement.LEVEL;
        if (CharacterManager.RankUp < skill.GetChainedValue(SkillChainedId.REQUIRED_RANKUP))
            return SkillRequirement.CLASS;
        if (basic)
            return SkillRequirement.OK;
        var user = UserManager.Instance;
        if (user.GetPower(UnitPower.Mana) < skill.GetChainedValue(SkillChainedId.MANA))
            return SkillRequirement.MANA;
        if (user.GetPower(UnitPower.Stamina) < skill.GetChainedValue(SkillChainedId.STAMINA))
            return SkillRequirement.STAMINA;
        if (!SkillRules.MountRule(skill.GetChainedValue(SkillChainedId.MOUNT_CHECK), OwnMountId))
            return SkillRequirement.EQUIPMENT;
        var hands = OwnHands.FromWardrobe();
        int rule = skill.GetChainedValue(SkillChainedId.EQUIPMENT_CHECK);
        if (!SkillRules.WeaponRule(rule, hands, skill.Id, HasOwnBuff))
            return SkillRequirement.EQUIPMENT;
        // The berserker's own skill with a stick passes at once, whatever follows.
        if (rule == 10 && skill.Id == SkillDef.BERSERKER)
            return SkillRequirement.OK;
        return SkillRules.SkillIdRule(skill.Id, hands, HasOwnBuff) ? SkillRequirement.OK : SkillRequirement.EQUIPMENT;
    }

    /// <summary>Learned and meeting every requirement now; short of mana it asks for a mana potion and answers false.</summary>
    public static bool IsAllowedToUseSkill(ushort skillId)
    {
        if (GetSkill(skillId) is not { IsLearned: true } skill)
            return false;
        switch (IsRequiredStat(skill, false))
        {
            case SkillRequirement.OK:
                return true;
            case SkillRequirement.MANA:
                ManaPotionUse();
                return false;
            default:
                return false;
        }
    }
}
