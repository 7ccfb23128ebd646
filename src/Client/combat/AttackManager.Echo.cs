/*
 * Plays out the attacks the server reports, the own character's among them. HandleObjectAttack
 * reads the packet, has AnimateCaster act out the swing and then launches the effect.
 * ProcessAttack has already played the own character's animation and sounds, so its echo skips
 * those and serves to launch the skill.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;
using Client.World;

namespace Client.Combat;

internal static partial class AttackManager
{
    const ushort TeleportSkill = 6;
    static readonly ushort LaserSword = Item.Get(0, 10);

    /// <summary>ATTACK echo: every viewer's account of an attack; animates other casters and launches the effect.</summary>
    public static void HandleObjectAttack(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint casterIndex = packet.GetUInt32();
        byte type = packet.GetUInt8();
        ushort skill = packet.GetUInt16();
        uint targetIndex = packet.GetUInt32();
        // This type has a shorter body, a single flag in place of the coordinates, so it must
        // branch off before they are read. The caster is not needed.
        if (type == AttackType.EFFECT)
        {
            bool follow = packet.GetBool();
            ViewportManager.FindUnit(targetIndex)?.SkillEffect(targetIndex, skill, follow);
            return;
        }
        float x = packet.GetFloat();
        float z = packet.GetFloat();
        float direction = packet.GetFloat();
        int data = packet.GetInt32();
        if (ViewportManager.FindUnit(casterIndex) is not { } caster)
            return;
        var at = caster.Transform.Position;
        // A value that is not finite is replaced by the caster's own, so it cannot reach the
        // height lookup or the animation.
        x = Client.Core.Finite.Or(x, at.X);
        z = Client.Core.Finite.Or(z, at.Z);
        direction = Client.Core.Finite.Or(direction, caster.Direction);

        bool ownUnit = ReferenceEquals(caster, ViewportManager.Player);
        // A static skill gets its effect without any movement of the caster.
        if (!SkillDef.IsStaticSkill(skill))
            AnimateCaster(caster, ownUnit, type, skill, targetIndex, x, z, direction, data);

        var target = ViewportManager.FindUnit(targetIndex);
        if (type == AttackType.SPECIAL_SKILL)
            SpecialSkillManager.ProcessSkill(casterIndex, skill, target);
        else if (skill != 0)
            SkillManager.LaunchSkill(skill, caster, target, WorldManager.GetHeight(x, z), data);
        else if (!ownUnit)
            SkillProcessor.LaunchArrow(caster, target, 0, false);

        // The flag makes ProcessAttack refuse another teleport while this one runs. It is set on
        // the echo, not at the cast.
        if (skill == TeleportSkill && ownUnit)
        {
            CharacterManager.Instance.IsTeleporting = true;
            caster.BeginTeleport();
        }
    }

    static void AnimateCaster(WorldUnit caster, bool ownUnit, byte type, ushort skill, uint targetIndex, float x, float z, float direction, int data)
    {
        if (!ownUnit)
            caster.SetMoving(false);
        // A normal attack or an unknown skill counts as target type 0 and skill type 0, and so
        // plays the single-target hit.
        var info = skill == 0 ? null : DatabaseManager.GetSkillInfo(skill);
        byte targetType = info?.TargetType ?? 0;
        byte skillType = info?.SkillType ?? 0;
        if (!ownUnit)
        {
            if (skill == 0)
                PlaySwordSwing(caster.GetEquipmentType(0), caster.GetEquipmentID(0) == LaserSword);
            if (targetType == 0 && skillType == 0)
                PlaySingleTargetHit();
        }
        // A cast on oneself keeps the previous target.
        if (caster.ID != targetIndex)
            caster.LastTarget = targetIndex;
        if (caster.ID != OwnCharacterIndex)
            caster.Attack(targetIndex, type, skill, x, z, direction, data);
        // The own character already had its StartAttack in ProcessAttack; a second call would
        // repeat it.
        if (type != AttackType.SPECIAL_SKILL && !ownUnit)
            caster.StartAttack(skill);
    }

    /// <summary>CHAIN_EFFECT: the lightning links of a chain skill, drawn by the skill processor.</summary>
    public static void HandleChainEffect(InPacket packet)
    {
        if (SceneLoader.IsGameplay)
            SkillProcessor.ProcessChainSkill(packet);
    }

}
