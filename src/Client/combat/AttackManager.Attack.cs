/*
 * Decides whether the own character may attack or cast now, then performs the attack locally and
 * sends it. ProcessAttack resolves target and aim, and CheckSkill or CheckNormalAttack applies the
 * rules and supplies the range. IsInRange has to come after them, because it starts a walk to a
 * target that is too far, which a forbidden attack must not do. CheckSkill can drop the target
 * through its ref parameter, and the later steps work with what is left. Animation, request,
 * effect and cooldown follow only once every check has passed.
 */
using Client.Social;
using System.Numerics;
using Client.Data;
using Client.Units;
using Client.World;

namespace Client.Combat;

// The own attack or cast: every check, the walk into range, the turn, the action, the immediate
// effect, the cooldown and the request. Each refusal answers false at once.
internal static partial class AttackManager
{
    const ushort WorldRezivIzazer = 11;
    const ushort WorldRezivAdodor = 18;
    const ushort WorldCastleSiege = 30;

    /// <summary>Aim at the target, or at the own position without one.</summary>
    public static readonly Vector3 NoPoint = new(-1f, -1f, -1f);

    // The skill sets below are constants, only read: they stay with the process.
    static readonly HashSet<ushort> SupportSkills = [16, 26, 27, 28, 217, 234, 244, 425, 426, 430, 2007, 2008, 2009, 2010, 2011, 2026, 2027];

    /// <summary>
    /// Casting one of these also sends a new position through Dash; skill 2028 does so only with a
    /// target.
    /// </summary>
    static readonly HashSet<ushort> DashSkills = [19, 20, 21, 22, 23, 262, 265, 269, 275];

    static readonly HashSet<ushort> InitialEffectSkills =
    [
        19, 20, 21, 22, 23, 47, 55, 217, 218, 219, 221, 222, 236, 260, 261, 263, 265, 274, 276, 282, 285, 289, 344, 461, 495, 631,
        642, 661, 2023, 2032,
    ];

    /// <summary>The skills whose casts start one shared cooldown.</summary>
    static readonly ushort[] SharedCooldown = [221, 222, 661];

    /// <param name="id">The wanted target's server index; -1 for none.</param>
    /// <param name="right">Cast the selected skill instead of a normal attack.</param>
    /// <param name="pos">The aim point, or <see cref="NoPoint"/> for an attack at the target.</param>
    /// <returns>True when the attack was started and sent; false when refused or sent walking to the target.</returns>
    public static bool ProcessAttack(int id, bool right, Vector3 pos)
    {
        // Cleared before any check, so a refused attack stops the automatic walk too.
        UserManager.AutomaticMoveX = UserManager.AutomaticMoveY = 0f;
        ushort skillId = 0;
        bool skillUsed = false;
        if (right)
        {
            // With no skill selected (0) skillUsed stays false, and the call ends in
            // CheckNormalAttack, which refuses whenever right is set.
            skillId = SkillManager.SelectedSkill;
            if (skillId != 0)
            {
                if (SkillManager.GetSkill(skillId) is not { IsLearned: true } || SkillManager.IsSkillCooldown(skillId)
                    || !SkillManager.IsAllowedToUseSkill(skillId))
                    return false;
                skillUsed = true;
            }
        }

        if (ViewportManager.Me is not { IsLive: true } me || me.IsStun() || me.IsNonLoopAnimation() || me.IsPreviousAnimation())
            return false;
        if (skillId == SkillDef.TELEPORT && CharacterManager.Instance.IsTeleporting)
            return false;

        // A normal attack needs a target, while a skill may go on without one. A dead target
        // refuses both.
        var target = id >= 0 ? ViewportManager.FindUnit((uint)id) : null;
        if ((!right && target is null) || target is { IsLive: false })
            return false;

        var own = me.Transform.Position;
        // Only X and Z are compared with the marker; Y plays no part. A found target's position
        // wins over pos, which then only serves to select that target further down.
        bool explicitPoint = !(pos.X == -1f && pos.Z == -1f);
        var aim = target?.Transform.Position ?? (explicitPoint ? pos : own);
        ushort world = WorldManager.World;
        bool autoPlay = AutoAttack.IsAutoAttack;

        // The two worlds and a running Dado war skip this early refusal because CheckSkill and
        // CheckNormalAttack judge safe zones for them in finer detail. During the war, for
        // example, a support cast may still pass.
        if (world is not (WorldRezivIzazer or WorldRezivAdodor) && !IsDadoWarRunning() && IsSafeHere(me, aim))
            return RefuseClearingTarget(autoPlay);

        // The defense skill is cast on oneself, so it has to bypass the wall test and the refusal
        // of the own unit as target below.
        if (skillId == SkillDef.DEFENSE)
            target = me;
        else
        {
            if (world != WorldCastleSiege && skillId is not (SkillDef.TELEPORT or SkillDef.MASS_TELEPORT)
                && WorldManager.IsWall(own, aim, target is not null))
                return RefuseClearingTarget(autoPlay);
            if (target is not null)
            {
                if (target.Type is not (WorldObjectType.Player or WorldObjectType.Creature) || target == me)
                    return false;
                if (explicitPoint)
                    ViewportManager.TargetIndex = target.ID;
            }
        }

        // A skill missing from the database leaves info null and falls to CheckNormalAttack, which
        // refuses it because right is set.
        var info = skillUsed ? DatabaseManager.GetSkillInfo(skillId) : null;
        var hands = OwnHands.FromWardrobe();
        float range;
        if (info is not null)
        {
            if (!CheckSkill(me, ref target, skillId, info, hands, world, aim, out range))
                return false;
        }
        else if (!CheckNormalAttack(me, target, right, hands, world, aim, out range))
            return false;

        // Teleport, and a skill with a range of 0 or less, are not held to any distance.
        if (skillId != SkillDef.TELEPORT && range > 0f && !IsInRange(me, target, aim, range, right, autoPlay))
            return false;

        // The attack goes ahead from here, so a follow that led up to it ends now and cannot keep
        // the character walking.
        AutoAttackProc.FollowingTarget = null;
        me.SetMoving(false);
        if (skillId == SkillDef.TELEPORT)
            aim = own;
        float direction = me.Direction;
        // An aim on the own spot gives no direction to turn to, so the current one is kept and
        // sent. Teleport takes this path since its aim was just set to own.
        if (aim.X != own.X || aim.Z != own.Z)
        {
            me.SetDirection(aim, false);
            direction = me.LootAtDirection;
        }
        // Moved to the own position only after the turn: the character still faces the original
        // aim while the request carries its own place.
        if (info?.TargetArea == 1)
            aim = own;

        int data = skillId == SkillDef.RUIN_STRIKE && SkillTreeManager.HasSkill(807) ? 1 : 0;
        me.CurrentAttack = skillId;
        me.PlayAnimation(GetAttackAnimation(me, skillId, data), false);
        me.CurrentAttackAction = me.CurrentAction;
        me.StartAttack(skillId);

        if (DashSkills.Contains(skillId) || (skillId == 2028 && target is not null))
            Dash(me, own, aim, direction);
        SendAttack(me, target, skillUsed, skillId, aim, direction);
        LaunchImmediateEffect(me, target, skillUsed, skillId, aim);
        // Started only after the request is sent, so a refused cast costs no cooldown.
        if (skillUsed)
            StartCooldown(skillId);
        if (skillId == SkillDef.DEFENSE)
            return true;
        if (!skillUsed)
            PlaySwordSwing((byte)hands.R, hands.RightId == Item.Get(0, 10));
        // Without info both values count as 0, so a normal attack plays the hit sound as well.
        if ((info?.TargetType ?? 0) == 0 && (info?.SkillType ?? 0) == 0)
            PlaySingleTargetHit();
        return true;
    }

    static bool IsSafeHere(WorldUnit me, Vector3 aim) => me.IsSafe || WorldManager.IsSafeZone(aim.X, aim.Z);

    /// <summary>
    /// The result is false in every case, so callers can return it directly. Only automatic play
    /// loses its target; a player attacking by hand keeps the selection.
    /// </summary>
    static bool RefuseClearingTarget(bool autoPlay)
    {
        if (autoPlay)
            ViewportManager.TargetIndex = uint.MaxValue;
        return false;
    }

    /// <summary>
    /// The rules for a cast. The range is read first, since an out parameter must be set before any
    /// return.
    /// </summary>
    static bool CheckSkill(WorldUnit me, ref WorldUnit? target, ushort skillId, Database.SkillInfo info, in OwnHands hands,
        ushort world, Vector3 aim, out float range)
    {
        var skill = SkillManager.GetSkill(skillId)!;
        range = skill.GetChainedValue(SkillChainedId.RANGE);
        if (target is { Type: WorldObjectType.Player } player && player != me
            && skillId is not (SkillDef.TELEPORT or SkillDef.MASS_TELEPORT))
        {
            // A mismatch drops the target instead of refusing: support skill 26 on an attackable
            // player, or an attack skill on one who is not, goes on with null. A skill of
            // TargetType 0 then fails below; others are cast without a target, with aim still at
            // the former target's position.
            bool attackable = IsAttackable(player);
            if (SupportSkills.Contains(skillId) ? attackable : !attackable)
                target = null;
        }
        if (skillId is SkillDef.VENOM_SQUALL or SkillDef.RIME_CLEAVER or SkillDef.GORING_HIT && !TargetHasSkillBuff(target, skillId))
            return false;
        if (IsSafeHere(me, aim))
        {
            // In a safe zone of a restricted world only SkillType 1 to 3 passes. Elsewhere other
            // types are refused only during the Dado war: type 0 fails in Izazer, but passes in
            // Adodor while its event is playing and no war runs.
            bool supportType = info.SkillType is >= 1 and <= 3;
            bool restricted = world == WorldRezivIzazer || (world == WorldRezivAdodor && !IsRezivAdodorPlaying());
            if (restricted ? !supportType : !supportType && IsDadoWarRunning())
                return false;
        }
        if (!SkillRules.MountRule(skill.GetChainedValue(SkillChainedId.MOUNT_CHECK), me.GetMountId()))
            return false;
        // Tested before the weapon rule so that a bow without ammunition ends in AmmunitionFailure
        // and not in a plain refusal.
        int rule = skill.GetChainedValue(SkillChainedId.EQUIPMENT_CHECK);
        if (rule == 5 && hands.IsBowOrCrossbow && !hands.HasAmmunition)
            return AmmunitionFailure();
        if (!SkillRules.WeaponRule(rule, hands, skillId, SkillManager.HasOwnBuff))
            return false;
        if (info.TargetType == 0 && target is null)
            return false;
        // Both labels share one refusal: mass teleport needs another party member as its target,
        // summon only a party.
        switch (skillId)
        {
            case SkillDef.MASS_TELEPORT when !PartyManager.IsParty || target is null || target == me || !PartyManager.IsPartyMember(target.ID):
            case SkillDef.SUMMON when !PartyManager.IsParty:
                return false;
        }
        return SkillRules.SkillIdRule(skillId, hands, SkillManager.HasOwnBuff);
    }

    static bool CheckNormalAttack(WorldUnit me, WorldUnit? target, bool right, in OwnHands hands, ushort world, Vector3 aim,
        out float range)
    {
        // Set before the refusals because it is an out parameter: 5 for the three ranged weapons,
        // 1 for everything else.
        range = hands.R is ItemKind2.BOW or ItemKind2.CROSSBOW or ItemKind2.MAGIC_GUN ? 5f : 1f;
        if (right)
            return false;
        // In Adodor the running event decides and safe zones are not consulted; in other worlds
        // the safe zone does.
        if (world == WorldRezivAdodor ? !IsRezivAdodorPlaying() : IsSafeHere(me, aim))
            return false;
        if (target is { Type: WorldObjectType.Player } player && !IsAttackable(player))
            return false;
        if (hands.IsBowOrCrossbow && !hands.HasAmmunition)
            return AmmunitionFailure();
        return true;
    }

    /// <summary>Out of range: hands the target to the follow, which attacks again on arrival.</summary>
    static bool IsInRange(WorldUnit me, WorldUnit? target, Vector3 aim, float range, bool right, bool autoPlay)
    {
        // Automatic play is also held to its own attack range. With range 5, an automatic range of
        // 3 and a distance of 4, a manual attack passes, while automatic play follows the target
        // up to 3. Without a target there is nothing to follow, so a point too far away is simply
        // refused.
        float d = WorldData.DistanceFloor(me.Transform.Position, aim);
        int autoRange = GetAttackRange;
        if (d <= range && !(autoPlay && d > autoRange))
            return true;
        if (target is null)
            return false;
        float distance = autoPlay && range > autoRange ? autoRange : range;
        AutoAttackProc.BeingFollowTarget(target.ID, target.Transform, distance, right);
        return false;
    }

    static void StartCooldown(ushort skillId)
    {
        // Casting one of the shared skills starts the cooldown of them all: 221 also blocks 222
        // and 661.
        if (Array.IndexOf(SharedCooldown, skillId) >= 0)
            foreach (var shared in SharedCooldown)
                SkillManager.SetSkillCooldown(shared);
        else
            SkillManager.SetSkillCooldown(skillId);
        if (skillId == SkillDef.ICEBLAST)
            PlaySound("Iceblast");
    }

    /// <summary>A dash lands one cell short of the aim point; a step under one cell is not sent.</summary>
    static void Dash(WorldUnit me, Vector3 own, Vector3 aim, float direction)
    {
        // At a distance of 5, d is 4 and the character lands four cells along the line. At 1, d is
        // 0 and no position goes out.
        float d = WorldData.DistanceFloor(own, aim) - 1f;
        if (d < 1f)
            return;
        var flat = new Vector2(aim.X - own.X, aim.Z - own.Z);
        // Normalizing a zero vector would give NaN coordinates, so it stops here.
        if (flat == Vector2.Zero)
            return;
        // The vector's Y carries the world's Z.
        var step = Vector2.Normalize(flat) * d;
        SendPosition(me, own.X + step.X, own.Z + step.Y, direction);
    }
}
