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
        var s = S;
        if (ViewportManager.GetPlayerMine() is not { } me || FollowingTarget is not { } followed
            || s.FollowingRest is { GameObject.ActiveInHierarchy: false } || followed.GameObject is not { IsAlive: true })
        {
            ResetData();
            return;
        }
        var own = me.Transform.Position;
        var p = followed.Position;
        float d = IsFollowingMiningArea ? WorldData.Distance2(own, p) - 1f
            : s.FollowingNPCIndex != None ? MathF.Floor(WorldData.Distance2(own, p))
            : s.FollowingRest is not null ? WorldData.Distance2(own, p)
            : WorldData.DistanceFloor(own, p);
        if (d > AttackManager.AttackDistance)
        {
            if (s.FollowingRest is not null && d <= 0.5f && !me.IsMove)
                AttackManager.AttackDistance = 0.5f;
            // A walk that ended short of the target (stopped by the server, or cut by a unit on
            // the way) asks for a route again; the follow would otherwise wait for a move that is over.
            if ((p == s.FollowingTargetPosition && me.IsMove) || !me.IsPathFindingEnabled())
                return;
            s.FollowingTargetPosition = p;
            var destination = IsFollowingMiningArea ? MiningApproach(own, p, d) : p;
            if (!me.FindPath(destination, AttackManager.NoPoint, -1))
                s.FollowingTargetPosition = NoPosition;
            return;
        }
        if (s.FollowingTargetId != None)
            AttackManager.ProcessAttack(s.FollowingTargetId, AttackManager.IsAttackSkill, p);
        if (me.IsMove)
            return;
        if (s.FollowingNPCIndex != None)
            NpcManager.NpcTalk(ViewportManager.FindUnit((uint)s.FollowingNPCIndex));
        else if (s.FollowingRest is { } rest)
            ViewportManager.OnClickRest(rest);
        else if (!ArriveAtMiningArea() && !ArriveAtItem())
            return;
        ResetData();
    }
}
