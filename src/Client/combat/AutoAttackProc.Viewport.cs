using Engine;

namespace Client.Combat;

// What the registry of visible units tells automatic play.
internal static partial class AutoAttackProc
{
    /// <summary>The NPC a follow walks to; it is talked to on arrival.</summary>
    public static uint FollowingNPCIndex { get; private set; } = 0xFFFFFFFF;

    /// <summary>Units entered or left the view while automatic play runs; nothing needs to follow.</summary>
    public static void UpdateViewport()
    {
    }

    /// <summary>Walks the own character to an NPC, up to <paramref name="distance"/>, to talk to it.</summary>
    public static void BeingFollowNPC(uint index, Transform? at, float distance)
    {
        if (at is null)
            return;
        FollowingRest = null;
        FollowingNPCIndex = index;
        AttackManager.AttackDistance = distance;
        AttackManager.IsAttackSkill = false;
        FollowingTarget = at;
    }
}
