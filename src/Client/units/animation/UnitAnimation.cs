namespace Client.Units;

/// <summary>A unit's action id to the state its animator plays.</summary>
internal static class UnitAnimation
{
    // The player actions in which the left hand holds the magic book open.
    static readonly HashSet<int> MagicBookActions = [373, 379, 381, 389, 391, 394, 396, 398, 400, 402, 411, 412, 413, 414];

    /// <summary>
    /// Player-skeleton units: the state of the action, the first state for an unknown action.
    /// Monsters and NPCs: 0 to 7 their fixed states, 100 to 110 the special attacks; anything else
    /// idles (also ids above 110, which no creature state stands for).
    /// </summary>
    public static int GetAnimationHash(int id, bool isSkeleton)
    {
        if (isSkeleton)
            return (uint)id < SkeletonAnimation.Count ? SkeletonAnimation.Hash[id] : SkeletonAnimation.Hash[0];
        return id switch
        {
            0 => CreatureAnimation.Idle01,
            1 => CreatureAnimation.Idle02,
            2 => CreatureAnimation.Idle03,
            3 => CreatureAnimation.Walk,
            4 => CreatureAnimation.Attack01,
            5 => CreatureAnimation.Attack02,
            6 => CreatureAnimation.Interrupt,
            7 => CreatureAnimation.Die,
            >= 100 and <= 110 => CreatureAnimation.SpecialAttack[id - 100],
            _ => CreatureAnimation.Idle01,
        };
    }

    public static bool IsMagicBookAnimation(int stateId, bool isSkeleton) => isSkeleton && MagicBookActions.Contains(stateId);
}
