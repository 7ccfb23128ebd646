using Client.World;
using Engine;

namespace Client.Combat;

// Walking to a ground item; on arrival it is asked for without a second distance check, while it still lies there.
internal static partial class AutoAttackProc
{
    /// <summary>The ground item a follow walks to; -1 for none.</summary>
    public static long FollowingItemIndex => S.FollowingItemIndex;

    public static void BeingFollowItem(uint index, Transform? at)
    {
        if (!Begin(at))
            return;
        S.FollowingItemIndex = index;
        SetDistance(LootManager.LootDistance, false);
    }

    static bool ArriveAtItem()
    {
        if (S.FollowingItemIndex == None)
            return false;
        // The item may have been taken on the way (automatic play asks for it as soon as it is near);
        // asking for one that is gone only brings back "too far".
        if (LootManager.Instance.IsLoot((uint)S.FollowingItemIndex))
            LootManager.Instance.Loot((uint)S.FollowingItemIndex, false);
        return true;
    }
}
