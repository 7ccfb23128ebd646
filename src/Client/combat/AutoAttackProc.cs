using System.Numerics;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;

namespace Client.Combat;

/// <summary>
/// Plays the own character while automatic play runs (hunting, buffing, healing, potions, repairs,
/// loot and the way home), and walks it to what it was sent to, with or without automatic play: an
/// attack target out of range, a ground item, an NPC, a mining area, a rest spot. Each frame the
/// follow step asks for a path toward the followed object and acts on arrival. Setting
/// <see cref="FollowingTarget"/> to none ends a follow.
/// </summary>
internal static partial class AutoAttackProc
{
    const int None = -1;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Transform? FollowingTarget;
        public Vector3 FollowingTargetPosition;
        public int FollowingTargetId = None;
        public int FollowingNPCIndex = None;
        public AI_Rest? FollowingRest;
        public long FollowingItemIndex = None;
        public ushort FollowingMiningAreaIndex = NoMiningArea;
        public Action<ushort>? RequestMiningArea;

        public double UpdateLocationTime;
        public double InitialPositionTime;
        public Vector3 InitialPosition;
        public double UpdateBuffItemTime, UpdateAutoRepairTime, UpdateAutoPotionTime, UpdateAutoLootTime, UpdateMainTime;
        public bool IsMovingToInitialPosition;
        public ushort PetId = Item.NONE;
        public double UpdatePetChangeTime;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The followed object; none = no follow.</summary>
    public static Transform? FollowingTarget { get => S.FollowingTarget; set => S.FollowingTarget = value; }

    /// <summary>Asks for the state of a mining area the own character arrived at; the activities answer once installed.</summary>
    public static Action<ushort> RequestMiningArea { get => S.RequestMiningArea ?? throw Hooks.NotSet("AutoAttackProc.RequestMiningArea"); set => S.RequestMiningArea = value; }

    /// <summary>The rest spot a follow walks to; the spot is taken on arrival.</summary>
    public static AI_Rest? FollowingRest => S.FollowingRest;

    /// <summary>The server index of a followed attack target; -1 for none.</summary>
    public static int FollowingTargetId => S.FollowingTargetId;

    /// <summary>Walks to an attack target out of range; on arrival the attack is tried again.</summary>
    public static void BeingFollowTarget(uint id, Transform? at, float distance, bool skill)
    {
        if (!Begin(at))
            return;
        S.FollowingTargetId = (int)id;
        SetDistance(distance, skill);
    }

    /// <summary>Walks to an NPC; on arrival it is talked to.</summary>
    public static void BeingFollowNPC(uint id, Transform? at, float distance)
    {
        if (!Begin(at))
            return;
        S.FollowingNPCIndex = (int)id;
        SetDistance(distance, false);
    }

    /// <summary>Walks to a rest spot; on arrival it is taken.</summary>
    public static void BeingFollowRest(AI_Rest rest, Transform? at, float distance = 0f, bool skill = false)
    {
        if (!Begin(at))
            return;
        S.FollowingRest = rest;
        SetDistance(distance, skill);
    }

    static bool Begin(Transform? at)
    {
        if (at is null)
            return false;
        ResetData();
        FollowingTarget = at;
        return true;
    }

    static void SetDistance(float distance, bool skill)
    {
        AttackManager.AttackDistance = distance;
        AttackManager.IsAttackSkill = skill;
    }

    /// <summary>Forgets what the follow was for; the followed transform stays until someone clears it.</summary>
    public static void ResetData()
    {
        var s = S;
        s.FollowingRest = null;
        s.FollowingTargetId = s.FollowingNPCIndex = None;
        s.FollowingItemIndex = None;
        s.FollowingMiningAreaIndex = NoMiningArea;
        s.FollowingTargetPosition = Vector3.Zero;
    }

    /// <summary>The registry calls it when units appear or vanish during automatic play; nothing to do here.</summary>
    public static void UpdateViewport()
    {
    }

    /// <summary>The own path start and the stick's end call it; the home position stays where automatic play started.</summary>
    public static void UpdateInitialPosition(Vector3 position)
    {
    }
}
