using Engine;

namespace Client.Combat;

/// <summary>
/// The automatic-play runner. So far it holds what it walks after; the runner itself comes with
/// automatic play. Setting <see cref="FollowingTarget"/> to none ends a follow.
/// </summary>
public static class AutoAttackProc
{
    public static Transform? FollowingTarget { get; set; }

    internal static void Reset() => FollowingTarget = null;
}
