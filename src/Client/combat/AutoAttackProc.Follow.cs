using Client.Units;
using Client.World;

namespace Client.Combat;

// The follow step, run every frame while the stick is not moved.
internal static partial class AutoAttackProc
{
    /// <summary>No destination handed to the path finder yet.</summary>
    static readonly System.Numerics.Vector3 NoPosition = System.Numerics.Vector3.Zero;

    internal static void FollowStep()
    {
        if (ViewportManager.GetPlayerMine() is not { } me || FollowingTarget is not { } followed
            || _followingRest is { GameObject.ActiveInHierarchy: false } || followed.GameObject is not { IsAlive: true })
        {
            ResetData();
            return;
        }
        var own = me.Transform.Position;
        var p = followed.Position;
        float d = IsFollowingMiningArea ? WorldData.Distance2(own, p) - 1f
            : _followingNPCIndex != None ? MathF.Floor(WorldData.Distance2(own, p))
            : _followingRest is not null ? WorldData.Distance2(own, p)
            : WorldData.DistanceFloor(own, p);
        if (d > AttackManager.AttackDistance)
        {
            if (_followingRest is not null && d <= 0.5f && !me.IsMove)
                AttackManager.AttackDistance = 0.5f;
            if (p == _followingTargetPosition || !me.IsPathFindingEnabled())
                return;
            _followingTargetPosition = p;
            var destination = IsFollowingMiningArea ? MiningApproach(own, p, d) : p;
            if (!me.FindPath(destination, AttackManager.NoPoint, -1))
                _followingTargetPosition = NoPosition;
            return;
        }
        if (_followingTargetId != None)
            AttackManager.ProcessAttack(_followingTargetId, AttackManager.IsAttackSkill, p);
        if (me.IsMove)
            return;
        if (_followingNPCIndex != None)
            NpcManager.NpcTalk(ViewportManager.FindUnit((uint)_followingNPCIndex));
        else if (_followingRest is { } rest)
            ViewportManager.OnClickRest(rest);
        else if (!ArriveAtMiningArea() && !ArriveAtItem())
            return;
        ResetData();
    }
}
