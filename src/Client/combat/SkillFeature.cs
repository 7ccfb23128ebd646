using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Combat;

/// <summary>What the skill book and the own attack contribute when the client is put together: their
/// fixed packet routes, their scene-load resets and their answers to the units' questions.</summary>
internal static class SkillFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.SKILLS, SkillManager.HandleSkillList);
        PacketReceiver.SetFixedHandler(PacketCode.SKILL_UPDATE, SkillManager.HandleSkillUpdate);
        PacketReceiver.SetFixedHandler(PacketCode.SKILL_BIND, SkillManager.HandleSkillBind);
        PacketReceiver.SetFixedHandler(PacketCode.SKILL_CD, SkillManager.HandleSkillCooldown);
        // The own buffs, which the skill rules ask and the buff bar shows.
        PacketReceiver.SetFixedHandler(PacketCode.BUFF_LIST, OwnBuffs.HandleList);
        PacketReceiver.SetFixedHandler(PacketCode.BUFF_UPDATE, OwnBuffs.HandleUpdate);
        NetworkManager.OnDisconnect += OwnBuffs.Clear;
        SceneLoader.OnLoadScene += SkillManager.HandleLoadScene;
        SceneLoader.OnLoadScene += AttackManager.HandleLoadScene;
        MovementHooks.CastAtPoint = static point => AttackManager.ProcessAttack(-1, true, point);
        WorldUnit.IsAttackButton = static () => AttackManager.IsAttackButton;
        AutomaticPlay.DropFollowTarget = static () => AutoAttackProc.FollowingTarget = null;
        AutomaticPlay.UpdateInitialPosition = AutoAttackProc.UpdateInitialPosition;
        CombatHooks.SkillBindState = SkillManager.SkillBindState;
        CombatHooks.ForgetAttack = static () =>
        {
            AttackManager.RestoreAttackSettings();
            AutoAttackProc.FollowingTarget = null;
        };
        CombatHooks.AttackAnimation = AttackManager.GetAttackAnimation;
        CombatHooks.AttackRange = static () => AttackManager.GetAttackRange;
        CombatHooks.IsAttackable = AttackManager.IsAttackable;
        CombatHooks.UnitClick = AttackManager.HandleUnitClick;
        UISpellSlot.ToolTipText = static (skill, baseClass) => SkillToolTipManager.Build(new SkillToolTipData(skill, true, true, baseClass, false));
    }
}
