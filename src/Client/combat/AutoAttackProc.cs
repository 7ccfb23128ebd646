using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>
/// The automatic-play runner. So far it holds what it walks after; the runner itself comes with
/// automatic play. Setting <see cref="FollowingTarget"/> to none ends a follow.
/// </summary>
internal static partial class AutoAttackProc
{
    static AutoAttackProc() => ClientState.Register(typeof(AutoAttackProc), Reset);

    public static Transform? FollowingTarget { get; set; }

    /// <summary>The rest spot a follow walks to; the spot is taken on arrival.</summary>
    public static Component? FollowingRest { get; private set; }

    /// <summary>Walks the own character to a rest spot.</summary>
    public static void BeingFollowRest(Component rest, Transform at)
    {
        FollowingRest = rest;
        FollowingTarget = at;
    }

    internal static void Reset()
    {
        FollowingTarget = null;
        FollowingRest = null;
    }
}
