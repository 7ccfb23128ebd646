using System.Numerics;
using Engine;

namespace Client.Combat;

// Walking to a mining area: the follow stops about a unit short of it, and mining starts on arrival.
internal static partial class AutoAttackProc
{
    public const ushort NoMiningArea = 0xFFFF;

    /// <summary>The mining area a follow walks to; 0xFFFF for none.</summary>
    public static ushort FollowingMiningAreaIndex => S.FollowingMiningAreaIndex;

    public static void BeingFollowMiningArea(ushort index, Transform? at, float distance, bool skill)
    {
        if (!Begin(at))
            return;
        S.FollowingMiningAreaIndex = index;
        SetDistance(distance, skill);
    }

    static bool IsFollowingMiningArea => S.FollowingMiningAreaIndex != NoMiningArea;

    // The area's own cell is not walkable: the walk aims at the point on the way there, a unit short of it.
    static Vector3 MiningApproach(Vector3 own, Vector3 area, float distance)
    {
        var flat = new Vector2(area.X - own.X, area.Z - own.Z);
        if (flat == Vector2.Zero)
            return area;
        var step = Vector2.Normalize(flat) * distance;
        return new Vector3(own.X + step.X, area.Y, own.Z + step.Y);
    }

    static bool ArriveAtMiningArea()
    {
        if (!IsFollowingMiningArea)
            return false;
        RequestMiningArea(S.FollowingMiningAreaIndex);
        return true;
    }
}
