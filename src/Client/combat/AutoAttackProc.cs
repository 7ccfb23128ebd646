using Client.Core;
using Engine;

namespace Client.Combat;

/// <summary>
/// The automatic-play runner. So far it holds what it walks after; the runner itself comes with
/// automatic play. Setting <see cref="FollowingTarget"/> to none ends a follow.
/// </summary>
internal static class AutoAttackProc
{
    static AutoAttackProc() => ClientState.Register(typeof(AutoAttackProc), Reset);

    public static Transform? FollowingTarget { get; set; }

    internal static void Reset() => FollowingTarget = null;
}
