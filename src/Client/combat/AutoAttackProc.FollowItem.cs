using Client.World;
using Engine;

namespace Client.Combat;

// Walking to a ground item; on arrival it is asked for without a second distance check.
internal static partial class AutoAttackProc
{
    static long _followingItemIndex = None;

    /// <summary>The ground item a follow walks to; -1 for none.</summary>
    public static long FollowingItemIndex => _followingItemIndex;

    public static void BeingFollowItem(uint index, Transform? at)
    {
        if (!Begin(at))
            return;
        _followingItemIndex = index;
        SetDistance(LootManager.LootDistance, false);
    }

    static bool ArriveAtItem()
    {
        if (_followingItemIndex == None)
            return false;
        LootManager.Instance?.Loot((uint)_followingItemIndex, false);
        return true;
    }
}
